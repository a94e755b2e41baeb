/*
 * Plays one-shot sounds on a source per channel, and music on a pair of sources that swap roles at
 * each change. Files are decoded through the device's work queue and arrive in a callback, where a
 * request counter discards music that was superseded meanwhile. Starting, changing and stopping
 * music all go through one crossfade routine, which controls the volumes of the pair while it
 * runs. Awake attaches the sources to the object, and Start applies the stored volume.
 */
using VarnelApp.Foundation;

namespace VarnelApp;

/// <summary>Plays every sound of the app: one-shots on three channels, and music that crossfades between two sources.</summary>
public sealed class AudioManager : SingletonBehavior<AudioManager>
{
    public const string MasterVolumePreferenceKey = "MASTER_VOLUME";

    public float _crossfadeTime = 1;
    public float _crossfadeOverlap = 0.5f;

    private readonly AudioSource _uiAudioSource = new();
    private readonly AudioSource _combatAudioSource = new();
    private readonly AudioSource _adventureAudioSource = new();
    private readonly AudioSource[] _musicAudioSources = [new(), new()];
    private AudioSource? _currentMusicSource;
    private Routine? _currentCrossfadeCoroutine;
    /// <summary>
    /// The music volume asked for, kept apart from the sources because their own volume moves
    /// during a fade.
    /// </summary>
    private float musicVolume = 1;
    private int _musicRequest;

    /// <summary>Sets every channel and is remembered on the device.</summary>
    public float MasterVolume
    {
        set
        {
            UISoundVolume = CombatSoundVolume = AdventureSoundVolume = MusicVolume = value;
            Preferences.Current.SetFloat(MasterVolumePreferenceKey, value);
        }
    }

    public float UISoundVolume { get => GetVolume(_uiAudioSource); set => SetVolume(_uiAudioSource, value); }

    public float CombatSoundVolume { get => GetVolume(_combatAudioSource); set => SetVolume(_combatAudioSource, value); }

