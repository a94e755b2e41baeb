/*
 * Pins down the order of component callbacks, the ends of routines and tweens, and the separation
 * of state between devices. The tests add components to the base scene of a TestDevice and move
 * time on with Tick or Run. Probe appends its name and the callback to a list that several probes
 * can share, so the list gives the order across objects. Faulty throws in Update, to show that the
 * frame goes on for the others.
 */
using VarnelApp.Engine;

namespace VarnelApp.Tests.Engine;

public sealed class LifecycleTests
{
    [Fact]
    public void A_tree_is_inert_until_it_joins_a_scene_and_wakes_whole_before_anything_is_enabled()
    {
        using var test = new TestDevice();
        List<string> calls = [];
        var parent = new SceneObject("Parent", new Probe("a", calls));
        var child = parent.AddChild(new SceneObject("Child", new Probe("b", calls)));
        // A frame passes while the tree belongs to no scene, and no callback may come of it.
        test.Tick();
        Assert.Empty(calls);

        test.Base.Add(parent);
        test.Tick();
        // Switching the child off and on takes effect without a tick between, giving "b.disable
        // b.enable". Destroying the parent then disables both objects before either is destroyed.
        child.SetActive(false);
        child.SetActive(true);
        parent.Destroy();
        test.Tick();

        Assert.Equal(
            "a.wake b.wake a.enable b.enable a.start b.start a.update b.update a.late b.late "
            + "b.disable b.enable a.disable b.disable a.destroy b.destroy",
            string.Join(' ', calls));
    }

    [Fact]
    public void A_failing_component_does_not_stop_the_frame()
    {
        using var test = new TestDevice();
        List<string> calls = [];
        test.Base.Add(new Faulty());
        test.Base.Add(new Probe("a", calls));
        test.Tick();

        test.ExpectError("broken");
        Assert.Contains("a.update", calls);
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_ends_when_its_object_is_switched_off()
    {
        using var test = new TestDevice();
        var owner = test.Base.Add(new Probe("a", []));
        List<int> frames = [];
        var routine = owner.StartRoutine(Steps());
        // The steps fall on frame 0 at the call, frame 1 after NextFrame, still frame 1 at its
        // end, and frame 4 after 0.09 s. The wait of one second is still running when ten frames
        // are over.
        test.Tick(10);
        owner.Object.SetActive(false);
        owner.Object.SetActive(true);
        // Runs well past the last wait. Switching the object on again must not revive the routine,
        // so -1 is never added.
        test.Run(2);

        Assert.Equal([0, 1, 1, 4], frames);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Steps()
        {
            // Functions rather than finished waits, so that each wait is made when its step is
            // reached.
            Func<Wait>[] waits = [() => Wait.NextFrame, () => Wait.EndOfFrame, () => Wait.Seconds(0.09f), () => Wait.Seconds(1)];
            foreach (var wait in waits)
            {
                frames.Add(Clock.Current.FrameCount);
                yield return wait();
            }

            frames.Add(-1);
        }
    }

    [Fact]
    public void Devices_on_one_thread_keep_their_own_state()
    {
        var counter = new DeviceLocal<int>(() => 10);
        using var first = new TestDevice();
        counter.Value++;
        // The inner device is the current one until it is disposed, so it gets a fresh 10 from the
        // factory; afterwards the first device's 11 is back.
        using (new TestDevice())
        {
            Assert.Equal(10, counter.Value);
        }

        Assert.Equal(11, counter.Value);
    }

    [Fact]
    public void A_tween_lands_exactly_and_a_cancelled_one_never_completes()
    {
        using var test = new TestDevice();
        var owner = test.Base.Add(new SceneObject("Owner"));
        var (value, completions) = (0f, 0);
        // OutBack overshoots its target before it settles, so a value of exactly 7 shows that the
        // tween ends on the target itself.
        Tween.Value(owner, 2, 7, 0.25f, v => value = v).Eased(Ease.OutBack).OnComplete(() => completions++);
        Tween.Run(owner, 1, _ => { }).OnComplete(() => completions += 10);
        test.Run(0.5f);
        // At 0.5 s the first tween is over and the second half done. Had the second completed all
        // the same, the count would be 11 instead of 1.
        Tween.CancelAll(owner);
        test.Run(1);

        Assert.Equal((7f, 1), (value, completions));
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class Probe(string name, List<string> calls) : Component
    {
        protected override void Awake() => calls.Add(name + ".wake");

        protected override void OnEnable() => calls.Add(name + ".enable");

        protected override void Start() => calls.Add(name + ".start");

        protected override void Update() => calls.Add(name + ".update");

        protected override void LateUpdate() => calls.Add(name + ".late");

        protected override void OnDisable() => calls.Add(name + ".disable");

        protected override void OnDestroy() => calls.Add(name + ".destroy");
    }
}
