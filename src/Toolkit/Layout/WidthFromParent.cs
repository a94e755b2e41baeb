namespace VarnelApp.Toolkit;

/// <summary>Passes a rectangle's width to its own layout element, once the layout around has had time to settle.</summary>
public abstract class WidthFromParent : Component
{
    private const int FramesToSettle = 3;

    public required RectTransform parent { get; set; }

    protected override void Start() => StartRoutine(ApplyLater());

    protected abstract void Apply();

    private IEnumerator<Wait> ApplyLater()
    {
        for (var i = 0; i < FramesToSettle; i++)
        {
            yield return Wait.NextFrame;
        }

        Apply();
    }
}

/// <summary>Takes the parent's width as the minimum width, the flexible width, or both.</summary>
public sealed class SetLayoutWidth : WidthFromParent
{
    public bool SetMinWidth { get; set; }

    public bool SetFlexWidth { get; set; }

    public void SetLayoutWidthToParentsWidth()
    {
        var element = Object.GetOrAdd<LayoutElement>();
        element.MinWidth = SetMinWidth ? parent.Width : element.MinWidth;
        element.FlexibleWidth = SetFlexWidth ? parent.Width : element.FlexibleWidth;
    }

    protected override void Apply() => SetLayoutWidthToParentsWidth();
}

/// <summary>Takes the parent's width as the preferred width.</summary>
public sealed class SetPreferedWidth : WidthFromParent
{
    public void SetPreferedWidthToParentsWidth() => Object.GetOrAdd<LayoutElement>().PreferredWidth = parent.Width;

    protected override void Apply() => SetPreferedWidthToParentsWidth();
}
