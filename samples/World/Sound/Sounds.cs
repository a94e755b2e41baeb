/*
 * Makes the music and sound effects by calculation and offers them as WAV assets. Music is written
 * as a Score over one chord a bar, and effects are built by adding notes to a Track of a set
 * length. Each field passes a function to Loop or Effect, so the sound is worked out only when the
 * asset calls for it. CallerMemberName turns the field's name into the asset's name, so renaming a
 * field also renames its asset.
 */
using System.Runtime.CompilerServices;
using static VarnelApp.World.Tone;

namespace VarnelApp.World;

/// <summary>Every sound of the pack. All are in D minor or near it, so that effects sit well over any of the music.</summary>
public static class Sounds
{
    /// <summary>
    /// The assets are declared in the nested classes, so this relies on Listed looking inside
    /// those.
    /// </summary>
    public static IEnumerable<Asset> All => Asset.Listed<Asset>(typeof(Sounds));

    public static class Music
    {
        /// <summary>
        /// Every chord has four notes from the bass up, because the digits 0 to 3 in a Pattern pick
        /// from them by position. A chord with fewer would fail at the missing digit.
        /// </summary>
        private const string Dm = "D3 A3 D4 F4", F = "F2 C3 A3 F4", C = "C3 G3 C4 E4", Bb = "Bb2 F3 Bb3 D4";
        private const string Gm = "G2 D3 Bb3 D4", Am = "A2 E3 A3 C4", A = "A2 E3 A3 C#4", G = "G2 D3 B3 D4";

        /// <summary>Isaune's lullaby, which opens low, high, middle.</summary>
        public static readonly Asset Menu = Loop(() => new Score(72, 3, Dm, Bb, F, C, Dm, Gm, Bb, A, F, C, Gm, Dm, Bb, Gm, A, Dm)
            .Sustain(Strings, .07)
            .Pattern(Harp, .3, "012321")
            .Melody(Chime, .42, "D5 A5 F5 | F5:2 D5 | C5 F5 A5 | G5:3 | D5 A5 F5 | G5:2 Bb5 | F5:1.5 E5:.5 D5 | E5:3")
            .Melody(Flute, .26, "A4 C5 F5 | E5:2 C5 | D5:1.5 C5:.5 Bb4 | A4:3 | D5 F5 D5 | Bb4:2 G4 | A4 C#5 E5 | D5:2 -",
                firstBar: 8));

        /// <summary>
        /// Sixteen chords of four beats at 96 a minute make 2.5 seconds a bar and 40 in all. The
        /// flute has bars 0 to 7 and the horn 8 to 15, counted from zero; the chime fills the
        /// flute's empty last bar. The beats of a melody bar must add up to 4, or Melody throws.
        /// </summary>
        public static readonly Asset Journey = Loop(() => new Score(96, 4, Dm, C, G, Dm, F, C, Am, Am, Bb, F, C, Dm, Bb, C, G, Am)
            .Sustain(Strings, .05)
            .Pattern(Harp, .28, "0.213.21")
            .Pattern((_, _) => Drum(73.4), .2, "0...0..0")
            .Melody(Flute, .24, "D5:1.5 E5:.5 F5 A5 | G5:1.5 E5:.5 C5:2 | B4 D5 G5 E5:.5 D5:.5 | D5:3 - | "
                + "C5:1.5 D5:.5 F5 A5 | G5 E5 C5 D5 | E5:3 - | -:4")
            .Melody(Horn, .15, "F4:2 D4 F4 | A4:3 F4 | G4:1.5 F4:.5 E4 C4 | D4:3 - | "
                + "D4 F4 Bb4:2 | G4:2 E4 G4 | B4:2 G4:2 | A4:3 -", firstBar: 8)
            .Melody(Chime, .14, "-:2 A5 E5", firstBar: 7));

