/*
 * Applies a stored spec to one image through ThemeableUIUtility, sprite first and frame second,
 * and only reports an error when the spec is null.
 */
namespace VarnelApp.Screens;

/// <summary>Dresses the image on its object, or the first below it, from a spec.</summary>
public class ThemeableImage : Component
{
    public ThemeableImageSpec? _imageSpec;
    public bool _preserveAspect;
    public Image? _imageComponent;

    public Image? Image => _imageComponent ??= Object.GetInChildren<Image>();

    public void SetImageSpec(ThemeableImageSpec? spec)
    {
        _imageSpec = spec;
        SetImageStyle();
    }

    public virtual void SetImageStyle()
    {
        if (_imageSpec is not { } spec)
        {
            ThemeableUIUtility.ReportMissingSpec(this, "ImageSpec");
        }
        else if (Image is { } image)
        {
            // The sprite must be set before PlaceFrame runs, because that reads image.Sprite to
            // work out the frame's size.
            ThemeableUIUtility.SetSprite(spec.imageSprite, image, _preserveAspect);
            var overflow = new Vector2(spec.xPixelOverflow, spec.yPixelOverflow);
            ThemeableUIUtility.PlaceFrame(image, Object.Transform.Size, overflow, spec.centerImage);
        }
    }
}
