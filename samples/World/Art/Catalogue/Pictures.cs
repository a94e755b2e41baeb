/*
 * Gathers the pictures of the pack and holds the helpers that build them. A field's name usually
 * reaches its group's helper through CallerMemberName, and the helper calls Opaque or Cutout for
 * an Asset with a path and a painter to run later. All and Cards find the public static fields of
 * the public nested classes by reflection, so a picture declared elsewhere is not listed. Nothing
 * here checks for two pictures with the same path, so names must be unique within a folder.
 */
using System.Runtime.CompilerServices;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>Every picture of the pack. A picture's file is named after its field, in the folder of its kind.</summary>
public static partial class Pictures
{
    /// <summary>The pictures that ship as painted: all but the cards, which are lettered first.</summary>
    public static IEnumerable<Asset> All => Asset.Listed<Asset>(typeof(Pictures))
        .Concat(Cards.Select(card => card.Icon))
        .Concat(Asset.Listed<MapSpot>(typeof(Pictures)).SelectMany(spot => (Asset[])[spot.Marker, spot.Pressed]))
        .Distinct();

    /// <summary>
    /// Reads the fields anew on each enumeration but yields the same CardArt objects. Reflection
    /// promises no order, so nothing should depend on a card's position.
    /// </summary>
    public static IEnumerable<CardArt> Cards => Asset.Listed<CardArt>(typeof(Pictures));

    /// <summary>Scene backgrounds, 1366 x 768.</summary>
    public static class Places
    {
        public static readonly Asset
            Village = Place(Backdrop.Village), Gate = Place(Backdrop.Gate), Road = Place(Backdrop.Road),
            Camp = Place(Backdrop.Camp), Forest = Place(Backdrop.Forest), Gorge = Place(Backdrop.Gorge),
            Mere = Place(Backdrop.Mere), Abbey = Place(Backdrop.Abbey), Cave = Place(Backdrop.Cave),
            Forge = Place(Backdrop.Forge), Keep = Place(Backdrop.Keep), Throne = Place(Backdrop.Throne),
            Belfry = Place(Backdrop.Belfry), Sunrise = Place(Backdrop.Sunrise), Blizzard = Place(Backdrop.Blizzard);

        private static Asset Place(Backdrop scene, [CallerMemberName] string name = "") =>
            Opaque("/assets/backgrounds", name, Backdrop.Width, Backdrop.Height, c => scene.Draw(c, Air.View));
    }

    public static class Menu
    {
        /// <summary>
        /// The same Asset as Places.Keep, not a second file. All meets it in both groups, and its
        /// Distinct drops the repeat because Assets compare by reference.
        /// </summary>
        public static readonly Asset Background = Places.Keep;
        /// <summary>
        /// Cutout does not fill in a name by itself, hence nameof. World.Logo is spelt out because
        /// this field hides the type.
        /// </summary>
        public static readonly Asset Logo = Cutout("/assets/logos", nameof(Logo), World.Logo.Width, World.Logo.Height,
            World.Logo.Paint);
    }

    /// <summary>For the list of adventures, 800 x 450.</summary>
    public static class Covers
    {
        public static readonly Asset
            FirstLamp = Cover(Backdrop.Village, 760, 460), LongEvening = Cover(Backdrop.Road, 720, 420),
            DawnBell = Cover(Backdrop.Belfry, 683, 340);

        /// <summary>
        /// Drawn at its final size without scaling; (x, y) picks the part of the scene to show,
        /// with a span of 1080 where a card uses 520.
        /// </summary>
        private static Asset Cover(Backdrop scene, float x, float y, [CallerMemberName] string name = "") =>
            Opaque("/assets/adv_images", name, 800, 450, c => scene.Draw(c, new(0, 0, 800, 450), x, y, span: 1080));
    }

    /// <summary>Captioned picture responses, 240 x 170.</summary>
    public static class Choices
    {
        public static readonly Asset
            Forest = Choice("Sedgewood", Backdrop.Forest), Gorge = Choice("The Pass", Backdrop.Gorge),
            Mere = Choice("The Mere", Backdrop.Mere), Abbey = Choice("The Abbey", Backdrop.Abbey),
            Fight = Choice("Fight", Backdrop.Forge, Things.Axe), Talk = Choice("Talk", Backdrop.Village, Things.Teapot),
            Sneak = Choice("Sneak", Backdrop.Cave, Things.Boots), Rest = Choice("Rest", Backdrop.Road, Things.Campfire);

        /// <summary>
        /// The prefix keeps these apart from the Inline signs, which share the folder: Forest
        /// becomes choose-forest.png.
        /// </summary>
        private static Asset Choice(string caption, Backdrop scene, Figure? subject = null,
            [CallerMemberName] string name = "") =>
            Cutout("/assets/dialog_images", $"Choose{name}", 240, 170, c =>
                Emblems.Choice(c, new(0, 0, 240, 170), caption, scene, subject));
    }

