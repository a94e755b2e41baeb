/*
 * Marks a caret and a selection with two images added as children of the label, so both slide
 * along when the label is offset. Showing them also scrolls the label and restarts the blink,
 * which the frame update then carries on.
 */
namespace VarnelApp.Toolkit;

/// <summary>Draws a caret and a selection over a one-line label, and slides the label to keep the caret in view.</summary>
internal sealed class TextCursor(Label label, Color color) : Component
{
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.53;

    private readonly Image _selection = Mark(label, "Selection", color.WithAlpha(0.35f));
    private readonly Image _caret = Mark(label, "Caret", color);
    private double _movedAt;

    public void Show(int anchor, int caret)
    {
        var block = label.Block;
        var (anchorX, caretX) = (block.PositionOf(anchor).X, block.PositionOf(caret).X);
        Place(_selection, Math.Min(anchorX, caretX), Math.Abs(anchorX - caretX), block.Height);
        Place(_caret, caretX, CaretWidth, label.FontSize);
        (_caret.Enabled, _selection.Enabled, _caret.Alpha, _movedAt) = (true, true, 1, Clock.Current.RealTime);

        var (start, end) = (block.PositionOf(0).X, block.PositionOf(label.PlainText.Length).X);
        // Moves the scroll only as far as the caret needs: with a box 100 wide and scroll 0, a
        // caret at 130 gives 30.
        var scroll = Math.Min(Math.Max(-label.Transform.Offset.X, caretX - block.Box.X), caretX);
        // The limits stop the scroll at the ends of the text. The start is negative when centred
        // or right-aligned text overflows the box.
        label.Transform.Offset = new Vector2(-Math.Clamp(scroll, Math.Min(0, start), Math.Max(0, end - block.Box.X)), 0);
    }

    public void Hide() => (_caret.Enabled, _selection.Enabled, label.Transform.Offset) = (false, false, Vector2.Zero);

    protected override void Update()
    {
        if (_caret.Enabled)
        {
            // Shown for the first 0.53 seconds after a move, hidden for the next: 0.6 seconds
            // gives 1.13, so hidden.
            _caret.Alpha = (Clock.Current.RealTime - _movedAt) / BlinkSeconds % 2 < 1 ? 1 : 0;
        }
    }

    private static Image Mark(Label label, string name, Color color)
    {
        var mark = label.Object.AddChild(new SceneObject(name)).Add(new Image { Color = color, ReceivesPointer = false });
        mark.Transform.SetAnchorsAndPivot(Anchor.Left);
        return mark;
    }

    private static void Place(Image mark, float x, float width, float height) =>
        (mark.Transform.AnchoredPosition, mark.Transform.SizeDelta) = (new Vector2(x, 0), new Vector2(width, height));
}
