/*
 * Checks the card recognizer against simulated photographs of the sample pack's pictures. Each
 * test builds a recognizer from a deck, which reports unusable cards through a callback, then
 * shows it cards and compares the answers with their target IDs.
 */
using OpenCvSharp;
using VarnelAdv;
using VarnelApp.CardReader;
using VarnelApp.Playtest;
using VarnelApp.Server;

namespace VarnelApp.Tests.CardReader;

public sealed class RecognitionTests
{
    private static readonly string Pack = Path.Join(SampleContent.Folder, AdminSettings.ProdBranch, AdminSettings.DefaultIP);
    /// <summary>
    /// Static fields are initialized in textual order, and Targets reads Pack, so this has to stay
    /// below it.
    /// </summary>
    private static readonly CardTarget[] Cards = Targets("cards");

    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts from the same seed and
    /// an empty report list.
    /// </summary>
    private readonly CardPhotos _photos = new(seed: 5);
    private readonly List<string> _reports = [];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(32)]
    public void The_cards_of_a_deck_are_named_and_others_in_the_same_frame_are_not(int deckSize)
    {
        var recognizer = new CardRecognizer(Cards[..deckSize], _reports.Add);

        Assert.Empty(_reports);
        Assert.All(Cards[..deckSize], card => Assert.Equal(card.TargetID, Show(recognizer, card)));
        // The last six pictures are strangers only while the deck stops short of them: a deck of
        // 32 needs at least 38 pictures in the folder.
        Assert.All(Cards[^6..], stranger => Assert.Null(Show(recognizer, stranger)));
    }

    [Fact]
    public void A_deck_may_mix_designs_and_shapes()
    {
        CardTarget[] deck = [.. Cards[..8], .. Targets("assets/adv_images")];
        var recognizer = new CardRecognizer(deck, _reports.Add);

        Assert.All(deck, card => Assert.Equal(card.TargetID, Show(recognizer, card)));
    }

    [Fact]
    public void Twins_and_broken_pictures_are_reported_and_never_guessed()
    {
        using var folder = new TempFolder();
        using var twin = Cv2.ImRead(Cards[0].PicturePath);
        // The small mark makes the twin a different picture that is still nearly identical to the
        // first card.
        twin.PutText("II", new Point(420, 640), HersheyFonts.HersheyComplex, 1, Scalar.Black);
        twin.SaveImage(folder["twin.png"]);
        File.WriteAllText(folder["broken.png"], "no picture");
        CardTarget[] extras =
            [new("twin", folder["twin.png"]), new("broken", folder["broken.png"]), new("gone", folder["gone.png"])];

        var recognizer = new CardRecognizer([.. Cards[..8], .. extras], _reports.Add);

        // Both twins are reported, as are the unreadable file and the missing one: 2 + 1 + 1 = 4.
        Assert.Equal(4, _reports.Count);
        Assert.All(
            [Cards[0], .. extras],
            (CardTarget card) => Assert.Contains(_reports, report => report.Contains($"card {card.TargetID} ")));
        // A twin makes even the genuine card unanswerable, while the rest of the deck still works.
        Assert.Null(Show(recognizer, Cards[0]));
        Assert.Equal(Cards[1].TargetID, Show(recognizer, Cards[1]));
    }

    /// <summary>
    /// GetFiles promises no order, so sorting keeps slices such as the first eight cards the same
    /// on every run.
    /// </summary>
    private static CardTarget[] Targets(string folder) =>
    [
        .. Directory.GetFiles(Path.Join(Pack, folder), "*.jpg").Order()
            .Select(path => new CardTarget(Path.GetFileNameWithoutExtension(path), path)),
    ];

    /// <summary>The answer to the better of two photographs, as a card is held up for more than one frame.</summary>
    private string? Show(CardRecognizer recognizer, CardTarget card) => Enumerable.Range(0, 2).Select(_ =>
    {
        // The sequence is lazy, so a second photograph is taken only when the first gives no
        // answer. Null therefore means that both failed.
        using var frame = _photos.Of(File.ReadAllBytes(card.PicturePath), heightShare: 0.5);
        return recognizer.Recognize(frame);
    }).FirstOrDefault(answer => answer is not null);
}
