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
        LampsLit = Kept("Lamps lit", CharSheetLoc.LocationTwo),
        Lamplighter = Kept("Lamplighter"),
        Bellbearer = Kept("Bellbearer"),
        Dawnbringer = Kept("Dawnbringer"),
        OwesSedge = Kept("In Sedge's ledger"),
        LitTheGreatLamp = Kept("Lit the great lamp");

    // The answers to the guild's questions.
    public static readonly Tag
        TownBred = Kept("Raised in Wickhaven"),
        RoadBred = Kept("Raised on the road"),
        AbbeyBred = Kept("Raised at the abbey"),
        Biscuits = Kept("Biscuits"),
        Wicks = Kept("Spare wicks"),
        Age = Kept("Age in years"),
        OwnEyebrows = Kept("Original eyebrows"),
        DrawnEyebrows = Kept("Eyebrows drawn on in soot");

    public static readonly Tag
        Monster = new("Monster"),
        Leader = new("Leader", OnSheet: CharSheetLoc.Listed),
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

    public static Tag Kept(string name, CharSheetLoc place = CharSheetLoc.Listed) => new(name, IsKept: true, place);
}

/// <summary>Skill checks: how hard they come, and the knacks that make a hero's matches count for more.</summary>
internal static class Knacks
{
    public static readonly Tag
        Heights = Tags.Kept("Head for heights"),
        StrongBack = Tags.Kept("Strong back"),
        SoftStep = Tags.Kept("Soft step"),
        KindWord = Tags.Kept("A kind word"),
        OldSongs = Tags.Kept("The old songs"),
        Tinkering = Tags.Kept("Tinkering");

    public static readonly Difficulty Fair = new("Fair", 65), Stiff = new("Stiff", 50), Grim = new("Grim", 35);
}
