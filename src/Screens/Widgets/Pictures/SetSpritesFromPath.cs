using System.Diagnostics.CodeAnalysis;

namespace VarnelApp.Screens;

/// <summary>If supplied, is asked for every picture, and may answer without reading the file. The caller owns it.</summary>
public delegate Sprite PictureReader(string path, Func<Sprite> read);

/// <summary>Shows a picture of the current pack on its object's image, and holds its sprite for that long.</summary>
public sealed class SetSpritesFromPath : Component
{
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    public Image? image;
    public Sprite? nullPlaceHolder;

    private string? _selectedImagePath;
    private SharedSprite? _loadedSprite;

    /// <summary>Relative to the pack's folder. A picture that is missing, broken or outside it shows the placeholder.</summary>
    public string? SelectedImagePath
    {
        get => _selectedImagePath;
        set
        {
            image ??= Object.Get<Image>();
            if (image is null)
            {
                Log.Error($"{Object.Name} needs an image component.");
                return;
            }

            if (!string.IsNullOrEmpty(value) && (value != _selectedImagePath || image.Sprite != _loadedSprite?.Sprite))
            {
                _loadedSprite?.LetGo();
                _loadedSprite = SharedSprite.Hold(FileOfPicture(value));
                _selectedImagePath = _loadedSprite is null ? null : value;
            }

            image.Sprite = string.IsNullOrEmpty(value) ? nullPlaceHolder : _loadedSprite?.Sprite ?? nullPlaceHolder;
        }
    }

    public bool HasImage => _loadedSprite is not null;

    /// <summary>Loads a picture from within the current pack, and never from outside it. The caller owns the sprite.</summary>
    public static Sprite? LoadSpriteFromPack(string? contentPath) => LoadSpriteFromFile(FileOf(contentPath));

    /// <summary>Null for what is no PNG or JPEG file. The caller owns the sprite.</summary>
    public static Sprite? LoadSpriteFromFile(string? fullPath)
    {
        if (!IsPicture(fullPath))
        {
            return null;
        }

        if (PicturesAhead.Take(fullPath) is { } decoded)
        {
            return decoded;
        }

        try
        {
            var reader = Device.Current.Services.Find<PictureReader>() ?? ((_, read) => read());
            return reader(fullPath, () => Decode(fullPath));
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            Log.Error($"Error loading {fullPath}: {exception.Message} ");
            return null;
        }
    }

    /// <summary>The file of a picture of the current pack, in the form that the pictures are held by.</summary>
    public static string? FileOfPicture(string? contentPath) =>
        string.IsNullOrEmpty(contentPath)
            ? null
            : FileOf(Device.Current.Services.Find<IPathExpander>()?.Expand(contentPath) ?? contentPath);

    /// <summary>Any thread. Null for what cannot be shown, which is reported when it is loaded on the device.</summary>
    internal static Sprite? DecodeAhead(string fullPath)
    {
        try
        {
            return IsPicture(fullPath) ? Decode(fullPath) : null;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            return null;
        }
    }

    public static void DestroySprite(Sprite? sprite) => sprite?.Release();

    public Vector2 GetImageDimensions() => _loadedSprite?.Sprite.Size ?? Vector2.Zero;

    protected override void Awake() => image ??= Object.Get<Image>();

    protected override void OnDestroy()
    {
        // Forgotten too: letting go a second time would free the sprite under the other widgets that show it.
        _loadedSprite?.LetGo();
        _loadedSprite = null;
    }

    private static bool IsPicture([NotNullWhen(true)] string? fullPath) =>
        fullPath is { Length: > 4 }
        && Extensions.Contains(Path.GetExtension(fullPath).ToLowerInvariant())
        && File.Exists(fullPath);

    private static Sprite Decode(string fullPath) =>
        Sprite.Decode(File.ReadAllBytes(fullPath), "Sprite " + Path.GetFileNameWithoutExtension(fullPath));

    private static bool IsUnreadable(Exception exception) =>
        exception is IOException or InvalidDataException or UnauthorizedAccessException;

    private static string? FileOf(string? contentPath) =>
        Device.Current.Services.Find<IContentFiles>()?.LocalPathFor("/" + contentPath);
}
