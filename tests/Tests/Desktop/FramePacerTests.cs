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
    public void A_wait_for_time_ends_in_a_frame_brought_forward_to_its_end_and_the_frames_after_keep_their_length()
    {
        // One frame a second, so that a wait of a fifth of one that ended only with the next frame could not pass.
        const int Slow = 1;
        using var test = new TestDevice();
        var device = test.Device;
        var owner = test.Base.Add(new Owner());
        var pacer = new FramePacer();
        pacer.WaitForFrame(Slow);
        device.Tick(0);
        List<int> ended = [];
        owner.StartRoutine(Steps());

        List<float> lengths = [];
        for (var frame = 0; frame < 2; frame++)
        {
            lengths.Add(pacer.WaitForFrame(Slow, device.Work.Arrived, device.DeliverWork, device.UntilTimedResume));
            device.Tick(lengths[^1]);
        }

        Assert.Equal([2], ended);
        Assert.InRange(lengths[0], 0.2f, 0.9f / Slow);

        // What the routine waits for next sets no time, so that frame comes when it is due.
        Assert.True(lengths[1] >= 0.9f / Slow, $"The frame after the wait lasted {lengths[1]} s.");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0.2f);
            ended.Add(Clock.Current.FrameCount);
            yield return Wait.Until(() => false);
        }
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

    private sealed class Owner : Component;
}
