/*
 * Steps callbacks with a progress from 0 to 1 over a duration, for as long as the owning object
 * lives. Run hands a new tween to the device's TweenRunner, and the methods that return the tween
 * can be chained onto it. Each Advance of the runner steps its tweens in the order they were
 * added, then drops those that ended, were cancelled or lost their owner.
 */
namespace VarnelApp.Engine;

/// <summary>A value that moves over game time. It ends silently when it is cancelled or its object is destroyed.</summary>
public sealed class Tween
{
    private readonly float _duration;
    private readonly Action<float> _apply;
    private Func<float, float> _ease = Ease.Linear;
    private Action? _onComplete;
    private float _elapsed;
    private bool _ended;
    private bool _inRealTime;

    private Tween(SceneObject owner, float duration, Action<float> apply) =>
        (Owner, _duration, _apply) = (owner, duration, apply);

    public bool IsRunning => !_ended && !Owner.IsDestroyed;

    internal SceneObject Owner { get; }

    /// <summary>Calls <paramref name="apply"/> once a frame with the eased progress, the last time with exactly 1.</summary>
    public static Tween Run(SceneObject owner, float duration, Action<float> apply)
    {
        var tween = new Tween(owner, duration, apply);
        Device.Current.Tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// The lerp is not clamped, so a curve such as Ease.OutBack carries the value past its target
    /// before it settles.
    /// </summary>
    public static Tween Value(SceneObject owner, float from, float to, float duration, Action<float> apply) =>
        Run(owner, duration, t => apply(float.Lerp(from, to, t)));

    public static void CancelAll(SceneObject owner) => Device.Current.Tweens.Of(owner).ForEach(tween => tween.Cancel());

    public static bool IsTweening(SceneObject owner) => Device.Current.Tweens.Of(owner).Count > 0;

    public Tween Eased(Func<float, float> ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Keeps it moving while the game is paused.</summary>
    public Tween InRealTime()
    {
        _inRealTime = true;
        return this;
    }

    public Tween After(float delay)
    {
        // Nothing is applied while the time is below zero: with a delay of 0.5 and frames of 0.2
        // it runs -0.3, -0.1, 0.1, so the third frame makes the first call.
        _elapsed = -delay;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public void Cancel() => _ended = true;

    internal void Advance(Clock clock)
    {
        _elapsed += _inRealTime ? clock.RealDeltaTime : clock.DeltaTime;
        if (!IsRunning || _elapsed < 0)
        {
            return;
        }

        if (_elapsed < _duration)
        {
            _apply(_ease(_elapsed / _duration));
            return;
        }

        // Set before the callbacks, so IsTweening no longer counts this tween when they ask.
        _ended = true;
        _apply(1);
        _onComplete?.Invoke();
    }
}

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> Of(SceneObject owner) => _tweens.FindAll(tween => tween.Owner == owner && tween.IsRunning);

    public void Advance(Clock clock)
    {
        // The count is taken once, so a tween added by a callback waits for the next frame.
        // Removal comes after the loop to keep the indexes valid.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            try
            {
                _tweens[i].Advance(clock);
            }
            catch (Exception exception)
            {
                // Cancelled, so a callback that throws is logged once and not every frame.
                _tweens[i].Cancel();
                Log.Exception(exception);
            }
        }

        _tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
