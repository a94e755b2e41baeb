/*
 * Checks that the local store becomes and stays a copy of the published pack, whatever state an
 * earlier start left it in. Most tests call _pack.Mirror, which runs a start and returns the keys
 * it fetched, and then AssertMirrored, which compares the store with the server. A second Mirror
 * that returns nothing shows that the first also recorded what it stored. Tests that need
 * questions, failures or single frames start an app themselves and end it before the next Mirror.
 * The rest feed in names and IDs that point outside the pack's folder and expect them to be
 * refused.
 */
using System.Text.Json.Nodes;
using VarnelAdv;
using VarnelApp.Engine;
using static VarnelAdv.ContentError;
using static VarnelApp.Tests.Content.PublishedPack;

namespace VarnelApp.Tests.Content;

public sealed class LocalStoreTests : IDisposable
{
    private readonly PublishedPack _pack = new();

    public void Dispose() => _pack.Dispose();

    [Fact]
    public void AFirstStartAsksOnceAndMirrorsEverything()
    {
        // The one question names the adventures' files too, in the megabytes that players read: 1.57 and 2.2 make 4.
        _pack.Publish("A/", "assets/backgrounds/hall.jpg", "SceneBackgrounds", "a hall", size: 2_200_000);
        using var app = new StartingApp(_pack);
        // No manifest is stored yet, so the version ends in 0. After the load it ends in 1001, the
        // lastManifestUpload that the saved manifests carry.
        Assert.Equal("P_0", IPManager.Required.VersionString);

        Assert.Null(app.Load());

        _pack.AssertMirrored();
        Assert.Contains("The download is about 4 MB.", Assert.Single(app.Questions));
        // A list that equals its own sorted copy never goes down, so progress must not fall back
        // when the adventures' files follow the pack's.
        Assert.Equal(app.Progress.Order(), app.Progress);
        Assert.Equal(1, app.Progress[^1]);
        Assert.Equal("P_1001", IPManager.Required.VersionString);
        var expected = JsonNode.Parse("""
            {"IpId":"P","AdvId":"B","Branch":"V2/Production/","lastManifestUpload":1001,"Version":7,"entries":
              {"AdvDataFiles//AdvManifest.json":{"FileName":"AdvManifest.json","FileType":"AdvDataFiles","FileSize":39,
                "TimeStamp":1}}}
            """);
        var saved = _pack.Stored[Root + "B/AssetManifest.json"];
        // DeepEquals ignores the order of properties and the spacing, so the test fixes the
        // content of the saved manifest and not its layout. The saved text is passed along to be
        // shown on failure.
        Assert.True(JsonNode.DeepEquals(expected, JsonNode.Parse(saved)), saved);
    }

    [Fact]
    public void DecliningQuitsWithNothingStored()
    {
        using var app = new StartingApp(_pack) { Declines = true };
        app.Begin();
        // A declined start does not finish loading, so the test waits for the quit request. The
        // further frames would reveal a download that went on regardless.
        app.Test.RunUntil(() => app.Test.Device.Platform.QuitRequested);
        app.Test.Tick(10);
        Assert.Empty(_pack.Stored);
    }

    [Fact]
    public void LaterStartsFetchOnlyWhatIsNewerOrGone()
    {
        _pack.Mirror();
        // The second run fetches nothing, so whatever the third one fetches is due to the two
        // changes below.
        Assert.Empty(_pack.Mirror());

        _pack.Publish("", Icon, "AbilityIcons", "a sharper axe", stamp: 2);
        // The server's stamp for this file is unchanged. It must be fetched because it is gone
        // from the disk, even though the local manifest still lists it.
        File.Delete(_pack.LocalPath(Root + "A/AdvManifest.json"));

        Assert.Equal([KeyOf(Icon), Root + "A/AdvManifest.json"], _pack.Mirror());
        _pack.AssertMirrored();
        Assert.Empty(_pack.Mirror());
    }

    [Fact]
    public void AStartWithNothingNewLeavesTheStoredManifestsAsTheyWereAndOneWithAnUpdateWritesThem()
    {
        _pack.Mirror();
        string[] manifests = [Manifest, Root + "A/AssetManifest.json"];
        // The write times are set far back, so that any rewrite shows, even one with identical
        // content or one made within the clock's resolution.
        var longAgo = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        DateTime[] Stamps() => [.. manifests.Select(key => File.GetLastWriteTimeUtc(_pack.LocalPath(key)))];
        foreach (var key in manifests)
        {
            File.SetLastWriteTimeUtc(_pack.LocalPath(key), longAgo);
        }

        Assert.Empty(_pack.Mirror());
        Assert.Equal([longAgo, longAgo], Stamps());

        // Just adventure A changes. Stamps()[0], the pack's manifest, must keep its old time,
        // while Stamps()[1], that of A, must not.
        _pack.Publish("A/", "AdvManifest.json", "AdvDataFiles", """{"BaseInfo":{"Name":"Ruin","ID":"A"}}""", stamp: 2);
        _pack.Mirror();
        Assert.Equal(longAgo, Stamps()[0]);
        Assert.NotEqual(longAgo, Stamps()[1]);
        _pack.AssertMirrored();
    }

