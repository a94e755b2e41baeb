/*
 * Defines the monsters as rows of a test and an ability, built from the blows in Battle. Within an
 * ability the sides are seen from the monster, so its foes are the heroes. Might is not set here:
 * Battle takes it from the party's size, so Strike(4, Might) starts at 5 against one hero and at 8
 * against four. Static fields are filled from top to bottom, so whatever a foe uses, be it a
 * shared ability or another foe, must be declared above it.
 */
using static VarnelApp.World.Battle;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Look;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.States;
using static VarnelApp.World.Stats;
using static VarnelApp.World.Stuff;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

/// <summary>What is out there in the dark, and how each thing makes up its mind.</summary>
internal static class Foes
{
    /// <summary>
    /// Holds in every situation, so it belongs in a foe's last row, as the fallback.
    /// </summary>
    private static readonly Test Otherwise = Test.Always;

    /// <summary>
    /// Abilities pay their cost without checking it. Crush takes 2 Fury, so the row that offers it
    /// must test for at least 2. The wording is separate from the effect, and the two numbers must
    /// be changed together.
    /// </summary>
    private static readonly Ability
        Scratch = new("Scratch", "Deal 2 + Might.", Moves.Claw, Melee(Shadow, Strike(2, Might))),
        Bite = new("Bite", "Deal 3 + Might.", Moves.Bite, Melee(Ice, Strike(3, Might))),
        Crush = new("Crush", "Spend 2 Fury: deal 7 + Might.", Moves.Crush,
            Unseen(Self[Fury].Down(2)), Melee(Stone, Play(Sounds.Effects.Strike), Strike(7, Might))),
        IceLance = new("Ice Lance", "Deal 4 + Might.", Moves.IceLance, Ranged(Ice, Strike(4, Might)));

    public static readonly Foe Snuffer = new("Snuffer", Monsters.Snuffer, 14,
        (Self[Fury] >= 2, new("Tantrum", "Spend 2 Fury: deal 4 + Might.", Moves.Claw, Unseen(Self[Fury].Down(2)),
            Melee(Stone, Strike(4, Might)))),
        (Otherwise, Scratch))
    { Draws = [Fury, Frost] };

    public static readonly Foe Gloommoth = new("Gloommoth", Monsters.Gloommoth, 14,
        (Self[Frost] >= 1, new("Wing Dust", "Spend 1 Frost: deal 1 + Might and leave the hero Drowsy.", Moves.Gale,
            Unseen(Self[Frost].Down(1)), Ranged(Shadow, Strike(1, Might), Target.Gets(Drowsy)))),
        (Otherwise, Scratch))
    { Draws = [Frost, Fury], Wits = 3 };

    /// <summary>
    /// Bite names no victim, so Strike falls back on Target. Run Down picks its own victim, the
    /// hero with the least health, and so is kept for when no Conspicuous hero is standing.
    /// </summary>
    public static readonly Foe RimeWolf = new("Rime Wolf", Monsters.RimeWolf, 19,
        (FoesWith(Tags.Conspicuous)[Health] > 0, Bite),
        (Otherwise, new("Run Down", "Deal 3 + Might to the hero with the least health.", Moves.Bite,
            Melee(Ice, Strike(3, Might, victim: FoeLowestIn(Health))))))
    { Wits = 3 };

    public static readonly Foe Wickspider = new("Wickspider", Monsters.Wickspider, 17,
        (Self[Frost] >= 1, new("Wick Web", "Spend 1 Frost: deal 1 + Might and leave the hero Snared.", Moves.Gale,
            Unseen(Self[Frost].Down(1)), Ranged(Venom, Strike(1, Might), Target.Gets(Snared)))),
        (Otherwise, Bite))
    { Draws = [Frost, Fury], Wits = 2 };

    public static readonly Foe Hushling = new("Hushling", Monsters.Hushling, 12,
        (Self[Frost] >= 2, new("Lullaby", "Spend 2 Frost: every hero is Chilled.", Moves.Chill,
            Unseen(Self[Frost].Down(2)), Curse(Ice, Play(Sounds.Effects.Frost), EveryFoe.Gets(Chilled)))),
        (Otherwise, new("Cold Hand", "Deal 2 + Might, through armour.", Moves.Chill,
            Melee(Ice, Strike(2, Might, pierces: true)))))
    { Draws = [Frost, Fury] };

    /// <summary>
    /// Rouse needs company: a Crowcaller alone in the first round goes on to the later rows.
    /// </summary>
    public static readonly Foe Crowcaller = new("Crowcaller", Monsters.Crowcaller, 18,
        (Tale[Tags.Round].Is(1) & Tale[Tags.FoesStanding] > 1, new("Rouse", "Its whole side is Inspired.", Moves.Gale,
            Blessing(Shadow, EveryFriend.Gets(Inspired)))),
        (Self[Frost] >= 1 & Someone[Health] < Themselves.Most(Health),
            new("Black Feathers", "Spend 1 Frost: the weakest of its side regains 5 health.", Moves.Summon,
                Unseen(Self[Frost].Down(1)), Healing(Shadow, FriendLowestIn(Health)[Health].Up(5)))),
        (Otherwise, Scratch))
    { Draws = [Frost, Fury], Wits = 4 };

