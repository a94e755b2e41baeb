namespace VarnelApp.Screens;

/// <summary>One side of a token: no bar, one long bar, or two short ones once a second statistic is asked for.</summary>
public sealed class ActorCompoundStatBarUI(
    ActorStatBarUI _statBarQuarter1, ActorStatBarUI _statBarQuarter2, ActorStatBarUI _statBarHalf) : Component
{
    private int _numberOfStatBars;

    public static SceneObject Build(bool left)
    {
        // In degrees from straight down, which leaves room for the buffs below and the jewel above.
        ActorStatBarUI Bar(string name, float from, float length) =>
            left ? ActorStatBarUI.Build(name, 90 + from, length) : ActorStatBarUI.Build(name, 90 - from, -length);

        var (lower, upper, whole) = (Bar("Lower", 32, 62), Bar("Upper", 106, 62), Bar("Whole", 32, 136));
        return Ui.Stack(lower.Object, upper.Object, whole.Object)
            .Named(left ? "Left" : "Right")
            .With(new ActorCompoundStatBarUI(lower, upper, whole));
    }

    /// <param name="top">The bar of the side's second statistic.</param>
    public ActorStatBarUI GetStatBar(bool top)
    {
        IncreaseStatBarCount(top ? 2 : 1);
        return top ? _statBarQuarter2 : _numberOfStatBars == 1 ? _statBarHalf : _statBarQuarter1;
    }

    public void IncreaseStatBarCount(int count)
    {
        if (_numberOfStatBars < 2 && count == 2)
        {
            _statBarHalf.Hide();
            _statBarQuarter1.Show();
            _statBarQuarter2.Show();

            // A side that has only a top statistic has nothing to hand on.
            _statBarQuarter1.Color = _statBarHalf.Color;
            _statBarQuarter1.Value = _numberOfStatBars == 1 ? _statBarHalf.Value : 0;
            _numberOfStatBars = 2;
        }
        else if (_numberOfStatBars == 0 && count > 0)
        {
            _statBarHalf.Show();
            _numberOfStatBars = 1;
        }
    }
}
