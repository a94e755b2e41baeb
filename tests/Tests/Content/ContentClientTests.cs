/*
 * Checks how one download ends: as a ContentError when the server fails it, as decoded text when
 * it succeeds, and how soon the reply is handed on. Each test publishes a pack on a loopback
 * server, starts an app on it, asks for one key and drives frames by hand until a callback has set
 * a local. The app is declared after the pack, so it is disposed first, while the server it talks
 * to still exists.
 */
using VarnelAdv;
using static VarnelAdv.ContentError;
using static VarnelApp.Tests.Content.PublishedPack;

namespace VarnelApp.Tests.Content;

public sealed class ContentClientTests
{
    [Theory]
    [InlineData("file", 403, ErrorCode.NOT_FOUND, "LOADING_ERROR_ASSETS_FAILED")]
    [InlineData("file", 404, ErrorCode.NOT_FOUND, "LOADING_ERROR_ASSETS_FAILED")]
    [InlineData("file", 500, ErrorCode.GENERIC, "LOADING_ERROR_MESSAGE")]
    [InlineData("secret", 200, ErrorCode.GENERIC, "LOADING_ERROR_MESSAGE")]
    [InlineData("file", LoopbackStorage.CutShort, ErrorCode.NO_CONNECTION, "LOADING_ERROR_MESSAGE")]
    [InlineData("file", LoopbackStorage.Stall, ErrorCode.NO_CONNECTION, "LOADING_ERROR_MESSAGE")]
    public void FailuresBecomeContentErrors(string key, int answer, ErrorCode code, string tag)
    {
        using var pack = new PublishedPack();
        using var app = new StartingApp(pack);
        (pack.Files[key], pack.Server.Faults[key]) = ("a whole body", answer);
        // A stalled answer has nothing but the timeout to end it, so it gets a short one. The long
        // one keeps a slow machine from timing out elsewhere, which would let the cut-short case
        // pass for the wrong reason, since both expect NO_CONNECTION.
        ContentManager.Required.requestTimeout = answer == LoopbackStorage.Stall ? 0.2f : 600;

        ContentError? error = null;
        ContentManager.Required.DownloadByteContent(key, _ => Assert.Fail("It succeeded."), failure => error = failure);
        app.Test.RunUntil(() => error is not null);

        Assert.Equal((code, tag), (error!.code, error.message));
    }

    [Fact]
    public void TextArrivesDecodedAfterItsProgress()
    {
        using var pack = new PublishedPack();
        using var app = new StartingApp(pack);
        // In UTF-8 this character takes two bytes, so decoding piece by piece could split one. The
        // expected text lacks the leading byte order mark, which must be gone on arrival.
        var expected = new string('é', 100_000);
        pack.Files["file"] = "\uFEFF" + expected;

        string? text = null;
        ContentManager.Required.DownloadTextContent("file", body => text = body, null, app.Progress.Add);
        app.Test.RunUntil(() => text is not null);

        Assert.Equal(expected, text);
        Assert.Equal(1, app.Progress[^1]);
    }

    [Theory]
    [InlineData("file")]
    [InlineData(Manifest)]
    public void AnAnswerGoesOnAsItIsDeliveredWithoutWaitingForTheNextFrame(string key)
    {
        using var pack = new PublishedPack();
        using var app = new StartingApp(pack);
        pack.Files["file"] = "a whole body";
        var answered = false;
        if (key == Manifest)
        {
            // The manifest is asked for through its file handler, which exists once the pack has
            // been initialised.
            VarnelFileManager.Required.InitializeForIp("P", IPManager.Required.CurrentBranch, null);
            var handler = VarnelFileManager.Required.GetAssetFileHandlerForId("P")!;
            handler.CheckIfNewerAssetsAvailable((_, _) => answered = true, null);
        }
        else
        {
            ContentManager.Required.DownloadTextContent(key, _ => answered = true, null);
        }

        // The backend gives the address in this frame, and the download's reply is handed over between two frames.
        app.Test.Tick();
        Assert.True(app.Test.Device.Work.WaitForResults(TimeSpan.FromMinutes(1)));
        app.Test.Device.DeliverWork();

        Assert.Equal([key], app.Requested);
        Assert.True(answered);
    }
}
