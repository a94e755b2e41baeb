namespace VarnelApp.Foundation;

/// <summary>The base of every manager. It is placed once in a scene and found from there, never created on demand.</summary>
public abstract class SingletonBehavior<T> : Component where T : SingletonBehavior<T>
{
    private static readonly DeviceLocal<T?> instance = new(() => null);
    private static readonly DeviceLocal<int> lastSearchFrameCount = new(() => -1);

    private bool initialized;

    /// <summary>The manager, or null while its scene is not loaded.</summary>
    public static T? Instance => InitInstance();

    /// <summary>The manager, for those of the base scene, whose absence is a fault in how the app was put together.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"No {typeof(T).Name} is in the loaded scenes.");

    /// <summary>Whether a live manager is cached. Never searches.</summary>
    public static bool IsInstanceSet => instance.Value.IsAlive();

    public static T? InitInstance()
    {
        if (instance.Value is { IsDestroyed: false } cached)
        {
            return cached;
        }

        // Many callers ask every frame for a manager whose screen is not up; one search a frame answers them all.
        var frame = Clock.Current.FrameCount;
        if (lastSearchFrameCount.Value == frame)
        {
            return null;
        }

        lastSearchFrameCount.Value = frame;
        var found = instance.Value = SceneHost.Current.Find<T>();
        found?.Initialize();
        return found;
    }

    public void Initialize()
    {
        if (!initialized)
        {
            initialized = true;
            InitializeInternal();
        }
    }

    /// <summary>One-time set-up, run when the manager is first found; that can be before it wakes.</summary>
    protected virtual void InitializeInternal()
    {
    }

    protected override void Awake() => InitInstance();

    protected virtual void OnDisabled() => instance.Value = null;

    protected virtual void OnDestroyed() => instance.Value = null;
}
