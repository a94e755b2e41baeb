namespace VarnelApp.Screens;

/// <summary>Shows a fraction by how much of a graphic is filled.</summary>
public sealed class ProgressBar(Graphic fill) : Component
{
    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => fill.FillAmount;
        set => fill.FillAmount = float.IsNaN(value) ? 0 : value;
    }
}
