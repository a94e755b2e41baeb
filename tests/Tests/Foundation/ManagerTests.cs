/*
 * Checks how a singleton manager is found and set up, and how calls delayed by frames behave. The
 * nested Manager counts its set-ups. A search that finds nothing holds for the rest of its frame,
 * so the tests let a frame pass between such a search and the next one that should succeed.
 */
using VarnelApp.Engine;
using VarnelApp.Foundation;

namespace VarnelApp.Tests.Foundation;

public sealed class ManagerTests
{
    [Fact]
    public void A_missing_manager_is_looked_for_once_a_frame_and_each_one_found_is_set_up_once()
    {
        using var test = new TestDevice();
        test.Tick();
        Assert.Null(Manager.Instance);

        // It wakes within the frame whose search came up empty, so it is not seen before the next frame.
        var hidden = test.Base.Add(new SceneObject("Hidden", new Manager()));
        // Added first but switched off, so the search must pass over it and take the next manager.
        hidden.SetActive(false);
        var first = test.Base.Add(new Manager());
        var second = test.Base.Add(new Manager());
        Assert.Null(Manager.Instance);
        Assert.False(Manager.IsInstanceSet);

        test.Tick();
        Assert.Same(first, Manager.Instance);
        Assert.Same(first, Manager.Instance);
        Assert.Equal((1, 0, 0), (first.SetUps, second.SetUps, hidden.Get<Manager>()!.SetUps));

        first.Object.Destroy();
        second.Object.Destroy();
        test.Tick();
        Assert.Null(Manager.Instance);
        Assert.False(Manager.IsInstanceSet);
        // The null just above used up this frame's search; without another tick the new manager
        // would not be seen.
        test.Tick();
        var again = test.Base.Add(new Manager());
        Assert.Same(again, Manager.Instance);
        Assert.Equal(1, again.SetUps);
    }

    [Fact]
    public void Delayed_calls_count_frames_from_the_call_and_stop_with_their_component()
    {
        using var test = new TestDevice();
        var owner = test.Base.Add(new Manager());
        var gone = test.Base.Add(new Manager());
        test.Tick();
        List<string> calls = [];
        var start = Clock.Current.FrameCount;

        owner.DelayByFrames(0, () => calls.Add("now " + (Clock.Current.FrameCount - start)));
        owner.DelayByFrames(3, () => calls.Add("third " + (Clock.Current.FrameCount - start)));
        // A null action is accepted and does nothing.
        owner.DelayByOneFrame(null);
        gone.DelayByOneFrame(() => calls.Add("never"));
        // Destroyed before the next frame, so its pending call is dropped although five frames
        // follow.
        gone.Object.Destroy();
        test.Tick(5);

        Assert.Equal(["now 0", "third 3"], calls);
    }

    public sealed class Manager : SingletonBehavior<Manager>
    {
        public int SetUps { get; private set; }

        /// <summary>
        /// Runs when a manager is taken as the instance, not when it wakes; the second manager
        /// above is awake and still counts 0.
        /// </summary>
        protected override void InitializeInternal() => SetUps++;
    }
}
