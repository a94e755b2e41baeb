namespace VarnelApp.Screens;

/// <summary>Shows a picture of the current pack on its object's image, and owns the sprite that it loads.</summary>
public sealed class SetSpritesFromPath : Component
{
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    public Image? image;
    public Sprite? nullPlaceHolder;

    private string? _selectedImagePath;
    private Sprite? _loadedSprite;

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

            if (!string.IsNullOrEmpty(value) && (value != _selectedImagePath || image.Sprite != _loadedSprite))
            {
                DestroySprite(_loadedSprite);
                _loadedSprite = LoadSpriteFromPack(Device.Current.Services.Find<IPathExpander>()?.Expand(value) ?? value);
                _selectedImagePath = _loadedSprite is null ? null : value;
            }

            image.Sprite = string.IsNullOrEmpty(value) ? nullPlaceHolder : _loadedSprite ?? nullPlaceHolder;
        }
    }

    public bool HasImage => _loadedSprite is not null;

    /// <summary>Loads a picture from within the current pack, and never from outside it. The caller owns the sprite.</summary>
    public static Sprite? LoadSpriteFromPack(string? contentPath) =>
        LoadSpriteFromFile(Device.Current.Services.Find<IContentFiles>()?.LocalPathFor("/" + contentPath));

    /// <summary>Null for what is no PNG or JPEG file. The caller owns the sprite.</summary>
    public static Sprite? LoadSpriteFromFile(string? fullPath)
    {
        if (fullPath is not { Length: > 4 }
            || !Extensions.Contains(Path.GetExtension(fullPath).ToLowerInvariant())
            || !File.Exists(fullPath))
        {
            return null;
        }

        try
        {
            return Sprite.Decode(File.ReadAllBytes(fullPath), "Sprite " + Path.GetFileNameWithoutExtension(fullPath));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Error loading {fullPath}: {exception.Message} ");
            return null;
        }
    }

    public static void DestroySprite(Sprite? sprite) => sprite?.Release();

    public Vector2 GetImageDimensions() => _loadedSprite?.Size ?? Vector2.Zero;

    protected override void Awake() => image ??= Object.Get<Image>();

    protected override void OnDestroy() => DestroySprite(_loadedSprite);
}
