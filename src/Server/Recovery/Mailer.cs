using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace VarnelApp.Server;

/// <summary>Sends mail through the configured server, or leaves it as a file in the data folder.</summary>
internal sealed class Mailer(ServerOptions options, TimeProvider time, ILogger<Mailer> log)
{
    private const int ImplicitTlsPort = 465;
    private const string Extension = ".txt";

    public Task Send(string to, string subject, string text, CancellationToken cancel) =>
        options.Smtp.Host is { Length: > 0 } host ? Post(host, to, subject, text, cancel) : Keep(to, subject, text, cancel);

    private async Task Post(string host, string to, string subject, string text, CancellationToken cancel)
    {
        var smtp = options.Smtp;
        using var message = new MimeMessage { Subject = subject, Body = new TextPart("plain") { Text = text } };
        message.From.Add(MailboxAddress.Parse(smtp.From));
        message.To.Add(MailboxAddress.Parse(to));

        // The mail server's password must never travel in the clear.
        var security = smtp.Port == ImplicitTlsPort ? SecureSocketOptions.SslOnConnect
            : smtp.Username is null ? SecureSocketOptions.StartTlsWhenAvailable
            : SecureSocketOptions.StartTls;
        using var client = new SmtpClient();
        await client.ConnectAsync(host, smtp.Port, security, cancel);
        if (smtp.Username is not null)
        {
            await client.AuthenticateAsync(smtp.Username, smtp.Password ?? "", cancel);
        }

        await client.SendAsync(message, cancel);
        await client.DisconnectAsync(quit: true, cancel);
    }

    /// <summary>
    /// Written under a temporary name and then renamed, so that a full disk leaves no empty or partial mail. Only the newest
    /// are kept: their links expire within the hour, and the folder must not fill the disk.
    /// </summary>
    private async Task Keep(string to, string subject, string text, CancellationToken cancel)
    {
        var folder = Path.Combine(options.DataFolder, "mail");
        var path = Path.Combine(folder, $"{time.GetUtcNow():yyyyMMdd-HHmmss-fffffff}-{Guid.NewGuid():N}{Extension}");
        var partial = path + ".partial";
        try
        {
            PrivateFile.Ensure(partial);
            await File.WriteAllTextAsync(partial, $"To: {to}\nSubject: {subject}\n\n{text}", cancel);
            File.Move(partial, path);
        }
        catch
        {
            File.Delete(partial);
            throw;
        }

        // The names begin with the time, so they sort from oldest to newest.
        var kept = Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal).ToList();
        kept[..Math.Max(0, kept.Count - options.MaxKeptMails)].ForEach(File.Delete);
        log.LogInformation("No mail server is configured, so a message was written to {Path}", path);
    }
}
