namespace VarnelApp.Engine;

/// <summary>One channel of the mixer: a clip that can loop, and any number of one-shots over it, at one volume.</summary>
public sealed class AudioSource : Component
{
    private readonly Mixer _mixer = Device.Current.Mixer;
    private Voice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Whether <see cref="Clip"/> is sounding; one-shots do not count.</summary>
    public bool IsPlaying => _voice is { HasEnded: false };

    public void Play()
    {
        _voice?.End();
        _voice = Clip is null ? null : _mixer.Play(this, Clip, Loop);
    }

    public void PlayOneShot(AudioClip clip) => _mixer.Play(this, clip, loop: false);

    public void Stop() => _mixer.Stop(this);

    protected internal override void OnDisable() => Stop();
}
