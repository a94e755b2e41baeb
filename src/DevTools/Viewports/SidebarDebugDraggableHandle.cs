/*
 * Splits the window between a sidebar on the left and the game on the right. Drags and the opening
 * and closing tweens all go through SetPosition, which limits the position and updates both
 * viewports, the fade and the arrow. While a tween runs, moving makes drags and clicks have no
 * effect on the position.
 */
using static VarnelApp.DevTools.CameraViewportManager;

namespace VarnelApp.DevTools;

/// <summary>The boundary between the sidebar and the game: drag it to share out the window, click it to open or close.</summary>
public sealed class SidebarDebugDraggableHandle : Selectable, IDragHandler, IClickHandler
{
    // Positions are fractions of the window's width.
    public const float minSize = 0.016f;
    public const float maxSize = 0.7f;
    public const float fadeOutLeftBound = 0.08f;
    public const float fadeOutRightBound = 0.18f;

    private const float openingTime = 0.2f;
    private const float closingTime = 0.2f;

    public CanvasGroup canvasGroup = null!;
    public SceneObject arrow = null!;

    private float currentPosition = 0.25f;
    /// <summary>
    /// Where Open returns to. Only a click that closes updates it, so dragging the sidebar shut
    /// keeps the earlier width.
    /// </summary>
    private float previousPosition = 0.25f;
    private bool moving;
    private bool open;
    private bool dragging;

    public void SetPosition(float position)
    {
        currentPosition = Math.Clamp(position, minSize, maxSize);
        Split(currentPosition);
        // At 0.13 this is 0.05 / 0.1, so half visible; at 0.08 or less it is 0, and from 0.18 on
        // it is 1.
        canvasGroup.Alpha = Math.Clamp((currentPosition - fadeOutLeftBound) / (fadeOutRightBound - fadeOutLeftBound), 0, 1);
        arrow.Rotated(currentPosition > fadeOutLeftBound ? 180 : 0);
    }

    public void Open()
    {
        open = true;
        MoveToPositionOverTime(previousPosition, openingTime);
    }

    public void Close()
    {
        open = false;
        MoveToPositionOverTime(minSize, closingTime);
    }

    public void OnBeginDrag(PointerEvent pointer) => dragging = true;

    public void OnDrag(PointerEvent pointer)
    {
        if (!moving)
        {
            SetPosition(pointer.Position.X / Display.Current.Width);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        dragging = false;
        if (moving)
        {
            return;
        }

        // Let go at 0.08 or less, the sidebar slides shut; beyond that it stays where it was
        // dropped.
        open = currentPosition > fadeOutLeftBound;
        if (!open)
        {
            Close();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (moving || dragging)
        {
            return;
        }

        if (open)
        {
            previousPosition = currentPosition;
            Close();
        }
        else
        {
            Open();
        }
    }

    protected override void Start() => SetPosition(minSize);

    /// <summary>
    /// Gives the game the full width again. SetPosition would not do, as it stops at minSize.
    /// </summary>
    protected override void OnDestroy() => Split(0);

    private static void Split(float position)
    {
        SetViewportSize(ViewportType.DebugSidebar, new Rect(0, 0, position, 1));
        SetViewportSize(ViewportType.MainGame, new Rect(position, 0, 1 - position, 1));
    }

    private void MoveToPositionOverTime(float positionToMoveTo, float transistionTime)
    {
        moving = true;
        // An earlier tween would go on calling SetPosition and pull against the new one.
        Tween.CancelAll(Object);
        Tween.Value(Object, currentPosition, positionToMoveTo, transistionTime, SetPosition).OnComplete(() => moving = false);
    }
}
