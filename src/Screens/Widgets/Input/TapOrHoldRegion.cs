/*
 * Times a press from OnPointerDown and raises at most one event for it: onHold from Update once
 * 0.2 s have passed with the pointer still down, or onTap from the release. Whichever comes first
 * clears _activeDown, which rules out the other.
 */
namespace VarnelApp.Screens;

/// <summary>An area that tells a short press from a long one. A hold is reported even while taps are not.</summary>
public sealed class TapOrHoldRegion : Component, IHitArea, IPressHandler
{
    private const float _holdTime = 0.2f;

    public bool interactable = true;

    private bool _activeDown;
    private double _activeDownTime;

    public delegate void TapOrHoldRegionEvent();

    public event TapOrHoldRegionEvent? onTap;

    public event TapOrHoldRegionEvent? onHold;

    public bool ReceivesPointer => true;

    public void OnPointerDown(PointerEvent pointer) => (_activeDown, _activeDownTime) = (true, Clock.Current.RealTime);

    public void OnPointerUp(PointerEvent pointer)
    {
        // A cancelled press, or one on a region that is not interactable, ends silently here.
        var isTap = _activeDown && interactable && !pointer.IsCancelled;
        _activeDown = false;
        if (isTap)
        {
            onTap?.Invoke();
        }
    }

    protected override void Update()
    {
        if (_activeDown && Clock.Current.RealTime - _activeDownTime >= _holdTime)
        {
            _activeDown = false;
            onHold?.Invoke();
        }
    }

    protected override void OnDisable() => _activeDown = false;
}
