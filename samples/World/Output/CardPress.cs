namespace VarnelApp.World;

/// <summary>A card as the story words it. Text of any sensible length is shrunk to fit.</summary>
public sealed record PrintedCard(CardArt Art, string Title, string Kind, string Rules);

/// <summary>Letters painted cards and lays them out for printing. Quick, so rewording a card repaints nothing.</summary>
public static class CardPress
{
    private const float Millimetre = 72 / 25.4f;

    // As wide as A4 and as tall as Letter, so the sheets print full size on either.
    private static readonly SKSize Page = new(210 * Millimetre, 279 * Millimetre);
    private static readonly SKSize Card = new(63 * Millimetre, 88 * Millimetre);

    public static byte[] Print(PrintedCard card, byte[] blank) => Canvas.Jpeg(CardFrame.Width, CardFrame.Height, c =>
    {
        using var picture = SKImage.FromEncodedData(blank);
        c.DrawImage(picture, 0, 0, Brush.Smooth);
        CardFrame.Letter(c, card.Title, card.Kind, card.Rules);
    });

    /// <summary>A PDF of the cards at playing-card size, nine to a page, with marks to cut along.</summary>
    public static byte[] Sheets(IEnumerable<byte[]> cards)
    {
        using var output = new MemoryStream();
        using (var document = SKDocument.CreatePdf(output))
        {
            foreach (byte[][] page in cards.Chunk(9))
            {
                var c = document.BeginPage(Page.Width, Page.Height);
                c.Translate((Page.Width - Card.Width * 3) / 2, (Page.Height - Card.Height * 3) / 2);
                CutMarks(c);
                foreach (var (i, card) in page.Index())
                {
                    using var picture = SKImage.FromEncodedData(card);
                    c.DrawImage(picture, SKRect.Create(new SKPoint(i % 3 * Card.Width, i / 3 * Card.Height), Card), Brush.Smooth);
                }
                document.EndPage();
            }
            document.Close();
        }
        return output.ToArray();
    }

    private static void CutMarks(SKCanvas c)
    {
        const float Overhang = 5 * Millimetre;
        for (int i = 0; i <= 3; i++)
        {
            c.Line(new(i * Card.Width, -Overhang), new(i * Card.Width, Card.Height * 3 + Overhang), SKColors.Gray, .4f);
            c.Line(new(-Overhang, i * Card.Height), new(Card.Width * 3 + Overhang, i * Card.Height), SKColors.Gray, .4f);
        }
    }
}
