using System.Globalization;
using System.Text.RegularExpressions;

namespace VarnelAdv;

public partial class QzLocText
{
    /// <summary>Filled with the pack's ID and the picture's path; a space ends the token.</summary>
    public const string ImageReplacementToken = "IP_{0}_IMAGE_{1}";

    public const string ImageReplacementPrefabPath = "Prefabs/InlineTextImagePrefab";

    private const char NoBreakSpace = '\u00A0';

    private readonly List<Image> _images = [];
    private (string? WithTokens, string? WithPlaces) _illustrated;

    private static string? TokenPrefix =>
        CurrentPack is { } pack ? string.Format(CultureInfo.InvariantCulture, ImageReplacementToken, pack.IPInfo.ID, "") : null;

    public bool ContainsImageReplacementToken() => ContainsToken(Text);

    protected override void OnDestroy() => FreeSprites();

    private static bool ContainsToken(string? text) =>
        TokenPrefix is { } prefix && text?.Contains(prefix, StringComparison.Ordinal) == true;

    /// <summary>Puts a picture's place into the text for each token, in place of the pictures of the text before.</summary>
    private string? ReplaceAllImageTokens(string? text)
    {
        // Screens refresh themselves every frame; the same text must not read its files again.
        if (text is not null && text == _illustrated.WithTokens)
        {
            return _illustrated.WithPlaces;
        }

        RemoveImages();
        if (!IsAttached || !IsRichText || !ContainsToken(text))
        {
            return text;
        }

        // A token in a name that a player typed is no picture. The space that ends a token keeps its picture apart from
        // the word it was written against, but must not let a line end between them: "<Image(lantern)>Flame: 3." is one.
        var pattern = Regex.Escape(TokenPrefix!) + "([^ ]*)( ?)";
        _illustrated = (text, TypedText.Around(text!, untyped => Regex.Replace(untyped, pattern, token =>
            ReplaceImageToken(token.Groups[1].Value) is var picture && picture != "" && token.Groups[2].Value != ""
                ? picture + NoBreakSpace
                : picture + token.Groups[2].Value)));
        Inlines = [.. _images.Select(image => (image.Transform, image.Sprite!.Size.X / image.Sprite.Size.Y))];
        return _illustrated.WithPlaces;
    }

    private string ReplaceImageToken(string path)
    {
        if (Device.Current.Resources.Load<SceneObject>(ImageReplacementPrefabPath) is not { } template
            || SetSpritesFromPath.LoadSpriteFromPack(path) is not { } sprite)
        {
            return "";
        }

        var image = Object.AddChild(template).Require<Image>();
        image.Sprite = sprite;
        _images.Add(image);
        return ShapedText.InlineObject.ToString();
    }

    private void FreeSprites() => _images.ForEach(image => SetSpritesFromPath.DestroySprite(image.Sprite));

    private void RemoveImages()
    {
        _illustrated = default;
        if (_images.Count > 0)
        {
            Inlines = [];
            FreeSprites();
            _images.ForEach(image => image.Object.Destroy());
            _images.Clear();
        }
    }
}
