using System.Threading.Channels;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Hosting;

namespace VarnelApp.Server;

/// <summary>
/// Mails reset links after the request has been answered, so neither answer nor timing tells who has an account.
/// </summary>
internal sealed class RecoveryDesk(IServiceProvider services, ServerOptions options, ILogger<RecoveryDesk> log)
    : BackgroundService
{
    // Anyone may ask. Without a limit that would fill a player's mailbox, or the server's disk.
    private const int MaxOpenLinks = 3;

    private readonly Channel<(string Email, string Site)> _requests = Channel.CreateBounded<(string, string)>(1000);

    public void Enqueue(string email, string site)
    {
        if (!_requests.Writer.TryWrite((email, site)))
        {
            throw new RefusedException(StatusCodes.Status503ServiceUnavailable, "The server is busy. Try again later.");
        }
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        await foreach (var (email, site) in _requests.Reader.ReadAllAsync(stoppingToken))
        {
            try
            {
                await SendLinks(email, site, stoppingToken);
            }
            catch (Exception exception) when (!stoppingToken.IsCancellationRequested)
            {
                log.LogError("A recovery mail could not be sent: {Reason}", exception.Message);
            }
        }
    }

    private async Task SendLinks(string email, string site, CancellationToken stopping)
    {
        await using var scope = services.CreateAsyncScope();
        var users = scope.ServiceProvider.GetRequiredService<UserManager<Account>>();
        var tokens = scope.ServiceProvider.GetRequiredService<TokenStore>();
        var address = users.NormalizeEmail(email);
        foreach (var account in await users.Users.Where(user => user.NormalizedEmail == address).ToListAsync(stopping))
        {
            if (await tokens.CountValid(account.Id, TokenKind.PasswordReset) < MaxOpenLinks)
            {
                await SendLink(account, tokens, site, stopping);
            }
        }
    }

    private async Task SendLink(Account account, TokenStore tokens, string site, CancellationToken stopping)
    {
        var token = await tokens.Issue(account.Id, TokenKind.PasswordReset);
        var text = $"""
            Hello {account.UserName},

            Open this link to choose a new password for Tolvaren:

            {site}/{Routes.ResetPage}?token={token}

            It works once, within {options.ResetLinkLifetime.TotalMinutes:0} minutes.
            If you did not ask for it, ignore this message: your password stays as it is.

            """;
        try
        {
            await services.GetRequiredService<Mailer>().Send(account.Email!, "Your Tolvaren password", text, stopping);
        }
        catch
        {
            // A link that nobody got must not count towards the limit.
            await tokens.Revoke([token]);
            throw;
        }
    }
}
