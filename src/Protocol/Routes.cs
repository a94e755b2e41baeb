namespace VarnelApp.Protocol;

/// <summary>The server's paths, relative to its address.</summary>
public static class Routes
{
    public const string Health = "health";

    public const string Register = "api/register";
    public const string SignIn = "api/sign-in";
    public const string SignInSaved = "api/sign-in-saved";
    public const string SignOut = "api/sign-out";
    public const string Account = "api/account";
    public const string Recovery = "api/recovery";
    public const string ResetPage = "reset-password";

    /// <summary>Lists the account's characters; followed by a character's ID, reads that one.</summary>
    public const string Characters = "api/characters";

    /// <summary>Followed by the function's name.</summary>
    public const string Functions = "api/functions";

    public const string ContentSignIn = "api/content/sign-in";
    public const string ContentAddress = "api/content/address";
    public const string ContentFiles = "content";

    public const string Rooms = "rooms";
}
