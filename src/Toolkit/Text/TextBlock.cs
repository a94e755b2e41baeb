namespace VarnelApp.Toolkit;

/// <summary>A layout aligned in a box, measured from the box's top left corner.</summary>
/// <param name="Alignment">From (0, 0) for top left to (1, 1) for bottom right.</param>
/// <param name="LineCount">How many of the lines are shown.</param>
public sealed record TextBlock(TextLayout Layout, Vector2 Box, Vector2 Alignment, int LineCount)
{
    public IEnumerable<TextLine> Lines => Layout.Lines.Take(LineCount);

    public int VisibleCharacters => LastLine.End;

    public float Height => LastLine.Top + LastLine.Height;

    public float Top => (Box.Y - Height) * Alignment.Y;

    private TextLine LastLine => Layout.Lines[LineCount - 1];

    public float LeftOf(TextLine line) => (Box.X - line.Width) * Alignment.X;

    /// <summary>The place before a character, halfway up its line. The text's length gives the place after the last.</summary>
    public Vector2 PositionOf(int character)
    {
        var line = Layout.LineOf(character);
        return new Vector2(LeftOf(line) + Layout.OffsetOf(character), Top + line.Top + (line.Height / 2));
    }

    /// <summary>The place between characters that is nearest to a point.</summary>
    public int CharacterAt(Vector2 point)
    {
        var line = Lines.FirstOrDefault(line => point.Y < Top + line.Top + line.Height, LastLine);
        var last = line == Layout.Lines[^1] ? line.End : line.End - 1;
        return Enumerable.Range(line.Start, last - line.Start + 1)
            .MinBy(i => Math.Abs(LeftOf(line) + Layout.OffsetOf(i) - point.X));
    }
}
