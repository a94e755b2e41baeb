/*
 * Builds the boosts, talents and items that are open to any hero, as static fields with their rule
 * text, art and effect. Each field goes through one of four builders, Boost, Talent, Item or Worn,
 * which add the costs, limits and trigger for their kind and then hand over to Printed, where the
 * ability and its card are made together. Limits are kept as buffs on the hero: a boost makes its
 * own, while all talents share TalentSpent from States. The rule text is written by hand beside
 * the effect, so a changed number has to be changed in both.
 */
using static VarnelAdv.AuthModels.AbilityData;
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Look;
using static VarnelApp.World.States;
using static VarnelApp.World.Stats;
using static VarnelApp.World.Stuff;
using static VarnelApp.World.Who;
using Art = VarnelApp.World.Pictures.Abilities;

namespace VarnelApp.World;

/// <summary>What any hero can use: the cards that are shown to the camera, and the items that go on the sheet.</summary>
internal static class Gear
{
    /// <summary>
    /// Boost adds "Once a fight." to these texts, so it is left out here. An effect on Target is
    /// wrapped in AtFoe, because the boosted ability may be aimed at a friend; effects on Self or
    /// EveryFoe need no such test.
    /// </summary>
    public static readonly Ability
        Drakefire = Boost("Drakefire", Art.Drakefire, "The foe you aim at takes 1 more and is set Burning.",
            AtFoe(Target[Health].Down(1), Target.Gets(Burning))),
        KeenEdge = Boost("Keen Edge", Art.KeenEdge, "The foe you aim at takes 3 more.", AtFoe(Target[Health].Down(3))),
        HotTea = Boost("Hot Tea", Art.HotTea, "Also regain 4 health.", Self[Health].Up(4)),
        Firepot = Boost("Firepot", Art.Firepot, "Also deal 1 to every foe.", EveryFoe[Health].Down(1));

    /// <summary>
    /// FalseDawn gives Dazed to every foe without asking about leaders, since Dazed carries that
    /// exception itself, in its Unless.
    /// </summary>
    public static readonly Ability
        WingedVow = Talent("Winged Vow", Art.WingedVow, "Every hero still standing gains 4 armour.",
            Blessing(Steel, EveryFriend[Armour].Up(4))),
        FalseDawn = Talent("False Dawn", Art.FalseDawn, "Deal 2 to every foe. All but leaders are Dazed.",
            Ranged(Light, Play(Sounds.Effects.Bell), EveryFoe[Health].Down(2), EveryFoe.Gets(Dazed))),
        CallThePack = Talent("Call the Pack", Art.CallThePack, "Every hero still standing is Inspired.",
            Blessing(Storm, Play(Sounds.Effects.Howl), EveryFriend.Gets(Inspired))),
        Firebird = Talent("Firebird", Art.Firebird, "Every hero, fallen or not, regains 6 health.",
            Healing(Fire, Play(Sounds.Effects.Heal), Recover(6)));

    /// <summary>
    /// Unlike boosts and talents, these get no buff, no Needs and no action cost from their
    /// builder. RavenQuill goes through Bare(Health), which is how armour is passed by.
    /// </summary>
    public static readonly Ability
        StormLantern = Item("Storm Lantern", Art.StormLantern, "The foe you aim at is also Marked.", AtFoe(Target.Gets(Marked))),
        Heartroot = Item("Heartroot", Art.Heartroot, "Also regain 1 health.", Self[Health].Up(1)),
        LampOil = Item("Lamp Oil", Art.LampOil, "The foe you aim at is also set Burning.", AtFoe(Target.Gets(Burning))),
        RavenQuill = Item("Raven Quill", Art.RavenQuill, "The foe you aim at takes 1 more, through its armour.",
            AtFoe(Target.Bare(Health).Down(1)));

    /// <summary>
    /// WoolCloak works through the Unless of Chilled and Drowsy, which both test for Warded.
    /// EmberPendant replaces the default trigger with the start of a turn, and needs the OwnTurn
    /// test to keep to the wearer's own.
    /// </summary>
    public static readonly Ability
        Cuirass = Worn("Guild Cuirass", Art.Cuirass, "Start each fight with 3 more armour.", Self[Armour].Up(3)),
        FurBoots = Worn("Fur Boots", Art.FurBoots, "Start each fight Swift: three actions in your first turn.", Self.Gets(Swift)),
        WoolCloak = Worn("Wool Cloak", Art.WoolCloak, "Start each fight Warded: never Chilled or Drowsy.", Self.Gets(Warded)),
        EmberPendant = Worn("Ember Pendant", Art.EmberPendant, "Regain 1 health at the start of each of your turns.",
            If(OwnTurn, Self[Health].Up(1)), TriggerEvent.OnTurnStart);

    // These ride on any ability, and the target of one that mends is a friend.
    private static Effect AtFoe(params Effect[] effects) => If(Target.Has(Tags.Monster), effects);

    // The card could be shown twice for one action, so its effect asks again whether it has been played.
    private static Ability Boost(string name, CardArt art, string text, Effect effect)
    {
        // The buff is named after the card, so one boost does not use up another. It has no Turns,
        // which is what makes the limit last for the fight.
        var played = new Buff($"{name} played");
        // The effect stands before the buff: the other way round, Lacks(played) would already be
        // false at the first use.
        var once = Unseen(If(Self.Lacks(played), effect), Self.Gets(played));
        return Printed(AbilityType.Boost, "Boost", name, art, $"{text} Once a fight.", once) with
        {
            Needs = Self.Lacks(played),
            Bookkeeping = [played],
        };
    }

    private static Ability Talent(string name, CardArt art, string text, Ability.Part part)
    {
        // The cost is the last part of the talent. TalentSpent is one buff for all talents, so
        // playing Firebird also rules out Winged Vow, and Needs checks for a free action because
        // TakeAction spends one.
        var cost = Unseen(Self.Gets(TalentSpent), TakeAction);
        return Printed(AbilityType.EpicTalent, "Epic Talent", name, art, $"{text} One talent a fight.", part, cost) with
        {
            Needs = Self.Lacks(TalentSpent) & Self.Lacks(OutOfActions),
        };
    }

    private static Ability Item(string name, CardArt art, string text, Effect effect) =>
        Printed(AbilityType.Item, "Item", name, art, text, Unseen(effect));

    /// <summary>
    /// The item is set off by its trigger and not by showing a card; the start of combat is the
    /// default.
    /// </summary>
    private static Ability Worn(string name, CardArt art, string text, Effect effect,
        TriggerEvent when = TriggerEvent.OnCombatBegin) =>
        Printed(AbilityType.PassiveItem, "Passive Item", name, art, text, Unseen(effect) with { Trigger = when });

    /// <summary>
    /// One name, art and text feed both the ability and its card, so the two cannot disagree.
    /// </summary>
    private static Ability Printed(AbilityType type, string kind, string name, CardArt art, string text,
        params Ability.Part[] parts) =>
        new(name, text, art.Icon, parts) { Type = type, Card = Deck.Card(art, name, kind, text) };
}
