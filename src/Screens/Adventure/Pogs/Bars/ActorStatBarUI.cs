namespace VarnelApp.Screens;

/// <summary>Shows a statistic as a fraction of its maximum, sliding to each new value.</summary>
public sealed class ActorStatBarUI(ArcGauge _statBarImage) : Component
{
    private const float SlideTime = 0.3f;
    private const float WakeTime = 0.45f;

    private float _value = _statBarImage.Level = 1;
    private int _shownInFrame = -1;

    public float Value
    {
        get => _value;
        set
        {
            if (Math.Abs(value - _value) < Math.Max(1e-6f * Math.Max(Math.Abs(value), Math.Abs(_value)), 8 * float.Epsilon))
            {
                return;
            }

            _value = value;
            Tween.CancelAll(Object);
            var from = _statBarImage.Level;
            Tween.Value(Object, from, value, SlideTime, level => _statBarImage.Level = level).Eased(Ease.OutQuad);

            // A bar that has only just appeared has lost nothing.
            var wake = _statBarImage.Wake = _shownInFrame == Clock.Current.FrameCount ? 0 : Math.Max(from, _statBarImage.Wake);
            Tween.Run(Object, WakeTime, t => _statBarImage.Wake = t < 1 ? float.Lerp(wake, Math.Min(wake, value), t) : 0)
                .After(SlideTime);
        }
    }

    public Color Color { get => _statBarImage.Color; set => _statBarImage.Color = value; }

    public void Show()
    {
        _shownInFrame = Clock.Current.FrameCount;
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);
}
