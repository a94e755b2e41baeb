namespace VarnelApp.CardReader;

/// <summary>How well a signature fits the nearest card of a design.</summary>
internal readonly record struct Verdict(ReferenceCard Card, float Score, bool IsCertain);

/// <summary>
/// The cards that share one frame. They are compared only where they differ, with what they have in common taken away;
/// otherwise every card of the design, known or not, would look like every other.
/// </summary>
internal sealed class CardDesign
{
    private const float SameDesign = 0.3f;

    // Fewer cards than this do not reveal which part is the frame.
    private const int MinCardsForMean = 6;
    private const int TileSide = 12;
    private const int Margin = 4;

    private const float MinScore = 0.6f;
    private const float MinLead = 0.2f;
    private const float MinFrameScore = 0.45f;
    private const float MinTileScore = 0.5f;

    private readonly bool _knowsFrame;
    private readonly float[] _mean = new float[Signature.Width * Signature.Height];
    private readonly int[] _varying;
    private readonly Range[] _tiles;
    private readonly float[][] _residues;

    private CardDesign(List<ReferenceCard> cards)
    {
        Cards = cards;
        _knowsFrame = cards.Count >= MinCardsForMean;
        var varies = Array.ConvertAll(_mean, _ => true);
        for (var pixel = 0; _knowsFrame && pixel < _mean.Length; pixel++)
        {
            var mean = _mean[pixel] = cards.Average(card => card.Signature.Pixels[pixel]);
            varies[pixel] = cards.Average(card => MathF.Pow(card.Signature.Pixels[pixel] - mean, 2)) > 0.15f;
        }

        // The pixels are kept tile by tile, so that each tile is one run.
        var tiles = Tiles()
            .Select(tile => tile.Where(pixel => varies[pixel]).ToArray())
            .Where(tile => tile.Length > TileSide * TileSide / 4)
            .ToList();
        _varying = [.. tiles.SelectMany(tile => tile)];
        var end = 0;
        _tiles = [.. tiles.Select(tile => end..(end += tile.Length))];
        _residues = [.. cards.Select(card => Residue(card.Signature))];
    }

    public IReadOnlyList<ReferenceCard> Cards { get; }

    /// <summary>Sorts cards into designs by how much of their pictures they share.</summary>
    public static List<CardDesign> Group(IEnumerable<ReferenceCard> cards)
    {
        List<(float[] Sum, List<ReferenceCard> Cards)> groups = [];
        foreach (var card in cards)
        {
            var pixels = card.Signature.Pixels;
            var fits = groups.ConvertAll(group => Signature.Correlate(group.Sum, pixels));
            if (fits.Count == 0 || fits.Max() < SameDesign)
            {
                groups.Add((new float[pixels.Length], []));
                fits.Add(1);
            }

            var (sum, members) = groups[fits.IndexOf(fits.Max())];
            members.Add(card);
            for (var pixel = 0; pixel < sum.Length; pixel++)
            {
                sum[pixel] += pixels[pixel];
            }
        }

        return groups.ConvertAll(group => new CardDesign(group.Cards));
    }

    public Verdict Judge(Signature seen)
    {
        var residue = Residue(seen);
        var scores = Array.ConvertAll(_residues, known => Signature.Correlate(residue, known));
        var best = Array.IndexOf(scores, scores.Max());
        var lead = scores[best] - scores.Where((_, card) => card != best).DefaultIfEmpty(0).Max();
        var matching = _tiles.Count(tile =>
            Signature.Correlate(residue.AsSpan(tile), _residues[best].AsSpan(tile)) > MinTileScore);

        // Without a known frame a stranger's frame counts in its favour, so nearly all of the card has to match.
        var isCertain = _knowsFrame
            ? matching >= 0.5 * _tiles.Length && Signature.Correlate(seen.Pixels, _mean) >= MinFrameScore
            : matching >= 0.85 * _tiles.Length;
        return new Verdict(Cards[best], scores[best], isCertain && scores[best] >= MinScore && lead >= MinLead);
    }

    private static IEnumerable<IEnumerable<int>> Tiles() =>
        from y in Enumerable.Range(Margin, Signature.Height - (2 * Margin))
        from x in Enumerable.Range(Margin, Signature.Width - (2 * Margin))
        group (y * Signature.Width) + x by ((x - Margin) / TileSide, (y - Margin) / TileSide);

    private float[] Residue(Signature signature) => Array.ConvertAll(_varying, pixel => signature.Pixels[pixel] - _mean[pixel]);
}
