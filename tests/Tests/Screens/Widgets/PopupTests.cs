/*
 * Plays GenericMessagePopup as a player would, by clicking labels and pressing Escape through the
 * bench's Driver. The handlers add a word to a shared list, so a test can compare both which of
 * them ran and in what order. Question builds the popup with a confirm and a cancel button that
 * two of the tests start from.
 */
using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Toolkit;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Tests.Screens;

public sealed class PopupTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _done = [];

    /// <summary>
    /// The preference reads -1 while unwritten. Confirming stores 1, or 0 once "Don’t ask again" is
    /// ticked, while cancelling stores nothing even with the tick, so the question returns.
    /// </summary>
    [Theory]
    [InlineData(false, "Erase", 1, "confirm confirm")]
    [InlineData(true, "Cancel", -1, "cancel cancel")]
    [InlineData(true, "Erase", 0, "confirm confirm")]
    public void Only_confirming_stores_the_switch_and_a_silenced_popup_confirms_unseen(
        bool silence, string answer, int stored, string done)
    {
        using var bench = new WidgetBench();
        var question = Question().SetTogglePref("Ask");
        question.Show();
        bench.Player.Run(0.3f);
        Assert.Equal(["A plain message.", "Don’t ask again", "Cancel", "Erase", "Well met"], bench.Player.Texts);
        if (silence)
        {
            bench.Player.Click("Don’t ask again");
        }

        bench.Player.Click(answer);
        Assert.Equal(stored, Preferences.Current.GetInt("Ask", -1));

        question.Show();
        // With 0 stored, the second Show confirms by itself and there is no popup to click.
        if (stored != 0)
        {
            bench.Player.Click(answer);
        }

        Assert.Equal(done, string.Join(' ', _done));
        Assert.Null(SceneHost.Current.Find<GenericPopup>());
    }

    [Fact]
    public void Each_escape_closes_one_thing_from_the_top_down()
    {
        using var bench = new WidgetBench();
        bench.Show(BackButton(() => _done.Add("back")));
        GenericMessagePopup.Builder().SetConfirmButton(action: () => _done.Add("noted")).Show();
        Question().Show();
        bench.Player.Run(0.3f);
        Assert.False(bench.Player.CanClick("BackButton"));

        // The question lies on top and is cancelled first. The message below it has no cancel
        // button, so Escape runs its confirm action, and the third press reaches the back button.
        for (var i = 0; i < 3; i++)
        {
            bench.Player.Press(Key.Escape);
        }

        // A destructive confirm must not be triggered by Escape, so "erased" stays out of the
        // list.
        GenericMessagePopup.Builder().SetConfirmButton("Erase", () => _done.Add("erased"), isDestructive: true).Show();
        bench.Player.Press(Key.Escape);

        Assert.Equal(["cancel", "noted", "back"], _done);
    }

    [Fact]
    public void Endless_texts_and_a_failing_handler_do_not_trap_the_player()
    {
        using var bench = new WidgetBench();
        // 2000 words of seven letters with their spaces make 15,999 characters, far more than the
        // popup can show. The title plate must still stay on the display and within the panel's
        // width, and the button within reach.
        var endless = string.Join(' ', Enumerable.Repeat("lantern", 2000));
        GenericMessagePopup.Builder().SetTitle(endless).SetMessage(endless)
            .SetConfirmButton(action: () => throw new InvalidOperationException("broken")).Show();
        bench.Player.Run(0.3f);

        var panel = bench.Player.Find("Body").Transform.ScreenRect;
        Assert.InRange(bench.Player.Find("NamePlate").Transform.ScreenRect.Max.Y, panel.Max.Y, Display.DefaultHeight);
        Assert.InRange(bench.Player.Find("NamePlate").Transform.Width, 300, panel.Width);
        // The handler throws, yet the popup has to close, or the player would be stuck behind it.
        bench.Player.Click("OK");

        bench.Test.ExpectError("broken");
        Assert.False(bench.Player.Shows(Locator.Of<GenericPopup>()));
    }

    private GenericPopup.Builder Question() => GenericMessagePopup.Builder()
        .SetTitle("GREETING")
        .SetMessage("A plain message.")
        .SetConfirmButton("Erase", () => _done.Add("confirm"), isDestructive: true)
        .SetCancelButton(action: () => _done.Add("cancel"));
}
