/*
 * Runs the desktop app together with the server it hosts itself and checks what survives from one
 * run to the next. Each call to Run builds a device, starts one asynchronous operation, ticks
 * frames until that operation reports a string, and disposes the device on return, so successive
 * calls within a test act as restarts over the same data folder. Errors go through the same report
 * callback as results, so a failed assertion shows the error text.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using VarnelAdv;
using VarnelApp.Desktop;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Online;

namespace VarnelApp.Tests.Online;

public sealed class EmbeddedServerTests
{
    [Fact]
    public void TheGameServesItsOwnContentAndKeepsItsAccountsBetweenRuns()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["content/V2"]);
        File.WriteAllText(folder["content/V2/note.txt"], "served");
        var settings = new LaunchSettings { Data = folder["data"], Content = folder["content"] };

        // The download starts from the sign-in's success callback, so a failure of either step
        // ends up in the same report.
        Assert.Equal("served", Run(settings, report => DownloadAccount.Current.SignIn(
            () => ContentManager.Required.DownloadTextContent("V2/note.txt", report, error => report(error.message), null, null),
            report)));
        Assert.Equal("made", Run(settings, report =>
            LoginManager.Required.CreateAccount("Ida", "secret", "ida@example.org", () => report("made"), report)));
        // The account was made by a device that is already disposed, so this login depends on what
        // the data folder kept.
        Assert.Equal(
            "in", Run(settings, report => LoginManager.Required.Login(0, "Ida", "secret", false, () => report("in"), report)));
    }

    [Fact]
    public void ARecoveryLinkInTheDataFolderStillLeadsToTheServerAfterARestart()
    {
        using var folder = new TempFolder();
        var settings = new LaunchSettings { Data = folder["data"] };
        var mail = Path.Combine(settings.Data, "server", "mail");
        Assert.Equal("sent", Run(
            settings,
            report => LoginManager.Required.CreateAccount("Ida", "secret", "ida@example.org", () => Recover(report), report),
            until: () => Directory.Exists(mail) && Directory.GetFiles(mail).Length == 1));
        // The pattern runs up to the next white space, which cuts the link out of the surrounding
        // mail text.
        var link = Regex.Match(File.ReadAllText(Directory.GetFiles(mail)[0]), @"http://\S+").Value;

        // Opened while the second run's device is still alive; it passes only if that run answers
        // at the port written into the old link.
        Assert.Contains("Choose a new password for Ida.", Run(settings, report => SignIn(() => report(Open(link)), report)));

        // Another program on the port must not keep the game from starting.
        using var squatter = new TcpListener(IPAddress.Loopback, new Uri(link).Port);
        squatter.Start();
        Assert.Equal("in", Run(settings, report => SignIn(() => report("in"), report)));

        static void Recover(Action<string> report) => BackendClient.Current.SendRecoveryEmail(
            "ida@example.org", () => report("sent"), error => report(error.Message));

        static void SignIn(Action onDone, Action<string> onError) =>
            LoginManager.Required.Login(0, "Ida", "secret", false, onDone, onError);
    }

    /// <summary>
    /// Blocks until the page has arrived, so it can be called from a plain callback, and returns a
    /// failed request's message as text for the assertion to show.
    /// </summary>
    private static string Open(string link)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        try
        {
            return http.GetStringAsync(link).GetAwaiter().GetResult();
        }
        catch (HttpRequestException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// Returns the last string reported, or null if none came before the loop gave up.
    /// </summary>
    private static string? Run(LaunchSettings settings, Action<Action<string>> operation, Func<bool>? until = null)
    {
        using var device = App.Create(
            settings, new Platform(), _ => { }, adjust: app => app.Scenes.Register(SceneNames.Loading, _ => { }));
        using var scope = device.Enter();
        string? outcome = null;
        operation(report => outcome = report);
        // Stops at the first report, after 100 frames, or when WaitForResults returns false.
        for (var frame = 0; outcome is null && frame < 100 && device.Work.WaitForResults(TimeSpan.FromMinutes(1)); frame++)
        {
            device.Tick(TestDevice.FrameTime);
        }

        // The condition is awaited before the device is disposed, because the mail file may appear
        // later than the report "sent".
        Assert.True(until is null || SpinWait.SpinUntil(until, TimeSpan.FromSeconds(30)));
        return outcome;
    }
}
