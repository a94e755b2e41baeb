/*
 * Shows the chosen text in a field and, on a click, lays a list of the options over the canvas.
 * SetOptions needs at least one option, since it shows the first. A click on an option goes to
 * Choose, which folds the list and reports a change. The list hangs on the canvas and not under
 * the field, so OnDisable has to remove it.
 */
using static VarnelApp.DevTools.ToolWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.DevTools;

/// <summary>Shows one of several texts, and unfolds them all in a list when it is clicked.</summary>
public sealed class Dropdown : Component
{
    private const float OptionHeight = 42;
    private const float OptionGap = 4;
    private const float ListPadding = 6;
    private const int MostInView = 7;

    private Label _caption = null!;
    private IReadOnlyList<string> _options = [];
    private SceneObject? _list;

    /// <summary>Raised with the text of the option when another one is chosen.</summary>
    public event Action<string>? ValueChanged;

    public int Value { get; private set; }

    public static SceneObject Build()
    {
        var dropdown = new Dropdown();
        var arrow = Chevron(18);
        arrow.ShowOpen(true);
        return Well(OptionText("").As(out dropdown._caption), arrow).Named("Dropdown").Pressable(dropdown.Unfold).With(dropdown);
    }

    /// <summary>Replaces the options and selects the first.</summary>
    public void SetOptions(IReadOnlyList<string> options) => (_options, Value, _caption.Text) = (options, 0, options[0]);

    protected override void OnDisable() => Fold();

    private static SceneObject OptionText(string text) => Plain(text, Theme.CaptionSize).Fitted().FlexibleWidth();

    private void Fold() => _list?.Destroy();

    private void Unfold()
    {
        var options = ScrollList(out var rows, OptionGap);
        rows.Containing(_options.Select((text, index) =>
            Strip(index == Value ? SelectedColor : RowColor, OptionText(text))
                .Padding(12, 0)
                .Height(OptionHeight)
                .Pressable(() => Choose(index))));

        // Below the field where there is room, and otherwise as low as the screen allows.
        var canvas = Object.GetInParents<Canvas>()!.Transform;
        var corner = canvas.ScreenToPaint(Object.Transform.ScreenRect.Min);
        // Ten options count as 7.5, giving 7.5 * 46 - 4 = 341 before the padding; the half row
        // left in view hints that the list scrolls.
        var height = (Math.Min(_options.Count, MostInView + 0.5f) * (OptionHeight + OptionGap)) - OptionGap
            + (2 * (ListPadding + Theme.SmallGap));
        var top = Math.Min(corner.Y + OptionGap, canvas.Height - height - Theme.SmallGap);
        var sheet = Stack(Solid(Theme.Night).Stretch(3), Stack().On(Theme.FocusedWell), options.Stretch(ListPadding))
            .Place(corner.X, top, Object.Transform.Width, height);
        // The empty stack lies behind the sheet, so a click beside the sheet folds the list.
        _list = canvas.Object.AddChild(Stack(Stack().OnClick(Fold), sheet).Named("DropdownList").Modal(Fold));
    }

    private void Choose(int index)
    {
        // Folded before the event is raised, so a handler that replaces the options leaves no
        // outdated list open.
        Fold();
        if (index != Value)
        {
            (Value, _caption.Text) = (index, _options[index]);
            ValueChanged?.Invoke(_options[index]);
        }
    }
}
