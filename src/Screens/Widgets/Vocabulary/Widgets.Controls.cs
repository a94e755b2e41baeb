namespace VarnelApp.Screens;

public static partial class Widgets
{
    private const float KnobRadius = 16;
    private const float TrackHeight = 14;

    private static readonly Sprite SwitchOn = SwitchSprite(on: true);
    private static readonly Sprite SwitchOff = SwitchSprite(on: false);

    private static readonly Sprite Knob =
        Theme.Painted((canvas, area) => ControlPainter.Knob(canvas, area.MidX, area.MidY, area.Width / 2), 12);

    private static readonly Sprite SpinnerRing =
        Theme.Painted((canvas, area) => ControlPainter.Spinner(canvas, area.MidX, area.MidY, area.Width * 0.39f));

    /// <summary>A one-line field, with a <see cref="ThemeableInputField"/> on its object.</summary>
    /// <param name="maxLength">Zero for no limit.</param>
    public static SceneObject Input(string? placeholderTag = null, int maxLength = 0, bool password = false)
    {
        var font = password ? Theme.BodyFont with { LetterSpacing = 0.12f } : Theme.BodyFont;
        var text = new SceneObject("Text", new Label(font) { FontSize = 26, FontStyle = FontStyle.Bold });
        var placeholder = Caption(placeholderTag).Named("Placeholder").FontSize(Theme.BodySize).OneLine();
        var field = new ThemeableInputField
        {
            _inputFieldSpec = Theme.Field,
            CharacterLimit = maxLength,
            IsPassword = password,
            CaretColor = Theme.Lantern,
        };

        // The texts lie a little inside the mask, which would otherwise cut the caret at either end.
        return new SceneObject("Input", new Image(Theme.SunkenWell), field)
            .Containing(Ui.Stack(placeholder.Stretch(4), text.Stretch(4)).Named("Viewport").Stretch(new Insets(14, 0)).Clipped())
            .AlignText(Anchor.Left)
            .Ensure<LayoutElement>(element => element.PreferredWidth = 360)
            .Height(Theme.FieldHeight);
    }

    /// <summary>A switch with its label after it.</summary>
    public static SceneObject Toggle(string? tag = null, Action<bool>? onChanged = null, bool isOn = false)
    {
        var track = Ui.Picture(SwitchOff, ImageMode.Simple).Named("Switch").Size(64, 30).As(out Image image);
        var toggle = new Switch(image) { IsOn = isOn, TargetGraphic = image };
        toggle.ValueChanged += onChanged;
        toggle.Clicked += PlayClick;
        return Ui.Row(14, track, tag is null ? null : Body(tag).FontSize(Theme.CaptionSize).OneLine())
            .Named(tag ?? "Toggle")
            .With(toggle);
    }

    /// <summary>From 0 to 1, unless its <see cref="Toolkit.Slider"/> is told otherwise.</summary>
    public static SceneObject Slider(Action<float>? onChanged = null, float value = 0)
    {
        var knob = Ui.Picture(Knob).Named("Handle").Size(2 * KnobRadius);
        var groove = Groove(out var fill).Containing(knob);
        var slider = new Slider { Fill = fill, Handle = knob.Transform, TargetGraphic = knob.Get<Image>(), Value = value };
        slider.ValueChanged += onChanged;
        return new SceneObject("Slider", slider)
            .Containing(groove.Stretch(new Insets(KnobRadius, 0)).Height(TrackHeight))
            .Ensure<LayoutElement>(element => element.PreferredWidth = 260)
            .Height((2 * KnobRadius) + 8);
    }

    /// <summary>Empty at first; see <see cref="Screens.ProgressBar.Value"/>.</summary>
    public static SceneObject ProgressBar(float height = 18) => Groove(out var fill)
        .Named("ProgressBar")
        .With(new ProgressBar(fill) { Value = 0 })
        .Ensure<LayoutElement>(element => element.PreferredWidth = 420)
        .Height(height);

    public static SceneObject Spinner(float size = 88) =>
        Ui.Stack(Ui.Picture(SpinnerRing).With(new ConstantRotation(-240))).Named("Spinner").Size(size);

    /// <summary>Dims the screen and keeps every input from it while a request is under way. Hidden at first.</summary>
    public static SceneObject BusyOverlay(string? tag = null)
    {
        var notice = Ui.Column(Theme.Gap, Spinner(), tag is null ? null : Body(tag)).Width(600).At(Anchor.Center);
        return OverScrim(notice, onEscape: null).Named("Busy").Hidden();
    }

    /// <summary>A column that scrolls, in whatever room its group has left. Add rows to <paramref name="rows"/>.</summary>
    public static SceneObject ScrollList(out SceneObject rows, float spacing = Theme.SmallGap)
    {
        // The padding keeps the rims and glows of the rows clear of the mask.
        rows = Ui.Column(spacing).Named("Content").Padding(Theme.SmallGap);
        return Ui.Scroll(rows);
    }

    private static Sprite SwitchSprite(bool on) => Theme.Painted((canvas, area) => ControlPainter.Toggle(canvas, area, on), 14);

    private static SceneObject Groove(out Image fill) => Ui.Picture(Theme.Track, ImageMode.Simple)
        .Named("Track")
        .Containing(Ui.Picture(Theme.TrackFill, ImageMode.Simple).Named("Fill").As(out fill));

    private sealed class Switch(Image image) : Toggle
    {
        protected override void ShowValue() => image.Sprite = IsOn ? SwitchOn : SwitchOff;
    }
}
