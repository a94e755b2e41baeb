using Microsoft.AspNetCore.Identity;

namespace VarnelApp.Server;

/// <summary>Registers accounts, signs them in and changes their passwords.</summary>
internal sealed class AccountService(
    UserManager<Account> users, TokenStore tokens, ServerDb db, AccountLocks locks, SignInLimits limits, SignInPlaces places)
{
    private const string NameTaken = "User name already exists.";
    private const string WrongPassword = "Wrong user name or password.";
    public const string TooManyGuesses = "Too many wrong passwords. Try again in a few minutes.";
    private const string StaleSavedId = "The saved sign-in is no longer valid. Please sign in again.";

    /// <summary>Makes the whole account in one step, so a refusal leaves nothing behind.</summary>
    public async Task Register(RegisterRequest request)
    {
        var (name, password, email) = (request.Username, request.Password, request.Email.Trim());
        string?[] checks = [AccountRules.CheckName(name), AccountRules.CheckPassword(password), AccountRules.CheckEmail(email)];
        if (checks.OfType<string>().ToList() is [_, ..] complaints)
        {
            throw Refusals.Invalid("The account could not be created.", complaints);
        }

        using var held = await locks.Take(name);
        if (await users.FindByNameAsync(name) is not null)
        {
            throw new RefusedException(StatusCodes.Status409Conflict, NameTaken);
        }

        Require(await users.CreateAsync(new Account { UserName = name, Email = email }, password));
    }

    /// <summary>Wrong passwords count against the client they come from, and against the account from all clients.</summary>
    public async Task<Session> SignIn(SignInRequest request, string client)
    {
        // Checked first: the store's look-up would take other spellings of a name, which the lock would tell apart.
        if (AccountRules.CheckName(request.Username) is not null)
        {
            throw Refusals.Unauthorized(WrongPassword);
        }

        using var held = await locks.Take(request.Username);
        var account = await users.FindByNameAsync(request.Username) ?? throw Refusals.Unauthorized(WrongPassword);
        await limits.CheckGuess(account, client, () => places.IsKnown(account.Id, client));

        // Refused before the hash, which costs far more than the refusal: past the limit, trying costs the server next to
        // nothing, and a right password is answered as a wrong one is.
        limits.CheckSignIns(account.Id);
        if (!await users.CheckPasswordAsync(account, request.Password))
        {
            limits.CountWrongGuess(account, client);
            throw Refusals.Unauthorized(WrongPassword);
        }

        limits.CountSignIn(account.Id);
        await places.Remember(account.Id, client);
        limits.ForgetGuesses(account, client);
        var savedId = request.Remember ? await tokens.Issue(account.Id, TokenKind.SavedSignIn) : null;
        return new Session(account.Id, await tokens.Issue(account.Id, TokenKind.Session), savedId);
    }

    public async Task<Session> SignInSaved(string savedId, string client) =>
        await WithOwner(savedId, TokenKind.SavedSignIn, async owner =>
        {
            limits.CountSignIn(owner.AccountId);
            await places.Remember(owner.AccountId, client);
            await tokens.Renew(savedId);
            return new Session(owner.AccountId, await tokens.Issue(owner.AccountId, TokenKind.Session), savedId);
        })
        ?? throw Refusals.Unauthorized(StaleSavedId);

    /// <summary>Sets the password and ends every session, saved id and link of the account. False for a dead link.</summary>
    public async Task<bool> ResetPassword(string link, string password) =>
        await WithOwner(link, TokenKind.PasswordReset, async owner =>
        {
            var account = await db.Users.SingleAsync(user => user.Id == owner.AccountId);
            account.PasswordHash = users.PasswordHasher.HashPassword(account, password);
            await using var transaction = await db.Database.BeginTransactionAsync();
            Require(await users.UpdateSecurityStampAsync(account));
            await tokens.RevokeAll(account.Id);
            await transaction.CommitAsync();
            return account;
        }) is not null;

    private static void Require(IdentityResult result)
    {
        if (!result.Succeeded)
        {
            throw Refusals.Invalid("The account could not be saved.", [.. result.Errors.Select(error => error.Description)]);
        }
    }

    /// <summary>Acts on a token under its owner's lock, so that it cannot be revoked between the check and the act.</summary>
    private async Task<T?> WithOwner<T>(string token, TokenKind kind, Func<AccountInfo, Task<T>> act) where T : class
    {
        if (await tokens.FindOwner(token, kind) is not { } owner)
        {
            return null;
        }

        using var held = await locks.Take(owner.Username);
        return await tokens.FindOwner(token, kind) is null ? null : await act(owner);
    }
}
