/*
 * Declares the cards as data: a suit colour, a subject, a scene and the point of that scene to
 * show. Card turns each row into a CardArt while the fields are initialised, but it only builds
 * Assets, and a picture is painted when Make is called on one. A field's name becomes its file
 * name, and Pictures.Cards finds the fields by reflection, so a new card needs no entry in a list.
 */
using System.Runtime.CompilerServices;
using static VarnelApp.Painting.Palette;
using static VarnelApp.World.Backdrop;

namespace VarnelApp.World;

public static partial class Pictures
{
    // The suits: one for each class, then one for each other kind of card.
    private const uint Warden = 0x9A2C26, Pathfinder = 0x2C7444, Chandler = 0x5C3C9C, Bellringer = 0x20747C;
    private const uint Boost = 0xB05818, Epic = 0x28509C, Item = 0x7A6428, Passive = 0x4C5C70, Keepsake = 0x8C3060;

    /// <summary>No two cards show the same part of a scene, so that a camera can tell them apart.</summary>
    public static class Abilities
    {
        /// <summary>
        /// Scenes are read by bare name from Backdrop, so a card named Gate or Forge would hide
        /// that scene from the others in this group. Names must also differ from those in
        /// Keepsakes, Classes and Moves, because the icons of all four share one folder: EmberWard
        /// gives /assets/icons/ember-ward.jpg.
        /// </summary>
        public static readonly CardArt
            Cleave = Card(Warden, Things.RaisedSword, Gate, 683, 430),
            Hammerfall = Card(Warden, Things.Hammer, Forge, 300, 330),
            EmberWard = Card(Warden, Things.FireShield, Blizzard, 260, 420),
            Challenge = Card(Warden, Things.Horn, Gorge, 260, 330),
            TrueShot = Card(Pathfinder, Things.FireArrow, Forest, 300, 400),
            Volley = Card(Pathfinder, Things.Arrows, Gorge, 683, 400),
            Snare = Card(Pathfinder, Things.Trap, Forest, 1080, 520),
            OwlsEye = Card(Pathfinder, Things.Owl, Mere, 330, 300),
            Kindle = Card(Chandler, Things.Candle, Abbey, 270, 380),
            Wildfire = Card(Chandler, Things.Brazier, Camp, 260, 420),
            Flare = Card(Chandler, Things.Torch, Cave, 260, 330),
            BorrowedHour = Card(Chandler, Things.Hourglass, Throne, 683, 240),
            Toll = Card(Bellringer, Things.HandBell, Belfry, 260, 380),
            Mend = Card(Bellringer, Things.Bandage, Abbey, 1080, 420),
            Evensong = Card(Bellringer, Things.Lyre, Road, 400, 300),
            Vigil = Card(Bellringer, Things.Campfire, Keep, 300, 440),
            Drakefire = Card(Boost, Bestiary.CinderDrake, Forge, 1100, 330),
            KeenEdge = Card(Boost, Things.Knife, Mere, 860, 400),
            HotTea = Card(Boost, Things.Teapot, Village, 300, 500),
            Firepot = Card(Boost, Things.Firepot, Gate, 260, 260),
            WingedVow = Card(Epic, Things.WingedSword, Keep, 1000, 280),
            FalseDawn = Card(Epic, Things.Sunrise, Gorge, 1110, 330),
            CallThePack = Card(Epic, Things.Wolf, Road, 1110, 400),
            Firebird = Card(Epic, Things.Firebird, Camp, 760, 300),
            StormLantern = Card(Item, Things.StormLantern, Blizzard, 900, 440),
            Heartroot = Card(Item, Things.HeartFlask, Forest, 740, 260),
            LampOil = Card(Item, Things.OilFlask, Road, 760, 540),
            RavenQuill = Card(Item, Things.Quill, Sunrise, 260, 340),
            Cuirass = Card(Passive, Things.Breastplate, Gate, 1110, 420),
            FurBoots = Card(Passive, Things.Boot, Village, 700, 420),
            WoolCloak = Card(Passive, Things.Cloak, Throne, 300, 480),
            EmberPendant = Card(Passive, Things.Pendant, Cave, 740, 360);
    }

    /// <summary>Cards that are offered to someone in the story rather than played in a fight.</summary>
    public static class Keepsakes
    {
        /// <summary>
        /// The points must stay clear of those in Abilities too: Throne is shown around (683, 240)
        /// and (300, 480) there, and around (1040, 330) here.
        /// </summary>
        public static readonly CardArt
            Key = Card(Keepsake, Things.Key, Cave, 1110, 340),
            Loaf = Card(Keepsake, Things.Loaf, Village, 1090, 500),
            Compass = Card(Keepsake, Things.Compass, Sunrise, 1060, 500),
            Letter = Card(Keepsake, Things.Letter, Belfry, 1110, 380),
            Honey = Card(Keepsake, Things.Honey, Sunrise, 683, 300),
            Crown = Card(Keepsake, Things.Crown, Throne, 1040, 330);
    }

    private static CardArt Card(uint suit, Figure subject, Backdrop scene, float x, float y, [CallerMemberName] string name = "")
    {
        // Saved at quality 97 instead of the default 84, since the words are still to be added and
        // the finished card is a JPEG as well, which compresses the picture a second time.
        var blank = new Asset("/blanks", name, "jpg",
            () => Canvas.Jpeg(CardFrame.Width, CardFrame.Height, c =>
                CardFrame.Paint(c, Rgb(suit), subject, scene, x, y), quality: 97));
        // The name is passed on because CallerMemberName would otherwise fill in "Card" for every
        // icon. The finished card keeps the blank's file name in another folder:
        // /blanks/owls-eye.jpg leads to /cards/owls-eye.jpg.
        return new(Icon(subject, (uint)Rgb(suit).Mix(Ink, .3f), name), $"/cards/{Path.GetFileName(blank.Path)}", blank);
    }
}
