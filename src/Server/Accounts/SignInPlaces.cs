namespace VarnelApp.Server;

/// <summary>
/// The clients that each account was signed in from within <see cref="ServerOptions.SavedSignInLifetime"/>. They are stored,
/// so that a restart does not leave the owner to the lockout that strangers' guesses bring on everywhere else.
/// </summary>
internal sealed class SignInPlaces(ServerDb db, ServerOptions options, TimeProvider time)
{
    // Far more than the devices of one player. Past it, the place used longest ago gives way.
    private const int MaxPerAccount = 100;

    private DateTime Now => time.GetUtcNow().UtcDateTime;

    /// <summary>Notes a sign-in of the account from the client. The caller holds the account's lock.</summary>
    public async Task Remember(string accountId, string client)
    {
        if (await db.SignInPlaces.FindAsync(accountId, client) is { } known)
        {
            known.LastUtc = Now;
        }
        else
        {
            db.SignInPlaces.Add(new SignInPlace { AccountId = accountId, Client = client, LastUtc = Now });
        }

        await db.SaveChangesAsync();
        var stale = await db.SignInPlaces.Where(place => place.AccountId == accountId)
            .OrderByDescending(place => place.LastUtc).Skip(MaxPerAccount).Select(place => place.Client).ToListAsync();
        if (stale.Count > 0)
        {
            await db.SignInPlaces.Where(place => place.AccountId == accountId && stale.Contains(place.Client))
                .ExecuteDeleteAsync();
        }
    }

    public Task<bool> IsKnown(string accountId, string client)
    {
        var since = Now - options.SavedSignInLifetime;
        return db.SignInPlaces.AnyAsync(place => place.AccountId == accountId && place.Client == client && place.LastUtc > since);
    }

    /// <summary>Clears away the places of every account that have not been signed in from for too long.</summary>
    public Task Prune()
    {
        var since = Now - options.SavedSignInLifetime;
        return db.SignInPlaces.Where(place => place.LastUtc <= since).ExecuteDeleteAsync();
    }
}
