namespace VarnelApp.Simulation;

/// <summary>Plays an adventure's sounds through the device's audio manager.</summary>
public sealed class AudioManagerSound : ISound
{
    public void PlayAdventureSound(string path) => AudioManager.Instance?.PlayAdventureSound(path);

    public void PlayMusic(string path, bool looped) => AudioManager.Instance?.PlayMusic(path, looped);

    public void StopMusic(bool instantly) => AudioManager.Instance?.StopMusic(instantly);
}
