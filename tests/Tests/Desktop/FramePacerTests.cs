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
        var work = test.Device.Work;
        List<int> links = [];
        using var handled = new SemaphoreSlim(0);

        // Each link is posted only once the last has been handed over, as a chain of requests is. A thread of its own, not
        // the pool: on a busy machine the pool may take seconds to start a task, which says nothing about the loop.
        var chain = new Thread(() =>
        {
            for (var link = 0; link < 5; link++)
            {
                var posted = link;
                work.Post(() =>
                {
                    links.Add(posted);
                    handled.Release();
                });
                if (!handled.Wait(TimeSpan.FromSeconds(30)))
                {
                    return;
                }
            }
        })
        { IsBackground = true };
        chain.Start();

        var pacer = new FramePacer();
        List<float> frames = [];

        // Like the window's loop: one tick a frame, and the work's callbacks in between.
        while (links.Count < 5 && frames.Count < 20)
        {
            frames.Add(pacer.WaitForFrame(FramesPerSecond, work.Arrived, test.Device.DeliverWork));
            test.Device.Tick(frames[^1]);
        }

        Assert.Equal([0, 1, 2, 3, 4], links);
        // Handed on only as frames begin, the five would take five; a margin of a frame for a machine slow to wake a thread.
        Assert.True(frames.Count <= 3, $"Five links took {frames.Count} frames.");
        Assert.All(frames, seconds => Assert.True(seconds >= 0.9f / FramesPerSecond, $"A frame lasted {seconds} s."));
    }

    [Fact]
    public void Finished_work_wakes_the_loop()
    {
        using var test = new TestDevice();
        var work = test.Device.Work;
        int? result = null;

        work.Run(() => 7, done => result = done);

        Assert.True(work.Arrived.WaitOne(TimeSpan.FromMinutes(1)), "Nothing woke the loop.");
        test.Device.DeliverWork();
        Assert.Equal(7, result);
    }
}
