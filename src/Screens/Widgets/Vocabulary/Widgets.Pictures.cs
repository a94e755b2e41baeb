namespace VarnelApp.Screens;

// The pictures of the pack have a SetSpritesFromPath on their own object, for the controller to link to.
public static partial class Widgets
{
    /// <summary>A built-in icon, light brass unless it is tinted.</summary>
    public static SceneObject Icon(string name, float size = 32) =>
        Ui.Picture(Theme.IconSprite(name)).Named("Icon").Size(size).Tint(Theme.BrassLight);

    /// <summary>A picture with no frame and no size of its own. Without a placeholder, a missing one shows nothing.</summary>
    public static SceneObject PackPicture(ImageMode mode = ImageMode.Fit, Sprite? placeholder = null) =>
        Ui.Picture(placeholder, mode).With(new SetSpritesFromPath { nullPlaceHolder = placeholder });

    /// <summary>Round, in a brass ring or, for a monster, a steel one.</summary>
    public static SceneObject Portrait(float size, bool hostile = false) =>
        Framed("Portrait", hostile ? PictureFrame.SteelRound : PictureFrame.Round).Size(size);

    /// <summary>The large arched portrait of a hero or a speaker. The frame lies 12 outside the size, its jewel 22.</summary>
    public static SceneObject ArchPortrait(float width = 250, float height = 320) =>
        Framed("Portrait", PictureFrame.Arched).Size(width, height);

    /// <summary>The cut-cornered square of an ability or an item.</summary>
    public static SceneObject Tile(float size = 78) => Framed("Tile", PictureFrame.Tile).Size(size);

    public static SceneObject Framed(string name, PictureFrame frame) => new(
        name,
        new FramedImage(frame) { Sprite = Theme.Placeholder },
        new SetSpritesFromPath { nullPlaceHolder = Theme.Placeholder });
}
