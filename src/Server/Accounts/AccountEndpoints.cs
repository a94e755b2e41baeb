using System.Security.Claims;

namespace VarnelApp.Server;

internal static class AccountEndpoints
{
    // A device holds five at most.
    private const int MaxTokensInSignOut = 16;

    public static void MapAccounts(this IEndpointRouteBuilder routes)
    {
        var open = routes.MapGroup("").WithMetadata(Access.Anyone);
        open.MapPost(Routes.Register, Register);
        open.MapPost(Routes.SignIn, (SignInRequest request, AccountService accounts) => accounts.SignIn(request));
        open.MapPost(Routes.SignInSaved, (SavedSignInRequest request, AccountService accounts) =>
            accounts.SignInSaved(request.SavedId));
        open.MapPost(Routes.SignOut, (SignOutRequest request, TokenStore tokens) => request.Tokens.Count <= MaxTokensInSignOut
            ? tokens.Revoke(request.Tokens)
            : throw Refusals.Invalid("That is more than one device can have signed in."));
        open.MapPost(Routes.Recovery, RequestRecovery);
        routes.MapGet(Routes.Account, (ClaimsPrincipal caller) => new AccountInfo(caller.AccountId(), caller.Username()))
            .WithMetadata(Access.SignedIn);
    }

    /// <summary>Counted before it starts, so that requests side by side cannot all slip in. One refused costs nothing.</summary>
    private static async Task Register(RegisterRequest request, HttpContext context, AccountService accounts, Throttles throttles)
    {
        var client = Allowance.KeyOf(context.Connection.RemoteIpAddress);
        if (!throttles.Registrations.TryTake(client))
        {
            throw Refusals.TooMany("Too many accounts have been made from here lately. Try again later.");
        }

        try
        {
            await accounts.Register(request);
        }
        catch (RefusedException)
        {
            throttles.Registrations.GiveBack(client);
            throw;
        }
    }

    private static void RequestRecovery(
        RecoveryRequest request, HttpContext context, RecoveryDesk desk, ServerOptions options, Throttles throttles)
    {
        var email = request.Email.Trim();
        if (AccountRules.CheckEmail(email) is { } complaint)
        {
            throw Refusals.Invalid(complaint);
        }

        // Counted by the address whether or not it has accounts, so that the answer tells nothing about them.
        if (!throttles.RecoveryMails.TryTake(email.ToUpperInvariant()))
        {
            throw Refusals.TooMany("A recovery mail has been sent to this address several times lately. "
                + "Look for it in your mailbox, or try again later.");
        }

        desk.Enqueue(email, SiteAddress.Of(context, options));
    }
}
