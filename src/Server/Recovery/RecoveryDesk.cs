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

    // A request waits this long for its turn rather than being turned away at once, so that a flood is slowed down to what
    // the desk can do, and whoever asks while it lasts is served in turn.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);

    private readonly Channel<(string Email, string Site)> _requests = Channel.CreateBounded<(string, string)>(1000);

    public async Task Enqueue(string email, string site, CancellationToken aborted)
    {
        using var waiting = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        waiting.CancelAfter(LongestWait);
        try
        {
            await _requests.Writer.WriteAsync((email, site), waiting.Token);
        }
        catch (OperationCanceledException) when (!aborted.IsCancellationRequested)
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

    /// <summary>One mail for all the accounts of the address, so that it gets no more mails than were asked for.</summary>
    private async Task SendLinks(string email, string site, CancellationToken stopping)
    {
        await using var scope = services.CreateAsyncScope();
        var users = scope.ServiceProvider.GetRequiredService<UserManager<Account>>();
        var tokens = scope.ServiceProvider.GetRequiredService<TokenStore>();
        var address = users.NormalizeEmail(email);
        var links = new List<(Account Account, string Token)>();
        foreach (var account in await users.Users.Where(user => user.NormalizedEmail == address).OrderBy(user => user.UserName)
            .ToListAsync(stopping))
        {
            if (await tokens.CountValid(account.Id, TokenKind.PasswordReset) < MaxOpenLinks)
            {
                links.Add((account, await tokens.Issue(account.Id, TokenKind.PasswordReset)));
            }
        }

        if (links.Count == 0)
        {
            return;
        }

        var lines = links.Select(link => $"{link.Account.UserName}: {site}/{Routes.ResetPage}?token={link.Token}");
        var (ask, lasts, kept) = links.Count == 1
            ? ("To choose a new password for your Tolvaren account, open this link:", "It works", "password stays as it is")
            : ("To choose a new password for one of your Tolvaren accounts, open the link after its name:", "Each works",
                "passwords stay as they are");
        var text = $"""
            Hello,

            {ask}

            {string.Join("\n", lines)}

            {lasts} once, within {options.ResetLinkLifetime.TotalMinutes:0} minutes.
            If you did not ask for this, ignore this message: your {kept}.

            """;
        try
        {
            await services.GetRequiredService<Mailer>().Send(links[0].Account.Email!, "Your Tolvaren password", text, stopping);
        }
        catch
        {
            // A link that nobody got must not count towards the limit.
            await tokens.Revoke(links.Select(link => link.Token));
            throw;
        }
    }
}
