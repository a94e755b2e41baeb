/*
 * Exercises the tuning menu on a widget bench, with a sample component whose fields it changes,
 * saves to a profile and loads again. The constructor shows the sample beside the hidden menu,
 * slows the clock and only then activates the menu, which pauses the game. Step clicks buttons by
 * their path, Values reads four fields back from the sample, and ProfileNamed gives the path where
 * the menu keeps a profile. Failures are checked in the log, on the screen and by the fields that
 * must not have changed.
 */
using System.Globalization;
using VarnelApp.DevTools;
using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Tests.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.DevTools;

public sealed class TuningMenuTests : IDisposable
{
    private readonly WidgetBench _bench = new();
    private readonly DebugMenuTest _sample = new();
    private readonly DebugTuningMenu _menu = new() { _pauseWhenActive = true };

    public TuningMenuTests()
    {
        // The tag ties the class to one object: the menu looks for a DebugMenuTest on an object
        // tagged "Tuned", which the sample carries.
        _menu._objectData = [new("Unlisted"), new(nameof(DebugMenuTest)) { objectTag = "Tuned" }];
        _bench.Show(new SceneObject("Sample", _sample) { Tag = "Tuned" }, TuningMenuLayout.Build(_menu).Hidden());
        // This must be set before the menu is activated. The menu sets the scale to 0 and puts
        // back what it found, and 0.5 tells that apart from a plain reset to 1.
        Clock.Current.TimeScale = 0.5f;
        _menu.Object.SetActive(true);
        Player.OpenGroup("Sub Menu Test");
    }

    private Driver Player => _bench.Player;

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Values_are_tuned_saved_and_loaded_again_whatever_the_culture()
    {
        // German writes 0.1 as "0,1", and that comma would split a line of the profile into one
        // field too many.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Player.OpenGroup("Enum Menu Test");
        // testEnum starts at A, so a step down wraps round to C; the step up from C further below
        // wraps back to A.
        Step("testBoolean/+", "testBoolean/+", "testInteger/-", "testFloat/+", "testEnum/-");
        Player.Fill("ProfileName", "Fast");
        Player.Click("Save");

        Assert.Equal(
            "1\ntestBoolean,DebugMenuTest,True\ntestInteger,DebugMenuTest,-1\ntestInteger9,DebugMenuTest,0\n"
            + "testInteger1,DebugMenuTest,0\ntestFloat,DebugMenuTest,0.10\ntestEnum,DebugMenuTest,C\n",
            File.ReadAllText(ProfileNamed("Fast")));

        // Moves all four values away from what was saved, so that Load has something to restore.
        Step("testBoolean/-", "testInteger/+", "testFloat/-", "testEnum/+");
        Assert.Equal((false, 0, 0, DebugMenuTest.TestEnum.A), Values());
        Player.Click("Load");
        Assert.Equal((true, -1, 0.1f, DebugMenuTest.TestEnum.C), Values());
        Assert.True(Player.Shows("testFloat/0.10"));
    }

    [Fact]
    public void A_held_button_steps_once_then_repeatedly_then_by_tens_while_the_game_is_paused()
    {
        Assert.Equal(0, Clock.Current.TimeScale);
        // One step is made by 0.5 s, about 20 by 1.9 s and 160 to 190 by 3 s, which single steps
        // at the earlier pace could not reach. The time scale is 0 throughout, so the repeating
        // does not depend on game time.
        Player.PressOn("testInteger/+");
        Player.Run(0.5f);
        Assert.Equal(1, _sample.testInteger);
        Player.Run(1.4f);
        Assert.InRange(_sample.testInteger, 18, 24);
        Player.Run(1.1f);
        Player.Release();
        var reached = _sample.testInteger;
        Assert.InRange(reached, 160, 190);

        // After a second without the button, one click moves the value by exactly 1: neither the
        // repeating nor the steps of ten outlast the release.
        Player.Run(1);
        Player.Click("testInteger/-");
        Assert.Equal(reached - 1, _sample.testInteger);

        Player.Press(Key.Escape);
        Assert.Equal(0.5f, Clock.Current.TimeScale);
    }

    [Fact]
    public void A_bad_line_is_logged_and_the_rest_still_loads()
    {
        // Four lines are reported: one without fields, a fraction for an integer, a number for an
        // enum and NaN. The line for another class and the empty one pass without a report. Spaces
        // round the version, odd case in "tRUE" and a surplus field are accepted.
        File.WriteAllLines(ProfileNamed(""),
        [
            " 2 ", "nonsense", "testInteger,DebugMenuTest,1.5", "testEnum,DebugMenuTest,1", "testFloat,DebugMenuTest,NaN",
            "testInteger,OtherClass,7", "", "testBoolean,DebugMenuTest,tRUE,extra",
        ]);

        Player.Click("Load");

        Assert.Equal((true, 0, 0, DebugMenuTest.TestEnum.A), Values());
        Array.ForEach(["'nonsense'", "'1.5' for DebugMenuTest.testInteger", "'1' for", "'NaN'"], _bench.Test.ExpectError);
        Assert.True(Player.ShowsText("but for 4 of its lines"));
    }

    [Fact]
    public void A_profile_that_cannot_be_used_is_reported_and_changes_nothing()
    {
        Player.Click("Load");
        Assert.True(Player.ShowsText("there is no such profile"));
        _bench.Test.ExpectError("Failed to load");

        // The first line must be a version number. With "x" there the whole profile is refused, so
        // the valid 7 below it is not applied.
        File.WriteAllText(ProfileNamed(""), "x\ntestInteger,DebugMenuTest,7\n");
        Player.Click("Load");
        _bench.Test.ExpectError("failed to read version header");
        Assert.Equal(0, _sample.testInteger);

        // A folder at the profile's own path makes the write fail.
        Directory.CreateDirectory(ProfileNamed("Taken"));
        Player.Fill("ProfileName", "Taken");
        Player.Click("Save");
        Assert.True(Player.ShowsText("Could not write"));
        _bench.Test.ExpectError("Failed to write");

        // Joined to the file name, this would resolve to Outside.qzvars in the data folder, where
        // the search below would find it beside the one profile written above.
        Player.Fill("ProfileName", "/../Outside");
        Player.Click("Save");
        Assert.True(Player.ShowsText("name cannot hold"));
        Assert.Single(Directory.GetFiles(Device.Current.DataFolder, "*.qzvars", SearchOption.AllDirectories));
    }

    [Fact]
    public void Without_its_component_only_a_static_member_works()
    {
        Player.OpenGroup("Button Tests");
        Player.Click("NonStaticFunc/Run");
        // The first click logged its line while the component was there. The second must add none,
        // which is why that line is expected exactly once.
        _sample.Object.Destroy();
        Player.Click("NonStaticFunc/Run");
        Player.Click("StaticFunc/Run");
        Assert.Equal(["Non Static Func was invoked", "Static Func was invoked"], _bench.Test.LogLines.TakeLast(2));
        Assert.Single(_bench.Test.LogLines, "Non Static Func was invoked");

        Player.Click("testInteger/+");
        _bench.Test.ExpectError("Unable to find valid object for value 'DebugMenuTest.testInteger'. Requested tag: 'Tuned'");
    }

    private static string ProfileNamed(string name) => Path.Join(Device.Current.DataFolder, $"TuningValues{name}.qzvars");

    private void Step(params string[] buttons) => Array.ForEach(buttons, button => Player.Click(button));

    private (bool, int, float, DebugMenuTest.TestEnum) Values() =>
        (_sample.testBoolean, _sample.testInteger, _sample.testFloat, _sample.testEnum);
}
