namespace VarnelApp.Toolkit;

/// <summary>What has to be redone when a setting changes.</summary>
[Flags]
public enum Change
{
    /// <summary>Only the frame is composed again, from the pictures already painted.</summary>
    Appearance = 0,

    /// <summary>The graphic's picture is painted again.</summary>
    Content = 1,

    Layout = 2,
}

/// <summary>A component that takes part in drawing, layout or input. Overrides of its handlers must call the base.</summary>
public abstract class UiComponent : Component
{
    private Display? _display;

    public RectTransform Transform => field ??= Object.Transform;

    /// <summary>Stores a setting and, when it differs, has its consequences redone.</summary>
    protected bool Set<T>(ref T field, T value, Change change = Change.Appearance)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Invalidate(change);
        return true;
    }

    protected virtual void Invalidate(Change change)
    {
        _display?.Touch(Transform);
        if (change.HasFlag(Change.Layout))
        {
            _display?.Layout.Add(Transform, includeParent: true);
        }
    }

    protected override void OnEnable()
    {
        _display = Display.Current;
        Transform.Resized += OnResized;
        Invalidate(this is ILayoutElement or ILayoutController ? Change.Layout : Change.Appearance);
    }

    protected override void OnDisable()
    {
        Invalidate(this is ILayoutElement or ILayoutController ? Change.Layout : Change.Appearance);
        Transform.Resized -= OnResized;
        _display = null;
    }

    /// <summary>The object's width or height has changed while this component was enabled.</summary>
    protected virtual void OnResized()
    {
    }
}
