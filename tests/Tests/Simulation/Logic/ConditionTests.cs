/*
 * Checks what conditions evaluate to and how many random numbers that costs. One test prepares a
 * common state and compares the outcome of a condition text with the expected truth; the other
 * starts from an untouched arena and measures how far the shared draw counter moves.
 */
namespace VarnelApp.Tests.Simulation.Logic;

public sealed class ConditionTests
{
    /// <summary>
    /// Leaves Ada with 5 Gold, Bram with 2 and Cora with none, so that rows about several allies
    /// can tell them apart. The Wolf ends at 4 Health while the other enemies stay full.
    /// </summary>
    private const string State = "Self.Tag(Gold) = 5; Ally2.Tag(Gold) = 2; Self.Tag(Title) = 'Knight'; Self Add Tag(Wet); "
        + "Self Add Buff(Hex); Self.ArrayTag(Bag)[coins] = 3; Self.ReferenceTag(Foe) PointTo SelectedEnemy; "
        + "SelectedEnemy.StatisticCurrent(Health) = 4; SelectedEnemy Add Tag(Cursed)";

    /// <summary>
    /// Rows joined by "or" that expect false prove that every alternative fails, as "and" rows that
    /// expect true prove that each part holds. A missing left target fails even DoesNotHave, and
    /// values of different types fail even !=. On the right, a missing target lets the comparison
    /// hold. "Gold or Wet and Cursed" is true only because "and" binds tighter: read from left to
    /// right it would be false.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(
        "Self Has Tag(Gold) and Self Has TagCategory(Ailment) and Self Has Buff(Hex) and Self Has BuffWithTag(Cursed)",
        true)]
    [InlineData(
        "Self Has Tag(Cursed) or Ally2 Has TagCategory(Ailment) or Self Has Buff(Jinx) or Self Has BuffWithTag(Wet)",
        false)]
    [InlineData("Ally2 DoesNotHave Tag(Wet)", true)]
    [InlineData("Ally4 DoesNotHave Tag(Wet)", false)]
    [InlineData("Self.Tag(Gold) Has Tag(Wet) or Self.Tag(Gold) DoesNotHave Tag(Cursed)", false)]
    [InlineData(
        "Self.Tag(Gold) > 4 and Self.Tag(Gold) >= 5 and Self.Tag(Gold) == 5 and Self.Tag(Gold) <= 5 and Self.Tag(Gold) < 6",
        true)]
    [InlineData(
        "Self.Tag(Gold) > 5 or Self.Tag(Gold) >= 6 or Self.Tag(Gold) != 5 or Self.Tag(Gold) <= 4 or Self.Tag(Gold) < 5",
        false)]
    [InlineData("Self.Tag(Title) == 'Knight' and Self.Tag(Title) != 'knight' and Self.ToolName == 'Ada'", true)]
    [InlineData("Self.Tag(Title) < 1 or Self.Tag(Title) != 1 or Self.Tag(Gold) == '5' or Self.Tag(Unknown) == 0", false)]
    [InlineData("Self.Tag(Title) Contains 'nig' and Self.Tag(Title) DoesNotContain 'NIG'", true)]
    [InlineData("Adventure.Tag(SelectedCharacter) == 'Ada' and Adventure.Tag(SelectedCharacter) Contains 'Ada'", true)]
    [InlineData("Self.StatisticCurrent(Health) Contains '1' or Self.Tag(Title) Contains 1", false)]
    [InlineData("Self == HostAccount and Self != Ally2", true)]
    [InlineData("Scene.Tag(CombatRoundCount) == 1 and Self DoesNotHave Tag(CombatRoundCount)", true)]
    [InlineData("Self.ArrayTag(Bag)[coins] == 3 and Ally2.ArrayTag(Bag)[coins] == 0", true)]
    [InlineData("AllAllies.Tag(Gold) > 0", false)]
    [InlineData("AnyAlly.Tag(Gold) == 2", true)]
    [InlineData("AnyAlly.Tag(Gold) == 3", false)]
    [InlineData("Ally3.Tag(Gold) == AllAllies.Tag(Gold)", true)]
    [InlineData("Self.Tag(Gold) == AllAllies.Tag(Gold)", false)]
    [InlineData("Self.Tag(Gold) == Ally4.Tag(Gold)", true)]
    [InlineData("AllAllies.StatisticCurrent(Health) == Itself.StatisticMax(Health)", true)]
    [InlineData("AllEnemies.StatisticCurrent(Health) == Itself.StatisticMax(Health)", false)]
    [InlineData("Self.ReferenceTag(Foe) PointingTo SelectedEnemy and Self.ReferenceTag(Foe) Has Tag(Cursed)", true)]
    [InlineData("Self.ReferenceTag(Foe).StatisticCurrent(Health) == 4", true)]
    [InlineData("Self.ReferenceTag(Foe) PointingTo Ally2 or Self.ReferenceTag(Foe) PointingTo Ally4", false)]
    [InlineData("Self Has Tag(Cursed) or Self Has Tag(Gold) and Self Has Tag(Wet)", true)]
    [InlineData("Self Has Tag(Gold) or Self Has Tag(Wet) and Self Has Tag(Cursed)", true)]
    [InlineData("Self Has Tag(Gold) and Self Has Tag(Cursed) or Self Has Tag(Cursed) and Self Has Tag(Wet)", false)]
    public void Holds(string conditions, bool expected)
    {
        using var arena = new Arena();
        arena.Run(State);

        Assert.Equal(expected, arena.Holds(conditions));
    }

    /// <summary>
    /// A true first part of an "or" spares the second its roll, but a false first part of an "and"
    /// does not. AnyAlly rolls for all three allies though the first would do, a comparison with
    /// text rolls nothing, and both mentions of RandomEnemy share one pick.
    /// </summary>
    [Theory]
    [InlineData("Self == Self or Self.D100 > 0", 0)]
    [InlineData("Self != Self and Self.D100 > 0", 1)]
    [InlineData("AnyAlly.D100 > 0", 3)]
    [InlineData("Self.D100 == 'x'", 0)]
    [InlineData("RandomEnemy Has Tag(Wet) or RandomEnemy Has Tag(Gold)", 1)]
    public void Draws(string conditions, int expected)
    {
        using var arena = new Arena();
        // The counter is static and runs on across arenas, so only the difference counts.
        var before = Arena.Draws;

        arena.Holds(conditions);

        Assert.Equal(expected, Arena.Draws - before);
    }
}
