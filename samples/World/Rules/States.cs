/*
 * Defines the buffs that fights hand out, from lasting boons and harms to two that only keep
 * count. Those made by Ticking carry an effect that runs at the start of a turn. Others, such as
 * Inspired, Marked and Swift, hold only a text and a length, so their wording has to be kept in
 * step with the rules that test for them.
 */
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Stats;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

/// <summary>The states that a hero or a monster can be in during a fight.</summary>
internal static class States
{
    /// <summary>
    /// Warded must stay above Chilled and Drowsy: static fields are set in the order they are
    /// written, and their tests would otherwise be given null. Buffs without Turns, such as Warded
    /// and Enraged, are worded to last the fight.
    /// </summary>
    public static readonly Buff
        Warded = new("Warded", Buffs.Warded, "Cannot be made Chilled or Drowsy in this fight."),
        Inspired = new("Inspired", Buffs.Inspired, "Blows at one foe deal 2 more, for two turns.") { Turns = 2 },
        Enraged = new("Enraged", Buffs.Enraged, "Blows at one foe deal 2 more, for the rest of the fight."),
        Swift = new("Swift", Buffs.Swift, "Has one more action, for one turn.") { Turns = 1 },
        Warmed = Ticking("Warmed", Buffs.Warmed, "Regains 2 health at the start of each turn, three times.", 3,
            new(PogAnimationType.BuffTick02, Self[Health].Up(2))),
        Challenging = Ticking("Challenging", Buffs.Challenging, "Foes aim at this hero until the hero's next turn.", 1,
            Look.Unseen(Self.Loses(Tags.Conspicuous)));

    /// <summary>
    /// Burning costs 2 x 2 = 4 in all, which armour can lessen; Chilled costs 3 x 1 = 3 straight
    /// from health.
    /// </summary>
    public static readonly Buff
        Burning = Ticking("Burning", Buffs.Burning, "Takes 2 at the start of each turn, twice.", 2,
            new(PogAnimationType.BuffTick12, Self[Health].Down(2))),
        Chilled = Ticking("Chilled", Buffs.Chilled, "Takes 1 through armour at the start of each turn, three times.", 3,
            new(PogAnimationType.BuffTick13, Self.Bare(Health).Down(1)), unless: Self.Has(Warded)),
        Marked = new("Marked", Buffs.Marked, "Takes 2 more from each blow aimed at it, for two turns.") { Turns = 2 },
        Snared = new("Snared", Buffs.Snared, "Blows at one foe deal 2 less, for two turns.") { Turns = 2 },
        Drowsy = new("Drowsy", Buffs.Drowsy, "Has one action fewer, for one turn.") { Turns = 1, Unless = Self.Has(Warded) },
        Dazed = new("Dazed", Buffs.Dazed, "Loses its next turn.")
        { Turns = 1, ForbidsAll = true, Unless = Self.Has(Tags.Leader) };

    /// <summary>
    /// These two have no icon or text. OutOfActions forbids everything for one turn, while
    /// TalentSpent forbids nothing itself and is only tested for by the talents.
    /// </summary>
    public static readonly Buff
        OutOfActions = new("Out of actions") { Turns = 1, ForbidsAll = true },
        TalentSpent = new("Talent spent");

    /// <summary>
    /// Turns are counted at the same moment as the tick, so the number of turns is also the number
    /// of ticks. Self in a tick is whoever has the buff.
    /// </summary>
    private static Buff Ticking(string name, Asset icon, string text, int turns, Ability.Part tick, Test? unless = null) =>
        new(name, icon, text) { Turns = turns, CountedAt = TriggerEvent.OnTurnStart, EachTurn = tick, Unless = unless };
}
