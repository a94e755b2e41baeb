/*
 * Checks the one argument, then paints or reuses the art, letters the cards, publishes the pack
 * and tidies up. The exit code is 0 for success, 1 for a file error and 2 for wrong usage.
 */
namespace VarnelApp.World;

/// <summary>Writes the sample world as a content folder that the server can serve.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is not [string root] || root.StartsWith('-'))
        {
            Console.Error.WriteLine("Usage: Tolvaren.World CONTENT-FOLDER");
            return 2;
        }

        try
        {
            Write(new ContentWriter(root), ArtCache.Default(root));
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The sample world could not be written: {error.Message}");
            return 1;
        }
    }

    private static void Write(ContentWriter content, ArtCache cache)
    {
        var art = cache.Open([.. Pictures.All, .. Sounds.All, .. Pictures.Cards.Select(card => card.Blank)], Console.Out);
        // Kept as a list because both the pack and the PDF use these bytes. AsOrdered keeps the
        // deck's order despite the parallel work.
        List<ContentFile> cards =
        [
            .. Deck.Cards.AsParallel().AsOrdered()
                .Select(card => new ContentFile(card.Art.Card, CardPress.Print(card, art(card.Art.Blank)))),
        ];
        var assets = Pictures.All.Concat(Sounds.All).Select(asset => new ContentFile(asset.Path, art(asset)));
        new Publisher(content).Publish(SampleWorld.Write(), assets.Concat(cards));
        content.Write("cards.pdf", CardPress.Sheets(cards.Select(card => card.Bytes)));

        // Must follow Publish, since files not written in this run are deleted, and precede
        // sharing, which may copy the whole pack folder.
        content.RemoveLeftovers();
        content.ShareWithOtherBranches();
        Console.WriteLine($"The sample world is in {content.Root} ({content.Size / 1e6:0.0} MB).");
    }
}
