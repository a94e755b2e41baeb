/*
 * Declares the keepsakes as static fields with a name, a picture and a line of text, and gathers
 * them by type in All, so that a new field needs no second list.
 */
using static VarnelApp.World.Pictures;

namespace VarnelApp.World;

/// <summary>The keepsakes that can be found on the way to Evenfall.</summary>
internal static class Mementos
{
    public static readonly Keepsake
        Key = new("Sexton's Key", Keepsakes.Key, "It opens one door, and complains."),
        Loaf = new("Wickhaven Loaf", Keepsakes.Loaf, "Still warm in the middle."),
        Compass = new("Dawn Compass", Keepsakes.Compass, "It points east, hopefully."),
        Letter = new("Isaune's Letter", Keepsakes.Letter, "To be opened in the morning."),
        Honey = new("Last Honey", Keepsakes.Honey, "One jar of a summer forty years gone."),
        Crown = new("Paper Crown", Keepsakes.Crown, "From a sixteenth birthday.");

    /// <summary>
    /// Calls Declared.In again at each read instead of keeping the result.
    /// </summary>
    public static IEnumerable<Keepsake> All => Declared.In<Keepsake>(typeof(Mementos));
}
