using System.Runtime.ExceptionServices;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.AuthModels.TriggerEvent;

namespace VarnelApp.Tests.Simulation.Logic;

/// <summary>
/// Content that calls itself, one call inside the other, and ends by itself: once Gold has been counted up, or at a statistic
/// that is not derived.
/// </summary>
public sealed class ChainTests
{
    private const string Stopped = "Stopped content that keeps calling itself";

    [Theory]
    [InlineData("action", 200)]
    [InlineData("action", 1000)]
    [InlineData("tag reaction", 100)]
    [InlineData("tag reaction", 500)]
    [InlineData("weight logic", 1000)]
    [InlineData("link", 1000)]
    [InlineData("formula", 1000)]
    public void ContentThatEndsByItselfRunsToItsEnd(string kind, int steps)
    {
        using var arena = new Arena(story => Author(story, kind, steps), inCombat: false);

        Assert.Equal(steps, OnSmallStack(arena, () => Count(arena, kind, steps)));
        Assert.Empty(arena.Table.Host.Errors);
    }

    [Theory]
    [InlineData("action", 1001, Stopped)]
    [InlineData("action twice", 1001, Stopped)]
    [InlineData("tag reaction", 501, Stopped)]
    [InlineData("weight logic", 1001, Stopped)]
    [InlineData("link", 1001, "Broke Process because of safeguard!")]
    // The other chains end with a call that finds nothing left to do; a chain of formulas has none, so it may be one longer.
    [InlineData("formula", 1002, Stopped)]
    public void OneStepPastTheBoundIsStoppedWithOneLine(string kind, int steps, string line)
    {
        using var arena = new Arena(story => Author(story, kind, steps), inCombat: false);

        Assert.InRange(OnSmallStack(arena, () => Count(arena, kind, steps)), steps - 2, steps);
        Assert.Contains(line, Assert.Single(arena.Table.Host.Errors));
        arena.Table.ExpectError(line);
        arena.Run($"Adventure.Tag(Gold) = {steps}");
        arena.Table.Choose("Stay");
    }

    /// <summary>
    /// A tag reaction takes two triggers a step, one when a tag goes and one when it comes back, and so 500 steps are the
    /// thousand triggers that one cause may set off.
    /// </summary>
    private static void Author(Story story, string kind, int steps)
    {
        var counts = $"Adventure.Tag(Gold) < {steps}";
        switch (kind)
        {
            case "action":
                story.Action("Count", Clause.On(Immediate, "Adventure.Tag(Gold) + 1; CustomAction(Count)", when: counts));
                break;
            case "action twice":
                var twice = "Adventure.Tag(Gold) + 1; CustomAction(Count); CustomAction(Count)";
                story.Action("Count", Clause.On(Immediate, twice, when: counts));
                break;
            case "tag reaction":
                story.Logic(Clause.On(OnTagAdded, "Self Remove Tag(Wet); Adventure.Tag(Gold) + 1; Self Add Tag(Wet)", counts));
                break;
            case "weight logic":
                var weigh = Clause.On(Immediate, "Adventure.Tag(Gold) + 1; RecalculateAllWeights", when: counts);
                story.CurrentScene.WeightedNavigation = new() { Enabled = true, Logic = [weigh] };
                break;
            case "link":
                story.Link("Deep", Do.Add("Gold", 1), Do.LinkText(Story.LinkTo("Deep"), DataType.Operation_Plus));
                story.Adventure.TextLogic[^1].Logic[0].Condition = Clause.Conditions(counts);
                break;
            case "formula":
                // Each statistic is one more than the next, down to one that is not derived.
                for (var i = 0; i < steps; i++)
                {
                    var record = story.Statistic($"P{i}");
                    record.valueType = StatisticData.StatValue.Derived;
                    record.statDerived =
                    [
                        new(DataType.Value_Statistic, null), new(DataType.ExplicitStatistic, $"P{i + 1}"),
                        new(DataType.Math_Plus, null),
                        new(DataType.Value_Int, null), new(DataType.ExplicitInteger, "1"),
                    ];
                }

                story.Statistic($"P{steps}");
                break;
        }
    }

    /// <summary>
    /// Runs on a thread with less stack than any platform gives its threads, since how deep content may go must not depend on
    /// that.
    /// </summary>
    private static int OnSmallStack(Arena arena, Func<int> run)
    {
        var result = 0;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(
            () =>
            {
                using var scope = arena.Table.Host.Device.Enter();
                try
                {
                    result = run();
                }
                catch (Exception exception)
                {
                    failure = ExceptionDispatchInfo.Capture(exception);
                }
            },
            256 * 1024);
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result;
    }

    /// <summary>Sets the chain off and tells how far it came.</summary>
    private static int Count(Arena arena, string kind, int steps)
    {
        switch (kind)
        {
            case "action" or "action twice":
                arena.Run("CustomAction(Count)");
                break;
            case "tag reaction":
                arena.Run("Adventure.Tag(Gold) = 0");
                break;
            case "weight logic":
                arena.Run("RecalculateAllWeights");
                break;
            case "link":
                TextLogicProcessor.ProcessInRules(Story.LinkTo("Deep"));
                break;
            case "formula":
                var hero = arena["Ada"];
                hero.SetupStatistics([.. hero.Statistics.Select(held => new StartingStatisticData(0, 0, held.StatisticsID))
                    .Concat(Enumerable.Range(0, steps + 1).Select(i => new StartingStatisticData(0, 0, $"P{i}")))]);
                return hero.GetStatValue("P0", StatisticPartType.Current);
        }

        arena.Table.Settle();
        return arena.Table.Tag("Gold");
    }
}
