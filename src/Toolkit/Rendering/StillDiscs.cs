namespace VarnelApp.Toolkit;

/// <summary>
/// Finds the opaque discs inside which the frame already shows what is to be drawn, since the disc's picture and everything
/// laid over it there are as they were in the frame before. While a halo turns behind a still token, the token's face is then
/// left alone instead of being laid again layer by layer.
/// </summary>
internal static class StillDiscs
{
    /// <summary>The most discs kept in one area; a few, as only tokens have them.</summary>
    public const int Most = Cover.Most / 2;

    /// <summary>Fills <paramref name="found"/> with such discs as reach into the area, and returns how many there are.</summary>
    /// <param name="items">The items of the frame, back to front; those from <paramref name="start"/> on are laid there.</param>
    /// <param name="changed">For each item, whether it differs from the frame before or is new there.</param>
    /// <param name="before">The items of the frame before.</param>
    public static int Find(
        ReadOnlySpan<DrawItem> items, int start, IReadOnlyList<bool> changed, ReadOnlySpan<DrawItem> before, SKRectI area,
        Span<Cover> found)
    {
        var count = 0;
        for (var i = start; i < items.Length && count < found.Length; i++)
        {
            if (items[i].Cover is { } cover && !changed[i] && Box(cover) is var box && box.IntersectsWith(area)
                && !Holds(found[..count], cover) && LaidOver(items, start, changed, i, box) is var over and >= 0
                && over == LaidOverBefore(before, items[i], box))
            {
                found[count++] = cover;
            }
        }

        return count;
    }

    /// <summary>Whether one of the discs holds the other, which then need not be kept on its own.</summary>
    public static bool Holds(ReadOnlySpan<Cover> discs, Cover other)
    {
        foreach (var disc in discs)
        {
            if (disc.Holds(other))
            {
                return true;
            }
        }

        return false;
    }

    private static SKRectI Box(Cover cover) => Pixels.Around(SKRect.Create(
        cover.X - cover.Radius, cover.Y - cover.Radius, 2 * cover.Radius, 2 * cover.Radius));

    /// <summary>
    /// How many items after the disc's reach into its box, or -1 if one of them changed, or if the drawing library is to lay
    /// any item there, since it would not leave the disc alone.
    /// </summary>
    private static int LaidOver(ReadOnlySpan<DrawItem> items, int start, IReadOnlyList<bool> changed, int disc, SKRectI box)
    {
        var count = 0;
        for (var i = start; i < items.Length; i++)
        {
            if (!items[i].Bounds.IntersectsWith(box))
            {
                continue;
            }

            if (!items[i].IsBlitted || (i > disc && changed[i]))
            {
                return -1;
            }

            count += i > disc ? 1 : 0;
        }

        return count;
    }

    // Those laid over the disc now are a part of those laid over it before, as none of them changed; if there were more, one
    // has gone or moved away, and the frame shows it still.
    private static int LaidOverBefore(ReadOnlySpan<DrawItem> before, DrawItem disc, SKRectI box)
    {
        var at = before.IndexOf(disc);
        if (at < 0)
        {
            return -2;
        }

        var count = 0;
        foreach (ref readonly var item in before[(at + 1)..])
        {
            count += item.Bounds.IntersectsWith(box) ? 1 : 0;
        }

        return count;
    }
}
