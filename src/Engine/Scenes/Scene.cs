namespace VarnelApp.Engine;

/// <summary>A named set of objects that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex) => (Name, BuildIndex) = (name, buildIndex);

    public string Name { get; }

    /// <summary>The scene's place in the order of registration.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Shown beside or over the screens, such as a developer's tool, but never itself the scene on show.</summary>
    public bool IsOverlay { get; set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes the object a root of this scene and returns it.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.BecomeRoot(this);
        SceneObject.Reactivate([root]);
        return root;
    }

    /// <summary>Adds a root object that carries just this component.</summary>
    public T Add<T>(T component) where T : Component
    {
        Add(new SceneObject(component.GetType().Name, component));
        return component;
    }
}

/// <summary>A load or unload that takes effect at the start of a later frame.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(Action finish) => Finish = finish;

    /// <summary>While false the operation is held back.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal Action Finish { get; }
}