    public float AdventureSoundVolume { get => GetVolume(_adventureAudioSource); set => SetVolume(_adventureAudioSource, value); }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = value;
            // A running fade multiplies the new value in on each frame and ends on it, so setting
            // the source here as well would make the volume jump.
            if (_currentCrossfadeCoroutine is not { IsRunning: true })
            {
                SetVolume(_currentMusicSource, value);
            }
        }
    }

    public static float GetVolume(AudioSource? source) => source?.Volume ?? 0;

    public static void SetVolume(AudioSource? source, float volume) => source?.Volume = volume;

    public static void PrintError(string message) => Log.Error(message);

    public static void PlaySound(AudioClip? clip, AudioSource? channel)
    {
        if (clip is not null)
        {
            channel?.PlayOneShot(clip);
        }
    }

    /// <summary>Decodes a sound of the pack on another thread. The path may hold text-logic links.</summary>
    public static void GetAudioClipFromFile(string? filepath, Action<AudioClip>? onSuccess, Action<string>? onFailure)
    {
        var services = Device.Current.Services;
        // The expander is optional: without one the path is used as given, and null becomes an
        // empty name.
        var name = services.Find<IPathExpander>()?.Expand(filepath ?? "") ?? filepath ?? "";
        var localPath = services.Get<IContentFiles>().LocalPathFor(name);
        // The ending alone decides, in upper or lower case: "Theme.MP3" is Mpeg, and any other
        // ending is Wav.
        var format = name.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase) ? AudioFormat.Mpeg : AudioFormat.Wav;
        // A registered SoundReader gets the decoding as a function to call; the fallback simply
        // calls it.
        var reader = services.Find<SoundReader>() ?? ((_, read) => read());
        Device.Current.Work.Run(
            () => reader(localPath, () => AudioDecoder.Decode(name, File.ReadAllBytes(localPath), format)),
            clip => onSuccess?.Invoke(clip),
            error => onFailure?.Invoke($"Error attempting to play '{localPath}': {error.Message}"));
    }

    public void PlayUISound(AudioClip? clip) => PlaySound(clip, _uiAudioSource);

    public void PlayCombatSound(AudioClip? clip) => PlaySound(clip, _combatAudioSource);

    public void PlayAdventureSound(AudioClip? clip) => PlaySound(clip, _adventureAudioSource);

    public void PlayAdventureSound(string? localFilepath) => GetAudioClipFromFile(localFilepath, PlayAdventureSound, PrintError);

    public void PlayMusic(string? localFilepath, bool looped)
    {
        // A long track can finish loading after a later request to play or stop, which it must not undo.
        var request = ++_musicRequest;
        GetAudioClipFromFile(localFilepath, PlayIfStillWanted, PrintError);

        void PlayIfStillWanted(AudioClip clip)
        {
            if (request == _musicRequest)
            {
                PlayMusic(clip, looped);
            }
        }
    }

    /// <summary>Crossfades to the clip, unless a clip of that name is the one playing.</summary>
    public void PlayMusic(AudioClip? clip, bool looped)
    {
        // Counted here too, so that a clip played directly, or a stop, outdates a file that is
        // still loading. If the file took request 1 and StopMusic raised the counter to 2, the
        // late clip finds 1 against 2 and is dropped.
        _musicRequest++;
        // A null clip always gets through, because fading to no clip is how music is stopped.
        if (clip is null || _currentMusicSource is not { IsPlaying: true } current || current.Clip?.Name != clip.Name)
        {
            _currentCrossfadeCoroutine?.Stop();
            _currentCrossfadeCoroutine = StartRoutine(CrossfadeToMusicClip(clip, looped, _crossfadeTime));
        }
    }

    public void StopMusic(bool instantly)
    {
        // Needed for an instant stop as well, since it outdates pending loads; the fade it starts
        // is then halted below.
        PlayMusic((AudioClip?)null, looped: false);
        if (instantly)
        {
            _currentCrossfadeCoroutine?.Stop();
            // Both sources, as a halted fade can leave the two of them playing.
            Array.ForEach(_musicAudioSources, source => source.Stop());
        }
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var source in (AudioSource[])[_uiAudioSource, _combatAudioSource, _adventureAudioSource, .. _musicAudioSources])
        {
            Object.Add(source);
        }
    }

    /// <summary>
    /// The setter passes the value to the channels and also writes it back, so the fallback of 0.75
    /// becomes the stored preference.
    /// </summary>
    protected override void Start() => MasterVolume = Preferences.Current.GetFloat(MasterVolumePreferenceKey, 0.75f);

    private IEnumerator<Wait> CrossfadeToMusicClip(AudioClip? newClip, bool looped, float fadeTime)
    {
        // Before any music there is no current source, so the first one acts as a previous that is
        // not playing, and the second starts at full volume without a fade.
        var previous = _currentMusicSource ?? _musicAudioSources[0];
        var next = _currentMusicSource = _musicAudioSources[previous == _musicAudioSources[0] ? 1 : 0];
        (next.Clip, next.Loop, next.Volume) = (newClip, looped, previous.IsPlaying ? 0 : musicVolume);
        next.Play();

        // The ramps run to below zero, which is silent: that shortens the time in which both tracks are heard.
        var silent = _crossfadeOverlap - 1;
        // A fade that was cut short leaves the previous source below full volume, and the ramp
        // goes on from there: 0.4 at a music volume of 0.8 starts at 0.5. A music volume of 0 must
        // not be divided by.
        var start = musicVolume > 0 ? previous.Volume / musicVolume : 0;
        // A fade time of 0 skips the loop, and with it the division by zero. The loop also ends
        // early when the previous track runs out.
        for (var timer = 0f; previous.IsPlaying && timer < fadeTime; timer += Clock.Current.DeltaTime)
        {
            // With a start of 1 and an overlap of 0.5, the ramps go from 1 to -0.5 and from -0.5
            // to 1. The next track becomes audible after a third of the fade and the previous one
            // falls silent after two thirds. An overlap of 1 lets both sound throughout, and 0
            // swaps them at the midpoint.
            previous.Volume = float.Lerp(start, silent, timer / fadeTime) * musicVolume;
            next.Volume = float.Lerp(silent, 1, timer / fadeTime) * musicVolume;
            yield return Wait.NextFrame;
        }

        previous.Stop();
        next.Volume = musicVolume;
    }
}
