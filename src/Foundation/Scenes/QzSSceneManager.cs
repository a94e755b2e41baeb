namespace VarnelApp.Foundation;

/// <summary>The scene stack: the only way screens change, one faded transition at a time.</summary>
public sealed class QzSSceneManager : SingletonBehavior<QzSSceneManager>
{
    /// <summary>As a duration, stands for the usual screen fade time.</summary>
    public const float DefaultDuration = -1;

    private const float SettleTime = 0.1f;

    /// <summary>Run at the start of every push and switch, never on a pop.</summary>
    public Action? OnNavAwayCallback;

    private readonly List<string> m_sceneHierarchy = [];
    private Routine? m_sceneTransitionRoutine;
    private bool m_transitioning;
    private string m_transitioningToScene = "";
    private int _waitingRequests;

    public delegate void SceneTransitionEvent(float duration, string sceneName);

    public event SceneTransitionEvent? onSceneTransitionOut;

    public event SceneTransitionEvent? onSceneTransitionIn;

    /// <summary>The stacked scenes as of the last finished transition, base scene first.</summary>
    public IReadOnlyList<string> SceneHierarchy => m_sceneHierarchy;

    /// <summary>No transition is running and none has been asked for.</summary>
    public bool IsSettled => !m_transitioning && _waitingRequests == 0;

    private static SceneHost Scenes => SceneHost.Current;

    private static List<Scene> Stack => [.. Scenes.Loaded.Where(scene => !scene.IsOverlay)];

    private bool IsRoutineRunning => m_sceneTransitionRoutine is { IsRunning: true };

    /// <summary>Shows a scene over the active one. Dropped when another transition is running.</summary>
    public void PushScene(string sceneName, float transitionDuration = DefaultDuration, bool shouldUnloadScene = false) =>
        Request(Push(sceneName, Resolve(transitionDuration), shouldUnloadScene));

    /// <summary>Replaces the active scene, after any running transition. A switch to the active scene restarts it.</summary>
    public void SwitchScene(string sceneName, float transitionDuration = DefaultDuration)
    {
        if (m_transitioningToScene != sceneName || !IsRoutineRunning)
        {
            Request(Switch(sceneName, Resolve(transitionDuration)));
        }
    }

    /// <summary>Replaces the active scene and every scene that it covers, after any running transition.</summary>
    public void ReplaceAllScenes(string sceneName, float transitionDuration = DefaultDuration) =>
        Request(Switch(sceneName, Resolve(transitionDuration), unloadCovered: true));

    /// <summary>Returns to the scene below, or from the last one to the title or sign-in screen.</summary>
    public void PopScene(float transitionDuration = DefaultDuration) => Request(Pop(Resolve(transitionDuration)));

    public bool IsTransitioning() => m_transitioning;

    public string GetTransitioningSceneName() => m_transitioningToScene;

    public bool IsBaseScene(Scene scene) => IsBaseSceneNamed(scene.Name);

    public bool IsBaseSceneNamed(string sceneName) => Scenes.Loaded[0].Name == sceneName;

    public void RebuildSceneHierarchyList()
    {
        m_sceneHierarchy.Clear();
        m_sceneHierarchy.AddRange(Stack.Select(scene => scene.Name));
    }

    public void SetEnableMenuBarMenuButton(bool enable) =>
        Scenes.FindObject("MenuBar/MenuButton")?.Get<IMenuButton>()?.Interactable = enable;

    protected override void Awake()
    {
        base.Awake();
        RebuildSceneHierarchyList();
    }

    private static float Resolve(float duration) =>
        MathF.Abs(duration - DefaultDuration) < 1e-6f ? TimingTuning.Tuner.screenFadeTime : duration;

    private void Request(IEnumerator<Wait> request)
    {
        StartRoutine(Counted());

        IEnumerator<Wait> Counted()
        {
            _waitingRequests++;
            yield return Wait.For(request);
            _waitingRequests--;
        }
    }

