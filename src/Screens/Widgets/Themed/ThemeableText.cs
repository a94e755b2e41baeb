namespace VarnelApp.Screens;

/// <summary>Gives the text on its object, or the first below it, the colour and halo of a spec.</summary>
public sealed class ThemeableText : Component
{
    public ThemeableTextSpec? _textSpec;
    public Label? text;

    private ThemeableTextSpec? _applied;

    public void SetTextSpec(ThemeableTextSpec? spec) => _textSpec = spec;

    public void SetTextStyle()
    {
        text = Object.GetInChildren<Label>();
        _applied = _textSpec;
        if (text is not null && _textSpec is { } spec)
        {
            (text.Color, text.Gradient) = (spec.color, spec.gradient);
            ThemeableUIUtility.SetEffects(text, spec.shadow, spec.outline);
        }
    }

    // A row is often filled in before it is shown; a colour it was given then must survive the waking.
    protected override void Awake()
    {
        if (text is null || _applied != _textSpec)
        {
            SetTextStyle();
        }
    }
}
