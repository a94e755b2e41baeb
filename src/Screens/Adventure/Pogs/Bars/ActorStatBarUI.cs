/*
 * Moves a bar's filling to a new value and leaves a pale stretch where it stood before. The Value
 * setter drives three arcs that share one track: the groove behind, the loss and the filling. Show
 * must run before the first value of the same frame for that value to leave no pale stretch.
 */
namespace VarnelApp.Screens;

/// <summary>Shows a statistic as a fraction of its maximum. What was just lost lingers pale.</summary>
public sealed class ActorStatBarUI(RimArc groove, RimArc loss, RimArc _statBarImage) : Component
{
    private const float SlideTime = 0.3f;
    private const float LossFadeTime = 0.5f;

    private float _value = 1;
    private int _shownInFrame = -1;

    public float Value
    {
        get => _value;
        set
        {
            // A value that is practically equal returns early, so repeated assignment doesn't
            // restart the tweens.
            if (Math.Abs(value - _value) < Math.Max(1e-6f * Math.Max(Math.Abs(value), Math.Abs(_value)), 8 * float.Epsilon))
            {
                return;
            }

            _value = value;
            Tween.CancelAll(Object);
            // Slides from the level now drawn, not from the old value, so an interrupted slide
            // continues without a jump.
            Tween.Value(Object, _statBarImage.To, value, SlideTime, level => _statBarImage.To = level).Eased(Ease.OutQuad);

            // A bar that has only just appeared has lost nothing.
            (loss.From, loss.To, loss.Alpha) = (value, _shownInFrame == Clock.Current.FrameCount ? 0 : _statBarImage.To, 1);
            // A drop from 0.8 to 0.5 shows 0.5 to 0.8 pale for 0.3 seconds, then fades it. On a
            // gain the stretch ends before it begins, and RimArc gives it empty bounds.
            Tween.Value(Object, 1, 0, LossFadeTime, alpha => loss.Alpha = alpha).After(SlideTime);
        }
    }

    public Color Color
    {
        get => _statBarImage.Color;
        set => (_statBarImage.Color, groove.Color, loss.Color) =
            (value, Color.Lerp(value, Theme.Ink, 0.82f), Color.Lerp(value, Theme.Ivory, 0.8f));
    }

    /// <summary>Hidden at first. The angles are those of <see cref="RimArc"/>.</summary>
    public static ActorStatBarUI Build(string name, float start, float sweep)
    {
        RimArc groove = new(start, sweep), loss = new(start, sweep) { To = 0 }, filling = new(start, sweep, glossy: true);
        return new SceneObject(name, groove, loss, filling).Hidden().Add(new ActorStatBarUI(groove, loss, filling));
    }

    public void Show()
    {
        _shownInFrame = Clock.Current.FrameCount;
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);
}
