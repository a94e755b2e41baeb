/*
 * Measures a label's preferred width and sizes the border image around it.
 */
namespace VarnelApp.Screens;

/// <summary>Fits a title's border to the width of its text, within limits.</summary>
public sealed class DynamicSizingOfTitleBorder(RectTransform _image, RectTransform _text) : Component
{
    public const float BorderPixels = 150;

    public float MaxTextWidth;
    public float _minTextWidth = 350;

    public void Resize()
    {
        _text.Width = MaxTextWidth;
        var preferred = _text.Object.Require<Label>().PreferredWidth;
        // With a maximum of 600, a text of 200 is raised to 350 and gives 500, and one of 800 is
        // cut to 600 and gives 750.
        _image.Width = (preferred > MaxTextWidth ? MaxTextWidth : Math.Max(preferred, _minTextWidth)) + BorderPixels;
        _image.Object.Get<ThemeableImage>()?.SetImageStyle();
    }

    protected override void Start() => Resize();
}
