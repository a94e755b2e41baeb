/*
 * Turns one press into either a tap or a completed hold, with subclasses supplying the effects
 * through the empty virtual methods. A press that IsValidForHold accepts waits out holdDelay in a
 * routine, after which Update fills the bar over holdDuration and then reports the hold. The
 * release tells the two apart by _infoWasDisplayed, so a press let go before the bar is full still
 * counts as a tap.
 */
namespace VarnelApp.Screens;

/// <summary>The base of a button that does one thing on a tap and another after a long press, while a bar fills.</summary>
public class PressAndHoldButton : Component, IPressHandler
{
    public Image? _background;
    public Image? _buttonImage;
    public Color _materialBGHighlight = Theme.Lantern;
    public float holdDelay = 0.5f;
    public float holdDuration = 0.5f;

    private ProgressBar? _overlayBar;
    private bool _pressed;
    private bool _infoWasDisplayed;
    /// <summary>
    /// True while the delay is still running, which keeps Update from filling the bar.
    /// </summary>
    private bool _holdDelay = true;
    private float currentDuration;
    private Routine? _delay;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _infoWasDisplayed = false;
        OnButtonDown();
        if (IsValidForHold())
        {
            (_holdDelay, _pressed, currentDuration) = (true, true, 0);
            _overlayBar?.Value = 0;
            _delay = StartRoutine(WaitOutDelay());
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        Release();
        OnButtonUp(false);
        if (!_infoWasDisplayed && !pointer.IsCancelled)
        {
            OnButtonUp(true);
        }
    }

    protected virtual void Init()
    {
    }

    protected virtual void OnButtonDown()
    {
    }

    protected virtual void OnButtonUp(bool doPressAction)
    {
    }

    protected virtual bool IsValidForHold() => false;

    protected virtual void OnUpdateHoldCompleted()
    {
    }

    protected virtual void ResetColors() => _background?.Color = GameSettings.Required.Transparent;

    protected virtual void HighlightColors() => _background?.Color = _materialBGHighlight;

    protected override void OnEnable()
    {
        _overlayBar = Object.GetInChildren<ProgressBar>(includeInactive: true);
        Init();
    }

    // A widget that is hidden in mid-press never hears of the release.
    protected override void OnDisable() => Release();

    protected override void Update()
    {
        if (_holdDelay || !_pressed)
        {
            return;
        }

        // With the defaults, the bar appears 0.5 s after the press and the hold completes about
        // 0.5 s later. Completion comes in the frame after the sum passes holdDuration, so the bar
        // is set to full before the hold is reported.
        if (currentDuration <= holdDuration)
        {
            currentDuration += Clock.Current.DeltaTime;
            _overlayBar?.Value = currentDuration / holdDuration;
            return;
        }

        (_pressed, _infoWasDisplayed) = (false, true);
        OnUpdateHoldCompleted();
    }

    private IEnumerator<Wait> WaitOutDelay()
    {
        yield return Wait.Seconds(holdDelay);
        _holdDelay = false;
        _overlayBar?.Object.SetActive(true);
    }

    private void Release()
    {
        // Without this stop, the routine of a quick tap would run on and show the bar after the
        // release.
        _delay?.Stop();
        (_holdDelay, _pressed) = (false, false);
        _overlayBar?.Object.SetActive(false);
    }
}
