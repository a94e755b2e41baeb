namespace VarnelApp.Toolkit;

/// <summary>
/// A disc of frame pixels that a picture lays down fully opaque, so whatever is drawn under it there would be overwritten.
/// A round badge over a turning halo is the common case: the halo need not be sampled where the badge hides it.
/// </summary>
internal readonly record struct Cover(float X, float Y, float Radius)
{
    public const int Most = 8;

    /// <summary>The pixels of a row whose centres lie inside, less one at each end against rounding, as start and end.</summary>
    public (int Start, int End) Row(int y)
    {
        var across = y + 0.5f - Y;
        var squared = (Radius * Radius) - (across * across);
        if (squared <= 0)
        {
            return (0, 0);
        }

        var half = MathF.Sqrt(squared);
        return ((int)MathF.Floor(X - half - 0.5f) + 2, (int)MathF.Ceiling(X + half - 0.5f) - 1);
    }

    /// <summary>Whether the other disc lies inside this one, so that it hides nothing more.</summary>
    public bool Holds(Cover other) => float.Hypot(other.X - X, other.Y - Y) + other.Radius <= Radius;

    /// <summary>
    /// Picks the covers that reach into an area, up to <see cref="Most"/>, keeping their order. Those that do not would cost
    /// every row a look, and could crowd out of the count some that do.
    /// </summary>
    public static ReadOnlySpan<Cover> Within(ReadOnlySpan<Cover> covers, SKRectI area, Span<Cover> near)
    {
        var count = 0;
        for (var i = 0; i < covers.Length && count < near.Length; i++)
        {
            var (x, y, radius) = covers[i];
            if (x + radius > area.Left && x - radius < area.Right && y + radius > area.Top && y - radius < area.Bottom)
            {
                near[count++] = covers[i];
            }
        }

        return near[..count];
    }

    /// <summary>Splits a row of the frame into the runs of pixels that no cover hides, and returns how many there are.</summary>
    public static int Runs(ReadOnlySpan<Cover> covers, int y, int left, int right, Span<(int Start, int End)> runs)
    {
        Span<(int Start, int End)> hidden = stackalloc (int, int)[Most];
        var count = 0;
        foreach (var cover in covers[..Math.Min(covers.Length, Most)])
        {
            if (cover.Row(y) is var (start, end) && start < end && start < right && end > left)
            {
                // Kept in order of their starts; there are seldom more than two.
                var at = count++;
                for (; at > 0 && hidden[at - 1].Start > start; at--)
                {
                    hidden[at] = hidden[at - 1];
                }

                hidden[at] = (start, end);
            }
        }

        var (runCount, from) = (0, left);
        foreach (var (start, end) in hidden[..count])
        {
            if (start > from)
            {
                runs[runCount++] = (from, start);
            }

            from = Math.Max(from, end);
        }

        if (from < right)
        {
            runs[runCount++] = (from, right);
        }

        return runCount;
    }
}