    /// <summary>
    /// The number is how many files are fetched again. A wrong version or unreadable JSON costs the
    /// pack's 3 files, and a changed type costs the one entry it concerns. Another branch costs 5,
    /// as the files of adventures A and B are added. A changed IpId costs nothing.
    /// </summary>
    [Theory]
    [InlineData("\"Version\":7", "\"Version\":6", 3)]
    [InlineData("\"entries\":{", "\"entries\":[[", 3)]
    [InlineData("\"FileType\":\"AbilityIcons\"", "\"FileType\":\"POGs\"", 1)]
    [InlineData("V2/Production/", "V2/QA/", 5)]
    [InlineData("\"IpId\":\"P\"", "\"IpId\":\"../copy\"", 0)]
    public void AnUnfitLocalManifestCostsOnlyDownloads(string original, string changed, int fetched)
    {
        _pack.Mirror();
        var manifest = _pack.Stored[Manifest];
        // The stored manifest is altered and the server's is left alone, so the files on disk are
        // still good. The last Mirror proves that the unfit manifest has been replaced by one that
        // is accepted.
        File.WriteAllText(_pack.LocalPath(Manifest), manifest.Replace(original, changed));

        Assert.Equal(fetched, _pack.Mirror().Count);
        _pack.AssertMirrored();
        Assert.Empty(_pack.Mirror());
    }

    /// <summary>
    /// The icon gets the first status and the table the later one. 403 and 404 count as missing and
    /// are forgiven; a 500 or a cut connection on either file fails the start.
    /// </summary>
    [Theory]
    [InlineData(404, 404, null)]
    [InlineData(500, 404, ErrorCode.GENERIC)]
    [InlineData(403, 500, ErrorCode.GENERIC)]
    [InlineData(LoopbackStorage.CutShort, 404, ErrorCode.NO_CONNECTION)]
    public void OnlyMissingFilesAreForgivenAndTheNextStartFetchesTheRest(int first, int later, ErrorCode? expected)
    {
        var table = KeyOf("assets/localization/locstrings.csv");
        (_pack.Server.Faults[KeyOf(Icon)], _pack.Server.Faults[table]) = (first, later);
        using (var app = new StartingApp(_pack))
        {
            Assert.Equal(expected, app.Load()?.code);
            // This is expected in all four cases, so the table is still tried after the icon has
            // failed.
            app.Test.ExpectError("Error downloading asset: " + table);
            app.ForgiveErrors();
        }

        Assert.DoesNotContain(KeyOf(Icon), _pack.Stored.Keys);
        _pack.Server.Faults.Clear();
        // With the faults gone, both files are fetched because neither was recorded as stored. The
        // adventures' files are filtered out, since whether they are still due depends on how far
        // the first start got.
        Assert.Equal([KeyOf(Icon), table], _pack.Mirror().Where(key => !key.Contains("AdvManifest")));
    }

    [Theory]
    [InlineData(false, LogLevel.Info, "V2/Production/P/AssetManifest.json is not stored yet.")]
    [InlineData(true, LogLevel.Error, "Error loading local JSON :")]
    public void AStoredFileThatIsNotThereYetIsNoFaultButOneThatCannotBeReadIs(bool isBroken, LogLevel level, string line)
    {
        if (isBroken)
        {
            _pack.Mirror();
            File.Delete(_pack.LocalPath(Manifest));
            // A directory in place of the file makes a path that exists but cannot be read as a
            // file, which separates a broken store from an empty one.
            Directory.CreateDirectory(_pack.LocalPath(Manifest));
        }

        using var app = new StartingApp(_pack);
        var logged = new List<LogEntry>();
        // The handler is attached before loading, so that it sees the lines written while the
        // stored manifest is read.
        app.Test.Device.Logged += logged.Add;
        app.Load();

        // The size of a first download is reckoned before it starts, which reads the stored manifest once more.
        var told = logged.FindAll(entry => entry.Message.Contains(Manifest) && entry.Message.Contains(line));
        // Assert.All passes on an empty list, so this has to come first.
        Assert.NotEmpty(told);
        Assert.All(told, entry => Assert.Equal(level, entry.Level));
        if (isBroken)
        {
            app.ForgiveErrors();
        }
        else
        {
            // "rror" matches both "Error" and "error", so a first start must not even mention one
            // at a low level.
            Assert.DoesNotContain(logged, entry => entry.Level > LogLevel.Info || entry.Message.Contains("rror"));
        }
    }

