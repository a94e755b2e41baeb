/*
 * Checks the stack of scenes: the order of switches, pushes and pops, the timing of fades, and
 * what a change does to the menu button and to linked fields. The constructor registers empty
 * scenes and records the stack's out and in events. A test gives its orders to Stack and calls
 * Settle, which runs frames until the changes are over and returns the names from the base scene
 * upwards. Some tests register a scene again with content of their own before they open it.
 */
using QzLinks;
using VarnelApp.Engine;
using VarnelApp.Foundation;

namespace VarnelApp.Tests.Foundation;

public sealed class SceneStackTests : IDisposable
{
    private readonly TestDevice _test = new(baseScene: scene => scene.Add(new QzSSceneManager()));
    private readonly List<string> _events = [];

    public SceneStackTests()
    {
        foreach (var name in (string[])["A", "B", SceneNames.Title, SceneNames.Login])
        {
            _test.Device.Scenes.Register(name, _ => { });
        }

        // An overlay is loaded beside the stack and does not appear in its hierarchy.
        _test.Device.Scenes.Register(SceneNames.DebugPanel, scene => scene.IsOverlay = true);

        Stack.onSceneTransitionOut += (_, name) => _events.Add("out " + name);
        Stack.onSceneTransitionIn += (_, name) => _events.Add("in " + name);
    }

    private static QzSSceneManager Stack => QzSSceneManager.Required;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Switches_wait_their_turn_but_a_push_during_a_transition_is_dropped()
    {
        // All three orders come before a frame has passed. B is queued behind A, while the push
        // meets a transition under way and is lost: Title shows up neither in the events nor in
        // the hierarchy.
        Stack.SwitchScene("A");
        Stack.SwitchScene("B");
        Stack.PushScene(SceneNames.Title);

        Assert.Equal([SceneNames.Base, "B"], Settle());
        Assert.Equal(["out BaseScene", "in A", "out A", "in B"], _events);
    }

    [Theory]
    [InlineData(false, SceneNames.Login)]
    [InlineData(true, SceneNames.Title)]
    public void A_pop_returns_to_the_scene_below_and_from_the_last_one_goes_home(bool signedIn, string home)
    {
        _test.Device.Services.Set<ISignInState>(new SignIn(signedIn));
        Stack.PushScene("A", 0);
        Settle();
        // The open overlay must not be taken for the scene below B; after the pop A is the active
        // scene, not the panel.
        _test.Device.Scenes.Load(SceneNames.DebugPanel);
        Stack.PushScene("B");
        Assert.Equal([SceneNames.Base, "A", "B"], Settle());

        Stack.PopScene();
        Assert.Equal([SceneNames.Base, "A"], Settle());
        Assert.Equal("A", _test.Device.Scenes.Active.Name);

        // A is the last scene above the base, so popping it opens Title for a signed-in user and
        // Login otherwise.
        Stack.PopScene();
        Assert.Equal([SceneNames.Base, home], Settle());
    }

    [Fact]
    public void A_fade_lets_the_new_screen_settle_before_it_is_announced_and_an_instant_change_shows_it_at_once()
    {
        // Ending between two frames, so that the new screen is seen to wake in the frame that ends the fade.
        const float Fade = 0.51f;
        _test.Device.Resources.Register(TimingTuning.ResourceName, () => new TimingTuningObject { screenFadeTime = Fade });
        List<(string Event, float Duration, double Time)> timeline = [];
        Stack.onSceneTransitionOut += (duration, name) => timeline.Add(("out " + name, duration, _test.Device.Clock.Time));
        Stack.onSceneTransitionIn += (duration, name) => timeline.Add(("in " + name, duration, _test.Device.Clock.Time));
        _test.Device.Scenes.SceneLoaded += scene => timeline.Add(("load " + scene.Name, 0, _test.Device.Clock.Time));

        Stack.PushScene("A", 0, false);
        Settle();
        Stack.PushScene("B");
        Settle();
        // An instant pop adds nothing to the timeline: A was still loaded, and neither event is
        // raised.
        Stack.PopScene(0);
        Assert.Equal([SceneNames.Base, "A"], Settle());

        Assert.Equal(
            ["out BaseScene 0", "load A 0", "in A 0", $"out A {Fade}", "load B 0", $"in B {Fade}"],
            timeline.Select(entry => $"{entry.Event} {entry.Duration}"));
        // Entries 0 to 2 belong to the instant push of A and 3 to 5 to the faded push of B.
        var (inA, loadA) = (timeline[2].Time - timeline[1].Time, timeline[1].Time - timeline[0].Time);
        var (inB, loadB) = (timeline[5].Time - timeline[4].Time, timeline[4].Time - timeline[3].Time);
        Assert.Equal(0, inA);
        // An instant change loads within one frame, with a little room for rounding, and is
        // announced at the moment of loading.
        Assert.InRange(loadA, 0, TestDevice.FrameTime + 1e-6);
        // With a fade, B loads in the first frame after the 0.51 s are over and is announced 0.1 s
        // later, each up to one frame late.
        Assert.InRange(inB, 0.1, 0.1 + TestDevice.FrameTime);
        Assert.InRange(loadB, Fade, Fade + TestDevice.FrameTime);
    }

