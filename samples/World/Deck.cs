/*
 * Lists the printed cards with wording typed by hand, apart from the code that carries out the
 * rules. A number changed in an ability must therefore be changed here as well. Each entry pairs a
 * painted blank with the title, kind and rules that CardPress letters onto it. The text does not
 * pass through Wording.Typeset, so curly apostrophes have to be typed as such, as in “Owl’s Eye”.
 */
using static VarnelApp.World.Pictures;

namespace VarnelApp.World;

/// <summary>The words on the cards, in the order they are printed.</summary>
public static class Deck
{
    /// <summary>
    /// The order decides where a card lands on the sheets, which CardPress.Sheets fills nine at a
    /// time: Cleave to Kindle make the first page, and Wildfire opens the second. The 38 entries
    /// fill four pages and leave two cards on a fifth, so one inserted early shifts all that
    /// follow. Use each art once only: its Card path names the output file, and ContentWriter
    /// throws when it is given the same path twice.
    /// </summary>
    public static IReadOnlyList<PrintedCard> Cards { get; } =
    [
        new(Abilities.Cleave, "Cleave", "Warden", "Deal 5 to one foe."),
        new(Abilities.Hammerfall, "Hammerfall", "Warden", "Deal 3 to one foe and leave it Dazed."),
        new(Abilities.EmberWard, "Ember Ward", "Warden", "One hero gains 4 armour."),
        new(Abilities.Challenge, "Challenge", "Warden", "Gain 2 armour. Foes must strike you."),
        new(Abilities.TrueShot, "True Shot", "Pathfinder", "Deal 4, or 7 to a Marked foe."),
        new(Abilities.Volley, "Volley", "Pathfinder", "Deal 2 to every foe."),
        new(Abilities.Snare, "Snare", "Pathfinder", "Deal 2 to one foe and leave it Snared."),
        new(Abilities.OwlsEye, "Owl’s Eye", "Pathfinder", "One foe is Marked."),
        new(Abilities.Kindle, "Kindle", "Chandler", "Deal 3 to one foe and set it Burning."),
        new(Abilities.Wildfire, "Wildfire", "Chandler", "Every foe is set Burning."),
        new(Abilities.Flare, "Flare", "Chandler", "Deal 8 to one foe. Lose 2 health."),
        new(Abilities.BorrowedHour, "Borrowed Hour", "Chandler", "One hero is Inspired."),
        new(Abilities.Toll, "Toll", "Bellringer", "Deal 3 to one foe, through its armour."),
        new(Abilities.Mend, "Mend", "Bellringer", "One hero regains 6 health."),
        new(Abilities.Evensong, "Evensong", "Bellringer", "Every hero regains 3 health."),
        new(Abilities.Vigil, "Vigil", "Bellringer", "One hero is Warmed."),
        new(Abilities.Drakefire, "Drakefire", "Boost", "The target is also set Burning."),
        new(Abilities.KeenEdge, "Keen Edge", "Boost", "Deal 2 more."),
        new(Abilities.HotTea, "Hot Tea", "Boost", "Also regain 3 health."),
        new(Abilities.Firepot, "Firepot", "Boost", "Also deal 1 to every foe."),
        new(Abilities.WingedVow, "Winged Vow", "Epic Talent", "Every hero gains 4 armour."),
        new(Abilities.FalseDawn, "False Dawn", "Epic Talent", "Deal 3 to every foe. All are Dazed."),
        new(Abilities.CallThePack, "Call the Pack", "Epic Talent", "Every hero is Inspired."),
        new(Abilities.Firebird, "Firebird", "Epic Talent", "Every hero wakes and regains 6 health."),
        new(Abilities.StormLantern, "Storm Lantern", "Item", "The target is also Marked."),
        new(Abilities.Heartroot, "Heartroot", "Item", "Also regain 1 health."),
        new(Abilities.LampOil, "Lamp Oil", "Item", "The target is also set Burning."),
        new(Abilities.RavenQuill, "Raven Quill", "Item", "Deal 1 more."),
        new(Abilities.Cuirass, "Guild Cuirass", "Passive Item", "Start each fight with 3 more armour."),
        new(Abilities.FurBoots, "Fur Boots", "Passive Item", "Start each fight Swift."),
        new(Abilities.WoolCloak, "Wool Cloak", "Passive Item", "You are never Chilled for long."),
        new(Abilities.EmberPendant, "Ember Pendant", "Passive Item", "Regain 1 health each round."),
        new(Keepsakes.Key, "Sexton’s Key", "Keepsake", "It opens one door, and complains."),
        new(Keepsakes.Loaf, "Wickhaven Loaf", "Keepsake", "Still warm in the middle."),
        new(Keepsakes.Compass, "Dawn Compass", "Keepsake", "It points east, hopefully."),
        new(Keepsakes.Letter, "Isaune’s Letter", "Keepsake", "To be opened in the morning."),
        new(Keepsakes.Honey, "Last Honey", "Keepsake", "One jar of a summer forty years gone."),
        new(Keepsakes.Crown, "Paper Crown", "Keepsake", "From a sixteenth birthday."),
    ];
}
