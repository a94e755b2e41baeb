/*
 * Measures how fast and how well CardRecognizer names cards in made-up photographs. Run paints one
 * list of pictures and hands it to Measure for the large deck and then for small ones. Measure
 * indexes the first pictures from a temporary folder, then shows frames drawn from the whole list
 * and compares each answer with the index of the picture shown. That index is the card's ID, so
 * the order of the list must hold throughout.
 */
using System.Diagnostics;
using VarnelApp.CardReader;
using VarnelApp.Painting;
using VarnelApp.Playtest;
using VarnelApp.World;

namespace VarnelApp.Benchmarks;

/// <summary>Shows the recogniser poor photographs of a large deck, of strangers in the same frame, and of nothing.</summary>
internal static class CardsBenchmark
{
    private const int DeckSize = 200;
    private const int Strangers = 40;

    // The thresholds were tuned on the photographs of other seeds.
    private const int PhotoSeed = 20_000;

    private static readonly uint[] Colours = [0x9A2C26, 0x2C7444, 0x5C3C9C, 0x20747C, 0xB05818, 0x28509C, 0xE6B04A, 0xB8C6D8];

    private static readonly Backdrop[] Scenes =
    [
        Backdrop.Village, Backdrop.Road, Backdrop.Forest, Backdrop.Gorge, Backdrop.Mere, Backdrop.Abbey, Backdrop.Cave,
        Backdrop.Forge,
    ];

    public static void Run()
    {
        // Takes each seventeenth icon, up to 240. AsOrdered keeps the parallel painting from
        // shuffling the list, so index 3 is the same picture in each run.
        var pictures = Icons.Names().Where((_, i) => i % 17 == 0).Take(DeckSize + Strangers)
            .AsParallel().AsOrdered().Select(Paint).ToList();
        Measure("", pictures, DeckSize, frames: 2000);
        foreach (var size in (int[])[1, 2, 6])
        {
            Measure($"deck{size}_", pictures, size, frames: 300);
        }
    }

    /// <summary>The first pictures are the deck; the rest are strangers.</summary>
    private static void Measure(string prefix, List<byte[]> pictures, int deckSize, int frames)
    {
        var folder = Directory.CreateTempSubdirectory("tolvaren-cards-");
        var targets = Enumerable.Range(0, deckSize)
            .Select(i => new CardTarget($"{i}", Path.Combine(folder.FullName, $"{i}.jpg")))
            .ToList();
        foreach (var (target, picture) in targets.Zip(pictures))
        {
            File.WriteAllBytes(target.PicturePath, picture);
        }

        var start = Stopwatch.GetTimestamp();
        var recognizer = new CardRecognizer(targets, Console.Error.WriteLine);
        Report.Line(prefix + "index_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        // The recogniser is expected to have read the pictures in its constructor, as they are
        // gone from here on.
        folder.Delete(recursive: true);

        var photos = new CardPhotos(PhotoSeed);
        List<double> times = [];
        var (large, right, wrong) = (0, 0, 0);
        for (var i = 0; i < frames; i++)
        {
            // Of ten frames, one is empty and three show a stranger.
            var card = (int?)((i % 10) switch
            {
                0 => (double?)null,
                <= 3 => photos.Between(deckSize, pictures.Count),
                _ => photos.Between(0, deckSize),
            });
            var share = photos.Between(0.25, 0.8);
            using var frame = card is { } shown ? photos.Of(pictures[shown], share) : photos.Empty();
            start = Stopwatch.GetTimestamp();
            var answer = recognizer.Recognize(frame);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // No answer is not counted as wrong. An empty frame compares with an empty string and
            // a stranger with an ID outside the deck, so naming a card there counts.
            wrong += answer is not null && answer != $"{card}" ? 1 : 0;
            // A null card fails this comparison, so empty frames drop out along with strangers and
            // small cards.
            if (card < deckSize && share >= 0.35)
            {
                large++;
                right += answer == $"{card}" ? 1 : 0;
            }
        }

        Report.Line(prefix + "top1_percent", 100.0 * right / large);
        Report.Line(prefix + "wrong", wrong);
        Report.Line(prefix + "p50_ms", Report.Percentile(times, 50));
    }

    private static byte[] Paint(string icon, int number)
    {
        // Seeding with the index makes the picture repeatable, as long as the draws below keep
        // their order.
        var random = new Random(number);
        var figure = new Figure(icon, 0xFFB060, new Coat(Colours[random.Next(Colours.Length)], Finish.Metal));
        return Canvas.Jpeg(CardFrame.Width, CardFrame.Height, c =>
        {
            // Only the first six colours serve as suits; the coat may take all eight.
            var suit = Palette.Rgb(Colours[number % 6]);
            CardFrame.Paint(c, suit, figure, Scenes[random.Next(Scenes.Length)], random.Next(260, 1100), random.Next(240, 530));
            var kind = number % 2 == 0 ? "Boost" : "Item";
            CardFrame.Letter(c, icon.Replace('-', ' '), kind, $"Deal {random.Next(1, 9)} to one foe.");
        });
    }
}
