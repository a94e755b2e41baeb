namespace VarnelApp.Screens;

/// <summary>Lets a key that no control has used press the button on its object, unless a dialog covers the button.</summary>
public sealed class KeyShortcut(Key key) : Component
{
    // One press must not also reach a button that it has just uncovered or brought into view.
    private static readonly DeviceLocal<int> _lastUsedInFrame = new(() => -1);

    protected override void Update()
    {
        if (UserInput.Current.WasPressed(key)
            && _lastUsedInFrame.Value != Clock.Current.FrameCount
            && Display.Current.HitTest(Object.Transform.ScreenRect.Center)?.Transform.IsWithin(Object.Transform) == true)
        {
            _lastUsedInFrame.Value = Clock.Current.FrameCount;
            Object.Require<Button>().Click();
        }
    }
}
