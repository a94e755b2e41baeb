/*
 * Defines four abilities for each of the four callings. Skill and Slow differ only in how long the
 * ability rests and in the text they add, and both end in Resting, which builds the ability.
 * Resting adds one hidden part after the visible ones, which spends an action and gives the hero a
 * buff that forbids this same ability until it runs out. Lasting effects, such as Burning or
 * Marked, are only handed out here; their lengths and exceptions are in States.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Look;
using static VarnelApp.World.States;
using static VarnelApp.World.Stats;
using static VarnelApp.World.Stuff;
using static VarnelApp.World.Tags;
using static VarnelApp.World.Who;
using Art = VarnelApp.World.Pictures.Abilities;

namespace VarnelApp.World;

/// <summary>The class abilities. A hero takes three of the calling's four, and can use each once a turn.</summary>
internal static class Skills
{
    /// <summary>
    /// Hammerfall leaves the exception for leaders to Dazed. Challenge has to give both buffs:
    /// Conspicuous draws the foes, and Challenging takes it away again when the hero's next turn
    /// starts. Without Challenging, nothing here would end it.
    /// </summary>
    public static readonly Ability
        Cleave = Skill(Warden, "Cleave", Art.Cleave, "Deal 3 + Might to one foe.", Melee(Steel, Strike(3, Might))),
        Hammerfall = Slow(Warden, "Hammerfall", Art.Hammerfall, "Deal 1 + Might. The foe is Dazed, unless it is a leader.",
            Melee(Stone, Strike(1, Might), Target.Gets(Dazed))),
        EmberWard = Skill(Warden, "Ember Ward", Art.EmberWard, "One hero gains 2 + Heart armour and is Warded.",
            Blessing(Fire, Raise(Friend[Armour], 2, Heart), Friend.Gets(Warded))),
        Challenge = Skill(Warden, "Challenge", Art.Challenge, "Gain 3 armour. Foes aim at you until your next turn.",
            Blessing(Steel, Self[Armour].Up(3), Self.Gets(Challenging), Self.Gets(Conspicuous)));

    /// <summary>
    /// TrueShot's extra raises the blow by 2 on a Marked foe, on top of the 2 that Marked gives by
    /// its own text. With Wits 4 that is 3 + 4 + 2 + 2 = 11 before armour. Volley lowers Health
    /// directly and does not use Strike.
    /// </summary>
    public static readonly Ability
        TrueShot = Skill(Pathfinder, "True Shot", Art.TrueShot, "Deal 3 + Wits to one foe. A Mark counts twice.",
            Ranged(Steel, Strike(3, Wits, extra: If(Target.Has(Marked), Tale[Blow].Up(2))))),
        Volley = Skill(Pathfinder, "Volley", Art.Volley, "Deal 2 to every foe.", Ranged(Water, EveryFoe[Health].Down(2))),
        Snare = Skill(Pathfinder, "Snare", Art.Snare, "Deal 3 to one foe and leave it Snared.",
            Melee(Thorn, Strike(3), Target.Gets(Snared))),
        OwlsEye = Skill(Pathfinder, "Owl's Eye", Art.OwlsEye, "One foe is Marked: blows aimed at it deal 2 more.",
            Curse(Light, Target.Gets(Marked)));

    /// <summary>
    /// Flare's price is a separate unseen part and uses Bare, so the hero's armour does not soak up
    /// the 2.
    /// </summary>
    public static readonly Ability
        Kindle = Skill(Chandler, "Kindle", Art.Kindle, "Deal 1 + Wits to one foe and set it Burning.",
            Ranged(Fire, Play(Sounds.Effects.Kindle), Strike(1, Wits), Target.Gets(Burning))),
        Wildfire = Slow(Chandler, "Wildfire", Art.Wildfire, "Set every foe Burning.",
            Curse(Fire, Play(Sounds.Effects.Kindle), EveryFoe.Gets(Burning))),
        Flare = Skill(Chandler, "Flare", Art.Flare, "Deal 5 + Wits to one foe. Lose 2 health.",
            Ranged(Light, Strike(5, Wits)), Unseen(Self.Bare(Health).Down(2))),
        BorrowedHour = Skill(Chandler, "Borrowed Hour", Art.BorrowedHour, "One hero is Inspired: their blows deal 2 more.",
            Blessing(Light, Friend.Gets(Inspired)));

    /// <summary>
    /// Vigil is worth more than its 1 health: Warmed brings back 2 at three turn starts, so 7 in
    /// all if it runs its course.
    /// </summary>
    public static readonly Ability
        Toll = Skill(Bellringer, "Toll", Art.Toll, "Deal 2 + Heart to one foe, through its armour.",
            Ranged(Storm, Play(Sounds.Effects.ChimeLow), Strike(2, Heart, pierces: true))),
        Mend = Skill(Bellringer, "Mend", Art.Mend, "One hero, even a fallen one, regains 1 + Heart health.",
            Healing(Light, Raise(Friend[Health], 1, Heart))),
        Evensong = Skill(Bellringer, "Evensong", Art.Evensong, "Every hero still standing regains 2 health.",
            Healing(Water, Play(Sounds.Effects.Heal), EveryFriend[Health].Up(2))),
        Vigil = Skill(Bellringer, "Vigil", Art.Vigil, "One hero regains 1 health, is Warmed, and is no longer Chilled.",
            Healing(Fire, Friend[Health].Up(1), Friend.Gets(Warmed), Friend.Loses(Chilled)));

    /// <summary>
    /// A rest of one turn is what makes an ability usable once a turn.
    /// </summary>
    private static Ability Skill(Tag calling, string name, CardArt art, string text, params Ability.Part[] parts) =>
        Resting(1, calling, name, art, text, parts);

    private static Ability Slow(Tag calling, string name, CardArt art, string text, params Ability.Part[] parts) =>
        Resting(2, calling, name, art, $"{text} Every other turn.", parts);

    /// <summary>
    /// Takes the parts as a plain array, since both callers have already gathered theirs.
    /// </summary>
    private static Ability Resting(int turns, Tag calling, string name, CardArt art, string text, Ability.Part[] parts)
    {
        // The buff is made before the ability it forbids, so it finds the id from the name. The
        // same name must go to both, or the rest would forbid something else.
        var used = new Buff($"{name} used") { Turns = turns, Forbids = Ability.IdOf(name) };
        // The rest and the action come after the ability's own parts, so a new ability should not
        // add TakeAction itself.
        return new Ability(name, text, art.Icon, [.. parts, Unseen(Self.Gets(used), TakeAction)])
        {
            // Only heroes with the calling's tag can use the ability, and the same tag gives the
            // card its heading.
            Needs = Self.Has(calling),
            Card = Deck.Card(art, name, calling.Name, text),
            Bookkeeping = [used],
        };
    }
}
