using System.Globalization;

namespace VarnelApp.World;

/// <summary>Plays one note, of a frequency and a length in seconds.</summary>
public delegate Tone Instrument(double pitch, double held);

/// <summary>A loop of music over one chord a bar. A chord is its notes from the bass up, such as "D3 A3 D4 F4".</summary>
public sealed class Score(double beatsPerMinute, int beatsPerBar, params string[] chords)
{
    private readonly double _beat = 60 / beatsPerMinute;

    public Track Track { get; } = new(60 / beatsPerMinute * beatsPerBar * chords.Length, loops: true);

    private double Bar => _beat * beatsPerBar;

    /// <summary>Bars are parted by "|". A note lasts a beat unless written like "A4:1.5"; "-" is a rest.</summary>
    public Score Melody(Instrument instrument, double volume, string bars, int firstBar = 0)
    {
        foreach (var (index, bar) in bars.Split('|').Index())
        {
            double beat = 0;
            foreach (string[] note in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Split(':')))
            {
                double length = note is [_, string beats] ? double.Parse(beats, CultureInfo.InvariantCulture) : 1;
                if (note[0] != "-")
                {
                    Track.Add((firstBar + index) * Bar + beat * _beat, instrument(Tone.Pitch(note[0]), length * _beat), volume);
                }
                beat += length;
            }
            if (beat != beatsPerBar)
            {
                throw new ArgumentException($"The bar \"{bar}\" does not have {beatsPerBar} beats.", nameof(bars));
            }
        }
        return this;
    }

    /// <summary>Holds every chord for its bar.</summary>
    public Score Sustain(Instrument instrument, double volume)
    {
        foreach (var (bar, chord) in chords.Index())
        {
            foreach (string note in chord.Split(' '))
            {
                Track.Add(bar * Bar, instrument(Tone.Pitch(note), Bar), volume);
            }
        }
        return this;
    }

    /// <summary>Spreads a pattern over every bar: a digit picks a note of the chord, and "." is a rest.</summary>
    public Score Pattern(Instrument instrument, double volume, string steps)
    {
        double step = Bar / steps.Length;
        foreach (var (bar, chord) in chords.Index())
        {
            foreach (var (i, pick) in steps.Index().Where(s => s.Item != '.'))
            {
                double accent = i == 0 ? 1 : .65 + .2 * Noise.Hash(bar, i);
                Track.Add(bar * Bar + i * step, instrument(Tone.Pitch(chord.Split(' ')[pick - '0']), step), volume * accent);
            }
        }
        return this;
    }
}
