using Microsoft.AspNetCore.Identity;
using Microsoft.AspNetCore.Identity.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace VarnelApp.Server;

internal sealed class Account : IdentityUser;

internal enum TokenKind
{
    Session,
    SavedSignIn,
    PasswordReset,
}

/// <summary>A secret that stands for an account. Only its hash is kept.</summary>
internal sealed class AccountToken
{
    public required string Hash { get; init; }

    public required TokenKind Kind { get; init; }

    public required string AccountId { get; init; }

    public Account Account { get; init; } = null!;

    public DateTime? ExpiresUtc { get; init; }

    /// <summary>
    /// When a session was last used, to the minute: of an account's sessions, the one unused longest gives way.
    /// </summary>
    public DateTime? LastUsedUtc { get; init; }
}

internal sealed class StoredCharacter
{
    /// <summary>Counts up, so that characters are listed in the order they were made.</summary>
    public long Number { get; init; }

    public required string Id { get; init; }

    public required string AccountId { get; init; }

    /// <summary>The pack and ID that the record itself carries. They tell a repeated create from a new character.</summary>
    public required string RecordKey { get; init; }

    public required string Name { get; init; }

    public required string Record { get; set; }
}

/// <summary>
/// A client that an account was signed in from, and when it last was. While strangers guess at the account's password, it opens
/// only to these, so they are kept across restarts.
/// </summary>
internal sealed class SignInPlace
{
    public required string AccountId { get; init; }

    /// <summary>The client's key, as the limits count clients.</summary>
    public required string Client { get; init; }

    public DateTime LastUtc { get; set; }
}

/// <summary>The server's tables.</summary>
internal sealed class ServerDb(string connectionString) : IdentityUserContext<Account>
{
    public DbSet<AccountToken> Tokens => Set<AccountToken>();

    public DbSet<StoredCharacter> Characters => Set<StoredCharacter>();

    public DbSet<SignInPlace> SignInPlaces => Set<SignInPlace>();

    protected override void OnConfiguring(DbContextOptionsBuilder optionsBuilder) => optionsBuilder.UseSqlite(connectionString);

    protected override void OnModelCreating(ModelBuilder builder)
    {
        base.OnModelCreating(builder);
        builder.Ignore<IdentityUserClaim<string>>().Ignore<IdentityUserLogin<string>>().Ignore<IdentityUserToken<string>>();
        builder.Entity<AccountToken>().HasKey(token => token.Hash);
        builder.Entity<StoredCharacter>(characters =>
        {
            characters.HasKey(character => character.Number);
            characters.HasIndex(character => character.Id).IsUnique();
            characters.HasIndex(character => new { character.AccountId, character.RecordKey }).IsUnique();
            characters.HasOne<Account>().WithMany().HasForeignKey(character => character.AccountId);
        });
        builder.Entity<SignInPlace>(places =>
        {
            places.HasKey(place => new { place.AccountId, place.Client });
            places.HasIndex(place => place.LastUtc);
            places.HasOne<Account>().WithMany().HasForeignKey(place => place.AccountId);
        });
    }

    /// <summary>Lets the migration tool see the model without starting a server.</summary>
    internal sealed class DesignTimeFactory : IDesignTimeDbContextFactory<ServerDb>
    {
        public ServerDb CreateDbContext(string[] args) => new("Data Source=:memory:");
    }
}
