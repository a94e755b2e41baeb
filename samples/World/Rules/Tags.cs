namespace VarnelApp.World;

/// <summary>What is noted about heroes, and what the rules of a fight keep count of.</summary>
internal static class Tags
{
    public static readonly Tag
        Warden = Kept("Warden", CharSheetLoc.Hidden),
        Pathfinder = Kept("Pathfinder", CharSheetLoc.Hidden),
        Chandler = Kept("Chandler", CharSheetLoc.Hidden),
        Bellringer = Kept("Bellringer", CharSheetLoc.Hidden),
        Oil = Kept("Oil", CharSheetLoc.LocationOne),
        LampsLit = Kept("Lamps lit", CharSheetLoc.LocationTwo);

    public static readonly Trait
        Lamplighter = new("Lamplighter"),
        Bellbearer = new("Bellbearer"),
        Dawnbringer = new("Dawnbringer"),
        OwesSedge = new("In Sedge's ledger"),
        LitTheGreatLamp = new("Lit the great lamp");

    // The answers to the guild's questions.
    public static readonly Trait
        TownBred = new("Raised in Wickhaven"),
        RoadBred = new("Raised on the road"),
        AbbeyBred = new("Raised at the abbey"),
        OwnEyebrows = new("Original eyebrows"),
        DrawnEyebrows = new("Eyebrows drawn on in soot");

    public static readonly Tag
        Biscuits = Kept("Biscuits"),
        Wicks = Kept("Spare wicks"),
        Age = Kept("Age in years");

    /// <summary>What heroes carry and can hand over. A choice that asks for some, by name, has to take them.</summary>
    public static readonly IReadOnlyList<Tag> Carried = [Oil, Biscuits, Wicks];

    public static readonly Trait Leader = new("Leader", IsKept: false);

    public static readonly Tag
        Monster = new("Monster"),
        HalfBeaten = new("Half beaten"),
        Sized = new("Sized"),
        ActionsTaken = new("Actions taken"),
        Blow = new("Blow"),
        PartySize = new("Party size"),
        Toughness = new("Toughness"),
        Menace = new("Menace"),
        Interrupted = new("Interrupted"),
        Round = new SystemTag(DefaultTagType.CombatRoundCount),
        FoesStanding = new SystemTag(DefaultTagType.ActiveMonsterCount),
        HeroesStanding = new SystemTag(DefaultTagType.ActiveCharacterCount),
        Conspicuous = new SystemTag(DefaultTagType.PriorityTarget);

    private static Tag Kept(string name, CharSheetLoc place = CharSheetLoc.Listed) => new(name, IsKept: true, place);
}

/// <summary>Skill checks: how hard they come, and the knacks that make a hero's matches count for more.</summary>
internal static class Knacks
{
    public static readonly Trait
        Heights = new("Head for heights"),
        StrongBack = new("Strong back"),
        SoftStep = new("Soft step"),
        KindWord = new("A kind word"),
        OldSongs = new("The old songs"),
        Tinkering = new("Tinkering");

    public static readonly Difficulty Fair = new("Fair", 65), Stiff = new("Stiff", 50), Grim = new("Grim", 35);
}
