/*
 * Wires up and colours the field's two labels when it wakes, then adjusts its look as its state
 * changes. Each font method stores the label it finds in Placeholder or TextComponent. Disabling
 * halves the text's alpha, while focus swaps the background sprite. Without a spec,
 * SetInputFieldStyle reports an error and leaves both labels unassigned.
 */
namespace VarnelApp.Screens;

/// <summary>An input field that colours the texts named "Placeholder" and "Text" below it from a spec.</summary>
public class ThemeableInputField : InputField
{
    public ThemeableInputFieldSpec? _inputFieldSpec;

    public void SetInputFieldStyle()
    {
        if (_inputFieldSpec is null)
        {
            ThemeableUIUtility.ReportMissingSpec(this, "InputFieldSpec");
            return;
        }

        SetPlaceholderFont();
        SetInputFont();
    }

    public void SetPlaceholderFont() => Placeholder = Colored("Placeholder", _inputFieldSpec?.placeholderFontColor);

    public void SetInputFont() => TextComponent = Colored("Text", _inputFieldSpec?.inputFontColor);

    protected override void Awake() => SetInputFieldStyle();

    // The lit rim shows the focus, so only being disabled changes the tint.
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state == SelectionState.Disabled ? state : SelectionState.Normal, instant);
        TextComponent?.Alpha = state == SelectionState.Disabled ? 0.5f : 1;
    }

    protected override void OnFocusGained()
    {
        (TargetGraphic as Image)?.Sprite = Theme.FocusedWell;
        base.OnFocusGained();
    }

    protected override void OnFocusLost()
    {
        (TargetGraphic as Image)?.Sprite = Theme.SunkenWell;
        base.OnFocusLost();
    }

    private Label? Colored(string name, Color? color)
    {
        // Only the first node of that name below the object counts, so the result is null if it
        // carries no Label. A null colour keeps the label's present one.
        var label = Object.Subtree(includeInactive: true).Find(node => node != Object && node.Name == name)?.Get<Label>();
        label?.Color = color ?? label.Color;
        return label;
    }
}
