/*
 * Keeps a label level with the top of a bar's filling by reading the fill amount and the mask's
 * geometry each frame. Awake looks up the marker's own parts, then sets it to 0 and hides it, so
 * the other methods have no effect on those parts before it has run.
 */
using System.Globalization;

namespace VarnelApp.Screens;

/// <summary>A marker with a value that rides on the top edge of an upright bar's filling.</summary>
public sealed class FloatingIndicator(Image StatImage, Image StatMaskImage) : Component
{
    public float VisibleBGAlpha = 0.75f;
    public float VisibleTextAlpha = 1;

    private QzLocText? LocText;
    private Image? IndicatorImage;
    private Image? Arrow;

    public void SetStatValue(int value) => SetStatValue(value.ToString(CultureInfo.InvariantCulture));

    public void SetStatValue(string value) => LocText?.Text = value;

    public void SetVisibility(bool visible)
    {
        // Hiding only takes the alpha to 0; the object stays active and goes on following the bar.
        var ground = (IndicatorImage?.Color ?? Color.White).WithAlpha(visible ? VisibleBGAlpha : 0);
        IndicatorImage?.Color = ground;
        Arrow?.Color = ground;
        LocText?.Color = LocText.Color.WithAlpha(visible ? VisibleTextAlpha : 0);
    }

    protected override void Awake()
    {
        IndicatorImage = Object.Get<Image>();
        Arrow = Object.Find("Arrow")?.Get<Image>();
        LocText = Object.GetInChildren<QzLocText>();
        IndicatorImage?.Saturation = StatImage.Saturation;
        Arrow?.Saturation = StatImage.Saturation;
        SetStatValue(0);
        SetVisibility(false);
    }

    protected override void Update()
    {
        var mask = StatMaskImage.Transform;
        // With a mask at Y 0, height 100 and pivot 0.5, a fill of 0.75 gives 25.
        var level = mask.LocalPosition.Y + (mask.Height * (StatImage.FillAmount - mask.Pivot.Y));
        Object.Transform.LocalPosition = Object.Transform.LocalPosition with { Y = level };
    }
}
