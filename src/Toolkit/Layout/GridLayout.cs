namespace VarnelApp.Toolkit;

/// <summary>Cells of one size, filled row by row. Each row is aligned on its own, so a short last row can be centred.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Set(ref field, value, Change.Layout); } = new(100);

    public Vector2 Spacing { get; set => Set(ref field, value, Change.Layout); }

    /// <summary>0 takes as many columns as fit.</summary>
    public int Columns { get; set => Set(ref field, value, Change.Layout); }

    // The slack forgives the rounding in a width that was made to fit exactly.
    private int ColumnsInUse => Columns > 0
        ? Columns
        : Math.Max(1, (int)((InnerLength(Axis.Horizontal) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    public override LayoutSize Measure(Axis axis)
    {
        var count = Items().Count;
        var padding = Padding.Total.On(axis);
        var preferred = padding + Span(axis, axis == Axis.Vertical ? Rows(count) : Columns > 0 ? Columns : count);
        var wraps = axis == Axis.Horizontal && Columns == 0;
        return new LayoutSize(wraps ? padding + CellSize.X : preferred, preferred);
    }

    protected override void Arrange(Axis axis)
    {
        var items = Items();
        var columns = ColumnsInUse;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var (index, count) = axis == Axis.Vertical
                ? (row, Rows(items.Count))
                : (column, Math.Min(columns, items.Count - (row * columns)));
            var start = AlignedStart(axis, Span(axis, count)) + (index * (CellSize + Spacing).On(axis));
            Place(items[i], axis, start, CellSize.On(axis));
        }
    }

    private int Rows(int count) => (count + ColumnsInUse - 1) / ColumnsInUse;

    private float Span(Axis axis, int cells) => (cells * CellSize.On(axis)) + (Math.Max(cells - 1, 0) * Spacing.On(axis));
}
