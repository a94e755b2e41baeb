namespace VarnelApp.Toolkit;

/// <summary>The characters from Start up to End, in a box whose y runs down. The width leaves out trailing spaces.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline);

/// <summary>A shaped text broken into lines at one size and width.</summary>
public sealed class TextLayout
{
    // A box sized from a measured width must hold the text again after rounding.
    private const float Slack = 0.05f;
    private const int MostBalancedLines = 4;

    private readonly List<TextLine> _lines = [];
    private readonly float[] _offsets;
    private readonly float _fontSize;
    private readonly float _lineSpacing;

    /// <param name="wrapWidth">Infinite for lines that end only at line breaks.</param>
    /// <param name="scale">Applies to the font size and to the sizes in the markup alike.</param>
    public TextLayout(ShapedText shaped, float fontSize, float wrapWidth, float lineSpacing = 1.25f, float scale = 1)
    {
        (Shaped, _fontSize, _lineSpacing, Scale) = (shaped, fontSize, lineSpacing, scale);
        _offsets = new float[Text.Length];
        var start = 0;
        while (start < Text.Length)
        {
            var end = FindLineEnd(start, wrapWidth + Slack);
            AddLine(start, end);
            start = end;
        }

        if (Text is "" or [.., '\n'])
        {
            AddLine(start, start);
        }
    }

    public ShapedText Shaped { get; }

    public float Scale { get; }

    public IReadOnlyList<TextLine> Lines => _lines;

    public Vector2 Size { get; private set; }

    /// <summary>A word was wider than a whole line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    private string Text => Shaped.Text;

    /// <summary>The layout at the largest whole size in the range that fits the box, or at the smallest if none does.</summary>
    public static TextLayout BestFit(
        ShapedText shaped, float fontSize, (int Min, int Max) range, Vector2 box, bool wrap, float lineSpacing = 1.25f)
    {
        TextLayout At(int size) => new(shaped, fontSize, wrap ? box.X : float.PositiveInfinity, lineSpacing, size / fontSize);

        var high = Math.Max(1, range.Max);
        var largest = At(high);
        return largest.Fits(box) ? largest : At(LargestWhere(Math.Clamp(range.Min, 1, high), high, size => At(size).Fits(box)));
    }

    /// <summary>By bisection, the largest number below <paramref name="high"/> that passes, or else the lowest.</summary>
    internal static int LargestWhere(int low, int high, Func<int, bool> passes)
    {
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = passes(middle) ? (middle, high) : (low, middle);
        }

        return low;
    }

    /// <summary>As many lines, as nearly of one length as they can be, so that no word is left alone on the last.</summary>
    public TextLayout Balanced()
    {
        TextLayout Narrowed(int by) => new(Shaped, _fontSize, Size.X - by, _lineSpacing, Scale);

        bool Holds(TextLayout layout) => !layout.SplitsWord && layout.Lines.Count == Lines.Count && layout.Size.Y <= Size.Y;

        return Lines.Count is 1 or > MostBalancedLines || SplitsWord
            ? this
            : Narrowed(LargestWhere(0, (int)Size.X / 2, by => Holds(Narrowed(by))));
    }

    public bool Fits(Vector2 box) => !SplitsWord && Size.X <= box.X + Slack && Size.Y <= box.Y + Slack;

    /// <summary>How many lines lie wholly within the height. The first always counts.</summary>
    public int LinesWithin(float height) => Math.Max(1, _lines.Count(line => line.Top + line.Height <= height + Slack));

    public float SizeOf(int character) => (Shaped.Source.Styles[character].Size ?? _fontSize) * Scale;

    public float WidthOf(int character) => Shaped.Advances[character] * SizeOf(character);

    /// <summary>From the start of its line to the place before the character; the text's length gives its end.</summary>
    public float OffsetOf(int character) =>
        character < Text.Length ? _offsets[character] : Text is "" or [.., '\n'] ? 0 : _offsets[^1] + WidthOf(Text.Length - 1);

    public TextLine LineOf(int character) => _lines.FindLast(line => line.Start <= character);

    private int FindLineEnd(int start, float width)
    {
        var (x, lastBreak, lastCluster) = (0f, start, start);
        for (var i = start; i < Text.Length; i++)
        {
            if (Text[i] == '\n')
            {
                return i + 1;
            }

            if (i > start && Shaped.StartsCluster[i] && !IsSpace(Text[i]))
            {
                lastCluster = i;
                lastBreak = MayBreakBefore(i) ? i : lastBreak;
            }

            x += WidthOf(i);
            if (x > width && !IsSpace(Text[i]) && lastCluster > start)
            {
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : lastCluster;
            }
        }

        return Text.Length;
    }

    // A hyphen lets a line end only inside a word: the sign of "-3" stays with its number.
    private bool MayBreakBefore(int i) =>
        IsSpace(Text[i - 1]) || (Text[i - 1] is '-' or '–' or '—' && i > 1 && char.IsLetter(Text[i - 2]));

    private static bool IsSpace(char character) => character is ' ' or '\t' or '\r' or '\n';

    private void AddLine(int start, int end)
    {
        var (x, width, size) = (0f, 0f, start == end ? _fontSize * Scale : 0);
        for (var i = start; i < end; i++)
        {
            _offsets[i] = x;
            x += WidthOf(i);
            width = IsSpace(Text[i]) ? width : x;
            size = Math.Max(size, SizeOf(i));
        }

        // The capitals sit in the middle of the line, which is what makes a label look centred on a button.
        var height = size * _lineSpacing;
        var baseline = Size.Y + ((height + (size * Shaped.Font.Regular.CapHeight)) / 2);
        _lines.Add(new TextLine(start, end, width, Size.Y, height, baseline));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + height);
    }
}
