namespace VarnelApp.Screens;

/// <summary>Finds the statistics that the pack wants on a token's bars, and keeps the bars true to them.</summary>
public sealed class PogStatistics(ActorPogUI pog, Func<ActorModel?> actor)
{
    private static readonly UIDisplayPos[] Positions =
        [UIDisplayPos.Left, UIDisplayPos.TopLeft, UIDisplayPos.Right, UIDisplayPos.TopRight];

    private readonly Statistic?[] _statistics = new Statistic?[StatisticData.UIDisplayPosCount];
    private int _searchedAmong;

    /// <summary>An empty position is searched again each time, as the rules can give an actor a new statistic.</summary>
    public Statistic? GetStat(UIDisplayPos position)
    {
        if (_statistics[(int)position] is null && actor()?.Statistics.Find(stat => stat.Data?.uiPos == position) is { } found)
        {
            _statistics[(int)position] = found;
            SetupStat(position);
        }

        return _statistics[(int)position];
    }

    public void SetupStat(UIDisplayPos position)
    {
        if (pog.GetStatBar(position) is { } bar)
        {
            var statistic = _statistics[(int)position];
            bar.Color = Util.GetColorFromHexString(statistic?.Data?.displayColor);
            bar.Value = Fraction(statistic);
        }
    }

    /// <summary>A bar waits for the tally of its change, so that the two are seen together.</summary>
    public void UpdatePosition(UIDisplayPos position)
    {
        if (GetStat(position) is { HasStatChangeAnimationPending: false } statistic)
        {
            pog.GetStatBar(position)?.Value = Fraction(statistic);
        }
    }

    public void UpdateAll()
    {
        // This runs for every token in every frame, so empty positions are searched only when there is something new.
        var count = actor()?.Statistics.Count ?? 0;
        foreach (var position in Positions)
        {
            if (count != _searchedAmong || _statistics[(int)position] is not null)
            {
                UpdatePosition(position);
            }
        }

        _searchedAmong = count;
    }

    private static float Fraction(Statistic? statistic) => statistic?.Max is > 0 and var max ? (float)statistic.Current / max : 0;
}