    /// <summary>The pieces of custom layouts: a map that fills the view, markers of 96 and chimes of 240.</summary>
    public static class Map
    {
        private const string Folder = "/assets/custom_layout_images";

        /// <summary>
        /// The title is kept in the spot, while the files follow the field's name: Gorge is titled
        /// "Almost" but gives gorge.png and gorge-pressed.png.
        /// </summary>
        public static readonly MapSpot
            Village = Spot("Wickhaven", -540, -200, Backdrop.Village, new(340, 520)),
            Camp = Spot("Waystation", -330, -50, Backdrop.Camp, new(620, 640)),
            Forest = Spot("Sedgewood", -470, 140, Backdrop.Forest, new(700, 400)),
            Gorge = Spot("Almost", -70, 190, Backdrop.Gorge, new(1100, 330)),
            Mere = Spot("The Mere", -90, -180, Backdrop.Mere, new(860, 400)),
            Abbey = Spot("Saint Matin’s", 150, 20, Backdrop.Abbey, new(683, 330)),
            Forge = Spot("The Deep", 400, -140, Backdrop.Forge, new(683, 380)),
            Keep = Spot("Evenfall", 510, 200, Backdrop.Keep, new(1010, 290));

        /// <summary>
        /// Unlike the listing of assets, this list is kept by hand: a new spot must be added here,
        /// and to the pairs if it is to be linked. The spots are read when the sheet is painted.
        /// </summary>
        public static readonly Asset Sheet = Opaque(Folder, "Map", Backdrop.Width, Backdrop.Height, c => Chart.Paint(c,
            [Village, Camp, Forest, Gorge, Mere, Abbey, Forge, Keep],
            [(Village, Camp), (Camp, Forest), (Forest, Gorge), (Camp, Gorge), (Camp, Mere), (Gorge, Abbey), (Mere, Abbey),
                (Abbey, Forge), (Abbey, Keep)]));

        /// <summary>
        /// Both pictures of a chime must be given the same size, or the bell would grow or shrink
        /// when rung.
        /// </summary>
        public static readonly Asset
            ChimeLow = Chime(440), ChimeLowRung = Chime(440, rung: true),
            ChimeMiddle = Chime(360), ChimeMiddleRung = Chime(360, rung: true),
            ChimeHigh = Chime(280), ChimeHighRung = Chime(280, rung: true);

        /// <summary>
        /// Giving 96 twice selects the overload that does not scale, so Chart.Marker works in final
        /// pixels and not on a square of 512.
        /// </summary>
        private static MapSpot Spot(string title, float x, float y, Backdrop scene, SKPoint focus,
            [CallerMemberName] string name = "") =>
            new(title, x, y,
                Cutout(Folder, name, 96, 96, c => Chart.Marker(c, scene, focus, pressed: false)),
                Cutout(Folder, $"{name}Pressed", 96, 96, c => Chart.Marker(c, scene, focus, pressed: true)));

        private static Asset Chime(float size, bool rung = false, [CallerMemberName] string name = "") =>
            Cutout(Folder, name, 240, c =>
        {
            // Drawn before the canvas is turned, so the glow stays centred. A bell at rest gets a
            // strength of 0.
            c.Glow(256, 256, 256, Lantern, rung ? 1 : 0);
            // Swings the bell about a point near its top. This must come before Draw, as a canvas
            // transform affects only what is drawn after it.
            c.RotateDegrees(rung ? 8 : 0, 256, 40);
            // The centre lies half the size below 20, so bells of every size hang from the same
            // height: 440 is centred at 240, and 280 at 160.
            Things.Bell.Draw(c, 256, 20 + size / 2, size);
        });
    }

    /// <summary>
    /// JPEG has no transparency, so the painter must cover the whole canvas; parts left as cleared
    /// come out black.
    /// </summary>
    private static Asset Opaque(string folder, string name, int width, int height, Action<SKCanvas> paint) =>
        new(folder, name, "jpg", () => Canvas.Jpeg(width, height, paint));

    /// <summary>
    /// PNG keeps the transparency of the cleared canvas wherever the painter draws nothing.
    /// </summary>
    private static Asset Cutout(string folder, string name, int width, int height, Action<SKCanvas> paint) =>
        new(folder, name, "png", () => Canvas.Png(width, height, paint));

    // Square pictures are authored at 512 whatever size they ship in.
    private static Asset Opaque(string folder, string name, int side, Action<SKCanvas> paint) =>
        Opaque(folder, name, side, side, c => c.At(0, 0, side / 512f, () => paint(c)));

    /// <summary>
    /// The f matters: 128 / 512 in whole numbers would be 0, where 128 / 512f gives .25.
    /// </summary>
    private static Asset Cutout(string folder, string name, int side, Action<SKCanvas> paint) =>
        Cutout(folder, name, side, side, c => c.At(0, 0, side / 512f, () => paint(c)));
}
