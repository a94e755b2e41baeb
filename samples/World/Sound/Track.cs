namespace VarnelApp.World;

/// <summary>A mono recording that notes are added to. In a loop, whatever rings past the end sounds at the start.</summary>
public sealed class Track(double seconds, bool loops = false)
{
    public const int SampleRate = 24000;

    private static readonly int[] EchoLengths = [887, 1031, 1213, 1381, 1549, 1697], DiffuserLengths = [307, 113];

    private readonly float[] _samples = new float[(int)Math.Round(seconds * SampleRate)];

    public Track Add(double time, Tone tone, double volume = 1)
    {
        int start = (int)(time * SampleRate), length = (int)(tone.Seconds * SampleRate);
        for (int i = 0; i < length && (loops || start + i < _samples.Length); i++)
        {
            // Every note starts and ends in silence, which is what keeps clicks out.
            double t = (double)i / SampleRate, edges = Tone.Ramp(t / .004) * Tone.Ramp((tone.Seconds - t) / .06);
            _samples[(start + i) % _samples.Length] += (float)(tone.Wave(t) * edges * volume);
        }
        return this;
    }

    /// <summary>Places the track in a hall, scales it to the given peak and encodes it as 16-bit WAV.</summary>
    public byte[] ToWav(float peak, float hall)
    {
        float[] wet = Reverberate(), mix = [.. _samples.Select((dry, i) => dry + wet[i] * hall)];
        float gain = peak / mix.Max(Math.Abs) * short.MaxValue;

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + mix.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1); // Plain samples,
        writer.Write((short)1); // in one channel.
        writer.Write(SampleRate);
        writer.Write(SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(mix.Length * 2);
        for (int i = 0; i < mix.Length; i++)
        {
            double fade = loops ? 1 : Tone.Ramp((mix.Length - 1 - i) / (mix.Length * .25));
            writer.Write((short)Math.Round(mix[i] * gain * fade));
        }
        return file.ToArray();
    }

    /// <summary>
    /// Damped echoes, smeared by all-pass filters. A loop is run twice, so its tail is already there at the start.
    /// </summary>
    private float[] Reverberate()
    {
        float[] dry = loops ? [.. _samples, .. _samples] : _samples, wet = new float[dry.Length];
        foreach (int length in EchoLengths)
        {
            float[] line = new float[length];
            float damped = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                damped = float.Lerp(damped, line[i % length], .55f);
                wet[i] += damped / EchoLengths.Length;
                line[i % length] = dry[i] + damped * .84f;
            }
        }
        foreach (int length in DiffuserLengths)
        {
            float[] line = new float[length];
            for (int i = 0; i < wet.Length; i++)
            {
                float delayed = line[i % length];
                line[i % length] = wet[i] + delayed * .6f;
                wet[i] = delayed - line[i % length] * .6f;
            }
        }
        return wet[^_samples.Length..];
    }
}
