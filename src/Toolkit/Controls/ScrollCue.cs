namespace VarnelApp.Toolkit;

/// <summary>
/// Shows a cue while a view's content goes on past its far edge, so that a line cut at the edge reads as more to come rather
/// than as the end. It sits on the view, which stays active while the cue comes and goes.
/// </summary>
public sealed class ScrollCue(SceneObject cue) : UiComponent
{
    private ScrollView View => Object.Require<ScrollView>();

    protected override void Awake()
    {
        View.Scrolled += Show;
        Show();
    }

    protected override void OnDestroy() => View.Scrolled -= Show;

    private void Show() => cue.SetActive(View.Offset < View.MaxOffset - 1);
}
