namespace VarnelApp.World;

/// <summary>A scene that fills the view, painted once and then cropped for covers, cards and picture responses.</summary>
public sealed class Backdrop(Action<SKCanvas> paint)
{
    public const int Width = 1366, Height = 768;

    public static readonly Backdrop
        Village = new(Lowlands.Village), Gate = new(Lowlands.Gate), Road = new(Lowlands.Road), Camp = new(Wilds.DuskCamp),
        Forest = new(Wilds.OldForest), Gorge = new(Wilds.DawnGorge), Mere = new(Wilds.Mere), Abbey = new(Depths.Abbey),
        Cave = new(Depths.DrownedCave), Forge = new(Depths.Forge), Keep = new(Evenfall.MoonlitKeep),
        Throne = new(Evenfall.Throne),
        Belfry = new(Evenfall.Belfry), Sunrise = new(Endings.Sunrise), Blizzard = new(Endings.Blizzard);

    private readonly Lazy<SKImage> _image = new(() => Canvas.Image(Width, Height, paint));

    /// <summary>
    /// Fills the area with the part of the scene that is centred on (x, y) and is <paramref name="span"/> wide.
    /// </summary>
    public void Draw(SKCanvas c, SKRect area, float x = Width / 2f, float y = Height / 2f, float span = Width)
    {
        float rise = span * area.Height / area.Width;
        float left = Math.Max(0, Math.Min(x - span / 2, Width - span)), top = Math.Max(0, Math.Min(y - rise / 2, Height - rise));
        c.DrawImage(_image.Value, SKRect.Create(left, top, span, rise), area, Brush.Smooth);
    }
}