    [Fact]
    public void AFailedWriteIsAnErrorAndIsNotRecorded()
    {
        _pack.Mirror();
        _pack.Publish("", Icon, "AbilityIcons", "a sharper axe", stamp: 2);
        // AtomicFile writes under a temporary name first. A directory that already has this name
        // makes the write of the icon fail while its download succeeds.
        var obstacle = Directory.CreateDirectory(_pack.LocalPath(KeyOf(Icon)) + AtomicFile.TemporarySuffix);
        using (var app = new StartingApp(_pack))
        {
            Assert.Equal(ErrorCode.GENERIC, app.Load()?.code);
            app.Test.ExpectError("Error writing file");
        }

        obstacle.Delete();
        // The icon is fetched again, which shows that the failed write did not put the new stamp
        // into the local manifest.
        Assert.Equal([KeyOf(Icon)], _pack.Mirror());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStartStoppedAtAnyFrameIsCompletedByTheNext(bool isUpdate)
    {
        // Each round starts from a fresh pack and stops one frame later than the round before, at
        // 0, 1, 2 and so on, until a start has loaded within its frames. The flag is tested after
        // the body, so that last, complete start is checked too. Stopping means disposing the app
        // wherever it happens to be.
        for (var (frames, finished) = (0, false); !finished; frames++)
        {
            using var pack = new PublishedPack();
            if (isUpdate)
            {
                pack.Mirror();
                pack.Publish("", Icon, "AbilityIcons", "a sharper axe", stamp: 2);
                pack.Publish("", "/cards/new.png", "Cards", "a new card", stamp: 2);
                pack.Publish("A/", "AdvManifest.json", "AdvDataFiles", """{"BaseInfo":{"Name":"Ruin","ID":"A"}}""", stamp: 2);
            }

            using (var app = new StartingApp(pack))
            {
                app.Begin();
                app.Test.Tick(frames);
                finished = app.IsLoaded;
                Assert.Empty(app.Failures);
            }

            // What a stop in the middle of a write leaves behind.
            if (File.Exists(pack.LocalPath(Manifest)))
            {
                File.WriteAllText(pack.LocalPath(Manifest) + AtomicFile.TemporarySuffix, "{\"IpI");
            }

            // Whatever the stopped start left, including the half-written temporary file, one
            // ordinary start has to complete the store.
            pack.Mirror();
            pack.AssertMirrored();
        }
    }

    /// <summary>
    /// The names climb out with either kind of slash, from the start or after a valid folder, name
    /// no file, or hold a null character.
    /// </summary>
    [Theory]
    [InlineData("../Q/stolen.png")]
    [InlineData("/assets/../../../../../outside.png")]
    [InlineData("..\\Pirate\\x.png")]
    [InlineData("/")]
    [InlineData("a\0b")]
    public void AManifestWithAFileOutsideItsFolderIsRefused(string name)
    {
        _pack.Publish("", name, "Cards", "payload");
        using var app = new StartingApp(_pack);

        Assert.Equal(ErrorCode.SERIALIZATION_ERROR, app.Load()?.code);

        app.Test.ExpectError(Manifest);
        // The good files in the same manifest must be missing as well: one bad name refuses the
        // whole manifest before anything is written.
        Assert.Empty(_pack.Stored);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("A/../..")]
    [InlineData("..\\Q")]
    [InlineData("")]
    public void AnIdThatIsNoFolderNameIsRefused(string id)
    {
        _pack.Mirror();
        // The store is filled first, so the final comparison would show a file that was deleted as
        // well as one that was added.
        var before = _pack.Stored;
        // Building the list from JSON nodes escapes the backslash in the ID, so the refusal is due
        // to the ID and not to broken JSON.
        _pack.Files[AdventureList] =
            new JsonObject { ["Adventures"] = new JsonArray(new JsonObject { ["ID"] = id }) }.ToJsonString();
        using var app = new StartingApp(_pack);
        Assert.Equal(ErrorCode.SERIALIZATION_ERROR, app.Load()?.code);

        // The same ID is now tried as that of the pack. SetPathForClientApp is called after the
        // setting changes and before the next load, so that the new ID is the one in use.
        AdminSettings.CurrentIP = id;
        IPManager.Required.SetPathForClientApp();
        Assert.Equal(ErrorCode.SERIALIZATION_ERROR, app.Load()?.code);

        app.ForgiveErrors();
        Assert.Equal(before, _pack.Stored);
    }

    [Fact]
    public void ReadersGetPathsInsideThePackOnly()
    {
        using var app = new StartingApp(_pack);
        app.Load();
        AdvManager.Required.SetCurrentAdventure("A");
        // This file lies one folder above the pack, exactly where the two ".." paths below would
        // lead. Without it, File.Exists would be false even for a path that had escaped.
        File.WriteAllText(_pack.LocalPath("V2/Production/private.txt"), "");

        Assert.Equal(_pack.LocalPath(KeyOf(Icon)), VarnelFileManager.LocalPathFor("/" + Icon, false));
        // With true and no ID the path belongs to the current adventure, A; the next line names B
        // instead. A leading slash or backslash is dropped.
        Assert.Equal(_pack.LocalPath(Root + "A/x/y.csv"), VarnelFileManager.LocalPathFor("\\x\\y.csv", true));
        Assert.Equal(_pack.LocalPath(Root + "B/y.csv"), VarnelFileManager.LocalPathFor("y.csv", true, "B"));
        Assert.False(File.Exists(VarnelFileManager.LocalPathFor("/../private.txt", false)));
        Assert.False(File.Exists(VarnelFileManager.LocalPathFor("private.txt", true, "..")));
        Assert.True(QzLocalizationManager.LoadIPLanguages());
        Assert.Equal("Axe, great", QzLocalizationManager.GetStringByTag("AXE"));
    }

    [Fact]
    public void AnOldServerManifestIsUpgradedToNamesThatExist()
    {
        // Names in this older form are full keys, and a type may be a number. The first two
        // entries must come out as the usual keys; the one from elsewhere and the one of an
        // unknown type must not be fetched.
        _pack.Files[Manifest] = """
            {"Version":5,"entries":{
              "1":{"FileName":"V2/Production/P/IPManifest.json","FileType":"IPFiles","TimeStamp":1},
              "2":{"FileName":"V2/Production/P/assets/icons/axe.png","FileType":"0","TimeStamp":1},
              "3":{"FileName":"elsewhere/axe.png","FileType":"AbilityIcons","TimeStamp":1},
              "4":{"FileName":"V2/Production/P/AdvMasterManifest.json","FileType":"IPFiles","TimeStamp":1},
              "5":{"FileName":"x.bin","FileType":"Unheard","TimeStamp":1}}}
            """;

        // Take(..^2) leaves the last two fetched keys out of the comparison.
        Assert.Equal([KeyOf("IPManifest.json"), KeyOf(Icon)], _pack.Mirror().Take(..^2));
        Assert.Empty(_pack.Mirror());
    }

    [Fact]
    public void RepeatedAndMisplacedEntriesStayOutOfTheLocalManifest()
    {
        // The icon is published a second time under another type, followed by an adventure file
        // inside the pack and the manifest listed as its own content.
        _pack.Publish("", Icon, "BuffIcons", "an axe");
        _pack.Publish("", "old/AdvManifest.json", "AdvDataFiles", "{}");
        _pack.Publish("", "/AssetManifest.json", "IPDataFiles", _pack.Files[Manifest]);
        // [1..] cuts off the opening brace, so that the text in front, with its version 6, can
        // take its place.
        _pack.Files[Manifest] = "{\"Version\":6," + _pack.Files[Manifest][1..];

        Assert.Single(_pack.Mirror(), KeyOf(Icon));

        var listed =
            JsonNode.Parse(_pack.Stored[Manifest])!["entries"]!.AsObject().Select(entry => (string?)entry.Value!["FileType"]);
        // Of the icon's two entries the AbilityIcons one remains, and the misplaced files leave no
        // entry at all.
        Assert.Equal(["IPDataFiles", "AbilityIcons", "Localization"], listed);
    }

    [Fact]
    public void ClearingDeletesTheMirrorAndForcingRestoresIt()
    {
        using var app = new StartingApp(_pack);
        app.Load();
        var (files, successes) = (VarnelFileManager.Required, 0);
        // The local manifest still counts the icon as current, and an ordinary update goes by
        // stamps and missing files, so it takes the forced download to replace the damaged
        // content.
        File.WriteAllText(_pack.LocalPath(KeyOf(Icon)), "damaged");

        files.ForceDownloadAssets(() => successes++, null);
        app.Test.RunUntil(() => successes == 1);
        _pack.AssertMirrored();

        files.ClearLocalAssets();
        // With nothing to download, success is reported within the call: no frame runs before the
        // count is checked.
        files.DownloadAssetsIfNewer([], () => successes++, null);
        Assert.Empty(_pack.Stored);
        Assert.Equal(2, successes);
    }
}
