namespace VarnelApp.Simulation;

/// <summary>Where the characters of the signed-in accounts are kept between adventures.</summary>
public interface ICharacterStore
{
    /// <summary>The character with this ID among those of the device's own account.</summary>
    CharacterModel? GetCharacterById(string id);

    /// <summary>
    /// The account's own copy of the character, as the server last gave it or this device made it; null when the account,
    /// signed in here, has none.
    /// </summary>
    CharacterModel? StoredCopy(string userName, string id);

    /// <summary>Stores the character for the account that owns it. Exactly one callback runs, on the main loop.</summary>
    void Upload(CharacterModel character, Action onSuccess, Action<string> onError);

    /// <summary>Reads an account's characters again.</summary>
    void Refresh(string userName);
}
