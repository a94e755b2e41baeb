using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace VarnelApp.Server;

/// <summary>Sends mail through the configured server, or leaves it as a file in the data folder.</summary>
internal sealed class Mailer(ServerOptions options, TimeProvider time, ILogger<Mailer> log)
{
    private const int ImplicitTlsPort = 465;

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

    private async Task Keep(string to, string subject, string text, CancellationToken cancel)
    {
        var path = Path.Combine(options.DataFolder, "mail", $"{time.GetUtcNow():yyyyMMdd-HHmmss}-{Guid.NewGuid():N}.txt");
        PrivateFile.Ensure(path);
        await File.WriteAllTextAsync(path, $"To: {to}\nSubject: {subject}\n\n{text}", cancel);
        log.LogInformation("No mail server is configured, so a message was written to {Path}", path);
    }
}
