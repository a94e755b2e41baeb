namespace VarnelApp.Screens;

/// <summary>Synthesises a short sound from tones and rushes of air, so that the combat's sounds need no files.</summary>
internal sealed class SoundSketch(float seconds)
{
    private const int SampleRate = 22050;
    private const float Peak = 0.45f;
    private const float Attack = 0.004f;

    private readonly float[] _samples = new float[(int)(seconds * SampleRate)];

    /// <summary>A struck tone that glides between two pitches as it dies away.</summary>
    public SoundSketch Tone(float start, float length, float fromHertz, float toHertz, float gain = 1)
    {
        var phase = 0f;
        return Mix(start, length, (_, t) =>
        {
            phase = (phase + (float.Lerp(fromHertz, toHertz, t) / SampleRate)) % 1;
            return gain * (1 - t) * (1 - t) * (1 - t) * MathF.Sin(MathF.Tau * phase);
        });
    }

    /// <summary>A tone with the clashing overtones of struck metal.</summary>
    public SoundSketch Bell(float start, float length, float hertz, float gain = 1) => Tone(start, length, hertz, hertz, gain)
        .Tone(start, length * 0.6f, hertz * 2.01f, hertz * 2.01f, gain * 0.4f)
        .Tone(start, length * 0.3f, hertz * 2.76f, hertz * 2.76f, gain * 0.25f);

    /// <summary>Noise through a resonance that moves between two pitches. It swells, or else starts at full strength.</summary>
    public SoundSketch Rush(float start, float length, float fromHertz, float toHertz, float gain = 1, bool swells = true)
    {
        var (low, band) = (0f, 0f);
        return Mix(start, length, (index, t) =>
        {
            // A state-variable filter, which stays stable up to a sixth of the sample rate.
            var tuning = MathF.Tau * Math.Min(float.Lerp(fromHertz, toHertz, t), SampleRate / 6f) / SampleRate;
            low += tuning * band;
            band += tuning * ((2 * Noise.Hash(index, 3)) - 1 - low - (0.6f * band));
            return gain * band * (swells ? float.SinPi(t * t) : (1 - t) * (1 - t));
        });
    }

    /// <param name="loudness">Relative to the loudest of the combat's sounds.</param>
    public AudioClip Finish(string name, float loudness = 1)
    {
        var scale = loudness * Peak / _samples.Max(Math.Abs);
        return new AudioClip(name, Array.ConvertAll(_samples, sample => sample * scale), Channels: 1, SampleRate);
    }

    // A voice that would outlast the sound is shortened, so that it still ends in silence.
    private SoundSketch Mix(float start, float length, Func<int, float, float> voice)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(length * SampleRate), _samples.Length - first);
        for (var i = 0; i < count; i++)
        {
            _samples[first + i] += Math.Min(1, i / (Attack * SampleRate)) * voice(first + i, (float)i / count);
        }

        return this;
    }
}
