/*
 * Checks what the build writes: painted assets, stamped manifests, the deck, the art cache and the
 * clearing of old files. Tests that write to disk use a temporary folder, which is removed on
 * disposal. xUnit creates a new instance for each test case, so no files carry over between them.
 */
using VarnelApp.Foundation;
using VarnelApp.World;
using static VarnelAdv.AssetFileHandler;

namespace VarnelApp.Tests.World;

public sealed class OutputTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Makes a few assets afresh and compares them byte for byte with the shipped ones, so their
    /// making must be deterministic.
    /// </summary>
    [Fact]
    public void PaintingAgainGivesTheShippedBytes() => Assert.All(
        (Asset[])[Pictures.Portraits.Hedda, Pictures.Places.Blizzard, Pictures.Abilities.Kindle.Icon, Sounds.Effects.Wind],
        asset => Assert.Equal(SoundTests.Shipped(asset), asset.Make()));

    [Fact]
    public void OnlyAFileThatChangedIsStampedAsNewerAndThePackWithIt()
    {
        // Both go to the same folder, so the second can compare itself with the first. Only the
        // logo's byte differs, and the card must keep its stamp.
        var (first, second) = (Publish(logo: 1), Publish(logo: 2));

        Assert.Equal(["/assets/logos/logo.png"], second.entries.Values
            .Where(entry => entry.TimeStamp > first.entries[entry.Key].TimeStamp).Select(entry => entry.FileName));
        Assert.True(second.lastManifestUpload > first.lastManifestUpload);
        // A third run with unchanged content must not move the pack's stamp.
        Assert.Equal(second.lastManifestUpload, Publish(logo: 2).lastManifestUpload);

        AssetManifest Publish(byte logo)
        {
            ContentFile[] files = [new("/assets/logos/logo.png", [logo]), new("/cards/key.jpg", [7])];
            new Publisher(new ContentWriter(_folder.Path)).Publish(new WorldRecords([], [], []), files);
            var path = Path.Join(_folder.Path, ContentWriter.PackFolder, AssetManifest.RelativeFilename);
            return Serialization.Deserialize<AssetManifest>(File.ReadAllText(path))!;
        }
    }

    [Fact]
    public void EveryPaintedCardIsInTheDeckOnce() =>
        Assert.Equal(Pictures.Cards.Select(art => art.Card).Order(), Deck.Cards.Select(card => card.Art.Card).Order());

    [Fact]
    public async Task BuildsThatShareACachePaintOncePerFingerprint()
    {
        int paintings = 0;
        // The asset's one byte is the number of paintings so far, so it tells which painting a
        // build received. The increment is interlocked because four builds run at once.
        var asset = new Asset("/assets", "Thing", "png", () => [(byte)Interlocked.Increment(ref paintings)]);
        byte Build(string fingerprint) => new ArtCache(_folder.Path, fingerprint).Open([asset], TextWriter.Null)(asset).Single();

        byte[] together = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => Build("old"))));

        // All four got painting 1, so one painted and the rest reused it. The new fingerprint then
        // paints number 2, and the old one still finds 1.
        Assert.Equal([1, 1, 1, 1], together);
        Assert.Equal(2, Build("new"));
        Assert.Equal(1, Build("old"));
    }

    [Fact]
    public void RewritingRemovesOnlyThePacksOwnLeftovers()
    {
        var first = new ContentWriter(_folder.Path);
        first.WriteInPack("/cards/kept.jpg", [1]);
        first.WriteInPack("/cards/dropped.jpg", [2]);
        // Lies outside the pack's folder, so the clearing must leave it alone.
        first.Write("V2/Production/another-pack/theirs.jpg", [3]);

        var second = new ContentWriter(_folder.Path);
        second.WriteInPack("/cards/kept.jpg", [4]);
        second.RemoveLeftovers();

        var files = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories);
        // Byte 1 was overwritten by 4, 2 was removed as a leftover, and 3 belongs to the other
        // pack.
        Assert.Equal<byte>([3, 4], files.SelectMany(File.ReadAllBytes).Order());
    }
}
