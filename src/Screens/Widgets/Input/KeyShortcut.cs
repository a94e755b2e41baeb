namespace VarnelApp.Screens;

/// <summary>Lets a key that no control has used press the button on its object, unless a dialog covers the button.</summary>
public sealed class KeyShortcut(Key key) : Component
{
    private int _shownInFrame;

    protected override void OnEnable() => _shownInFrame = Clock.Current.FrameCount;

    protected override void Update()
    {
        // The press that brought this button into view was meant for another.
        if (UserInput.Current.WasPressed(key)
            && Clock.Current.FrameCount != _shownInFrame
            && Display.Current.HitTest(Object.Transform.ScreenRect.Center)?.Transform.IsWithin(Object.Transform) == true)
        {
            Object.Require<Button>().Click();
        }
    }
}
