/*
 * Reads the two colours once on waking, then repaints the background from them whenever the toggle
 * changes while this component is enabled.
 */
namespace VarnelApp.Screens;

/// <summary>Gives a toggle's background the colour of its check mark while the toggle is on.</summary>
public sealed class TogglePlayerButton : Component
{
    public Image? Background;

    private Color MaterialOn;
    private Color MaterialOff;

    private Toggle Toggle => Object.Require<Toggle>();

    protected override void Awake()
    {
        Background ??= Object.Find("Background")?.Get<Image>();
        // This must be read before Show first paints over the background. Without a check mark
        // graphic, both states share this colour.
        MaterialOff = Background?.Color ?? Color.White;
        MaterialOn = Toggle.CheckMark?.Get<Graphic>()?.Color ?? MaterialOff;
    }

    protected override void OnEnable()
    {
        Toggle.ValueChanged += Show;
        Show(Toggle.IsOn);
    }

    protected override void OnDisable() => Toggle.ValueChanged -= Show;

    private void Show(bool isOn) => Background?.Color = isOn ? MaterialOn : MaterialOff;
}
