namespace VarnelApp.Screens;

/// <summary>Brightens a picture and shows the hand while the pointer is over something that a click would act on.</summary>
public sealed class HoverHighlight(Graphic picture, Func<bool> isLive) : Component, IHoverHandler
{
    private static readonly Color Bright = new(1.28f, 1.24f, 1.16f);

    private bool _isHovered;

    public PointerCursor Cursor => isLive() ? PointerCursor.Hand : PointerCursor.Arrow;

    public void OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => _isHovered = false;

    // Polled, because the game changes what is live under a pointer that is at rest.
    protected override void LateUpdate() => picture.StateTint = _isHovered && isLive() ? Bright : Color.White;
}
