namespace VarnelApp.Screens;

/// <summary>Strokes of light over a token, painted afresh in every frame: a slash, a bolt, a ring.</summary>
/// <param name="paint">Paints about the token's centre, with the enemy's row towards the top, for a progress from 0 to 1.</param>
internal sealed class Flourish(float duration, SKRect reach, Action<SKCanvas, float> paint) : Graphic
{
    private float _progress;
    private bool _foeIsBelow;
    private object? _key;

    /// <summary>Whether it is mirrored on a monster's token, whose foes stand below it.</summary>
    public bool FacesFoe { get; init; }

    // An action that strikes a whole row shows the same picture on every token.
    protected override object SharedKey => _key ??= (paint, _foeIsBelow);

    protected override int SharedVersion => BitConverter.SingleToInt32Bits(_progress);

    protected override void Awake()
    {
        _foeIsBelow = FacesFoe && Object.GetInParents<CombatActorPogController>()?.Actor is MonsterModel;
        _key = null;
        Tween.Run(Object, duration, progress => Set(ref _progress, progress, Change.Content));
    }

    protected override SKRect PaintBounds(SKSize size) => _progress < 1 ? Frame(size).MapRect(reach) : SKRect.Empty;

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        canvas.Concat(Frame(size));
        paint(canvas, _progress);
    }

    private SKMatrix Frame(SKSize size) =>
        SKMatrix.CreateScaleTranslation(1, _foeIsBelow ? -1 : 1, size.Width / 2, size.Height / 2);
}
