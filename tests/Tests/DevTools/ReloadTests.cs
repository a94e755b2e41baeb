/*
 * Checks how content packs are loaded and loaded again, from the choice of branch and pack to the
 * login screen. Tests that create a Table directly begin before that choice, so they click through
 * it and call FinishLoading; SignIn and StartAlone then lead on to the title and into an
 * adventure. The test that alters content works on a copy made by CopySample, which leaves the
 * sample itself untouched.
 */
using System.Text.RegularExpressions;
using VarnelAdv;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Server;
using VarnelApp.World;

namespace VarnelApp.Tests.DevTools;

public sealed class ReloadTests
{
    [Theory]
    [InlineData("Development")]
    [InlineData("QA")]
    [InlineData("Production")]
    public void The_sample_pack_loads_from_the_branch_that_is_chosen(string branch)
    {
        using var table = new Table(Tester.Setup);

        table.Host.Click(branch);
        table.Host.Click("ChoosePack/Pack");
        FinishLoading(table.Host);

        Assert.Equal($"V2/{branch}/", IPManager.Required.CurrentBranch);
        Assert.NotEmpty(AdvManager.Required.adventures);
        // The picture must exist as a local file, which shows that the pack's assets were fetched
        // and not just its manifests.
        Assert.True(File.Exists(VarnelFileManager.LocalPathFor(Pictures.Places.Gate, injectAdvDirectory: false)));
    }

    [Fact]
    public void A_reload_in_an_adventure_fetches_what_has_changed_without_passing_the_title()
    {
        using var content = new TempFolder();
        var pack = CopySample(content.Path);
        using var table = new Table(Tester.Setup with { Content = content.Path });
        var host = table.Host;
        host.Click("Production");
        host.Click("ChoosePack/Pack");
        FinishLoading(host);
        StartAlone(table);

        // The name is taken from the loaded pack, so the pattern matches what the manifest really
        // contains.
        var statistic = IPManager.Required.CurrentIP.StatisticsInfo.Statistics[^1].name;
        Rewrite(pack + IPManager.IpContentManifest, $"\"name\":\"{statistic}\"", "\"name\":\"Rewritten\"");
        // The lookbehind keeps the match to the digits of one time stamp: [^}]* cannot leave the
        // entry of IPManifest.json. The stamp has to change along with the manifest, as it tells a
        // reload that the file is new.
        Rewrite(pack + "/AssetManifest.json", @"(?<=IPManifest\.json"",[^}]*""TimeStamp"":)\d+", "2000000000");
        List<string> loaded = [];
        // Subscribed only now, so the list holds the scenes of the reload and none from the way
        // into the adventure.
        SceneHost.Current.SceneLoaded += scene => loaded.Add(scene.Name);
        host.OpenDebugPanel("Content");
        host.Click("ReloadGame/Run");
        FinishLoading(host);

        Assert.Equal([SceneNames.Loading, SceneNames.Login], loaded);
        Assert.Equal("Rewritten", IPManager.Required.CurrentIP.StatisticsInfo.Statistics[^1].name);
        Assert.False(host.Game.inAdventure || host.Game.reloadingData || AdminSettings.reloadSameIP);
        // The reload also signs everyone out and leaves none of its own flags set.
        Assert.All(LoginManager.Required.Users, Assert.Null);
    }

    [Fact]
    public void After_clearing_the_files_a_reload_asks_again_with_the_last_pack_first()
    {
        using var table = new Table(Tester.Setup);
        var host = table.Host;
        host.Click("QA");
        host.Click("ChoosePack/Pack");
        FinishLoading(host);
        SignIn(table);
        // Path and name are noted while the pack is still loaded, for use after its files are
        // cleared.
        var file = VarnelFileManager.LocalPathFor(IPManager.IpContentManifest, injectAdvDirectory: false);
        var name = IPManager.Required.CurrentIP.IPInfo.Name;

        host.OpenDebugPanel("Content");
        host.Click("ClearAllAssets/Run");
        Assert.False(File.Exists(file));
        host.Click("ReloadIP/Run");
        host.Click("QA");
        host.Find("ChoosePack/Pack");
        // Of the last three texts the final one is dropped, leaving the starred entry for the last
        // pack followed by the ordinary entry of the same name.
        Assert.Equal([$"*** {name}", name], host.Texts.TakeLast(3).SkipLast(1));
        host.Click($"*** {name}");
        FinishLoading(host);

        Assert.True(File.Exists(file));
    }

    [Theory]
    [InlineData(SceneNames.PartyCreation)]
    [InlineData(SceneNames.ManageCharacter)]
    [InlineData(SceneNames.NewCharacter)]
    public void A_reload_from_a_menu_leaves_no_screen_behind(string sceneName)
    {
        using var table = Table.SignedIn(SceneNames.Title, Tester.Setup);
        // The menu is pushed on top of the title, so the reload has more than one screen to clear
        // away.
        QzSSceneManager.Required.PushScene(sceneName);
        table.WaitFor(sceneName);

        table.Host.OpenDebugPanel("Content");
        table.Host.Click("ReloadIP/Run");

        table.WaitFor(SceneNames.Loading);
        Assert.Equal([SceneNames.Base, SceneNames.Loading], QzSSceneManager.Required.SceneHierarchy);
    }

    /// <summary>
    /// The condition also acts: whenever it finds the download question, it answers it. That lets
    /// callers use it whether or not the question comes up, and it ends at the login screen.
    /// </summary>
    private static void FinishLoading(Seat seat) => seat.RunUntil(() =>
    {
        if (seat.ShowsText("Download new data"))
        {
            seat.Click("OK");
        }

        return seat.Scene == SceneNames.Login;
    });

    private static void SignIn(Table table)
    {
        var host = table.Host;
        // The account must exist on the server before the login. Login reports through callbacks,
        // and Await keeps the seat running until one of them is called.
        table.Server.Register(host.Name);
        host.Await((done, failed) => LoginManager.Required.Login(0, host.Name, TestServer.Password, false, done, failed));
        QzSSceneManager.Required.SwitchScene(SceneNames.Title);
        host.WaitFor(SceneNames.Title);
    }

    /// <summary>
    /// Needs a loaded pack, because it launches the first adventure AdvManager holds. Signing in
    /// comes first, as the characters are taken from LoginManager.
    /// </summary>
    private static void StartAlone(Table table)
    {
        SignIn(table);
        table.Launch(AdvManager.Required.adventures[0].BaseInfo.ID, index => LoginManager.Required.HostCharacters[index]);
        table.WaitFor(SceneNames.ConversationDialog);
    }

    /// <returns>The pack's folder in the copy.</returns>
    private static string CopySample(string folder)
    {
        // Only the production branch is copied, so a test on this copy has to choose Production.
        var pack = AdminSettings.ProdBranch + AdminSettings.DefaultIP;
        var files = Directory.GetFiles(Path.Join(SampleContent.Folder, pack), "*", SearchOption.AllDirectories)
            .Append(Path.Join(SampleContent.Folder, AdminSettings.DataVersion + IPManager.MasterIpListUrl));
        foreach (var file in files)
        {
            // Paths relative to the sample are kept, so the copy has the same layout, including
            // the master list, which is appended separately from the pack's own files.
            var copy = Path.Join(folder, Path.GetRelativePath(SampleContent.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return Path.Join(folder, pack);
    }

    /// <summary>
    /// Replaces every match in the file. A pattern without a match raises no error and leaves the
    /// text as it was.
    /// </summary>
    private static void Rewrite(string file, string pattern, string replacement) =>
        File.WriteAllText(file, Regex.Replace(File.ReadAllText(file), pattern, replacement));
}
