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

        Assert.Equal("served", Run(settings, report => DownloadAccount.Current.SignIn(
            () => ContentManager.Required.DownloadTextContent("V2/note.txt", report, error => report(error.message), null, null),
            report)));
        Assert.Equal("made", Run(settings, report =>
            LoginManager.Required.CreateAccount("Ida", "secret", "ida@example.org", () => report("made"), report)));
        Assert.Equal(
            "in", Run(settings, report => LoginManager.Required.Login(0, "Ida", "secret", false, () => report("in"), report)));
    }

    private static string? Run(LaunchSettings settings, Action<Action<string>> operation)
    {
        using var device = App.Create(
            settings, new Platform(), _ => { }, adjust: app => app.Scenes.Register(SceneNames.Loading, _ => { }));
        using var scope = device.Enter();
        string? outcome = null;
        operation(report => outcome = report);
        for (var frame = 0; outcome is null && frame < 100 && device.Work.WaitForResults(TimeSpan.FromMinutes(1)); frame++)
        {
            device.Tick(TestDevice.FrameTime);
        }

        return outcome;
    }
}
