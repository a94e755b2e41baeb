/*
 * Sets out the guild's four callings, six ready-made heroes and the interview for a new one, with
 * two effects that reward the party. A ready-made hero starts from a calling, replaces some of its
 * stats, takes three abilities from Skills and gets its tags from Answers. Answers stands in for
 * the interview, so a question that is added or changed there usually needs the same change in
 * Answers. Reward and Light only build effects, which repeat their work for each hero.
 */
using static VarnelAdv.AuthModels.CharCreateData.InputType;
using static VarnelApp.World.Knacks;
using static VarnelApp.World.Pictures;
using static VarnelApp.World.Skills;
using static VarnelApp.World.Tags;

namespace VarnelApp.World;

/// <summary>The Lamplighters: their four callings, the questions put to a new hand, and six who have answered them.</summary>
internal static class Guild
{
    /// <summary>
    /// Might, Wits and Heart add up to 3 in every calling, and the interview shares out 3 more.
    /// Keep that sum when changing one, or the callings are no longer even.
    /// </summary>
    public static readonly Calling
        Wardens = new(Warden, Classes.Warden, Portraits.Wardens,
            Health: 26, Armour: 3, Might: 2, Wits: 0, Heart: 1),
        Pathfinders = new(Pathfinder, Classes.Pathfinder, Portraits.Pathfinders,
            Health: 22, Armour: 2, Might: 1, Wits: 2, Heart: 0),
        Chandlers = new(Chandler, Classes.Chandler, Portraits.Chandlers,
            Health: 22, Armour: 1, Might: 0, Wits: 2, Heart: 1),
        Bellringers = new(Bellringer, Classes.Bellringer, Portraits.Bellringers,
            Health: 23, Armour: 2, Might: 0, Wits: 1, Heart: 2);

    /// <summary>
    /// These heroes follow the interview's sums: a calling's 3 points and 3 more make 6. Hedda has
    /// 3 + 1 + 2, and Ilyra keeps the Pathfinder's Might of 1 beside Wits 4 and Heart 1. No stat
    /// goes over the maximum of 4 in Stats, and heights stay between 4 and 7. Quillon alone has an
    /// eyebrow trait, as only Chandlers are asked about it.
    /// </summary>
    public static readonly Hero
        Hedda = new("Hedda Stroud", Portraits.Hedda, Wardens with { Might = 3, Wits = 1, Heart = 2 },
            [Cleave, Hammerfall, Challenge], Answers(TownBred, StrongBack, KindWord, biscuits: 2, age: 38), Height: 7),
        Borrum = new("Borrum Coalbeard", Portraits.Borrum, Wardens with { Might = 4, Heart = 2 },
            [Cleave, Hammerfall, EmberWard], Answers(AbbeyBred, StrongBack, Tinkering, biscuits: 1, age: 71), Height: 4),
        Ilyra = new("Ilyra", Portraits.Ilyra, Pathfinders with { Wits = 4, Heart = 1 },
            [TrueShot, Volley, OwlsEye], Answers(RoadBred, Heights, OldSongs, biscuits: 0, age: 112), Height: 6),
        Tam = new("Tam Rook", Portraits.Tam, Pathfinders with { Might = 2, Wits = 3, Heart = 1 },
            [TrueShot, Snare, Volley], Answers(RoadBred, SoftStep, Heights, biscuits: 3, age: 24), Height: 5),
        Quillon = new("Quillon", Portraits.Quillon, Chandlers with { Wits = 4, Heart = 2 },
            [Kindle, Wildfire, Flare],
            [.. Answers(TownBred, Tinkering, SoftStep, biscuits: 0, age: 33), DrawnEyebrows.Held], Height: 6),
        Maud = new("Sister Maud", Portraits.Maud, Bellringers with { Might = 1, Heart = 4 },
            [Toll, Mend, Evensong], Answers(AbbeyBred, OldSongs, KindWord, biscuits: 2, age: 64), Height: 5);

    /// <summary>
    /// The eyebrow question depends on the Chandler tag through AskedIf. The knacks on offer are
    /// gathered from the Knacks class, so one that is added there turns up here without an edit.
    /// </summary>
    public static readonly Question[] Interview =
    [
        new("Where did you grow up? Someone on the road will remember you.", SelectOne)
        {
            Tags = [TownBred, RoadBred, AbbeyBred],
        },
        new("The guild has to ask every Chandler this: the eyebrows?", SelectOne)
        {
            Tags = [OwnEyebrows, DrawnEyebrows],
            AskedIf = Who.Self.Has(Chandler),
        },
        new("Choose two knacks. In a check that calls for one, your matches count for more.", SelectN, 2)
        {
            Tags = [.. Declared.In<Tag>(typeof(Knacks))],
        },
        new("Share out 3 points. Wardens strike with Might, Pathfinders and Chandlers with Wits, Bellringers with Heart.",
            AllocateN, 3)
        {
            Stats = [Stats.Might, Stats.Wits, Stats.Heart],
        },
        new("For the guild's register: what is in your three pockets?", AllocateN, 3)
        {
            Tags = [Biscuits, Wicks],
        },
        new("How old are you? Anyone over forty has seen the sun.", SetValue) { Tags = [Age] },
        new("How tall are you? The tall reach things, and the short fit through them.", SetValue) { Stats = [Stats.Height] },
    ];

    /// <summary>Marks every hero with what the party has earned, and pays them.</summary>
    public static Effect Reward(Trait title, int oil) => Who.EachHero(hero => Effect.All(hero.Gets(title), hero[Oil].Up(oil)));

    /// <summary>Counts a lamp that the party has lit, on the tale's count and at once on every hero's sheet.</summary>
    public static Effect Light(Flag lamps) => Effect.All(lamps.Count.Up(1), Who.EachHero(hero => hero[LampsLit].Up(1)));

    /// <summary>
    /// Biscuits and wicks share three pockets, so biscuits must be from 0 to 3: Tam's 3 leave no
    /// wicks, and Hedda's 2 leave one. A larger number would make the wicks negative.
    /// </summary>
    private static StartingTagData[] Answers(Trait home, Trait knack, Trait otherKnack, int biscuits, int age) =>
        [home.Held, knack.Held, otherKnack.Held, Biscuits.At(biscuits), Wicks.At(3 - biscuits), Age.At(age)];
}
