/*
 * Gives each character one shared Speaker, which joins the name to show with an entry from
 * Speakers or Monsters.
 */
using static VarnelApp.World.Pictures;

namespace VarnelApp.World;

/// <summary>Everyone who has something to say.</summary>
internal static class Voices
{
    /// <summary>
    /// Field names do not always echo the entry beside them: King is The Sleepless King from
    /// Monsters, while King Orrec is Orrec, and Hush takes Hushling.
    /// </summary>
    public static readonly Speaker
        Odile = new("Odile Tarrow", Speakers.Odile),
        Pip = new("Pip", Speakers.Pip),
        Sedge = new("Mother Sedge", Speakers.Sedge),
        Ansel = new("Brother Ansel", Speakers.Ansel),
        Tusk = new("Old Tusk", Speakers.Tusk),
        Isaune = new("Isaune", Speakers.Isaune),
        Orrec = new("King Orrec", Speakers.Orrec),
        King = new("The Sleepless King", Monsters.SleeplessKing),
        Snuffer = new("A Snuffer", Monsters.Snuffer),
        Ogre = new("The Toll Ogre", Monsters.TollOgre),
        Drake = new("The Cinder Drake", Monsters.CinderDrake),
        Knight = new("A Hollow Knight", Monsters.HollowKnight),
        Crowcaller = new("The Crowcaller", Monsters.Crowcaller),
        Hush = new("The Hush", Monsters.Hushling);
}
