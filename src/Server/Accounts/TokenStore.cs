using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace VarnelApp.Server;

/// <summary>Issues, checks and revokes sessions, saved ids and reset links.</summary>
internal sealed class TokenStore(ServerDb db, ServerOptions options, TimeProvider time, OpenConnections connections)
{
    private DateTime Now => time.GetUtcNow().UtcDateTime;

    // A session in use is marked at most this often, so that most requests read and do not write.
    private static readonly TimeSpan UseMark = TimeSpan.FromMinutes(1);

    public async Task<string> Issue(string accountId, TokenKind kind)
    {
        var now = Now;
        await db.Tokens.Where(old => old.AccountId == accountId && old.ExpiresUtc <= now).ExecuteDeleteAsync();
        if (kind is TokenKind.Session or TokenKind.SavedSignIn)
        {
            await MakeRoom(accountId, kind);
        }

        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        DateTime? expires = kind switch
        {
            TokenKind.Session => now + options.SessionLifetime,
            TokenKind.SavedSignIn => now + options.SavedSignInLifetime,
            _ => now + options.ResetLinkLifetime,
        };
        var lastUsed = kind == TokenKind.Session ? now : (DateTime?)null;
        db.Tokens.Add(
            new AccountToken
            {
                Hash = Hash(token),
                Kind = kind,
                AccountId = accountId,
                ExpiresUtc = expires,
                LastUsedUtc = lastUsed,
            });
        await db.SaveChangesAsync();
        return token;
    }

    /// <summary>A saved sign-in lasts for as long as it is used now and then.</summary>
    public Task Renew(string savedId)
    {
        var (hash, expires) = (Hash(savedId), Now + options.SavedSignInLifetime);
        return db.Tokens.Where(known => known.Hash == hash && known.Kind == TokenKind.SavedSignIn)
            .ExecuteUpdateAsync(known => known.SetProperty(token => token.ExpiresUtc, expires));
    }

    /// <summary>Clears away what has expired on every account, which nobody would otherwise ever ask for again.</summary>
    public async Task Prune()
    {
        var (now, expires) = (Now, Now + options.SavedSignInLifetime);
        await db.Tokens.Where(known => known.ExpiresUtc <= now).ExecuteDeleteAsync();

        // Saved sign-ins from before they could expire get their time from now.
        await db.Tokens.Where(known => known.ExpiresUtc == null)
            .ExecuteUpdateAsync(known => known.SetProperty(token => token.ExpiresUtc, expires));
    }

    public Task<AccountInfo?> FindOwner(string? token, TokenKind kind) =>
        Valid(token, kind).Select(known => new AccountInfo(known.AccountId, known.Account.UserName!)).FirstOrDefaultAsync();

    /// <summary>The session's owner, noting that the session is in use.</summary>
    public async Task<AccountInfo?> UseSession(string? token)
    {
        var found = await Valid(token, TokenKind.Session)
            .Select(known => new { Owner = new AccountInfo(known.AccountId, known.Account.UserName!), known.LastUsedUtc })
            .FirstOrDefaultAsync();
        if (found is not null && !(found.LastUsedUtc > Now - UseMark))
        {
            var (hash, now) = (Hash(token), Now);
            await db.Tokens.Where(known => known.Hash == hash)
                .ExecuteUpdateAsync(known => known.SetProperty(session => session.LastUsedUtc, now));
        }

        return found?.Owner;
    }

    public Task<int> CountValid(string accountId, TokenKind kind)
    {
        var now = Now;
        return db.Tokens.CountAsync(known =>
            known.AccountId == accountId && known.Kind == kind && (known.ExpiresUtc == null || known.ExpiresUtc > now));
    }

    /// <summary>Also ends the room connections that the sessions among them opened.</summary>
    public async Task Revoke(IEnumerable<string> tokens)
    {
        var hashes = tokens.Select(Hash).ToList();
        await db.Tokens.Where(known => hashes.Contains(known.Hash)).ExecuteDeleteAsync();
        connections.CloseSessions(hashes);
    }

    /// <summary>Ends every sign-in and link of the account, and all its room connections.</summary>
    public async Task RevokeAll(string accountId)
    {
        await db.Tokens.Where(known => known.AccountId == accountId).ExecuteDeleteAsync();
        connections.CloseAccount(accountId);
    }

    private IQueryable<AccountToken> Valid(string? token, TokenKind kind)
    {
        var (hash, now) = (Hash(token), Now);
        return db.Tokens.Where(known =>
            known.Hash == hash && known.Kind == kind && (known.ExpiresUtc == null || known.ExpiresUtc > now));
    }

    /// <summary>
    /// Ends the account's sessions, or saved sign-ins, that have gone unused longest, so that a new one keeps them within the
    /// limit. A device in use has used its own lately, or holds a room connection by it, which keeps it to the last.
    /// </summary>
    private async Task MakeRoom(string accountId, TokenKind kind)
    {
        var kept = db.Tokens.Where(known => known.AccountId == accountId && known.Kind == kind);

        // A saved sign-in's expiry moves on each time it is used, so it tells the last use as a session's mark does.
        var oldestFirst = await (kind == TokenKind.Session
            ? kept.OrderBy(known => known.LastUsedUtc)
            : kept.OrderBy(known => known.ExpiresUtc)).Select(known => known.Hash).ToListAsync();
        var ending = oldestFirst.Where(hash => !connections.IsOpen(accountId, hash))
            .Take(oldestFirst.Count - (options.MaxSessionsPerAccount - 1)).ToList();
        if (ending.Count > 0)
        {
            await db.Tokens.Where(known => ending.Contains(known.Hash)).ExecuteDeleteAsync();
        }
    }

    // 256 random bits cannot be guessed, so a fast hash without salt is enough.
    public static string Hash(string? token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token ?? "")));
}
