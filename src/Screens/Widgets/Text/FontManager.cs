namespace VarnelAdv;

/// <summary>A built-in font under a name that packs may use.</summary>
public sealed record CustomFontModel(string FontName, Font FontFile);

/// <summary>Finds the built-in fonts by the names that packs give them.</summary>
public sealed class FontManager : SingletonBehavior<FontManager>
{
    public List<CustomFontModel> customFonts =
    [
        new(Theme.DisplayFont.Name, Theme.DisplayFont),
        new(Theme.BodyFont.Name, Theme.BodyFont),
    ];

    public Font? GetFont(string? name) => customFonts.Find(font => font.FontName == name)?.FontFile;

    public string[] GetAllFontNames() => [.. customFonts.Select(font => font.FontName)];
}
