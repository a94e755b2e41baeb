namespace VarnelApp.Toolkit;

/// <summary>How a partly filled graphic grows: from an edge, or round its centre. The default is from the left.</summary>
public readonly record struct FillMethod
{
    private readonly Kind _kind;
    private readonly float _start;
    private readonly float _sweep;

    private FillMethod(Kind kind, float start = 0, float sweep = 0) => (_kind, _start, _sweep) = (kind, start, sweep);

    private enum Kind
    {
        Left,
        Right,
        Bottom,
        Top,
        Arc,
    }

    public static FillMethod FromLeft => new(Kind.Left);

    public static FillMethod FromRight => new(Kind.Right);

    public static FillMethod FromBottom => new(Kind.Bottom);

    public static FillMethod FromTop => new(Kind.Top);

    /// <summary>Angles are a painter's: degrees clockwise from three o'clock. A negative sweep fills the other way.</summary>
    public static FillMethod Arc(float start = -90, float sweep = 360) => new(Kind.Arc, start, sweep);

    internal void Clip(SKCanvas canvas, SKSize size, SKRect bounds, float amount)
    {
        if (_kind == Kind.Arc)
        {
            var center = new SKPoint(size.Width / 2, size.Height / 2);
            var reach = bounds.Width + bounds.Height;
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(center);
            wedge.ArcTo(SKRect.Inflate(SKRect.Create(center, SKSize.Empty), reach, reach), _start, _sweep * amount, false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        canvas.ClipRect(_kind switch
        {
            Kind.Left => bounds with { Right = size.Width * amount },
            Kind.Right => bounds with { Left = size.Width * (1 - amount) },
            Kind.Bottom => bounds with { Top = size.Height * (1 - amount) },
            _ => bounds with { Bottom = size.Height * amount },
        });
    }
}
