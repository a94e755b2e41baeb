using System.Diagnostics.CodeAnalysis;

namespace VarnelApp.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. It wakes once, when its object is first active in a loaded scene,
/// and starts before its first update. An exception from any handler is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _isAwake;
    private List<Routine>? _routines;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");

    /// <summary>A disabled component gets no updates; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The component has been added to an object.</summary>
    public bool IsAttached => _object is not null;

    internal bool HasStarted { get; set; }

    /// <summary>The phases whose lists hold this component.</summary>
    internal Phases Listed { get; set; }

    /// <summary>Runs the routine's first step now. It ends early when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static old => !old.IsRunning);
        _routines.Add(routine);
        Device.Current.Scheduler.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        var routines = _routines;
        _routines = null;
        routines?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Removes this component alone from its object.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Refresh();
        StopAllRoutines();
        if (_isAwake)
        {
            Guard.Run(OnDestroy);
        }

        _object?.Remove(this);
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>The object was given another parent, or gained, lost or reordered a child.</summary>
    protected internal virtual void OnHierarchyChanged()
    {
    }

    internal void Attach(SceneObject owner) =>
        _object = _object is null
            ? owner
            : throw new InvalidOperationException($"This {GetType().Name} is already on an object.");

    internal void Wake()
    {
        if (!_isAwake && !IsDestroyed && Object.ActiveInHierarchy)
        {
            _isAwake = true;
            Guard.Run(Awake);
        }
    }

    /// <summary>Brings <see cref="IsActiveAndEnabled"/> in line with the object and the switch.</summary>
    internal void Refresh()
    {
        var shouldRun = _isAwake && Enabled && !IsDestroyed && Object.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Device.Current.Scheduler.Enlist(this);
            Guard.Run(OnEnable);
        }
        else
        {
            Guard.Run(OnDisable);
        }
    }
}

/// <summary>A destroyed object is still a reference; these tests treat it as none.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };
}
