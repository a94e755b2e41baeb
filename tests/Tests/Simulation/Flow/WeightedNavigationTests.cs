/*
 * Tests weighted navigation, which ranks scenes or elements by a weight that their own logic sets
 * and lets responses and outcomes go to the best one. Weigh turns an element into a candidate
 * while the story is being written, and Ranking reads the current order of a running table as a
 * string of IDs. The weights are worked out anew when an element opens, so tests that need a fresh
 * ranking make a choice first.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Playtest.Story;

namespace VarnelApp.Tests.Simulation;

public sealed class WeightedNavigationTests
{
    [Fact]
    public void CandidatesAreRankedByWeightWithinTheirCategory()
    {
        var story = new Story().Tags("Key");
        story.Dialog("Fork");
        Weigh(story.Dialog("Bridge"), 5, "Road");
        Weigh(story.Dialog("Inn"), 7);
        Weigh(story.Dialog("Ford"), 9, "Road");
        Weigh(story.Dialog("Vault"), 99).Prerequisites.Add(If.AtLeast("Key", 1));
        using var table = RulesTable.Start(story);

        // A blank category, like null, takes in all candidates. Vault is missing in spite of its
        // 99, since nobody holds the Key, and so is Fork, which was never weighed.
        Assert.Equal(("Ford Inn Bridge", "Ford Bridge"), (Ranking("  "), Ranking("Road")));
        WeightedNavigationUtil.SetWeightOfItemWithID("Bridge", 10, typeof(SceneElementData));
        // A weight set by ID puts Vault on the list although its prerequisite is still unmet. The
        // order is then 10, 9, 8, 7.
        WeightedNavigationUtil.SetWeightOfItemWithID("Vault", 8, typeof(SceneElementData));
        Assert.Equal(("Bridge Ford Vault Inn", "Bridge Ford"), (Ranking(null), Ranking("Road")));
    }

    [Fact]
    public void TiesFallInEveryOrderButTheSameOnAllDevices()
    {
        var story = new Story();
        story.Dialog("Fork", Response("Again"));
        Array.ForEach(["A", "B", "C"], name => Weigh(story.Dialog(name), 5));
        Weigh(story.Dialog("Top"), 9);
        using var table = RulesTable.Start(story, devices: 2);
        HashSet<string> seen = [];

        for (var visit = 0; visit < 40; visit++)
        {
            // Distinct leaves a single string only if both devices broke the ties alike.
            seen.Add(Assert.Single(table.Seats.Select(seat => seat.Ask(_ => Ranking(null))).Distinct()));
            table.Choose("Again");
        }

        // Three equal candidates can fall in 3 * 2 * 1 = 6 orders, and 40 visits are enough to
        // meet them all. Top weighs more and has to stay in front.
        Assert.Equal(6, seen.Count);
        Assert.All(seen, order => Assert.StartsWith("Top", order));
    }

    [Fact]
    public void AWeightedResponseIsNamedAfterItsDestinationAndAOnceOnlyOneStaysVisitedInTheSave()
    {
        var story = new Story();
        // WeightIndex counts from 1, so 2 means the runner-up, and a response that sets none takes
        // the leader.
        WeightedResponseData best = new() { ID = "Best" }, second = new() { ID = "Second", WeightIndex = 2 };
        story.Dialog("Fork", best, second);
        Weigh(story.Dialog("Ford", Response("Back", Do.GoToScene("Start"))), 9).OnlyTriggerOnce = true;
        Weigh(story.Dialog("Inn"), 1);
        using var table = RulesTable.Start(story);
        Assert.Equal(("To the Ford", "To the Inn"), (best.GetResponseText(), second.GetResponseText()));

        table.Choose("Best", "Back");
        table.Game.QuitAdventure();
        Assert.Contains("\"PreviouslyNavigatedToIDs\":[\"Ford\"]", PartyAdventureData.GetAdventureDataSerialized());
        table.Game.ContinueAdventure();
        table.Settle();

        // With Ford used up, Inn is the sole candidate and moves up to Best. Second points past
        // the end of the list, so it is not offered and its text says why.
        Assert.Equal(["Best"], table.Offered);
        Assert.Equal(("To the Inn", "ERROR: WEIGHT INDEX OUT OF BOUNDS"), (best.GetResponseText(), second.GetResponseText()));
    }

    [Fact]
    public void TheAdventureCanOpenWithItsHighestWeightedSceneOnEveryDevice()
    {
        var story = new Story().Logic(On.Start(Do.GoToScene(null, DataType.Value_HighestWeightedScene)));
        // Dull has no logic to give it weight, so Grand's 1 is enough to win.
        story.Scene("Dull").WeightedNavigation.Enabled = true;
        story.Scene("Grand").WeightedNavigation = new() { Enabled = true, Logic = [On.Start(Do.Weight(1))] };

        using var table = RulesTable.Start(story, devices: 2);

        Assert.All(table.Seats, seat => Assert.Equal("Grand", seat.Game.currentScene!.ID));
    }

    [Fact]
    public void WeightLogicThatRecalculatesForeverIsStopped()
    {
        var story = new Story();
        Array.ForEach(
            ["A", "B", "C"],
            name => Weigh(story.Dialog(name), 1).Logic.Add(On.Start(Do.Action(DataType.Action_RecalculateAllWeights))));

        using var table = RulesTable.Start(story);

        table.ExpectError("keeps calling itself");
        // Stopping the loop must not cost any candidates: all three are still ranked.
        Assert.Equal(3, WeightedNavigationUtil.GetCurrentWeightedSceneElements(null).Count);
    }

    private static string Ranking(string? category) =>
        string.Join(' ', WeightedNavigationUtil.GetCurrentWeightedSceneElements(category).Select(entry => entry.ID));

    /// <summary>
    /// Replaces the element's navigation data and returns that same object, so a caller can go on
    /// to add prerequisites or further logic to it.
    /// </summary>
    private static WeightedNavigationData Weigh(SceneElementData element, int weight, string category = "") =>
        element.WeightedNavigation =
        new() { Enabled = true, Category = category, Label = $"To the {element.ID}", Logic = [On.Start(Do.Weight(weight))] };
}
