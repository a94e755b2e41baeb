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
        open.MapPost(Routes.SignIn, (SignInRequest request, HttpContext context, AccountService accounts) =>
            accounts.SignIn(request, Throttles.ClientOf(context)));
        open.MapPost(Routes.SignInSaved, (SavedSignInRequest request, HttpContext context, AccountService accounts) =>
            accounts.SignInSaved(request.SavedId, Throttles.ClientOf(context)));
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
        var (client, registrations) = (Throttles.ClientOf(context), throttles.Registrations);
        if (!registrations.TryTake(client))
        {
            throw Refusals.TooMany(
                $"Too many accounts have been made from here lately. Try again {Throttles.In(registrations.WaitOf(client))}.");
        }

        try
        {
            await accounts.Register(request);
        }
        catch (RefusedException)
        {
            registrations.GiveBack(client);
            throw;
        }
    }

    private static async Task RequestRecovery(
        RecoveryRequest request, HttpContext context, RecoveryDesk desk, ServerOptions options, Throttles throttles)
    {
        var email = request.Email.Trim();
        if (AccountRules.CheckEmail(email) is { } complaint)
        {
            throw Refusals.Invalid(complaint);
        }

        // The client is counted first, so that nobody can fill the table of addresses alone, and each count is taken back
        // when no mail is sent on its account.
        var (client, address) = (Throttles.ClientOf(context), email.ToUpperInvariant());
        var (asked, mailed) = (throttles.RecoveryRequests, throttles.RecoveryMails);
        if (!asked.TryTake(client))
        {
            throw Refusals.TooMany(
                $"Many recovery mails have been asked for from here lately. Try again {Throttles.In(asked.WaitOf(client))}.");
        }

        // Counted by the address whether or not it has accounts, so that the answer tells nothing about them.
        if (!mailed.TryTake(address))
        {
            asked.GiveBack(client);
            throw Refusals.TooMany("A recovery mail has been sent to this address several times lately. "
                + $"Look for it in your mailbox, or try again {Throttles.In(mailed.WaitOf(address))}.");
        }

        try
        {
            await desk.Enqueue(email, SiteAddress.Of(context, options), context.RequestAborted);
        }
        catch (Exception exception) when (exception is RefusedException or OperationCanceledException)
        {
            asked.GiveBack(client);
            mailed.GiveBack(address);
            throw;
        }
    }
}
