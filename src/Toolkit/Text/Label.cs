namespace VarnelApp.Toolkit;

/// <summary>What a label does with a text that its rectangle cannot hold.</summary>
public enum TextOverflow
{
    /// <summary>Draws all of it, beyond the rectangle.</summary>
    Spill,

    /// <summary>Leaves out the lines that do not fit.</summary>
    Cut,

    /// <summary>Ends the text early with an ellipsis.</summary>
    Ellipsis,
}

/// <summary>A rich text in a rectangle. In a layout group it asks for the room its text needs.</summary>
public class Label(Font font) : Graphic, ILayoutElement
{
    private const Change Reflow = Change.Content | Change.Layout;

    private ShapedText? _shaped;
    private TextBlock? _block;
    private (float Width, TextLayout Layout)? _measured;

    public virtual string? Text { get; set => Set(ref field, value, Reflow); } = "";

    public Font Font { get; set => Set(ref field, value, Reflow); } = font;

    public int FontSize { get; set => Set(ref field, Math.Max(value, 1), Reflow); } = 24;

    public FontStyle FontStyle { get; set => Set(ref field, value, Reflow); }

    /// <summary>The height of a line, in font sizes.</summary>
    public float LineSpacing { get; set => Set(ref field, value, Reflow); } = 1.25f;

    /// <summary>Off for what a player typed, so that it shows as written.</summary>
    public bool IsRichText { get; set => Set(ref field, value, Reflow); } = true;

    /// <summary>One of the points of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Set(ref field, value, Change.Content); } = Anchor.Center;

    public bool Wrap { get; set => Set(ref field, value, Reflow); } = true;

    public TextOverflow Overflow { get; set => Set(ref field, value, Reflow); }

    /// <summary>Shrinks the text from <see cref="FontSize"/> down to <see cref="MinFontSize"/> until it fits.</summary>
    public bool BestFit { get; set => Set(ref field, value, Reflow); }

    public int MinFontSize { get; set => Set(ref field, value, Reflow); } = 16;

    /// <summary>
    /// With <see cref="BestFit"/> and <see cref="Wrap"/>, a text stays on one line while it fits at this size or above, and
    /// takes more lines only when it does not. Without it, a text takes a second line before it shrinks at all.
    /// </summary>
    public int OneLineDownTo { get; set => Set(ref field, value, Reflow); }

    public TextEffect? Shadow { get; set => Set(ref field, value, Change.Content); }

    public TextEffect? Outline { get; set => Set(ref field, value, Change.Content); }

    /// <summary>Colours from the top of the capitals to the baseline, multiplied by the label's own.</summary>
    public IReadOnlyList<Color>? Gradient { get; set => Set(ref field, value, Change.Content); }

    /// <summary>Children, as high as the font, that take the place of each <see cref="ShapedText.InlineObject"/>.</summary>
    public IReadOnlyList<(RectTransform Child, float Aspect)> Inlines { get; set => Set(ref field, value, Reflow); } = [];

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.Text;

    /// <summary>The text as it now lies in the rectangle, with the position of every character.</summary>
    public TextBlock Block => _block is { } block && block.Box == Transform.Size ? block : _block = Arrange(Transform.Size);

    /// <summary>The width of the text at full size, unwrapped.</summary>
    public float PreferredWidth => MathF.Ceiling(Measured(float.PositiveInfinity).Size.X);

    /// <summary>The height of the text at full size and the present width.</summary>
    public float PreferredHeight =>
        MathF.Ceiling(KeepsOneLine ? FontSize * LineSpacing : Measured(Wrap ? Transform.Width : float.PositiveInfinity).Size.Y);

    protected override bool PaintsInOwnColor => true;

    private bool KeepsOneLine =>
        Wrap && BestFit && OneLineDownTo > MinFontSize && PreferredWidth * OneLineDownTo / FontSize <= Transform.Width;

    private ShapedText Shaped =>
        _shaped ??= Shape(IsRichText ? RichText.Parse(Text ?? "", FontStyle) : RichText.Plain(Text ?? "", FontStyle));

    public LayoutSize Measure(Axis axis)
    {
        var yields = BestFit || Overflow != TextOverflow.Spill;
        if (axis == Axis.Horizontal)
        {
            return new LayoutSize(Wrap || yields ? 0 : PreferredWidth, PreferredWidth);
        }

        var height = PreferredHeight;
        return new LayoutSize(Wrap && yields ? Math.Min(height, FontSize * LineSpacing) : height, height);
    }

    protected internal override SKRect PaintBounds(SKSize size) => TextPainter.Bounds(Block, this);

    protected internal override void Paint(SKCanvas canvas, SKSize size) => TextPainter.Paint(canvas, Block, this);

    protected override void Invalidate(Change change)
    {
        if (change.HasFlag(Change.Content))
        {
            _block = null;
            (_shaped, _measured) = change == Reflow ? (null, null) : (_shaped, _measured);
            PlaceInlines();
        }

        base.Invalidate(change);
    }

    protected override void OnResized() => PlaceInlines();

    private ShapedText Shape(RichText text) => new(text, Font, [.. Inlines.Select(inline => inline.Aspect)]);

    private TextLayout Measured(float width)
    {
        if (_measured?.Width != width)
        {
            _measured = (width, new TextLayout(Shaped, FontSize, width, LineSpacing));
        }

        return _measured.Value.Layout;
    }

    private TextBlock Arrange(Vector2 box)
    {
        var width = Wrap ? box.X : float.PositiveInfinity;
        var oneLine = KeepsOneLine
            ? TextLayout.BestFit(Shaped, FontSize, (OneLineDownTo, FontSize), box, wrap: false, LineSpacing)
            : null;
        var layout = oneLine is { } single && single.Fits(box) ? single
            : BestFit ? TextLayout.BestFit(Shaped, FontSize, (MinFontSize, FontSize), box, Wrap, LineSpacing)
            : Measured(width);
        if (Overflow == TextOverflow.Ellipsis && Spills(layout) && Shaped.Text.Length > 0)
        {
            TextLayout Shortened(int length) =>
                new(Shape(Shaped.Source.Shortened(length)), FontSize, width, LineSpacing, layout.Scale);

            layout = Shortened(TextLayout.LargestWhere(0, Shaped.Text.Length, length => !Spills(Shortened(length))));
        }

        layout = Alignment.X == Anchor.Center.X ? layout.Balanced() : layout;
        var lines = Overflow == TextOverflow.Spill ? layout.Lines.Count : layout.LinesWithin(box.Y);
        return new TextBlock(layout, box, Alignment with { Y = 1 - Alignment.Y }, lines);

        bool Spills(TextLayout candidate) => candidate.Size.X > box.X + 1 || candidate.LinesWithin(box.Y) < candidate.Lines.Count;
    }

    private void PlaceInlines()
    {
        if (Inlines.Count == 0)
        {
            return;
        }

        var (block, text) = (Block, Block.Layout.Shaped.Text);
        var places = Enumerable.Range(0, block.VisibleCharacters).Where(i => text[i] == ShapedText.InlineObject).ToList();
        foreach (var (index, (child, aspect)) in Inlines.Index())
        {
            child.Object.SetActive(index < places.Count);
            if (index < places.Count)
            {
                (child.AnchorMin, child.AnchorMax, child.Pivot) = (Anchor.TopLeft, Anchor.TopLeft, Anchor.Left);
                child.SizeDelta = new Vector2(aspect, 1) * block.Layout.SizeOf(places[index]);
                child.AnchoredPosition = block.PositionOf(places[index]) * new Vector2(1, -1);
            }
        }
    }
}
