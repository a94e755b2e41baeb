/*
 * Starts clips, particles, sounds and tallies on a token and keeps a list of those still running,
 * which decides whether another may start. The static methods look up the token's animator and
 * hand over to the instance methods, which return the duration or INVALID_DURATION. Both play
 * methods end in Begin, which adds an entry to the list. Update then ends entries by the clock,
 * destroys what they spawned and fades a finished clip back to the idle state.
 */
namespace VarnelApp.Screens;

/// <summary>Plays animations and tallies on one token, and tells the rules when it can take the next.</summary>
/// <param name="_particlesParent">Where particles and tallies appear; without one, the token's own object.</param>
public sealed class PogAnimator(Animator? _animator, SceneObject? _particlesParent = null) : Component
{
    /// <summary>
    /// Negative, so it can't be mistaken for a played duration, which is above zero.
    /// </summary>
    public const float INVALID_DURATION = -1;

    /// <summary>A child of the canvas by this name takes the tallies, which keeps them below the screen's dialogs.</summary>
    public const string TallyLayer = "Tallies";

    private const string _notPlayingStateName = "Not Playing";

    /// <summary>
    /// Used in turn, so a new clip goes into another state than the one before it, which may still
    /// be blending out.
    /// </summary>
    private static readonly string[] _playingStateNames = ["Playing", "Playing2", "Playing3"];

    private readonly List<LiveAnimation> _activeAnimations = [];
    private int _nextPlayingStateNameIndex;

    private static float CROSSFADE_DURATION => TimingTuning.Tuner.animationDefaultCrossfadeDuration;

    private static double Now => Clock.Current.Time;

    public static float PlayOn(SceneObject? pog, PogAnimationSpec? spec) => Of(pog)?.PlayAnimation(spec) ?? INVALID_DURATION;

    public static float PlayTallyOn(SceneObject? pog, PogTallyAnimationSpec? spec, string? textToShow) =>
        Of(pog)?.PlayTallyAnimation(spec, textToShow) ?? INVALID_DURATION;

    public static bool CanPlayAnimation(SceneObject? pog, bool transformAnimation) =>
        Of(pog)?.CanPlayAnimation(transformAnimation) == true;

    /// <summary>
    /// A clip has to wait until no other clip is listed, even one that has stopped blocking.
    /// Anything without a clip waits only for the block to pass.
    /// </summary>
    public bool CanPlayAnimation(bool transformAnimation) =>
        !(transformAnimation && IsTransformAnimationRunning()) && !IsAnimationBlocking();

    /// <summary>
    /// With a duration of 1 and an early end of 0.2, an entry blocks up to 0.8 after its start. If
    /// the early end exceeds the duration, the sum lies before the start and the entry doesn't
    /// block at all.
    /// </summary>
    public bool IsAnimationBlocking() => _activeAnimations.Exists(static live => Now <= live.StartTime + live.BlockDuration);

    /// <summary>
    /// Stays true through the closing crossfade, because the entry is removed only after it.
    /// </summary>
    public bool IsTransformAnimationRunning() => _activeAnimations.Exists(static live => live.HasTransformComponent);

    /// <returns>The duration, or <see cref="INVALID_DURATION"/> when the token cannot play it now.</returns>
    public float PlayAnimation(PogAnimationSpec? spec)
    {
        // The pattern turns away a null spec as well as a duration of zero or less.
        if (spec is not { duration: > 0 } || !CanPlayAnimation(spec.animationClip is not null))
        {
            return INVALID_DURATION;
        }

        if (_animator is not null && spec.animationClip is { } clip)
        {
            var state = _playingStateNames[_nextPlayingStateNameIndex];
            _nextPlayingStateNameIndex = (_nextPlayingStateNameIndex + 1) % _playingStateNames.Length;
            _animator[state] = clip;
            _animator.Play(state);
        }

        // Kept in the entry so that Update can destroy it when the animation ends.
        var particles = spec.particles is { } make ? (_particlesParent ?? Object).AddChild(make()) : null;
        AudioManager.Instance?.PlayCombatSound(spec.soundEffect);
        return Begin(spec.duration, spec.animationClip is not null, particles);
    }

    public float PlayTallyAnimation(PogTallyAnimationSpec? spec, string? textToShow)
    {
        // Only the block matters here; a clip past its block may still be running under the tally.
        if (spec is not { duration: > 0 } || IsAnimationBlocking())
        {
            return INVALID_DURATION;
        }

        var canvas = Object.GetInParents<Canvas>()?.Object ?? Object;
        var popUp = (canvas.Find(TallyLayer) ?? canvas).AddChild(spec.popUp());
        // The pop-up hangs under the canvas and not under the token, so it is placed by screen
        // position. This happens once; it doesn't follow a token that moves later.
        popUp.Transform.ScreenPosition = (_particlesParent ?? Object).Transform.ScreenPosition;
        if (textToShow is not null && popUp.Get<TallyPopUp>() is { } tally)
        {
            tally.Show(textToShow);
        }
        else if (textToShow is not null)
        {
            popUp.GetInChildren<Label>()?.Text = textToShow;
        }

        return Begin(spec.duration, movesToken: false, popUp);
    }

    protected override void Start()
    {
        if (_animator is null)
        {
            Log.Warning($"POG Animator could not override Aniamtor controller on {Object}");
        }
    }

    protected override void Update()
    {
        // Runs backwards, because RemoveAt shifts the later entries down and a forward loop would
        // skip one.
        for (var i = _activeAnimations.Count - 1; i >= 0; i--)
        {
            if (HasEnded(_activeAnimations[i]))
            {
                _activeAnimations[i].Spawned?.Destroy();
                _activeAnimations.RemoveAt(i);
            }
        }
    }

    private static PogAnimator? Of(SceneObject? pog)
    {
        var animator = pog?.Get<PogAnimator>();
        if (animator is null)
        {
            Log.Warning($"POG Animator not found on {pog?.Name ?? "null"}");
        }

        return animator;
    }

    // The block ends early, so that the next animation flows out of this one.
    private float Begin(float duration, bool movesToken, SceneObject? spawned)
    {
        var timing = TimingTuning.Tuner;
        var earlyEnd = movesToken ? timing.animationEarlyEndTime : timing.animationNonTransformEarlyEndTime;
        _activeAnimations.Add(new LiveAnimation(Now, duration - earlyEnd, movesToken, spawned) { Duration = duration });
        return duration;
    }

    /// <summary>
    /// Not a pure test: for a clip it also starts the crossfade, once, and moves the end.
    /// </summary>
    private bool HasEnded(LiveAnimation live)
    {
        var elapsed = (float)(Now - live.StartTime);
        // The duration is reset to the time really elapsed, so a late frame doesn't shorten the
        // fade. With a duration of 1, a frame at 1.03 and a crossfade of 0.25, the entry ends
        // after 1.28.
        if (live is { HasTransformComponent: true, CrossFadeStarted: false } && elapsed > live.Duration)
        {
            (live.Duration, live.CrossFadeStarted) = (elapsed, true);
            _animator?.CrossFade(_notPlayingStateName, CROSSFADE_DURATION);
        }

        return elapsed > live.Duration + (live.HasTransformComponent ? CROSSFADE_DURATION : 0);
    }

    private sealed record LiveAnimation(double StartTime, float BlockDuration, bool HasTransformComponent, SceneObject? Spawned)
    {
        public float Duration { get; set; }

        public bool CrossFadeStarted { get; set; }
    }
}
