namespace VarnelApp.Protocol;

/// <summary>Asks for a new account.</summary>
public sealed record RegisterRequest(string Username, string Password, string Email);

/// <summary>Signs in by name. With <paramref name="Remember"/> the reply carries a saved id.</summary>
public sealed record SignInRequest(string Username, string Password, bool Remember = false);

/// <summary>Signs in by a saved id.</summary>
public sealed record SavedSignInRequest(string SavedId);

/// <summary>A sign-in. The token goes with every later request; the saved id signs in again without a password.</summary>
public sealed record Session(string AccountId, string Token, string? SavedId = null)
{
    public override string ToString() => $"Session of {AccountId}";
}

/// <summary>Revokes session tokens and saved ids. Knowing one is all the proof that takes.</summary>
public sealed record SignOutRequest(IReadOnlyList<string> Tokens);

/// <summary>Who a session belongs to.</summary>
public sealed record AccountInfo(string AccountId, string Username);

/// <summary>Asks for a password-reset link by mail.</summary>
public sealed record RecoveryRequest(string Email);
