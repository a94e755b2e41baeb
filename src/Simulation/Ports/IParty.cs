namespace VarnelApp.Simulation;

/// <summary>Who plays: the party's characters, its host, and the accounts signed in on this device.</summary>
public interface IParty
{
    /// <summary>The live list, in slot order. Starting an adventure replaces it; leaving one empties it.</summary>
    List<CharacterModel> Characters { get; set; }

    /// <summary>The first character of the party host's account.</summary>
    CharacterModel? HostCharacter { get; }

    /// <summary>Whether this device's own account hosts the party. A device without a room always does.</summary>
    bool IsHost { get; }

    /// <summary>The name of the account that hosts the party.</summary>
    string HostUserName { get; }

    /// <summary>The name of this device's own account; empty when nobody is signed in.</summary>
    string DeviceUserName { get; }

    /// <summary>
    /// The heroes that this device offered the party, as it offered them. Null when the party goes on with a saved adventure,
    /// whose heroes all come from the save of the host.
    /// </summary>
    IReadOnlyList<CharacterModel>? OwnHeroes { get; }

    /// <summary>Whether an account of this name, in any letter case, is signed in on this device.</summary>
    bool IsLocalUser(string? userName);

    /// <summary>
    /// The member whose device took the character's place in the party, as the host seated it: the one that offered it, or for
    /// a saved party the one where its owner is signed in. Null when no place holds it.
    /// </summary>
    string? SeatedBy(CharacterModel character);

    /// <summary>
    /// Publishes the start payload. Every device, this one included, reads it back and loads the adventure from it.
    /// </summary>
    void SetAdventureToRun(PartyAdventureData data);

    /// <summary>Leaves the room, when there is one. This does not count as a disconnect.</summary>
    void LeaveRoom();
}
