namespace VarnelApp.Toolkit;

/// <summary>
/// Plays one of several named states, each with a clip that can be replaced at any time; a state without one is at rest.
/// It owns its object's offset, scale, rotation and group alpha, so give it an object of its own.
/// </summary>
public sealed class Animator : UiComponent
{
    private readonly Dictionary<string, AnimationClip?> _clips = [];
    private Pose _pose = Pose.Rest;
    private Pose _fadeFrom;
    private float _fadeDuration;
    private float _elapsed;

    public string? CurrentState { get; private set; }

    public AnimationClip? this[string state]
    {
        get => _clips.GetValueOrDefault(state);
        set => _clips[state] = value;
    }

    /// <summary>Starts a state from its beginning.</summary>
    public void Play(string state) => CrossFade(state, 0);

    /// <summary>Starts a state, blending into it from the present pose.</summary>
    public void CrossFade(string state, float duration) =>
        (CurrentState, _fadeFrom, _fadeDuration, _elapsed) = (state, _pose, duration, 0);

    protected override void Update()
    {
        if (CurrentState is null)
        {
            return;
        }

        _elapsed += Clock.Current.DeltaTime;
        var pose = this[CurrentState]?.Sample(_elapsed) ?? Pose.Rest;
        if (Set(ref _pose, _elapsed < _fadeDuration ? Pose.Lerp(_fadeFrom, pose, _elapsed / _fadeDuration) : pose))
        {
            (Transform.Offset, Transform.Scale, Transform.Rotation) = (_pose.Offset, _pose.Scale, _pose.Rotation);
            Object.GetOrAdd<CanvasGroup>().Alpha = _pose.Alpha;
        }
    }
}
