using VarnelAdv;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>
/// One signed-in account with its party and its stored characters. The start payload travels through the store as text.
/// </summary>
/// <param name="server">The characters as the server stores them, of every account at the table.</param>
public sealed class SimulatedAccount(
    string userName, string hostName, SimulatedRoom.Member? room, List<CharacterModel> server) : IParty, ICharacterStore
{
    private const string SetupKey = "Setup";

    public List<CharacterModel> Characters { get; set; } = [];

    public CharacterModel? HostCharacter => Characters.Find(character => character.UserId == hostName);

    public bool IsHost => DeviceUserName == hostName;

    public string HostUserName => hostName;

    public string DeviceUserName { get; set; } = userName;

    /// <summary>The names of the accounts that are signed in on this device besides its own.</summary>
    public HashSet<string> OtherAccounts { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The account's characters outside the party.</summary>
    public List<CharacterModel> Roster { get; } = [];

    public List<CharacterModel> Uploaded { get; } = [];

    /// <summary>The IDs of the characters whose uploads fail.</summary>
    public HashSet<string> FailingUploads { get; } = [];

    /// <summary>None: the host seats the whole party itself, as it does a saved one.</summary>
    public IReadOnlyList<CharacterModel>? OwnHeroes => null;

    public bool IsLocalUser(string? name) =>
        string.Equals(name, DeviceUserName, StringComparison.OrdinalIgnoreCase) || OtherAccounts.Contains(name ?? "");

    /// <summary>As a saved party is seated: with the member that owns the character, or else where it is signed in.</summary>
    public string? SeatedBy(CharacterModel character) =>
        new[] { DeviceUserName }.Concat(room?.OtherMembers.Select(member => member.UserId) ?? [])
            .FirstOrDefault(member => string.Equals(member, character.UserId, StringComparison.OrdinalIgnoreCase))
        ?? (IsLocalUser(character.UserId) ? DeviceUserName : null);

    /// <summary>A new party sets out with its heroes as the server has them, so the server is given them here.</summary>
    public void SetAdventureToRun(PartyAdventureData data)
    {
        if (data.heroesAsBrought)
        {
            var party = data.charactersInParty;
            server.RemoveAll(stored => party.Exists(hero => hero.ID == stored.ID && hero.UserId == stored.UserId));
            server.AddRange(Utility.DuplicateList(data.charactersInParty));
        }

        NetworkDataSync.Required.Set(SetupKey, Serialization.Serialize(data));
    }

    public void LeaveRoom() => room?.Leave(finished: GameStateManager.Required.IsEnding);

    public CharacterModel? GetCharacterById(string id) => Roster.Find(character => character.ID == id);

    public CharacterModel? StoredCopy(string name, string id) =>
        server.Concat(Roster).FirstOrDefault(character =>
            character.ID == id && string.Equals(character.UserId, name, StringComparison.OrdinalIgnoreCase));

    public void Upload(CharacterModel character, Action onSuccess, Action<string> onError) => Device.Current.Work.Post(() =>
    {
        if (FailingUploads.Contains(character.ID))
        {
            onError($"The server refused {character.ID}.");
            return;
        }

        Uploaded.Add(character);
        onSuccess();
    });

    public void Refresh(string name)
    {
    }

    /// <summary>Does what the lobby does: loads the adventure once its payload is there.</summary>
    internal void Update()
    {
        if (NetworkDataSync.Required.Get(SetupKey) is { } payload)
        {
            NetworkDataSync.Required.MarkAsUsed(SetupKey);
            GameStateManager.Required.LoadAdventure(Serialization.Deserialize<PartyAdventureData>(payload));
        }
    }
}
