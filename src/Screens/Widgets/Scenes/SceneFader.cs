/*
 * Fades whole screens as scenes change. The manager subscribes to the scene stack's two transition
 * events and hands each one to its registered faders; a fader acts only when the name matches that
 * of its own scene. Faders can register themselves in Awake, and they leave the list in OnDestroy.
 * A timed fade runs as a routine that moves the canvas group's alpha.
 */
namespace VarnelApp.Screens;

/// <summary>Fades its screen's canvas group with the transitions of the scene stack.</summary>
public sealed class SceneFader : Component
{
    public bool startedFadedOut = true;
    public bool addToManagerOnAwake = true;

    private Routine? currentFade;

    private CanvasGroup canvasGroup => Object.Require<CanvasGroup>();

    public void FadeOut(float duration, string sceneName)
    {
        if (Object.Scene?.Name == sceneName)
        {
            canvasGroup.ReceivesPointer = false;
            StartFade(0, duration, null);
        }
    }

    public void FadeIn(float duration, string sceneName)
    {
        if (Object.Scene?.Name == sceneName)
        {
            canvasGroup.Alpha = 0;
            StartFade(1, duration, duration > float.Epsilon ? () => canvasGroup.ReceivesPointer = true : null);
        }
    }

    public IEnumerator<Wait> Fade(float value, float duration, Action? onComplete)
    {
        // Starting from the present alpha lets a fade-out that interrupts a fade-in go on without
        // a jump. From 1 to 0 over 0.5 s, 0.2 s of real time gives 0.6.
        var (from, start) = (canvasGroup.Alpha, Clock.Current.RealTime);
        for (var elapsed = 0f; elapsed < duration; elapsed = (float)(Clock.Current.RealTime - start))
        {
            canvasGroup.Alpha = float.Lerp(from, value, elapsed / duration);
            yield return Wait.NextFrame;
        }

        // The loop ends once the duration is reached, so its last step falls short of the value.
        canvasGroup.Alpha = value;
        onComplete?.Invoke();
    }

    protected override void Awake()
    {
        if (addToManagerOnAwake)
        {
            SceneFaderManager.Instance?.AddFader(this);
        }

        if (startedFadedOut)
        {
            canvasGroup.Alpha = 0;
        }
    }

    protected override void OnDestroy() => SceneFaderManager.Instance?.RemoveFader(this);

    private void StartFade(float value, float duration, Action? onComplete)
    {
        // Two running fades would both write the alpha. Stopping the old one also drops its
        // completion action, so an interrupted fade-in cannot turn the pointer back on during a
        // fade-out.
        currentFade?.Stop();
        if (duration > float.Epsilon)
        {
            currentFade = StartRoutine(Fade(value, duration, onComplete));
        }
        else
        {
            canvasGroup.Alpha = value;
        }
    }
}

/// <summary>Passes the scene stack's transitions on to every screen's fader.</summary>
public sealed class SceneFaderManager : SingletonBehavior<SceneFaderManager>
{
    private readonly List<SceneFader> sceneFaders = [];

    public void AddFader(SceneFader fader)
    {
        if (!sceneFaders.Contains(fader))
        {
            sceneFaders.Add(fader);
        }
    }

    public void RemoveFader(SceneFader fader) => sceneFaders.Remove(fader);

    public void FadeOut(float duration, string sceneName) => sceneFaders.ForEach(fader => fader.FadeOut(duration, sceneName));

    public void FadeIn(float duration, string sceneName) => sceneFaders.ForEach(fader => fader.FadeIn(duration, sceneName));

    protected override void InitializeInternal()
    {
        QzSSceneManager.Required.onSceneTransitionOut += FadeOut;
        QzSSceneManager.Required.onSceneTransitionIn += FadeIn;
    }
}
