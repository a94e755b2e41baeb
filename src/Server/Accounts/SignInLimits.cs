namespace VarnelApp.Server;

/// <summary>
/// Holds wrong passwords back where they come from, so that a stranger's guesses cannot lock the owner out elsewhere, and
/// bounds the guesses at one account from everywhere together. Also holds back signing in over and over.
/// </summary>
internal sealed class SignInLimits(ServerOptions options, TimeProvider time)
{
    private readonly Allowance _guessesHere = new(options.MaxFailedSignIns, options.LockoutTime, time);
    private readonly Allowance _guessesAnywhere = new(options.MaxFailedSignInsPerAccount, options.LockoutTime, time);
    private readonly Allowance _signIns = new(options.MaxSignIns, options.SignInWindow, time);

    /// <summary>Refuses to try a password for the account from this client, while too many wrong ones came before.</summary>
    /// <param name="isKnownPlace">Whether the account was signed in from this client lately; asked only when it matters.</param>
    public async Task CheckGuess(Account account, string client, Func<Task<bool>> isKnownPlace)
    {
        if (_guessesHere.WaitOf(Guesses(account, client)) is var here && here > TimeSpan.Zero)
        {
            throw Refusals.TooMany(
                $"Too many wrong passwords for this account have been tried from here. Try again {Throttles.In(here)}.");
        }

        // Guesses from many places at once must not lock the owner out of the devices they use.
        if (_guessesAnywhere.WaitOf(Guesses(account)) is var anywhere && anywhere > TimeSpan.Zero
            && !await isKnownPlace())
        {
            throw Refusals.TooMany("Many wrong passwords for this account have been tried lately, so for now it opens only where "
                + $"it was signed in before. Try again {Throttles.In(anywhere)}.");
        }
    }

    public void CountWrongGuess(Account account, string client)
    {
        _guessesHere.TryTake(Guesses(account, client));
        _guessesAnywhere.TryTake(Guesses(account));
    }

    public void ForgetGuesses(Account account, string client) => _guessesHere.Forget(Guesses(account, client));

    /// <summary>Refuses a sign-in of the account while it has made too many lately.</summary>
    public void CheckSignIns(string accountId)
    {
        if (_signIns.WaitOf(accountId) is var wait && wait > TimeSpan.Zero)
        {
            throw TooManySignIns(wait);
        }
    }

    /// <summary>Counts a sign-in that is about to be made, or refuses it when the account has made too many lately.</summary>
    public void CountSignIn(string accountId)
    {
        if (!_signIns.TryTake(accountId))
        {
            throw TooManySignIns(_signIns.WaitOf(accountId));
        }
    }

    private static RefusedException TooManySignIns(TimeSpan wait) => Refusals.TooMany(
        $"This account has been signed in to many times in a short while. Try again {Throttles.In(wait)}.");

    // Counted by the password's stamp as well, so that a new password starts afresh: whoever forgot theirs and guessed may
    // sign in with the one they chose at once.
    private static string Guesses(Account account, string? client = null) => $"{account.Id} {account.SecurityStamp} {client}";
}
