/*
 * Applies the parts of a spec to images and labels, holding no state of its own. For an image,
 * SetSprite comes first and PlaceFrame then sizes it by that sprite. For a text, SetEffects
 * removes or refreshes the shadow and outline, whose distances follow the font size, so it must
 * run again after that size changes.
 */
namespace VarnelApp.Screens;

/// <summary>What the themed widgets share: sprite modes, the overflow of frames, and the sizes of text effects.</summary>
public static class ThemeableUIUtility
{
    public static void SetSprite(Sprite? sprite, Image? image, bool preserveAspect)
    {
        image?.Sprite = sprite;
        // The mode changes only when it disagrees with the sprite's border. A plain sprite on an
        // image that is not Sliced keeps its mode, whatever preserveAspect says.
        if (sprite is not null && image is not null && HasBorder(sprite) != (image.Mode == ImageMode.Sliced))
        {
            image.Mode = HasBorder(sprite) ? ImageMode.Sliced : preserveAspect ? ImageMode.Fit : ImageMode.Simple;
        }
    }

    /// <summary>The margins of a sliced sprite keep their width; those of a plain one are stretched with the rest.</summary>
    public static Vector2 CalculateSizeWithOverflow(Sprite sprite, Vector2 size, Vector2 pixelOverflow)
    {
        // For a sprite 100 wide with an overflow of 10, a widget 160 wide gives a stretch of 160 /
        // 80 = 2. A plain sprite then becomes 160 + 2 * 20 = 200 wide, a bordered one 160 + 2 * 10
        // = 180.
        var stretch = size / (sprite.Size - (2 * pixelOverflow));
        return size + (2 * (HasBorder(sprite) ? pixelOverflow : Round(pixelOverflow * stretch)));
    }

    public static void SetTextColor(Color color, Label? text) => text?.Color = color;

    /// <summary>
    /// A font size of 48 gives a distance of 2; sizes below 24 stay at 1.
    /// </summary>
    public static void SetShadow(Label text) =>
        text.Shadow = (text.Shadow ?? Theme.TextShadow) with { Distance = DownRight(Math.Max(1, text.FontSize / 24f)) };

    public static void SetOutline(Label text) =>
        text.Outline = (text.Outline ?? Theme.TextOutline) with { Distance = DownRight(Math.Max(2, text.FontSize / 48f)) };

    public static Vector2 ComponentWiseMul(Vector2 a, Vector2 b) => a * b;

    public static Vector2 ComponentWiseDiv(Vector2 a, Vector2 b) => a / b;

    public static Vector2 Round(Vector2 v) => Vector2.Round(v, MidpointRounding.ToEven);

    internal static void SetEffects(Label text, bool shadow, bool outline)
    {
        (text.Shadow, text.Outline) = (shadow ? text.Shadow : null, outline ? text.Outline : null);
        if (shadow)
        {
            SetShadow(text);
        }

        if (outline)
        {
            SetOutline(text);
        }
    }

    /// <summary>Lays a frame around a widget of the given size.</summary>
    internal static void PlaceFrame(Image image, Vector2 size, Vector2 overflow, bool center)
    {
        var frame = image.Transform;
        // With no sprite or no overflow the frame keeps its own size, read here before the anchors
        // change and written back last.
        var frameSize = image.Sprite is { } sprite && overflow != Vector2.Zero
            ? CalculateSizeWithOverflow(sprite, size, overflow)
            : frame.Size;
        if (center)
        {
            frame.SetAnchorsAndPivot(Anchor.Center);
            frame.AnchoredPosition = Vector2.Zero;
        }

        frame.Size = frameSize;
    }

    internal static void ReportMissingSpec(Component widget, string kind) =>
        Log.Error($"{widget.Object.Name}Needs a {kind} scriptable Object");

    private static bool HasBorder(Sprite sprite) => sprite.Border.Left != 0 || sprite.Border.Bottom != 0;

    private static Vector2 DownRight(float distance) => new(distance, -distance);
}
