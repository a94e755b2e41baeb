/*
 * Forwards each call to the managers and NetworkGameState of the moment and keeps no state of its
 * own, so one instance can serve all three interfaces under which OnlineSetup registers it.
 */
namespace VarnelApp.Online;

/// <summary>What the lower layers may know of the party and the accounts.</summary>
public sealed class PartyPorts : IParty, ICharacterStore, ISignInState
{
    /// <summary>
    /// The live list, not a copy: outside an adventure, NetworkGameState clears and refills it in
    /// place from the slots.
    /// </summary>
    public List<CharacterModel> Characters
    {
        get => PartyManager.Required.charactersInParty;
        set => PartyManager.Required.charactersInParty = value;
    }

    public CharacterModel? HostCharacter => PartyManager.Required.GetHostCharacter();

    public bool IsHost => NetworkGameState.IsHost;

    public string HostUserName => NetworkGameState.HostUserId;

    public string DeviceUserName => NetworkGameState.PrimaryUserId;

    /// <summary>
    /// False while no LoginManager exists.
    /// </summary>
    public bool IsHostLoggedIn => LoginManager.Instance is { IsHostLoggedIn: true };

    /// <summary>
    /// Null, unlike an empty list, means that the party continues a save, whose characters the host
    /// seats without any offer.
    /// </summary>
    public IReadOnlyList<CharacterModel>? OwnHeroes =>
        PartyManager.Required.isContinue ? null : NetworkGameState.OwnHeroes;

    public bool IsLocalUser(string? userName) => LoginManager.Required.IsLocalUser(userName);

    public string? SeatedBy(CharacterModel character) => NetworkGameState.SeatedBy(character);

    public void SetAdventureToRun(PartyAdventureData data) => NetworkGameState.SetAdventureToRun(data);

    public void LeaveRoom() => PartyManager.Required.LeaveRoom();

    public CharacterModel? GetCharacterById(string id) => CharacterManager.Required.GetCharacterById(id);

    /// <summary>
    /// Searches only the list already in memory; null covers both an account not signed in here and
    /// an unknown ID.
    /// </summary>
    public CharacterModel? StoredCopy(string userName, string id) =>
        LoginManager.Required.FindUser(userName)?.Characters.Find(character => character.ID == id);

    public void Upload(CharacterModel character, Action onSuccess, Action<string> onError) =>
        CharacterManager.Required.UploadSingleCharacterData(
            character, LoginManager.Required.FindUser(character.UserId), onSuccess, onError);

    /// <summary>
    /// Does nothing for an account not signed in here, and the caller is not told when a refresh
    /// ends.
    /// </summary>
    public void Refresh(string userName)
    {
        if (LoginManager.Required.FindUser(userName) is { } user)
        {
            CharacterManager.Required.RefreshCharacters(user, onCompletion: null);
        }
    }
}