    public static readonly Foe MereLurker = new("Mere Lurker", Monsters.MereLurker, 22,
        (Self[Health] < Self.Most(Health), new("Drain", "Deal 2 + Might and regain 2 health.", Moves.Bite,
            Melee(Water, Strike(2, Might)), Unseen(Self[Health].Up(2)))),
        (Otherwise, Bite));

    /// <summary>
    /// Close Ranks waits until the armour is wholly gone, so the 4 points it starts with must be
    /// worn away first.
    /// </summary>
    public static readonly Foe HollowKnight = new("Hollow Knight", Monsters.HollowKnight, 17,
        (Self[Armour].Is(0) & Self[Frost] >= 1, new("Close Ranks", "Spend 1 Frost: gain 4 armour.", Moves.Chill,
            Unseen(Self[Frost].Down(1)), Blessing(Steel, Self[Armour].Up(4)))),
        (Otherwise, new("Halberd", "Deal 3 + Might.", Moves.Crush, Melee(Steel, Strike(3, Might)))))
    { Armour = 4, Draws = [Frost, Fury] };

    /// <summary>
    /// A leader's health is written for six heroes. Battle.DrawUp multiplies it by the party's size
    /// and divides by 6, so 162 becomes 27 for each hero. Keep it a multiple of 6 to share out
    /// evenly.
    /// </summary>
    public static readonly Foe TollOgre = new("Toll Ogre", Monsters.TollOgre, 162,
        (Self[Fury] >= 2, Crush),
        (Otherwise, new("Wind Up", "Deal 1 + Might, and raise the club.", Moves.Crush, Melee(Steel, Strike(1, Might)))))
    { IsLeader = true, Draws = [Fury], Wits = 0 };

    public static readonly Foe IceGolem = new("Ice Golem", Monsters.IceGolem, 144,
        (Self[Frost] >= 2, new("Freeze Over", "Spend 2 Frost: gain 4 armour and deal 1 + Might to every hero.", Moves.Chill,
            Unseen(Self[Frost].Down(2), Self[Armour].Up(4)), Ranged(Ice, Play(Sounds.Effects.Frost), Sweep(1, Might)))),
        (Otherwise, IceLance))
    { IsLeader = true, Armour = 6, Draws = [Frost], Wits = 0 };

    /// <summary>
    /// Sweep ignores states, so against four heroes the breath deals 2 + 4 = 6 to each, even if one
    /// is Marked.
    /// </summary>
    public static readonly Foe CinderDrake = new("Cinder Drake", Monsters.CinderDrake, 180,
        (Self[Fury] >= 3, new("Furnace Breath", "Spend 3 Fury: deal 2 + Might to every hero and set them Burning.", Moves.Breath,
            Unseen(Self[Fury].Down(3)), Ranged(Fire, Play(Sounds.Effects.Kindle), Sweep(2, Might), EveryFoe.Gets(Burning)))),
        (Otherwise, new("Rake", "Deal 4 + Might.", Moves.Claw, Melee(Fire, Strike(4, Might)))))
    { IsLeader = true, Armour = 3, Draws = [Fury], Wits = 2 };

    /// <summary>
    /// FoesStanding counts the King's own side. With four heroes he calls while up to four monsters
    /// stand, so there can be five; the limit of 6 matters once the party has six. SizeUp must come
    /// after Summon: it fits the new Hushling to the party and passes over those already Sized, the
    /// King among them. When he dies, the rest of his side drops to 0 health, whatever its armour.
    /// </summary>
    public static readonly Foe SleeplessKing = new("The Sleepless King", Monsters.SleeplessKing, 246,
        (Self[Frost] >= 2 & Tale[Tags.FoesStanding] <= Tale[Tags.PartySize] & Tale[Tags.FoesStanding] < 6,
            new("Call the Hush", "Spend 2 Frost: a Hushling joins the fight.", Moves.Summon,
                Blessing(Shadow, Self[Frost].Down(2), Play(Sounds.Effects.Summon), Summon(Hushling), Call(SizeUp)))),
        (Self[Fury] >= 2, new("Not Yet", "Spend 2 Fury: deal 1 + Might to every hero.", Moves.Gale,
            Unseen(Self[Fury].Down(2)), Ranged(Storm, Play(Sounds.Effects.Wind), Sweep(1, Might)))),
        (Otherwise, new("Sceptre", "Deal 1 + Might.", Moves.IceLance, Melee(Ice, Strike(1, Might)))))
    { IsLeader = true, Actions = 2, Draws = [Frost, Frost, Fury], Wits = 2, OnDeath = EveryFriend.Bare(Health).Becomes(0) };

    /// <summary>True once the leader of a fight has lost half its health.</summary>
    public static Test LeaderIsHalfBeaten => FoesWith(Tags.Leader)[Health] <= Tale[Tags.HalfBeaten];
}