        /// <summary>
        /// A pattern is spread over the bar whatever its length, so the second pluck line, with 16
        /// steps, runs twice as fast as the first, with 8. The drum and breath ignore the pitch
        /// they are given, so their digits only mark when to sound.
        /// </summary>
        public static readonly Asset Combat = Loop(() =>
            new Score(132, 4, Dm, Dm, Bb, C, Dm, Dm, Gm, A, Bb, C, Dm, F, Gm, Bb, A, A)
            .Sustain(Strings, .06)
            .Pattern(Pluck, .34, "00100201")
            .Pattern(Pluck, .13, "..32..32..32.323")
            .Pattern((_, _) => Drum(73.4), .6, "0..0..0.")
            .Pattern((_, _) => Breath(2200, .12, .006), .22, "..0...00")
            .Melody(Horn, .22, "D4:1.5 A4:1.5 F4 | E4:.5 F4:.5 D4:2 - | F4:1.5 Bb4:1.5 F4 | G4:3 - | "
                + "D4:1.5 A4:1.5 F4 | A4 D5:2 C5 | Bb4:1.5 A4:.5 G4:2 | A4:3 - | "
                + "D5:1.5 C5:.5 Bb4:2 | C5:1.5 Bb4:.5 G4:2 | A4 F4 A4 D5 | C5:3 - | "
                + "Bb4:1.5 D5:1.5 Bb4 | F4:2 Bb4:2 | A4:1.5 G4:.5 E4:2 | C#4:2 E4 -")
            .Melody(Tone.Bell, .16, "D4:4"));

        /// <summary>
        /// The score is composed inside the function, so each rendering starts from an empty track.
        /// Leave name out when calling, or the asset loses its link to the field.
        /// </summary>
        private static Asset Loop(Func<Score> compose, [CallerMemberName] string name = "") =>
            new("/assets/audio/music", name, "wav", () => compose().Track.ToWav(peak: .5f, hall: .55f));
    }

    public static class Effects
    {
        /// <summary>
        /// The first number is the length in seconds. Tone.Bell is written in full because plain
        /// Bell would mean the asset in this class.
        /// </summary>
        public static readonly Asset
            Kindle = Effect(1.4, t => Run(t.Add(0, Breath(700, .7, .15), 2), Chime, .12, .07, "D5 A5")),
            Snuff = Effect(.8, t => t.Add(0, Breath(900, .35, .03)).Add(0, Drum(110), .3)),
            Bell = Effect(4.5, t => Run(t, Tone.Bell, 0, 0, "D4")),
            ChimeLow = Effect(1.8, t => Run(t, Chime, 0, 0, "D5")),
            ChimeMiddle = Effect(1.8, t => Run(t, Chime, 0, 0, "F5")),
            ChimeHigh = Effect(1.8, t => Run(t, Chime, 0, 0, "A5")),
            Strike = Effect(.7, t => t.Add(0, Breath(1600, .2, .07), .8).Add(.07, Drum(98)).Add(.07, Pluck(Pitch("D3"), 0), .4)),
            Frost = Effect(1.5, t => Run(t.Add(0, Breath(2600, .9, .1), 1.5), Chime, 0, .05, "A6 E6 F6 D6 A5")),
            Heal = Effect(1.6, t => Run(t, Harp, 0, .07, "F4 A4 C5 F5 A5")),
            Coins = Effect(.7, t => Run(t, Pluck, 0, .055, "A6 D6 F6 A6")),
            Howl = Effect(2.8, t => t.Add(0, Wail(Pitch("D4"), 1.5, 2)).Add(.6, Wail(Pitch("A3"), 1.5, 1.8), .3)),
            Wind = Effect(3, t =>
                t.Add(0, Breath(420, 3, 1.1)).Add(.5, Breath(900, 2.2, 1), .5).Add(0, Wail(Pitch("A4"), 1.2, 2.8), .04)),
            Summon = Effect(2.6, t => Run(Run(t, Strings, 0, .1, "D3 A3 Bb3 F4"), Tone.Bell, .7, 0, "D3")),
            Victory = Effect(3, t => Run(Run(t, Horn, 0, .17, "A3 D4 F#4 A4"), Chime, .68, .06, "D5 F#5 A5 D6")),
            Defeat = Effect(3.4, t => Run(Run(t, Harp, 0, .4, "A4 F4 E4 D4"), Strings, 1, 0, "D3"));

        /// <summary>
        /// Starts the notes a gap apart and returns the track it was given, so that runs can be
        /// nested, as in Summon and Victory.
        /// </summary>
        private static Track Run(Track track, Instrument instrument, double start, double gap, string notes)
        {
            foreach (var (i, note) in notes.Split(' ').Index())
            {
                // Notes are held for .6 seconds whatever the gap, so close ones overlap: Heal
                // starts its five at 0, .07, .14, .21 and .28.
                track.Add(start + i * gap, instrument(Pitch(note), .6), .5);
            }
            return track;
        }

        /// <summary>
        /// A new track is made at each call, so rendering twice does not add the notes twice.
        /// </summary>
        private static Asset Effect(double seconds, Func<Track, Track> play, [CallerMemberName] string name = "") =>
            new("/assets/audio/sound_fx", name, "wav", () => play(new Track(seconds)).ToWav(peak: .45f, hall: .35f));
    }
}
