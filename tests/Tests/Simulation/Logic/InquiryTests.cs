/*
 * Checks that an inquiry can run rules for their answer and leave the game as it was. The tests
 * run outcomes, link logic, random picks and the building of an entity inside one, then compare
 * state, draw counter and log with what was there before. What an inquiry returns must survive it,
 * while its side effects must not.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation.Logic;

public sealed class InquiryTests
{
    [Theory]
    [InlineData("Self.Tag(Gold) + D100; Self Add Tag(Cursed); Self Remove Tag(Wet); Scene.Tag(Title) = '<Random(a,b)>'")]
    [InlineData("Self Remove TagCategory(Ailment); Self.ArrayTag(Bag)[coins] + 1; Self.ReferenceTag(Foe) PointTo RandomEnemy")]
    [InlineData("Self.ArrayTag(Bag) = Ally2.ArrayTag(Bag)")]
    [InlineData("RandomEnemy.StatisticCurrent(Health) - 3; Self.StatisticMax(Luck) = 3; Self.Target = Ally2")]
    [InlineData("Ally2 Add Buff(Jinx); Self.BuffDurationByTag(Cursed) + 1; Self Remove Buff(Hex); Self Remove AllBuffs")]
    [InlineData(
        "SelectedEnemy.AnyResource + 2; SelectedEnemy.Resource(Claw) = 1; Scene Add Monster(Rat); Scene Remove Monster(Bat)")]
    [InlineData("Scene = Image(hall); PlaySoundFX(bell); Scene = NewCombat(Fight); Scene = Scene(Cave); EndAdventure")]
    [InlineData("Self Add Tag(AdventureOver); CustomAction(Pay)")]
    public void LeavesNoTrace(string outcomes)
    {
        using var arena = new Arena(story => story.Action("Pay", Clause.On(TriggerEvent.Immediate, "Self.Tag(Gold) + 1")));
        // Gives the outcomes something to remove or overwrite; removing a tag that is not there
        // would change nothing in any case.
        arena.Run("Self.Tag(Gold) = 1; Self Add Tag(Wet); Self Add Buff(Hex)");
        arena.Run("Self.ArrayTag(Bag)[coins] = 1; Ally2 Add ArrayTag(Bag)");
        var draws = Arena.Draws;
        List<string> log = [];

        var changes = arena.Changes(() =>
        {
            // Disposed at the end of the lambda, before the changes are worked out, so they show
            // what is left after the inquiry.
            using var inquiry = Inquiry.Begin();
            log = arena.LogOf(() => arena.Run(outcomes));
        });

        Assert.Equal(("", draws, false), (changes, Arena.Draws, Arena.Rules.IsBusy()));
        Assert.Empty(arena.Game.currentCombat!.statisticsChangedByActor);
        Assert.DoesNotContain(log, line => line.Contains("Trigger:"));
        // The same outcomes run for real must change something, or the row would prove nothing.
        Assert.NotEqual("", arena.Changes(outcomes));
    }

    /// <summary>
    /// The link adds 2 to the 5 Gold and shows 7, yet the tag still holds 5 afterwards.
    /// </summary>
    [Fact]
    public void LinkLogicCanWorkInTagsForATextThatIsOnlyShown()
    {
        var logic = Clause.Outcomes("Adventure.Tag(Gold) + 2; TextReplacement.CurrentTextReplacement = Adventure.Tag(Gold)");
        using var arena = new Arena(story => story.Link("Price", logic));
        arena.Run("Adventure.Tag(Gold) = 5; Scene = Scene(Cave)");

        Assert.Equal("7", TextLogicProcessor.Process(Story.LinkTo("Price")));
        Assert.Equal(5, arena.Table.Tag("Gold"));
    }

    [Fact]
    public void ItsLocalPicksAreForgotten()
    {
        using var arena = new Arena();
        var context = new TargetResolutionContext();
        // Costs two draws with a fresh context, one for the enemy and one for the number; the
        // context then repeats both.
        int Pick() =>
            TargetUtil.ResolveTargets(DataType.Target_RandomEnemy, null, context).Count + context.RandomRange(7, 1, 101);
        var draws = Arena.Draws;

        Inquiry.Ask(Pick);

        // The first call draws twice and the second reuses its picks. Had the context kept those
        // of the inquiry, the counter would not have moved at all.
        Assert.Equal(Pick(), Pick());
        Assert.Equal(draws + 2, Arena.Draws);
    }

    /// <summary>
    /// Undoing the changes must not strip the start tags from an entity that is handed out.
    /// </summary>
    [Fact]
    public void WhatIsBuiltDuringOneKeepsItsTags()
    {
        using var arena = new Arena();

        var entity = Inquiry.Ask(() => new EntityModel(new() { StartTags = [new() { TagID = "Gold", StartValue = "4" }] }));

        Assert.Equal(4, entity.GetTagAsInt("Gold"));
    }
}
