/*
 * Checks the timing that tells a tap from a hold in PressAndHoldButton and TapOrHoldRegion. The
 * Driver presses for a given number of seconds and releases, and the callbacks are recorded in
 * order. The tests then run on for a while, so a callback that comes late or twice shows up too.
 */
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Tests.Screens;

public sealed class PressTests
{
    /// <summary>
    /// A tap calls OnButtonUp twice, first with false and then with true, hence "up tap"; after a
    /// completed hold there is just the "up". The bar appears between 0.3 and 0.8 seconds and is
    /// full by 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, "down up tap")]
    [InlineData(0.8f, true, "down up tap")]
    [InlineData(1.2f, true, "down held up")]
    public void A_press_is_a_tap_until_its_bar_has_filled(float seconds, bool showsBar, string calls)
    {
        using var bench = new WidgetBench();
        var button = new Recorder();
        bench.Show(Portrait(100).Containing(ProgressBar().Hidden().As(out ProgressBar bar)).With(button));

        bench.Player.PressOn(button);
        bench.Player.Run(seconds);
        Assert.Equal(showsBar, bar.IsActiveAndEnabled && bar.Value > 0);
        bench.Player.Release();
        bench.Player.Run(2);

        Assert.Equal((calls, false), (string.Join(' ', button.Calls), bar.IsActiveAndEnabled));
    }

    /// <summary>
    /// Switching interactable off silences the tap but not the hold. Since the words are appended,
    /// hearing both would give "holdtap" and fail.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, "tap")]
    [InlineData(0.1f, false, "")]
    [InlineData(0.5f, true, "hold")]
    [InlineData(0.5f, false, "hold")]
    public void A_region_reports_a_tap_or_a_hold_but_never_both(float seconds, bool interactable, string expected)
    {
        using var bench = new WidgetBench();
        var (region, heard) = (new TapOrHoldRegion { interactable = interactable }, "");
        region.onTap += () => heard += "tap";
        region.onHold += () => heard += "hold";
        bench.Show(Ui.Stack().With(region));

        bench.Player.Hold(region, seconds);
        bench.Player.Run(1);

        Assert.Equal(expected, heard);
    }

    private sealed class Recorder : PressAndHoldButton
    {
        public List<string> Calls { get; } = [];

        protected override bool IsValidForHold() => true;

        protected override void OnButtonDown() => Calls.Add("down");

        protected override void OnButtonUp(bool doPressAction) => Calls.Add(doPressAction ? "tap" : "up");

        protected override void OnUpdateHoldCompleted() => Calls.Add("held");
    }
}
