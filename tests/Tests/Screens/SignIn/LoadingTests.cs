/*
 * Starts the app without signing anyone in and follows the loading screen to the login, through
 * stopped servers, refused or slow downloads and damaged files. Failures come from stopping the
 * test server or from Gate, which is put in place of the device's content address service and
 * refuses, holds or passes on requests by their key. Tests with a Gate skip the download question,
 * because Install marks it as accepted. Popups are counted after extra time has run, so that
 * repeated reports would show.
 */
using VarnelAdv;
using VarnelApp.Content;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public class LoadingTests
{
    [Fact]
    public void A_server_that_is_down_at_start_gives_one_popup_and_trying_again_loads_once_it_is_back()
    {
        using var table = new Table();
        var player = table.Host;
        // Stopped before the seat has been run by the test, so loading meets the failure at the
        // start.
        table.Server.Stop();

        player.Find(Locator.TextContaining("could not connect"));
        player.Run(5);
        Assert.Single(player.FindAll("GenericPopup"));
        Assert.False(player.Shows("Tip"));

        // Listens on the stopped server's address, so the app can find it without being told of a
        // change.
        using var back = new TestServer(table.Setup.Content, options => options.Urls = table.Server.Address.ToString());
        player.Click("Try Again");
        player.Find("Download new data");
        // Escape must neither quit nor answer the download question, whose OK is still needed two
        // lines on.
        player.Press(Key.Escape);
        Assert.False(player.Device.Platform.QuitRequested);
        player.Click("OK");
        player.WaitFor(SceneNames.Login);
        Assert.NotEmpty(AdvManager.Required.adventures);
    }

    [Fact]
    public void Declining_the_download_quits()
    {
        using var table = new Table();

        table.Host.Click("Cancel");

        Assert.True(table.Host.Device.Platform.QuitRequested);
    }

    [Fact]
    public void A_refused_pack_list_is_reported_once()
    {
        using var table = new Table();
        var (player, gate) = (table.Host, Gate.Install());
        // The gate marks the download as accepted, so the refusal is met without a question before
        // it.
        gate.Refused = IPManager.MasterIpListUrl;

        player.Find("Try Again");
        player.Run(5);
        Assert.Single(player.FindAll("GenericPopup"));

        gate.Refused = null;
        // Enter has to work as Try Again does.
        player.Press(Key.Enter);
        player.WaitFor(SceneNames.Login);
    }

    [Fact]
    public void Trying_again_waits_for_the_download_that_is_still_running()
    {
        using var table = new Table();
        var (player, gate) = (table.Host, Gate.Install());
        gate.Delayed = "/logos/";
        // Goes on only when a request is being held, so that loading is really stuck halfway.
        player.RunUntil(() => gate.Waiting.Count > 0);
        player.Find(Locator.TextContaining("%"));

        // Nobody is signed in, so the room service refuses the connection.
        RoomClient.Current.Connect(AdminSettings.GameVersion);
        player.Click("Try Again");
        player.Run(5);
        // One entry means that Try Again did not ask for the held file a second time.
        var finish = Assert.Single(gate.Waiting);

        finish();
        player.WaitFor(SceneNames.Login);
        // Finished requests stay in the list, so a single entry here shows that no second one was
        // held at any point.
        Assert.Single(gate.Waiting);
    }

    [Fact]
    public void Stored_files_that_cannot_be_read_are_fetched_again_and_the_adventure_plays()
    {
        using var table = new Table();
        var player = table.Host;
        player.FinishLoading();
        var adventure = AdvManager.Required.adventures[0].BaseInfo.ID;
        var pack = VarnelFileManager.LocalPathFor(IPManager.IpContentManifest, injectAdvDirectory: false);
        var story = VarnelFileManager.LocalPathFor(AdvManager.AdvContentManifest, injectAdvDirectory: true, adventure);
        // The good contents are kept for comparison after the repair.
        var (packText, storyText) = (File.ReadAllText(pack), File.ReadAllText(story));
        table.Close(player);
        // One file is cut to half its text and the other replaced by noise, so both a broken text
        // and plain rubbish are tried. The fixed seed gives the same noise in every run.
        File.WriteAllText(pack, packText[..(packText.Length / 2)]);
        var noise = new byte[4000];
        new Random(15).NextBytes(noise);
        File.WriteAllBytes(story, noise);

        // The download that mends the pack file fails once, as on a bad link, and the player tries again.
        player = table.Restart(player);
        // Installed after the restart because the gate goes into the services of the current
        // device.
        var gate = Gate.Install();
        gate.Refused = IPManager.IpContentManifest;
        player.Find(Locator.TextContaining("Check your connection"));
        gate.Refused = null;
        player.Click("Try Again");
        player.WaitFor(SceneNames.Login);
        table.ExpectError("Error downloading asset");

        // Both files must be back to their former text, although only the pack's download was made
        // to fail.
        Assert.Equal((packText, storyText), (File.ReadAllText(pack), File.ReadAllText(story)));
        // The table began without a signed-in player, so the account has to be created before the
        // login.
        table.Server.Register(player.Name);
        player.Submit(player.Name, TestServer.Password);
        player.WaitFor(SceneNames.Title);
        player.OpenLobby();
        player.AddCharacter();
        player.SetForth(adventure);
        player.WaitFor(SceneNames.ConversationDialog);
        Assert.Equal(adventure, AdvManager.Required.CurrentID);
    }

    [Fact]
    public void The_percentage_shows_only_between_the_ends()
    {
        using var table = new Table();
        var loading = table.Host.Find("LoadingController").Require<LoadingController>();

        // The figure is rounded down: 0.999 gives 99%, not 100%, and 0.004 would give 0 and is
        // left blank. From 1 upwards nothing is shown, even past the end.
        foreach (var (progress, text) in new[] { (0.004f, ""), (0.5f, "50%"), (0.999f, "99%"), (1f, ""), (1.5f, "") })
        {
            loading.OnProgress(progress);
            Assert.Equal(text, loading._loadingPercentage.Text);
        }
    }

    /// <summary>Stands before the server's addresses, to refuse or hold back the files whose keys hold a given text.</summary>
    private sealed class Gate : IContentAddressService
    {
        /// <summary>
        /// Null refuses nothing. Otherwise the text may stand anywhere in the key, and a key that
        /// matches both settings is refused, not held.
        /// </summary>
        public string? Refused { get; set; }

        public string? Delayed { get; set; }

        /// <summary>
        /// Calling an entry sends its request on. The gate does not remove it afterwards, so the
        /// count covers every request held so far.
        /// </summary>
        public List<Action> Waiting { get; } = [];

        public static Gate Install()
        {
            var gate = new Gate();
            Device.Current.Services.Set<IContentAddressService>(gate);
            AssetFileHandler.HasAcceptedDownload = true;
            return gate;
        }

        public void GetContentDownloadUrl(ContentAddressRequest request, Action<string> onAddress, Action<string> onRefused)
        {
            if (Refused is not null && request.Key.Contains(Refused))
            {
                onRefused("Refused.");
            }
            else if (Delayed is not null && request.Key.Contains(Delayed))
            {
                Waiting.Add(Pass);
            }
            else
            {
                Pass();
            }

            // Keeps the request and its callbacks until it is called, so a held request is
            // answered just as a direct one would be. The backend client is looked up at that
            // moment, not when the request came in.
            void Pass() => BackendClient.Current.GetContentDownloadUrl(request, onAddress, onRefused);
        }
    }
}
