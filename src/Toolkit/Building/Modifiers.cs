namespace VarnelApp.Toolkit;

/// <summary>Modifiers that name, equip and hook up an object while its tree is being written. Each returns the object.</summary>
public static class Modifiers
{
    public static SceneObject Named(this SceneObject node, string name)
    {
        node.Name = name;
        return node;
    }

    public static SceneObject With(this SceneObject node, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            node.Add(component);
        }

        return node;
    }

    /// <summary>Appends children, leaving out those that are null.</summary>
    public static SceneObject Containing(this SceneObject node, params IEnumerable<SceneObject?> children)
    {
        foreach (var child in children.OfType<SceneObject>())
        {
            node.AddChild(child);
        }

        return node;
    }

    /// <summary>Hands out the object, for a field of the screen's controller.</summary>
    public static SceneObject As(this SceneObject node, out SceneObject reference) => reference = node;

    /// <summary>Hands out the first such component on the object or below it.</summary>
    public static SceneObject As<T>(this SceneObject node, out T component) where T : Component?
    {
        component = Locate<T>(node);
        return node;
    }

    /// <summary>Changes the first such component on the object or below it.</summary>
    public static SceneObject Configure<T>(this SceneObject node, Action<T> change) where T : Component
    {
        change(Locate<T>(node));
        return node;
    }

    /// <summary>Changes the object's own such component, adding one if need be.</summary>
    public static SceneObject Ensure<T>(this SceneObject node, Action<T> change) where T : Component, new()
    {
        change(node.GetOrAdd<T>());
        return node;
    }

    public static SceneObject Hidden(this SceneObject node, bool hidden = true)
    {
        node.SetActive(!hidden);
        return node;
    }

    public static SceneObject Tint(this SceneObject node, Color color) =>
        node.Configure<Graphic>(graphic => graphic.Color = color);

    public static SceneObject Faded(this SceneObject node, float alpha) => node.Ensure<CanvasGroup>(group => group.Alpha = alpha);

    public static SceneObject Scaled(this SceneObject node, float scale) =>
        node.Ensure<RectTransform>(rect => rect.Scale = new Vector2(scale));

    public static SceneObject Rotated(this SceneObject node, float degrees) =>
        node.Ensure<RectTransform>(rect => rect.Rotation = degrees);

    /// <summary>Cuts the children to the object's rectangle.</summary>
    public static SceneObject Clipped(this SceneObject node, float cornerRadius = 0) =>
        node.Ensure<Mask>(mask => mask.CornerRadius = cornerRadius);

    /// <summary>Lets the pointer through the object and all below it: for decoration that lies over controls.</summary>
    public static SceneObject PassThrough(this SceneObject node) =>
        node.Ensure<CanvasGroup>(group => group.ReceivesPointer = false);

    /// <summary>Keeps the pointer, Tab and Escape from whatever lies behind the object's rectangle.</summary>
    public static SceneObject Modal(this SceneObject node, Action? onEscape = null) =>
        node.With(new PointerBlocker(), new EscapeHandler(onEscape));

    /// <summary>Listens to the object's button, making it one if need be.</summary>
    public static SceneObject OnClick(this SceneObject node, Action action) =>
        node.Ensure<Button>(button => button.Clicked += action);

    public static SceneObject OnRightClick(this SceneObject node, Action action) => node.With(new RightClickRegion(action));

    public static SceneObject OnHover(this SceneObject node, Action<bool> action) => node.With(new HoverRegion(action));

    public static SceneObject OnPress(this SceneObject node, Action<bool> action) => node.With(new PressRegion(action));

    private static T Locate<T>(SceneObject node) where T : Component? => typeof(T) == typeof(RectTransform)
        ? (T)(Component)node.Transform
        : node.GetAllInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}.");
}
