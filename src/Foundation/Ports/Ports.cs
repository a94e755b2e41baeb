namespace VarnelApp.Foundation;

/// <summary>Where the files of the current pack and its adventures lie on this device.</summary>
public interface IContentFiles
{
    string CurrentAdventureID { get; }

    /// <summary>The local path of a file of the pack, or of the adventure when one is given.</summary>
    string LocalPathFor(string contentPath, string? adventureID = null);
}

/// <summary>Expands the text-logic links in an authored path, against the running adventure.</summary>
public interface IPathExpander
{
    string Expand(string authoredPath);
}

/// <summary>Whether the device's own account is signed in.</summary>
public interface ISignInState
{
    bool IsHostLoggedIn { get; }
}

/// <summary>The menu button of a screen, which is locked during transitions.</summary>
public interface IMenuButton
{
    bool Interactable { set; }
}

/// <summary>If supplied, is asked for every sound, off the main loop, and may answer without reading the file.</summary>
public delegate AudioClip SoundReader(string path, Func<AudioClip> read);
