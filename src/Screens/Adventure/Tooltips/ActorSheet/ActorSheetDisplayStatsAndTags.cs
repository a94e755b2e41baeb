/*
 * Sorts an actor's statistics and tags by the place the pack gives them. The two featured places
 * become large tiles in one shared row, and Listed ones go into the list of their own kind.
 * ShowStatsAndTags turns both kinds into Fact records for Show to lay out, then hides the groups
 * left empty, and the whole block if no group remains.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>An actor's statistics and tags: those the pack features in large type, the rest in lists.</summary>
public sealed class ActorSheetDisplayStatsAndTags(SceneObject featured, SceneObject _stats, SceneObject _tags) : Component
{
    public static SceneObject Build()
    {
        var (featured, stats, tags) = (Row(Theme.SmallGap).Named("Featured"), List("Stats"), List("Tags"));
        return Column(Theme.SmallGap, featured, stats, tags).With(new ActorSheetDisplayStatsAndTags(featured, stats, tags));
    }

    /// <summary>
    /// Dismiss goes first because Show only adds, and the last actor's entries would otherwise
    /// stay.
    /// </summary>
    public void Init(IEnumerable<Statistic> stats, IEnumerable<ValueTag> tags, bool scouted)
    {
        Dismiss();
        ShowStatsAndTags(stats, tags, scouted);
    }

    public void ShowStatsAndTags(IEnumerable<Statistic> stats, IEnumerable<ValueTag> tags, bool scouted)
    {
        var records = IPManager.Required.CurrentIP.StatisticsInfo.Statistics;
        // A statistic without a record in the pack gets a null place, which matches none of the
        // places below, so it is not shown.
        Show(_stats, [.. stats.Select(stat => new Fact(
            records.Find(record => record.ID == stat.StatisticsID)?.locCharSheet,
            stat.FormatStatName(),
            scouted ? stat.FormatStatValues() : stat.FormatStatValuesPercent()))]);
        // The filter ignores the tag itself: when the actor is not scouted it lets none through,
        // and the list stays empty.
        Show(_tags, [.. tags.Where(_ => scouted).Select(tag => new Fact(
            tag.Data?.LocCharSheet,
            QzLocalizationManager.GetStringByTag(tag.Data?.NameStringId, tag.Data?.GetName()),
            tag.Value))]);

        // Waits for both Show calls, since either may add to the featured row.
        foreach (var group in Object.Children)
        {
            group.SetActive(group.Children.Count > 0);
        }

        Object.SetActive(Object.Children.Any(group => group.ActiveSelf));
    }

    public void Dismiss()
    {
        // Empties the groups but keeps them, because the fields still refer to them.
        foreach (var group in Object.Children)
        {
            group.DestroyChildren();
        }

        Object.SetActive(false);
    }

    // Two rows to a line, and a line as high as the taller of its two needs.
    private static SceneObject List(string name) => Column(Theme.SmallGap).Named(name);

    private static SceneObject Feature(Fact fact) => Column(
            Heading().Named("TextValue").FontSize(Theme.TitleSize).Literal(fact.Value),
            Caption().Named("TextName").OneLine().Literal(fact.Name))
        .Padding(Theme.SmallGap, Theme.SmallGap)
        .FlexibleWidth()
        .On(Theme.Stripe)
        .Tint(Theme.Oxblood.WithAlpha(0.1f));

    private void Show(SceneObject list, List<Fact> facts)
    {
        foreach (var place in (CharSheetLoc[])[CharSheetLoc.LocationOne, CharSheetLoc.LocationTwo])
        {
            // When several facts of one kind claim the same place, the last wins. A statistic and
            // a tag with the same place both appear, as each kind has its own call.
            if (facts.FindLast(fact => fact.Place == place) is { } last)
            {
                featured.AddChild(Feature(last).OnParchment());
            }
        }

        // Five listed facts make lines of two, two and one.
        foreach (var pair in facts.Where(fact => fact.Place == CharSheetLoc.Listed).Chunk(2))
        {
            var line = list.AddChild(Row(Theme.SmallGap).Named("Pair"));
            foreach (var fact in pair)
            {
                var row = line.AddChild(StatTagDisplay.Build().FlexibleWidth().OnParchment());
                row.Require<StatTagDisplay>().Show(fact.Name, fact.Value);
            }

            // A spacer stands in for the missing second entry of an odd last line.
            line.Containing(pair.Length == 1 ? Spacer() : null);
        }
    }

    private sealed record Fact(CharSheetLoc? Place, string Name, string? Value);
}
