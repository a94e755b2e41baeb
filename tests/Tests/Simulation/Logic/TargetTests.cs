/*
 * Checks which characters, monsters or entities a target expression stands for, both when an
 * outcome is carried out and when a screen only highlights candidates. Most tests share a battered
 * fight in which some actors are wet, hurt or fallen and the attack history is fixed, so each
 * expression has a known answer. Counting random draws is part of the check: a draw is spent only
 * where there is a real choice, and highlighting spends none.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation.Logic;

public sealed class TargetTests
{
    /// <summary>Cora and the Bat have fallen. They, Bram and the Wolf are wet; Bram and the Wolf are hurt.</summary>
    private const string State = "Ally2 Add Tag(Wet); Ally3 Add Tag(Wet); Ally2.StatisticCurrent(Health) = 5; "
        + "Ally3.StatisticCurrent(Health) = 0; SelectedEnemy Add Tag(Wet); SelectedEnemy.StatisticCurrent(Health) = 5";

    /// <summary>
    /// A prefix such as "Rat:" sets who is acting, and "Ada&gt;Cora:" also sets who is selected.
    /// Expressions that pick one actor need no draw here because just one candidate fits: of the
    /// wet allies, Cora has fallen and Bram remains. Bram's last attacker was the Bat, which is
    /// dead, so that row is empty. The result "none" is a list holding a null target, unlike an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("Self", "Ada")]
    [InlineData("AllAllies", "Ada Bram")]
    [InlineData("AllEnemies", "Rat Wolf")]
    [InlineData("Rat: AllEnemies", "Ada Bram")]
    [InlineData("Rat: AnyAlly", "Rat Wolf")]
    [InlineData("Ada>Cora: SelectedEnemy", "Cora")]
    [InlineData("AllButSelectedEnemy", "Rat")]
    [InlineData("Ada>Ada: AllButSelectedAlly", "Bram")]
    [InlineData("SelectedEnemyPlusAdjacents", "Wolf Rat")]
    [InlineData("Ada>Ada: SelectedAllyPlusAdjacents", "Ada Bram")]
    [InlineData("Bram: ActingAlly", "Ada")]
    [InlineData("Rat: ActingAlly", "")]
    [InlineData("NextActingAlly", "Bram")]
    [InlineData("NextActingEnemy", "Rat")]
    [InlineData("LastActingAlly", "Bram")]
    [InlineData("LastActingEnemy", "Wolf")]
    [InlineData("Rat: LastActingEnemy", "Bram")]
    [InlineData("LastAttackerVsMe", "Rat")]
    [InlineData("Bram: LastAttackerVsMe", "")]
    [InlineData("Rat: LastEnemyWhoDealtMostStat(Health)", "Bram")]
    [InlineData("AllyWithTag(Wet)", "Bram")]
    [InlineData("EnemyWithoutTag(Wet)", "Rat")]
    [InlineData("AlliesWithoutTag(Gold)", "Ada Bram")]
    [InlineData("EnemiesWithTag(Wet)", "Wolf")]
    [InlineData("AllyWithLowestStatistic(Health)", "Bram")]
    [InlineData("EnemyWithHighestStatistic(Health)", "Rat")]
    [InlineData("AlliesWithTagFromCategory(Ailment)", "Bram")]
    [InlineData("EnemiesWithoutTagFromCategory(Ailment)", "Rat")]
    [InlineData("AllyWithoutTagFromCategory(Ailment)", "Ada")]
    [InlineData("Rat: HostAccount", "Ada")]
    [InlineData("Rat: CharacterSelect_Selected", "Ada")]
    [InlineData("Rat: Caster", "Rat")]
    [InlineData("Rat: Ally3", "Cora")]
    [InlineData("Ally4", "")]
    [InlineData("Entity(Door)", "Door")]
    [InlineData("Entity(<DTE(Gold,Ash,Oak)>)", "Door")]
    [InlineData("Entity(Ash)", "")]
    [InlineData("NavigationWeight", "none")]
    [InlineData("TriggerContextActor", "")]
    [InlineData("DialogPortraitLeft", "")]
    [InlineData("CustomAction", "")]
    public void ResolvesWithoutADraw(string target, string expected)
    {
        using var arena = Battered();
        var draws = Arena.Draws;

        // This has to come first, since it takes the actor prefix off the text and leaves the bare
        // expression for the parser below.
        var context = arena.ContextOf(ref target);
        var (kind, data) = Clause.Target(target);

        Assert.Equal(expected, Names(TargetUtil.ResolveTargets(kind, data, context)));
        Assert.Equal(draws, Arena.Draws);
    }

    [Theory]
    [InlineData("RandomEnemy", "Rat Wolf")]
    [InlineData("AllyWithoutTag(Gold)", "Ada Bram")]
    [InlineData("EnemyWithLowestStatistic(Luck)", "Rat Wolf")]
    [InlineData("LastEnemyWhoDealtMostStat(Health)", "Rat Wolf")]
    [InlineData("AllyWithTagFromCategory(Ailment)", "Bram Cora")]
    public void PicksOneOfTheCandidatesAndStaysWithIt(string target, string candidates)
    {
        using var arena = Battered();
        var (kind, data) = Clause.Target(target);
        var (context, draws) = (new TargetResolutionContext(), Arena.Draws);

        // The sequence is lazy and runs when the names are joined below. Enumerating it a second
        // time would double the draws and break the final count.
        var picks = Enumerable.Range(0, 30).Select(_ =>
        {
            // A cloned context makes a new pick, while resolving twice in the same context must
            // return the same object. Thirty rounds of two calls therefore cost 30 draws, not 60.
            context = context.Clone();
            var pick = Assert.Single(TargetUtil.ResolveTargets(kind, data, context));
            Assert.Same(pick, Assert.Single(TargetUtil.ResolveTargets(kind, data, context)));
            return Arena.NameOf(pick);
        });

        Assert.Equal(candidates, string.Join(' ', picks.Distinct().Order()));
        Assert.Equal(draws + 30, Arena.Draws);
    }

    [Fact]
    public void APickThatHasFallenIsReplaced()
    {
        using var arena = new Arena();

        // All three outcomes share one context. The first kills the picked monster, so the second
        // needs a replacement, and the third must stay with that replacement. Both tags therefore
        // end up on a single living monster.
        arena.Run("RandomEnemy.StatisticCurrent(Health) = 0; RandomEnemy Add Tag(Wet); RandomEnemy Add Tag(Cursed)");

        var marked = Assert.Single(arena.Game.monsters, monster => monster.Tags.Count > 0);
        Assert.False(marked.IsDead());
    }

    /// <summary>
    /// Selecting targets offers everyone on the side, the fallen included, while a random pick
    /// lists just the living. A tie on Luck shows both allies instead of choosing between them.
    /// </summary>
    [Theory]
    [InlineData("RandomEnemy", "Rat Wolf")]
    [InlineData("SelectedEnemy", "Rat Wolf Bat")]
    [InlineData("AllButSelectedAlly", "Ada Bram Cora")]
    [InlineData("AllyWithTagFromCategory(Ailment)", "Bram")]
    [InlineData("AllyWithLowestStatistic(Luck)", "Ada Bram")]
    [InlineData("Entity(<Random(Oak,Oak)>)", "Door")]
    [InlineData("NavigationWeight", "")]
    public void HighlightingListsEveryCandidateAndChangesNothing(string target, string expected)
    {
        var outcome = Clause.Outcomes($"{target} Add Tag(Gold)")[0];
        // The ability carries the same outcome twice, so the expected lists also show that a
        // candidate is named once however many outcomes reach it.
        using var arena = Battered(story => story.Ability("Strike", outcome, outcome));
        var (draws, names) = (Arena.Draws, "");

        var changes = arena.Changes(() => names = Names(TargetUtil.ResolvePossibleTargets("Strike", new())));

        Assert.Equal((expected, "", draws), (names, changes, Arena.Draws));
    }

    [Fact]
    public void NoCharacterIsNextWhenThePartyChoosesItsOrder()
    {
        using var arena = new Arena(story => story.Pack.CombatRuleInfo.teamOrder = TeamOrder.Choice);

        Assert.Empty(TargetUtil.ResolveTargets(DataType.Target_NextActingAlly, null, new TargetResolutionContext()));
    }

    /// <summary>
    /// Keeps the order of the resolved list, so expectations such as "Wolf Rat" also fix which
    /// target comes first.
    /// </summary>
    private static string Names(List<Target?> targets) => string.Join(' ', targets.Select(Arena.NameOf));

    private static Arena Battered(Action<Story>? author = null)
    {
        var arena = new Arena(author);
        arena.Run(State);
        // Killing the Bat as Bram also records Bram as the ally who dealt the most Health damage,
        // which the Rat's row relies on.
        arena.Run("Bram>Bat: SelectedEnemy Add Tag(Wet); SelectedEnemy.StatisticCurrent(Health) - 10");
        // The history is written directly, after the scripted outcomes, so that they cannot
        // overwrite it.
        var combat = arena.Game.currentCombat!;
        (combat.lastActingCharacter, combat.lastActingMonster) = ("Bram", arena["Wolf"].ID);
        arena.Game.LastAttackerToAttackActor("Ada", arena["Rat"].ID);
        arena.Game.LastAttackerToAttackActor("Bram", arena["Bat"].ID);
        return arena;
    }
}
