using VarnelApp.Engine;

namespace VarnelApp.Screens;

/// <summary>The interface's own sounds, synthesised as knocks on wood so that they need no files.</summary>
public static class Sounds
{
    private const int SampleRate = 44100;

    // A struck bar's overtones: pitch and loudness relative to the fundamental. The higher they are, the sooner they die.
    private static readonly (float Pitch, float Gain)[] Partials = [(1, 1), (2.76f, 0.4f), (5.4f, 0.15f)];

    public static AudioClip Click { get; } = Knock("Click", pitch: 520, seconds: 0.09f);

    /// <summary>Lower and rounder, for the button that commits.</summary>
    public static AudioClip Confirm { get; } = Knock("Confirm", pitch: 392, seconds: 0.18f);

    public static AudioClip Dismiss { get; } = Knock("Dismiss", pitch: 294, seconds: 0.11f);

    private static AudioClip Knock(string name, float pitch, float seconds)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var (time, progress) = ((float)i / SampleRate, (float)i / samples.Length);

            // The short attack and the closing ramp keep both ends from popping.
            var envelope = 0.25f * Math.Min(1, time / 0.001f) * (1 - progress);
            foreach (var partial in Partials)
            {
                var decay = MathF.Exp(-5 * partial.Pitch * progress);
                samples[i] += envelope * partial.Gain * decay * MathF.Sin(MathF.Tau * pitch * partial.Pitch * time);
            }
        }

        return new AudioClip(name, samples, Channels: 1, SampleRate);
    }
}
