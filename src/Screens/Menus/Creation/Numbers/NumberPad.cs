using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>
/// Digits to click or to type. Enter and Escape both end the entry; the pad's owner then destroys it. A digit that would make
/// an entry the owner cannot take is not typed, and the owner is told why at once, so that nothing changes without a word.
/// </summary>
public sealed class NumberPad : Selectable, IKeyHandler, ITextHandler
{
    private const float KeySize = 68;

    public Action<string>? onValueChanged;
    public Action<string>? onEndEdit;

    /// <summary>Why an entry cannot be taken, or null when it can.</summary>
    public Func<string, string?>? refusal;

    /// <summary>Hears the reason whenever a digit is refused.</summary>
    public Action<string>? onRefused;

    private string _numberTotal = "";

    public static NumberPad Build()
    {
        var pad = new NumberPad { TargetGraphic = new Image() };
        SceneObject[] keys =
        [
            .. Enumerable.Range(1, 9).Select(Digit),
            RoundButton("<", pad.DeleteNumber, KeySize, ButtonKind.Destructive).Named("DeleteDigit"),
            Digit(0),
            RoundButton("check-mark", pad.ConfirmNumber, KeySize, ButtonKind.Primary).Named("ConfirmNumber"),
        ];
        return Panel(Grid(KeySize, KeySize, 12, columns: 3, keys))
            .Named(nameof(NumberPad))
            .At(Anchor.Center)
            .Modal(pad.ConfirmNumber)
            .Add(pad);

        SceneObject Digit(int digit) => Button(null, () => pad.NumberButtonPressed(digit))
            .Named($"Digit {digit}")
            .Literal($"{digit}")
            .FontSize(32)
            .Padding(0)
            .Size(KeySize)
            .Styled(KeyLook);
    }

    /// <summary>A field that shows a pad's entry, and asks for the pad when it is clicked or Enter is pressed in it.</summary>
    public static SceneObject Field(Action open) => Input()
        .AlignText(Anchor.Center)
        .With(new InputFieldTouchHandler())
        .Configure<InputField>(field =>
        {
            field.IsReadOnly = true;
            field.Clicked += open;
            field.Submitted += _ => open();
        });

    private static ThemeableButtonSpec KeyLook { get; } = Theme.ButtonSpec(ButtonKind.Plain, (canvas, area, look) =>
    {
        using var disc = Brush.Circle(area.MidX, area.MidY, area.Height / 2);
        ButtonPainter.Body(canvas, disc, ButtonKind.Plain, look);
    });

    public void SetStartingValue(string text) => _numberTotal = text;

    public void NumberButtonPressed(int digit)
    {
        // A lone 0 is where an empty row starts, and the first digit takes its place.
        var entry = (_numberTotal == "0" ? "" : _numberTotal) + (char)('0' + digit);
        if (refusal?.Invoke(entry) is { } why)
        {
            onRefused?.Invoke(why);
            return;
        }

        _numberTotal = entry;
        onValueChanged?.Invoke(_numberTotal);
    }

    public void DeleteNumber()
    {
        _numberTotal = _numberTotal[..Math.Max(_numberTotal.Length - 1, 0)];
        onValueChanged?.Invoke(_numberTotal);
    }

    public void ConfirmNumber() => onEndEdit?.Invoke(_numberTotal);

    public void OnText(string text)
    {
        foreach (var digit in text.Where(char.IsAsciiDigit))
        {
            NumberButtonPressed(digit - '0');
        }
    }

    public bool OnKey(KeyEvent key)
    {
        switch (key)
        {
            case { Key: Key.Backspace or Key.Delete }:
                DeleteNumber();
                return true;
            case { Key: Key.Enter, IsRepeat: false }:
                ConfirmNumber();
                return true;
            default:
                return false;
        }
    }

    // A click on one of the keys, or beside the pad, leaves the focus nowhere.
    protected override void Update()
    {
        if (Focus.Current.Selected is null)
        {
            Select();
        }
    }
}
