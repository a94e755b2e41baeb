/*
 * Shows the old picture in a temporary object that fades out and is then destroyed, while the main
 * image switches at once to the new one.
 */
namespace VarnelApp.Screens;

/// <summary>The scenery behind all screens. The old picture dissolves into the new one.</summary>
public sealed class Backdrop : Component
{
    private const float DissolveTime = 0.45f;

    [QzLink(WidgetManagers.BackgroundImageLink)]
    internal SetSpritesFromPath _mainBackgroundImage = null!;

    private SceneObject? _outgoing;
    private string? _path;

    public void Show(string path)
    {
        Object.SetActive(true);
        // A picture that failed to load is tried again.
        if (path == _path && _mainBackgroundImage.HasImage)
        {
            return;
        }

        _outgoing?.Destroy();
        var outgoing = _outgoing = Widgets.PackPicture(ImageMode.Cover, Theme.Leather).Named("Outgoing");
        outgoing.SetParent(Object);
        // Set before the main image changes, so that the old sprite stays held and need not be
        // decoded again.
        outgoing.Require<SetSpritesFromPath>().SelectedImagePath = _path;
        outgoing.FadeTo(0, DissolveTime).OnComplete(outgoing.Destroy);
        _mainBackgroundImage.SelectedImagePath = _path = path;
    }
}
