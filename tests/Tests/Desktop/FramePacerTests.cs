using VarnelApp.Desktop;
using VarnelApp.Engine;

namespace VarnelApp.Tests.Desktop;

public sealed class FramePacerTests
{
    // Slow frames, so that a link that waited for one could not hide in the time the machine takes to run it.
    private const int FramesPerSecond = 4;

    [Fact]
    public void Chained_background_work_is_handed_on_while_the_loop_sleeps_and_frames_keep_their_length()
    {
        using var test = new TestDevice();
        List<int> links = [];
        Chain(test.Device.Work, links, 0);
        var pacer = new FramePacer();
        List<float> frames = [];

        // Like the window's loop: one tick a frame, and the work's callbacks in between.
        while (links.Count < 5 && frames.Count < 20)
        {
            frames.Add(pacer.WaitForFrame(FramesPerSecond, test.Device.Work.Arrived, test.Device.DeliverWork));
            test.Device.Tick(frames[^1]);
        }

        Assert.Equal([0, 1, 2, 3, 4], links);
        Assert.True(frames.Count <= 2, $"Five links took {frames.Count} frames.");
        Assert.All(frames, seconds => Assert.True(seconds >= 0.9f / FramesPerSecond, $"A frame lasted {seconds} s."));
    }

    private static void Chain(BackgroundWork work, List<int> links, int link) =>
        work.Run(() => link, done =>
        {
            links.Add(done);
            if (done < 4)
            {
                Chain(work, links, done + 1);
            }
        });
}