    private IEnumerator<Wait> Push(string sceneName, float duration, bool unload)
    {
        Guard.Run(OnNavAwayCallback);
        yield return Wait.FixedStep;
        if (Scenes.Active.Name == sceneName)
        {
            yield break;
        }

        m_transitioningToScene = sceneName;
        if (!IsRoutineRunning)
        {
            Begin(Transition(sceneName, duration, unload));
        }
    }

    private IEnumerator<Wait> Switch(string sceneName, float duration, bool unloadCovered = false)
    {
        Guard.Run(OnNavAwayCallback);
        do
        {
            yield return Wait.FixedStep;
        }
        while (m_transitioning);

        if (unloadCovered)
        {
            Stack.FindAll(scene => scene != Scenes.Active && !IsBaseScene(scene)).ForEach(scene => Scenes.UnloadAsync(scene));
        }

        Begin(Transition(sceneName, duration, unload: true));
    }

    private IEnumerator<Wait> Pop(float duration)
    {
        var isSignedIn = Device.Current.Services.Find<ISignInState>() is { IsHostLoggedIn: true };
        while (IsRoutineRunning)
        {
            yield return Wait.FixedStep;
        }

        if (m_sceneHierarchy is [.., var below, _])
        {
            m_transitioningToScene = below;
            var home = isSignedIn ? SceneNames.Title : SceneNames.Login;
            Begin(IsBaseSceneNamed(below) ? Transition(home, duration, unload: true) : Close(duration));
        }
    }

    private void Begin(IEnumerator<Wait> change)
    {
        m_sceneTransitionRoutine = StartRoutine(Locked());

        IEnumerator<Wait> Locked()
        {
            SetEnableMenuBarMenuButton(false);
            m_transitioning = true;
            yield return Wait.For(change);
            RebuildSceneHierarchyList();
            m_sceneTransitionRoutine = null;
            m_transitioning = false;
            SetEnableMenuBarMenuButton(true);
        }
    }

    private IEnumerator<Wait> Transition(string destination, float duration, bool unload)
    {
        var source = Scenes.Active;
        m_transitioningToScene = destination;
        var load = Scenes.GetLoaded(destination) is null ? Scenes.LoadAsync(destination, allowActivation: false) : null;
        Raise(onSceneTransitionOut, duration, source.Name);
        if (duration > float.Epsilon)
        {
            yield return Wait.Seconds(duration);
        }

        var unloading = unload && !IsBaseScene(source) ? Scenes.UnloadAsync(source) : null;
        if (load is null)
        {
            yield return unloading is null ? Wait.NextFrame : Wait.For(unloading);
            load = Scenes.LoadAsync(destination);
        }

        // At once rather than at the start of the next frame, which would keep the screen dark for a frame longer.
        load.AllowActivation = true;
        Scenes.FinishOperations();
        if (!load.IsDone)
        {
            yield return Wait.For(load);
        }
        if (duration > float.Epsilon)
        {
            yield return Wait.Seconds(SettleTime);
        }

        Raise(onSceneTransitionIn, duration, destination);
        Scenes.Active = Stack.FindLast(scene => scene.Name == destination) ?? Stack[^1];
        yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> Close(float duration)
    {
        var (source, next) = (Scenes.Active, Stack[^2]);
        var fades = duration > float.Epsilon;
        if (fades)
        {
            Raise(onSceneTransitionOut, duration, source.Name);
            yield return Wait.Seconds(duration);
        }

        Scenes.UnloadAsync(source);
        Scenes.Active = next;
        yield return Wait.NextFrame;
        if (fades)
        {
            Raise(onSceneTransitionIn, duration, next.Name);
            yield return Wait.NextFrame;
        }
    }

    // A listener that throws must not leave the stack locked for good.
    private static void Raise(SceneTransitionEvent? listeners, float duration, string sceneName) =>
        Guard.Run(() => listeners?.Invoke(duration, sceneName));
}
