namespace VarnelApp.Screens;

public enum ButtonTransitionStyle
{
    ColorTint,
    SpriteSwap,
}

/// <summary>The looks and the sound of a kind of button.</summary>
public sealed record ThemeableButtonSpec
{
    public ButtonTransitionStyle buttonTransitionStyle { get; init; }

    public Color normalFontColor { get; init; } = Color.White;

    public Color pressedFontColor { get; init; } = Color.White;

    public Color disabledFontColor { get; init; } = Color.White;

    public Sprite? normalButtonSprite { get; init; }

    public Sprite? pressedButtonSprite { get; init; }

    public Sprite? disabledButtonSprite { get; init; }

    /// <summary>Fades in over the normal look under the pointer; without one, the image brightens.</summary>
    public Sprite? hoverButtonSprite { get; init; }

    public Color normalButtonColor { get; init; } = Color.White;

    public Color pressedButtonColor { get; init; } = Color.White;

    public Color disabledButtonColor { get; init; } = Color.White;

    /// <summary>How far the frame extends beyond the button on each side.</summary>
    public int xPixelOverflow { get; init; }

    public int yPixelOverflow { get; init; }

    public bool textShadow { get; init; } = true;

    public bool textOutline { get; init; } = true;

    /// <summary>The smallest size of the label, as a fraction of its own.</summary>
    public float textMinScaling { get; init; } = 0.3f;

    public bool centerImage { get; init; }

    /// <summary>Stretches the label over the button, but for <see cref="textInset"/>.</summary>
    public bool resizeText { get; init; }

    public Vector2 textInset { get; init; }

    /// <summary>How far the label sinks with the pressed sprite.</summary>
    public float pressedDrop { get; init; }

    public AudioClip? clickAudio { get; init; }
}

/// <summary>The look of a frame or border.</summary>
public sealed record ThemeableImageSpec
{
    public Sprite? imageSprite { get; init; }

    public int xPixelOverflow { get; init; }

    public int yPixelOverflow { get; init; }

    public bool centerImage { get; init; }
}

/// <summary>The text colours of an input field.</summary>
public sealed record ThemeableInputFieldSpec
{
    public Color placeholderFontColor { get; init; }

    public Color inputFontColor { get; init; }
}

/// <summary>The colour and the halo of a kind of text.</summary>
public sealed record ThemeableTextSpec
{
    public Color color { get; init; } = Color.White;

    public bool shadow { get; init; } = true;

    public bool outline { get; init; } = true;

    public IReadOnlyList<Color>? gradient { get; init; }

    /// <summary>What the same text looks like on a light ground.</summary>
    public ThemeableTextSpec? onParchment { get; init; }
}
