/*
 * Applies a spec to a button's image, label and icon, and keeps them in step with its selection
 * state. SetButtonSpec only stores the spec; SetButtonStyle must follow to place the frame, set up
 * the label and apply the current state. After that, state changes arrive in DoStateTransition,
 * which picks a look through one of the Enter methods and then lets ShowHover fade a separate glow
 * image over the normal one.
 */
namespace VarnelApp.Screens;

/// <summary>A button whose looks and click sound come from a spec.</summary>
public class ThemeableButton : Button
{
    public ThemeableButtonSpec? _buttonSpec;
    public Image? _imageComponent;
    public bool _preserveAspect;
    public Label? _textComponent;

    /// <summary>Takes the label's colour and sinks with it.</summary>
    public Graphic? _icon;

    private Image? _glow;
    private Tween? _glowFade;

    public void SetButtonSpec(ThemeableButtonSpec? spec) => _buttonSpec = spec;

    public void SetButtonStyle()
    {
        if (_buttonSpec is not { } spec)
        {
            ThemeableUIUtility.ReportMissingSpec(this, "ButtonSpec");
            return;
        }

        // The first image found is kept for later calls, unless one was assigned beforehand.
        if ((_imageComponent ??= Object.GetInChildren<Image>()) is { } image)
        {
            ThemeableUIUtility.SetSprite(spec.normalButtonSprite, image, _preserveAspect);
            // Without a normal sprite the image would show as a plain block, so it is made
            // transparent.
            image.Color = spec.normalButtonSprite is null ? Color.White.WithAlpha(0) : image.Color.WithAlpha(1);
            var overflow = new Vector2(spec.xPixelOverflow, spec.yPixelOverflow);
            ThemeableUIUtility.PlaceFrame(image, Transform.Size, overflow, spec.centerImage);
        }

        if ((_textComponent ??= Object.GetInChildren<Label>()) is { } label)
        {
            (label.BestFit, label.MinFontSize) = (true, (int)(spec.textMinScaling * label.FontSize));
            ThemeableUIUtility.SetEffects(label, spec.textShadow, spec.textOutline);
            if (spec.resizeText)
            {
                label.Transform.Pivot = Anchor.Center;
                label.Transform.Stretch(new Insets(spec.textInset.X, spec.textInset.Y));
            }
        }

        // A button that is restyled while disabled must go on looking disabled.
        DoStateTransition(State == SelectionState.Selected ? SelectionState.Normal : State, instant: true);
    }

    public void EnterNormalState() => Enter(spec => new(spec.normalButtonSprite, spec.normalButtonColor, spec.normalFontColor));

    public void EnterPressedState() =>
        Enter(spec => new(spec.pressedButtonSprite, spec.pressedButtonColor, spec.pressedFontColor, spec.pressedDrop));

    public void EnterDisabledState() =>
        Enter(spec => new(spec.disabledButtonSprite, spec.disabledButtonColor, spec.disabledFontColor));

    public void PlayClickSound() => AudioManager.Instance?.PlayUISound(_buttonSpec?.clickAudio);

    protected override void Awake() => Navigable = false;

    // Not a listener, so that a screen which replaces the listeners does not silence the button.
    protected override void OnClicked()
    {
        PlayClickSound();
        base.OnClicked();
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        switch (state)
        {
            // A button without a spec has no look to enter. Being selected leaves the present look
            // as it is, which is why SetButtonStyle passes Normal in its place.
            case var _ when _buttonSpec is null:
            case SelectionState.Selected:
                return;
            case SelectionState.Pressed:
                EnterPressedState();
                break;
            case SelectionState.Disabled:
                EnterDisabledState();
                break;
            default:
                EnterNormalState();
                break;
        }

        // Pressing or disabling drops the glow at once, so that it does not linger over the new
        // sprite.
        ShowHover(state == SelectionState.Highlighted, instant || state is SelectionState.Pressed or SelectionState.Disabled);
    }

    private void Enter(Func<ThemeableButtonSpec, Look> pick)
    {
        // The Enter methods are public and may be called before a spec is set.
        if (_buttonSpec is not { } spec)
        {
            return;
        }

        var (sprite, tint, fontColor, drop) = pick(spec);
        if (spec.buttonTransitionStyle == ButtonTransitionStyle.SpriteSwap)
        {
            ThemeableUIUtility.SetSprite(sprite, _imageComponent, _preserveAspect);
        }
        else if (spec.normalButtonSprite is not null)
        {
            // Skipped when there is no normal sprite, since the tint would make the transparent
            // image visible again.
            _imageComponent?.Color = tint;
        }

        // Either mark may be null, and OfType drops those. A drop of 3 gives an offset of -3, and
        // the other states pass 0, which lifts the marks back.
        foreach (var mark in new[] { _textComponent, _icon }.OfType<Graphic>())
        {
            (mark.Color, mark.Transform.Offset) = (fontColor, new Vector2(0, -drop));
        }
    }

    private void ShowHover(bool hovered, bool instant)
    {
        var sprite = _buttonSpec?.hoverButtonSprite;
        _imageComponent?.StateTint = hovered && sprite is null ? new Color(1.2f, 1.2f, 1.2f) : Color.White;
        if (hovered && sprite is not null)
        {
            // The glow is created on the first hover that needs it and then reused. It ignores the
            // pointer so that it does not take presses meant for the button.
            _glow ??= _imageComponent?.Object.Add(new Image { Alpha = 0, HideWhenEmpty = true, ReceivesPointer = false });
        }

        // A fade still running would go on writing the alpha against the new one, or undo an
        // instant change.
        _glowFade?.Cancel();
        if (_glow is not { } glow)
        {
            return;
        }

        glow.Sprite = sprite;
        if (instant)
        {
            glow.Alpha = hovered ? 1 : 0;
            return;
        }

        // Starts from the present alpha, so a pointer that leaves halfway through the fade-in
        // makes the glow sink from there without a jump.
        _glowFade = Tween.Value(Object, glow.Alpha, hovered ? 1 : 0, Theme.HoverTime, alpha => glow.Alpha = alpha)
            .InRealTime()
            .Eased(Ease.OutQuad);
    }

    private readonly record struct Look(Sprite? Sprite, Color Tint, Color FontColor, float Drop = 0);
}
