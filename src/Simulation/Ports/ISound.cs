namespace VarnelApp.Simulation;

/// <summary>Plays an adventure's sounds and music, named by content path.</summary>
public interface ISound
{
    void PlayAdventureSound(string path);

    void PlayMusic(string path, bool looped);

    void StopMusic(bool instantly);
}
