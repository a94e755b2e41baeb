namespace VarnelApp.Engine;

/// <summary>Decoded sound: interleaved samples from -1 to 1, mono or stereo.</summary>
public sealed record AudioClip(string Name, float[] Samples, int Channels, int SampleRate)
{
    public int FrameCount => Samples.Length / Channels;

    public float Length => (float)FrameCount / SampleRate;
}
