using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace VarnelApp.Server;

/// <summary>Issues, checks and revokes sessions, saved ids and reset links.</summary>
internal sealed class TokenStore(ServerDb db, ServerOptions options, TimeProvider time)
{
    private DateTime Now => time.GetUtcNow().UtcDateTime;

    public async Task<string> Issue(string accountId, TokenKind kind)
    {
        var now = Now;
        await db.Tokens.Where(old => old.AccountId == accountId && old.ExpiresUtc <= now).ExecuteDeleteAsync();

        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        DateTime? expires = kind switch
        {
            TokenKind.Session => now + options.SessionLifetime,
            TokenKind.PasswordReset => now + options.ResetLinkLifetime,
            _ => null,
        };
        db.Tokens.Add(new AccountToken { Hash = Hash(token), Kind = kind, AccountId = accountId, ExpiresUtc = expires });
        await db.SaveChangesAsync();
        return token;
    }

    public Task<AccountInfo?> FindOwner(string? token, TokenKind kind)
    {
        var (hash, now) = (Hash(token), Now);
        return db.Tokens
            .Where(known => known.Hash == hash && known.Kind == kind && (known.ExpiresUtc == null || known.ExpiresUtc > now))
            .Select(known => new AccountInfo(known.AccountId, known.Account.UserName!))
            .FirstOrDefaultAsync();
    }

    public Task<int> CountValid(string accountId, TokenKind kind)
    {
        var now = Now;
        return db.Tokens.CountAsync(known =>
            known.AccountId == accountId && known.Kind == kind && (known.ExpiresUtc == null || known.ExpiresUtc > now));
    }

    public Task Revoke(IEnumerable<string> tokens)
    {
        var hashes = tokens.Select(Hash).ToList();
        return db.Tokens.Where(known => hashes.Contains(known.Hash)).ExecuteDeleteAsync();
    }

    public Task RevokeAll(string accountId) => db.Tokens.Where(known => known.AccountId == accountId).ExecuteDeleteAsync();

    // 256 random bits cannot be guessed, so a fast hash without salt is enough.
    private static string Hash(string? token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token ?? "")));
}
