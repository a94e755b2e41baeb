/*
 * Exercises a whole start, from the master list through the pack file and the adventure list to
 * the adventures' own files, and the error it ends in when one of them is unfit. A test first
 * edits what the server holds in _pack, then runs _app.Load, or Begin and Finish where something
 * must happen in between, and reads the result from the managers. xUnit builds a new instance for
 * every case, so neither the pack nor the app carries over. Tests that provoke logged errors
 * account for them with ExpectError or ForgiveErrors.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Screens;
using static VarnelAdv.ContentError;
using static VarnelApp.Tests.Content.PublishedPack;

namespace VarnelApp.Tests.Content;

public sealed class LoadingTests : IDisposable
{
    private const string PackFile = Root + "IPManifest.json";

    private readonly PublishedPack _pack = new();
    private readonly StartingApp _app;

    /// <summary>
    /// A field initializer cannot read another instance field, so the app is created here, after
    /// _pack exists.
    /// </summary>
    public LoadingTests() => _app = new StartingApp(_pack);

    private static IPManager Packs => IPManager.Required;

    /// <summary>
    /// The app goes first because it was started on the pack.
    /// </summary>
    public void Dispose()
    {
        _app.Dispose();
        _pack.Dispose();
    }

    [Fact]
    public void TheMasterListsDecideOrderAndReleases()
    {
        // The QAVer of 99 is bait: the versions expected below, 5 and 4, must come from the master
        // list. The file also brings just two default tags.
        _pack.Files[PackFile] = """
            {"IPInfo":{"Name":"Zeal","ID":"P","QAVer":99},
             "TagData":{"Tags":[{"ID":"mine","DefaultType":"SelectedCharacter"},{"ID":"end","DefaultType":"AdventureOver"}]}}
            """;

        Assert.Null(_app.Load());

        Assert.Equal(["amber", "Zeal"], Packs.IPMasterManifest.IPs.Select(pack => pack.Name));
        Assert.Equal((5, 4), (Packs.CurrentIP.IPInfo.QAVer, Packs.CurrentIP.IPInfo.ProdVer));
        // Seven tags come out of a file that lists two, with the values 1 to 7 once each, so
        // loading has to add the default tags that the file lacks.
        Assert.Equal([6, 1, 2, 3, 4, 5, 7], Packs.CurrentIP.TagData.Tags.Select(tag => (int)tag.DefaultType));
        Assert.Equal("mine", AuthDataCache.GetDefaultTagId(DefaultTagType.SelectedCharacter));
        Assert.Equal(TagType.String, Packs.GetTag("DefaultTagPriorityTarget")!.Type);
        Assert.Equal(
            [("Barrow", 0, 8), ("Abbey", 3, 0)],
            AdvManager.Required.adventures.Select(
                loaded => loaded.BaseInfo).Select(info => (info.Name, info.QAVer, info.ProdVer)));
        Assert.False(AdvManager.Required.AdvSelected);
    }

    [Theory]
    [InlineData(200, null)]
    [InlineData(500, ErrorCode.GENERIC)]
    public void ThePackWaitsForASlowMasterList(int status, ErrorCode? expected)
    {
        (_app.HeldBack, _pack.Server.Faults[MasterList]) = (MasterList, status);
        // Begin does not wait for the outcome, so the test can look at the state while the master
        // list is still held back.
        _app.Begin();
        // The stored manifest shows that the pack's download has gone ahead without the list. The
        // ten frames after it give a premature failure time to appear.
        _app.Test.RunUntil(() => _pack.Stored.ContainsKey(Manifest));
        _app.Test.Tick(10);
        Assert.Empty(_app.Failures);

        // Releasing the list decides the outcome: status 200 lets the load succeed, while 500 must
        // surface as GENERIC although the pack itself arrived.
        _app.HeldBack = null;
        Assert.Equal(expected, _app.Finish()?.code);
    }

    [Theory]
    [InlineData("Q", "is that of \"Q\"")]
    [InlineData("P", "\"P\" is not a usable pack")]
    public void ARejectedPackStaysCurrentButARetryFetchesTheConfiguredOne(string id, string problem)
    {
        var masterList = _pack.Files[MasterList];
        _pack.Files[PackFile] = $$$"""{"IPInfo":{"ID":"{{{id}}}"}}""";
        // The two cases fail for different reasons. With "Q" the file carries another ID than the
        // configured "P"; with "P" the file is right, but the master list now names "Q" alone.
        _pack.Files[MasterList] = id == "P" ? """{"IPs":[{"ID":"Q"}]}""" : masterList;

        Assert.True(_app.Load() is { code: ErrorCode.SERIALIZATION_ERROR, retryAction: null });
        Assert.Equal(id, Packs.CurrentID);
        Assert.Contains(_app.Test.LogLines, line => line.Contains(problem));
        _app.Test.ExpectError("IP Deserialization Error");

        _pack.Files[MasterList] = masterList;
        // The newer stamp makes the stored, rejected file out of date, so the second load fetches
        // this one. Its ID shows that the retry went back to the configured pack and not to the
        // rejected one that was still current.
        _pack.Publish("", "/IPManifest.json", "IPDataFiles", """{"IPInfo":{"ID":"P"}}""", stamp: 2);
        Assert.Null(_app.Load());
        Assert.Equal("P", Packs.CurrentID);
    }

    [Fact]
    public void WarningsInThePackCanBeIgnored()
    {
        // Two headings share the key "None". That is reported as an error which can be ignored,
        // unlike the rejected pack above, whose retryAction is null.
        _pack.Files[PackFile] = """
            {"IPInfo":{"ID":"P"},"FontInfo":{"GenericHeadings":[{"Key":"None","Value":{}},{"Key":"None","Value":{}}]}}
            """;
        var error = _app.Load()!;
        Assert.Equal((ErrorCode.SERIALIZATION_ERROR, "Ignore", "Abort"), (error.code, error.retryMessage, error.abortMessage));

        // The old failure is cleared first, so that Finish reports on what the retry does and not
        // on the warning that was already shown.
        _app.Failures.Clear();
        error.retryAction!();
        Assert.Null(_app.Finish());
    }

    /// <summary>
    /// The third value is the JSON path expected in the log, with indexes counted from zero: the
    /// bad Logic sits in the second scene, hence Scenes[1]. A file that is just null fails at the
    /// root, "$".
    /// </summary>
    [Theory]
    [InlineData(MasterList, """{"IPs":[{"QAVer":"many"}]}""", "$.IPs[0].QAVer")]
    [InlineData(Manifest, """{"entries":{"k":{"FileSize":[]}}}""", "$.entries.k.FileSize")]
    [InlineData(PackFile, """{"MaxPlayers":{}}""", "$.MaxPlayers")]
    [InlineData(AdventureList, "null", "$")]
    [InlineData(Root + "A/AdvManifest.json", """{"ScenesInfo":{"Scenes":[{},{"Logic":7}]}}""", "$.ScenesInfo.Scenes[1].Logic")]
    public void TheLogNamesAnUnreadableFileAndThePlace(string key, string text, string place)
    {
        _pack.Files[key] = text;

        Assert.Equal(ErrorCode.SERIALIZATION_ERROR, _app.Load()?.code);

        // Key and place must stand in the same line, so that the log ties the fault to its file.
        Assert.Contains(_app.Test.LogLines, line => line.Contains(key) && line.Contains(place + ":"));
        _app.Test.ExpectError(key);
    }

    [Theory]
    [InlineData(PackFile, """{"MaxPlayers":{}}""", "entry $.MaxPlayers")]
    [InlineData(Root + "A/AdvManifest.json", """{"BaseInfo":""", "line 1")]
    public void AStoredFileThatComesDamagedIsFetchedOnceMoreThenNamedWithTheReason(string key, string text, string reason)
    {
        _pack.Files[key] = text;
        // Without the client's texts the message could not be checked for its wording, so they are
        // registered and loaded before the failure occurs.
        _app.Test.Device.Resources.Register(QzLocalizationManager.ClientResource, WidgetManagers.ClientTexts);
        QzLocalizationManager.LoadBaseClientLanguages();

        var error = _app.Load()!;

        // The server keeps sending the same damaged text, so one repeat is expected and then the
        // error: two requests for the key, not an endless loop.
        Assert.Equal(2, _app.Requested.Count(requested => requested == key));
        Assert.Equal(ErrorCode.SERIALIZATION_ERROR, error.code);
        Assert.Contains($"{key} could not be read, even after downloading it again. It", error.message);
        Assert.Contains(reason, error.message);
        Assert.DoesNotContain("connection", error.message);
        _app.Test.ExpectError(key);
    }

    [Theory]
    [InlineData("IPManifest.json")]
    [InlineData("AdvManifest.json")]
    public void MissingRecordFilesAreReportedOnce(string name)
    {
        // ToList completes the search before the first removal, so the keys are not changed while
        // they are being read. For AdvManifest.json this removes the file of more than one
        // adventure.
        _pack.Files.Keys.Where(key => key.EndsWith("/" + name)).ToList().ForEach(key => _pack.Files.Remove(key));

        Assert.Equal(ErrorCode.NOT_FOUND, _app.Load()?.code);
        _app.ForgiveErrors();
    }

    [Theory]
    [InlineData("""{"Name":"Abbey","ID":"B"}""", "\"B\"")]
    [InlineData("""{"Name":"Abbey"}""", "\"")]
    public void AnAdventureFileMustBeThatOfItsFolder(string header, string named)
    {
        // The header is wrapped into {"BaseInfo":...} and published in folder A. An ID of "B"
        // contradicts the folder, and a missing ID is refused as well.
        _pack.Publish("A/", "AdvManifest.json", "AdvDataFiles", """{"BaseInfo":""" + header + "}", stamp: 2);

        Assert.Equal(ErrorCode.SERIALIZATION_ERROR, _app.Load()?.code);
        _app.Test.ExpectError(Root + "A/AdvManifest.json is the adventure " + named);
    }

    [Fact]
    public void FilesThatChangedAfterTheStoreWasReadAheadLoadAsTheyAreNow()
    {
        Assert.Null(_app.Load());
        // Both files change after a successful load by the same app. The newer stamps have to win
        // over whatever that app has already read, and the adventures keep the order of their
        // list.
        _pack.Publish("", "/IPManifest.json", "IPDataFiles", """{"IPInfo":{"Name":"Zest","ID":"P"}}""", stamp: 2);
        _pack.Publish("A/", "AdvManifest.json", "AdvDataFiles", """{"BaseInfo":{"Name":"Apse","ID":"A"}}""", stamp: 2);

        Assert.Null(_app.Load());

        Assert.Equal("Zest", Packs.CurrentIP.IPInfo.Name);
        Assert.Equal(["Barrow", "Apse"], AdvManager.Required.adventures.Select(loaded => loaded.BaseInfo.Name));
    }

    [Fact]
    public void APackMayHaveNoAdventures()
    {
        // Loading the adventures first makes the later check meaningful: the second load has to
        // empty a list that was filled.
        _app.Load();
        _pack.Files[AdventureList] = "{}";

        Assert.Null(_app.Load());
        Assert.Empty(AdvManager.Required.adventures);
    }

    [Fact]
    public void TheGameVersionComesFromTheBuiltInNumber()
    {
        // The resource ends in a line break, which must not reach the version: "42\n" becomes the
        // last part of 1.1.42.
        _app.Test.Device.Resources.Register("VersionNumber", () => "42\n");
        Assert.Equal("1.1.42", AdminSettings.GameVersion);
    }
}
