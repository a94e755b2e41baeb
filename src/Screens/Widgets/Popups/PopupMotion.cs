namespace VarnelApp.Screens;

/// <summary>Fades its object in, and grows a dialog on it into place, each time the object is shown.</summary>
public sealed class PopupMotion(RectTransform dialog) : Component
{
    private const float StartScale = 0.94f;

    private Tween? _motion;

    protected override void OnEnable()
    {
        var group = Object.GetOrAdd<CanvasGroup>();
        void Apply(float t) => (group.Alpha, dialog.Scale) = (t, new Vector2(float.Lerp(StartScale, 1, t)));

        Apply(0);
        _motion?.Cancel();
        _motion = Tween.Run(Object, Theme.PopupTime, Apply).Eased(Ease.OutCubic).InRealTime();
    }
}
