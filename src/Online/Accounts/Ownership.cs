namespace VarnelApp.Online;

/// <summary>Ties characters to accounts, which the simulation knows only by name.</summary>
public static class Ownership
{
    extension(CharacterModel character)
    {
        /// <summary>The account that owns the character; null when it is not signed in on this device.</summary>
        public UserAccountInfo? User => LoginManager.Required.SignedIn.FirstOrDefault(user => user.Username == character.UserId);

        internal bool IsOwnedBy(string? userId) => string.Equals(character.UserId, userId, StringComparison.OrdinalIgnoreCase);
    }
}