    [Fact]
    public void The_fade_covers_the_building_of_the_next_screen_which_wakes_only_once_the_last_one_is_gone()
    {
        _test.Device.Resources.Register(TimingTuning.ResourceName, () => new TimingTuningObject { screenFadeTime = 0.5f });
        List<(string Event, double Time)> timeline = [];
        void Note(string happening) => timeline.Add((happening, _test.Device.Clock.Time));
        _test.Device.Scenes.Register("B", scene =>
        {
            Note("build B");
            // Notes whether A is still loaded at the moment B wakes; the expected list admits only
            // a B that wakes alone.
            scene.Add(new Waking(() => Note(_test.Device.Scenes.GetLoaded("A") is null ? "wake B" : "wake B beside A")));
        });
        Stack.PushScene("A", 0);
        Settle();
        // Subscribed only now, so that the opening of A leaves no entry.
        Stack.onSceneTransitionOut += (_, name) => Note("out " + name);

        Stack.SwitchScene("B");
        Settle();

        Assert.Equal(["build B", "out A", "wake B"], timeline.Select(entry => entry.Event));
        // B is built at the very time the fade begins, not after it, so the work is hidden behind
        // the fade.
        Assert.Equal(timeline[0].Time, timeline[1].Time);
        Assert.True(timeline[2].Time >= timeline[1].Time + 0.5, "B woke before the fade had ended.");
    }

    [Fact]
    public void A_screen_that_cannot_be_built_ahead_of_its_fade_is_reported_and_leaves_the_stack_free()
    {
        _test.Device.Scenes.Register("B", _ => throw new InvalidOperationException("No B today."));

        Stack.SwitchScene("B");

        Settle();
        _test.ExpectError("No B today.");
        // Shows that the failed switch does not block the queue: A opens as usual and B has left
        // no trace in the hierarchy.
        Stack.SwitchScene("A");
        Assert.Equal([SceneNames.Base, "A"], Settle());
    }

    [Fact]
    public void The_menu_button_is_locked_from_the_start_of_a_change_to_its_end()
    {
        var menu = new MenuButton();
        _test.Base.Add(new SceneObject("MenuBar")).AddChild(new SceneObject("MenuButton", menu));
        List<bool> whenShown = [];
        // Samples the button at the moment a new scene is announced. It is still locked then,
        // after the switch, the push and the pop alike, and is released only by the time the stack
        // has settled.
        Stack.onSceneTransitionIn += (_, _) => whenShown.Add(menu.Interactable);

        Stack.SwitchScene("A");
        _test.Tick(2);
        Assert.False(menu.Interactable);
        Settle();
        Stack.PushScene("B");
        Settle();
        Stack.PopScene();
        Assert.Equal([SceneNames.Base, "A"], Settle());

        Assert.Equal([false, false, false], whenShown);
        Assert.True(menu.Interactable);
    }

    [Fact]
    public void A_switch_to_the_active_scene_restarts_it_with_a_fresh_manager_and_fresh_links()
    {
        _test.Device.Scenes.Register("A", scene =>
        {
            scene.Add(new QzLinkCollection());
            scene.Add(new Screen());
            scene.Add(new QzLinkTag("Title"));
        });
        // Looks for a Screen before there is one, so that the empty result must not stick once the
        // scene is loaded.
        Assert.Null(Screen.Instance);
        Stack.SwitchScene("A");
        Settle();
        var first = Screen.Required;

        // A switch to the scene already on top is not skipped. The new Screen has been set up
        // once, and its link leads to the new scene's living object rather than to the destroyed
        // one.
        Stack.SwitchScene("A");
        Assert.Equal([SceneNames.Base, "A"], Settle());
        Assert.NotSame(first, Screen.Required);
        Assert.Equal(1, Screen.Required.SetUps);
        Assert.True(Screen.Required.Title.IsAlive());
    }

    [Fact]
    public void A_linked_field_waits_for_its_tag_and_duplicate_tags_are_renamed()
    {
        // The screen comes before the collection and the tags, so its link has nothing to find yet
        // and must be resolved when it is asked for later.
        var screen = _test.Base.Add(new Screen());
        _test.Base.Add(new QzLinkTag(""));
        _test.Base.Add(new QzLinkCollection());
        Assert.Null(screen.Title);

        var tags = Enumerable.Range(0, 4).Select(_ => _test.Base.Add(new QzLinkTag("Title"))).ToList();

        // The first tag keeps its name, the second gets an "x", and later ones a number after
        // that. The renamed "Titlex" is the one the field Second is linked to.
        Assert.Equal(["Title", "Titlex", "Titlex1", "Titlex2"], tags.Select(tag => tag.Name));
        Assert.Null(QzLinkCollection.Instance!.GetLinkedGO(""));
        Assert.Same(tags[0].Object, screen.Title);
        Assert.Same(tags[1], screen.Second);
    }

    /// <summary>
    /// Needed after each change a test wants to see finished, since orders to the stack take effect
    /// over several frames.
    /// </summary>
    private IReadOnlyList<string> Settle()
    {
        _test.RunUntil(() => Stack.IsSettled);
        return Stack.SceneHierarchy;
    }

    private sealed record SignIn(bool IsHostLoggedIn) : ISignInState;

    private sealed class MenuButton : Component, IMenuButton
    {
        public bool Interactable { get; set; } = true;
    }

    private sealed class Waking(Action woken) : Component
    {
        protected override void Awake() => woken();
    }

    public sealed class Screen : SingletonBehavior<Screen>
    {
        [QzLink("Title")]
        public SceneObject? Title;

        /// <summary>
        /// The type of the field decides what the link yields: the tag component here, the object
        /// that carries the tag for Title.
        /// </summary>
        [QzLink("Titlex")]
        public QzLinkTag? Second;

        public int SetUps { get; private set; }

        protected override void InitializeInternal() => SetUps++;
    }
}
