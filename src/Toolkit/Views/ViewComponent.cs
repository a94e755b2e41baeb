namespace VarnelApp.Toolkit;

/// <summary>A component whose settings decide where canvases lie and how large they are.</summary>
public abstract class ViewComponent : UiComponent
{
    protected override void Invalidate(Change change)
    {
        if (IsActiveAndEnabled)
        {
            Display.Current.RefitCanvases();
        }
    }
}
