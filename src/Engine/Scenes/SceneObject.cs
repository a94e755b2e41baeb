namespace VarnelApp.Engine;

/// <summary>
/// A named node of a scene that carries components. A new object is loose and inert, so a whole tree can be built first;
/// it comes to life when it is put into a loaded scene or under a live parent.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _children = [];
    private Scene? _rootOf;

    public SceneObject(string name, params ReadOnlySpan<Component> components)
    {
        Name = name;
        foreach (var component in components)
        {
            Add(component);
        }
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>Marks a template that is kept in a scene without being part of it.</summary>
    public bool HiddenFromHierarchy { get; set; }

    public SceneObject? Parent { get; private set; }

    public Scene? Scene => Parent is null ? _rootOf : Parent.Scene;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        component.Wake();
        component.Refresh();
        return component;
    }

    /// <summary>Appends a child and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        Subtree(includeInactive).Select(node => node.Get<T>()).FirstOrDefault(found => found is not null);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node._components).OfType<T>()];

    /// <summary>The object at a path of names below this one, such as "Panel/Title", active or not.</summary>
    public SceneObject? Find(string path) =>
        path.Split('/').Aggregate((SceneObject?)this, (node, name) => node?._children.Find(child => child.Name == name));

    /// <summary>This object and all below it, depth first, leaving out switched-off branches unless asked.</summary>
    public List<SceneObject> Subtree(bool includeInactive = false)
    {
        List<SceneObject> nodes = [];
        Collect(nodes, includeInactive);
        return nodes;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            Reactivate([this]);
        }
    }

    /// <summary>Moves the object to the end of another parent's children; null makes it loose.</summary>
    public void SetParent(SceneObject? parent)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"{Path} cannot be put under itself.");
            }
        }

        Detach();
        Parent = parent;
        parent?._children.Add(this);
        parent?.NotifyHierarchyChanged();
        NotifyHierarchyChanged();
        Reactivate([this]);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is { _children: var siblings })
        {
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
            Parent.NotifyHierarchyChanged();
        }
    }

    /// <summary>Disables and destroys the object and all below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var nodes = Subtree(includeInactive: true);
        nodes.ForEach(static node => node.IsDestroyed = true);
        Reactivate([this]);
        foreach (var component in nodes.SelectMany(node => node._components).ToList())
        {
            component.Destroy();
        }

        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal void Remove(Component component)
    {
        // A dying object keeps its components, so that their destroy handlers can still find each other.
        if (!IsDestroyed)
        {
            _components.Remove(component);
        }
    }

    internal void BecomeRoot(Scene scene)
    {
        Detach();
        _rootOf = scene;
        scene.RootList.Add(this);
    }

    /// <summary>Settles which objects are active before any handler runs, then wakes all before enabling any.</summary>
    internal static void Reactivate(IEnumerable<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (var root in roots)
        {
            root.Propagate(root.Parent?.ActiveInHierarchy ?? root._rootOf is { IsLoaded: true }, affected);
        }

        affected.ForEach(static component => component.Wake());
        affected.ForEach(static component => component.Refresh());
    }

    private void Propagate(bool parentActive, List<Component> affected)
    {
        var active = parentActive && ActiveSelf && !IsDestroyed;
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        affected.AddRange(_components);
        if (!active)
        {
            _components.ForEach(static component => component.StopAllRoutines());
        }

        _children.ForEach(child => child.Propagate(active, affected));
    }

    private void Collect(List<SceneObject> nodes, bool includeInactive)
    {
        nodes.Add(this);
        foreach (var child in _children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(nodes, includeInactive);
            }
        }
    }

    private void Detach()
    {
        var parent = Parent;
        parent?._children.Remove(this);
        _rootOf?.RootList.Remove(this);
        (Parent, _rootOf) = (null, null);
        parent?.NotifyHierarchyChanged();
    }

    private void NotifyHierarchyChanged()
    {
        for (var i = 0; i < _components.Count && !IsDestroyed; i++)
        {
            Guard.Run(static component => component.OnHierarchyChanged(), _components[i]);
        }
    }
}
