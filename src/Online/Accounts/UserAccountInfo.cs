namespace VarnelApp.Online;

/// <summary>An account that is signed in on this device.</summary>
public sealed class UserAccountInfo(Session session, string username)
{
    public string ID => session.AccountId;

    /// <summary>Doubles as the user ID in rooms, party slots and characters.</summary>
    public string Username => username;

    public List<CharacterModel> Characters { get; } = [];

    /// <summary>The stored characters that the last refresh could not read, and left out of <see cref="Characters"/>.</summary>
    public IReadOnlyList<UnreadableCharacter> Unreadable { get; internal set; } = [];

    /// <summary>The account's own sign-in, which opens its characters and nobody else's.</summary>
    internal Session Session => session;

    /// <summary>Counts the refreshes begun, so that an overtaken one cannot bring back older characters.</summary>
    internal int RefreshCount { get; set; }
}
