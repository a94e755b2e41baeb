using System.Runtime.ExceptionServices;

namespace VarnelApp.Engine;

/// <summary>Builds, loads and unloads a device's scenes, and finds objects in them.</summary>
public sealed class SceneHost
{
    private readonly Device _device;
    private readonly OrderedDictionary<string, Action<Scene>> _builders = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneOperation> _operations = [];

    internal SceneHost(Device device) => _device = device;

    /// <summary>Raised after the scene's components have woken and before they start.</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public static SceneHost Current => Device.Current.Scenes;

    /// <summary>The loaded scenes in order of loading; the first is the base scene.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>
    /// The scene on show. When it is unloaded, as a screen is while it is being changed, the last loaded one that is not an
    /// overlay takes its place.
    /// </summary>
    public Scene Active
    {
        get => field is { IsLoaded: true } ? field : _loaded.FindLast(scene => !scene.IsOverlay) ?? _loaded[^1];
        set;
    }

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? GetLoaded(string name) => _loaded.Find(scene => scene.Name == name);

    /// <summary>Builds the scene and adds it to the loaded ones at once.</summary>
    public Scene Load(string name) => Activate(Build(name));

    /// <summary>
    /// Loads the scene at the start of a later frame. Held back, it is built at once but joins the loaded ones, and wakes, only
    /// once its activation is allowed: so a fade covers the building of the screen it leads to.
    /// </summary>
    public SceneOperation LoadAsync(string name, bool allowActivation = true)
    {
        Scene? built = null;
        ExceptionDispatchInfo? failure = null;
        try
        {
            built = allowActivation ? null : Build(name);
        }
        catch (Exception exception)
        {
            // Raised where the load is finished, as it would have been had the scene been built then.
            failure = ExceptionDispatchInfo.Capture(exception);
        }

        var operation = new SceneOperation(() =>
        {
            failure?.Throw();
            Activate(built ?? Build(name));
        })
        {
            AllowActivation = allowActivation,
        };
        _operations.Add(operation);
        return operation;
    }

    public SceneOperation UnloadAsync(Scene scene)
    {
        // Ahead of any load, so that a screen's managers are gone before their successors wake.
        var operation = new SceneOperation(() => Unload(scene));
        _operations.Insert(0, operation);
        return operation;
    }

    /// <summary>The first such component on an active object.</summary>
    public T? Find<T>() where T : class =>
        Objects(includeInactive: false).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Objects(includeInactive).SelectMany(node => node.Components).OfType<T>()];

    /// <summary>The first active object with this name, or at the end of this path of names.</summary>
    public SceneObject? FindObject(string path)
    {
        var names = path.Split('/', 2);
        return Objects(includeInactive: false)
            .Where(node => node.Name == names[0])
            .Select(node => names.Length == 1 ? node : node.Find(names[1]))
            .FirstOrDefault(node => node is { ActiveInHierarchy: true });
    }

    public SceneObject? FindWithTag(string tag) => Objects(includeInactive: false).FirstOrDefault(node => node.Tag == tag);

    /// <summary>
    /// Finishes the unloads, then the loads whose activation is allowed, as the start of every frame does. A routine that
    /// needs a scene in place calls it so that the scene wakes in this frame rather than in the next.
    /// </summary>
    public void FinishOperations()
    {
        if (_operations.Count == 0)
        {
            return;
        }

        foreach (var operation in _operations.FindAll(operation => operation.AllowActivation))
        {
            _operations.Remove(operation);
            Guard.Run(operation.Finish);
            operation.IsDone = true;
        }
    }

    internal void UnloadAll()
    {
        while (_loaded.Count > 0)
        {
            Unload(_loaded[^1]);
        }
    }

    private Scene Build(string name)
    {
        if (!_builders.TryGetValue(name, out var build, out var index))
        {
            throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
        }

        using var scope = _device.Enter();
        var scene = new Scene(name, index);
        build(scene);
        return scene;
    }

    private Scene Activate(Scene scene)
    {
        using var scope = _device.Enter();
        scene.IsLoaded = true;
        _loaded.Add(scene);
        if (_loaded.Count == 1)
        {
            Active = scene;
        }

        SceneObject.Reactivate(scene.RootList);
        Guard.Run(() => SceneLoaded?.Invoke(scene));
        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }

        foreach (var root in scene.RootList.ToArray())
        {
            root.Destroy();
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        Guard.Run(() => SceneUnloaded?.Invoke(scene));
    }

    private IEnumerable<SceneObject> Objects(bool includeInactive) =>
        _loaded.SelectMany(scene => scene.RootList)
            .Where(root => includeInactive || root.ActiveInHierarchy)
            .SelectMany(root => root.Subtree(includeInactive));
}
