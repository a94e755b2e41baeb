namespace VarnelApp.Engine;

/// <summary>Sums all playing clips into stereo. The sound device pulls from it on a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Raised on the main loop for every clip that begins to play.</summary>
    public event Action<AudioClip>? ClipStarted;

    /// <summary>Whether a sound device calls <see cref="Read"/>. Without one, clips run silently by the device's clock.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.MixInto(buffer);
            }

            _voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref var sample in buffer)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal Voice Play(AudioSource source, AudioClip clip, bool loop)
    {
        var voice = new Voice(source, clip, loop);
        lock (_gate)
        {
            _voices.Add(voice);
        }

        ClipStarted?.Invoke(clip);
        return voice;
    }

    internal void Stop(AudioSource source)
    {
        lock (_gate)
        {
            _voices.FindAll(voice => voice.Source == source).ForEach(voice => voice.End());
        }
    }

    internal void AdvanceUnheard(float seconds)
    {
        if (HasOutput || _voices.Count == 0)
        {
            return;
        }

        foreach (var voice in _voices)
        {
            voice.Skip(seconds);
        }

        _voices.RemoveAll(static voice => voice.HasEnded);
    }
}
