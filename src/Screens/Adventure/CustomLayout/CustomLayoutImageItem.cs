/*
 * Loads the normal and pressed pictures of a layout item, sizes the object to the normal one, and
 * swaps the sprite as the button state changes.
 */
namespace VarnelApp.Screens;

/// <summary>A picture of a custom layout, at one unit a pixel, with another for while it is pressed.</summary>
public sealed class CustomLayoutImageItem : CustomLayoutItem<CustomLayoutImageData>
{
    private static readonly Vector2 PlaceholderSize = new(100);

    private SetSpritesFromPath spriteSetter = null!;
    private Image _image = null!;
    private Sprite? _normal;
    private Sprite? _pressed;

    /// <summary>
    /// Read by the base Set, which makes an item with a pressed picture pressable even when it has
    /// no tap logic, provided it intercepts taps.
    /// </summary>
    protected override bool HasPressedLook => _pressed is not null;

    public static SceneObject Build()
    {
        var item = new CustomLayoutImageItem();
        return Widgets.PackPicture(ImageMode.Simple, Theme.Placeholder).As(out item.spriteSetter).As(out item._image).With(item);
    }

    public override void Set(CustomLayoutImageData record)
    {
        // Setting the path comes first, since the normal sprite is then read back from the image.
        spriteSetter.SelectedImagePath = record.NormalImagePath;
        (_normal, _pressed) = (_image.Sprite, SetSpritesFromPath.LoadSpriteFromPack(record.PressedImagePath));
        var size = spriteSetter.HasImage ? spriteSetter.GetImageDimensions() : PlaceholderSize;
        Object.Size(size.X, size.Y);
        // Comes last, because it asks HasPressedLook and so needs _pressed to be loaded.
        base.Set(record);
    }

    protected override void ShowState(SelectionState state) =>
        _image.Sprite = state == SelectionState.Pressed ? _pressed ?? _normal : _normal;

    /// <summary>
    /// The pressed sprite was loaded by this item directly, so it is released here.
    /// </summary>
    protected override void OnDestroy() => SetSpritesFromPath.DestroySprite(_pressed);
}
