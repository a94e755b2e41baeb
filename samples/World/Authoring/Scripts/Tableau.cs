using static VarnelApp.World.Effect;

namespace VarnelApp.World;

/// <summary>Pictures and captions placed by hand, back to front, from the middle of the screen with y upwards.</summary>
internal sealed class Tableau() : Beat(DataType.Value_CustomLayoutElement)
{
    private static readonly LayoutColor
        Cream = new(.96f, .91f, .78f, 1), Night = new(.05f, .06f, .12f, .86f), Brass = new(.79f, .63f, .3f, 1);

    private readonly List<(Func<Binder, CustomLayoutItemData> Make, float X, float Y, Test When, Effect OnTap)> _items = [];

    public Tableau Picture(Asset picture, float x = 0, float y = 0) => Button(picture, picture, x, y, Nothing);

    public Tableau Button(Asset picture, Asset pressed, float x, float y, params Effect[] onTap) => Add(
        _ => new CustomLayoutImageData
        {
            Name = Path.GetFileNameWithoutExtension(picture.Path),
            NormalImagePath = picture,
            PressedImagePath = pressed,
        },
        x,
        y,
        onTap);

    /// <summary>One line on a dark plate; a button, if tapping it does anything.</summary>
    public Tableau Caption(string text, float x, float y, params Effect[] onTap) => Add(
        binder =>
        {
            var caption = new CustomLayoutTextData { Name = "Caption", FontSize = 28, Font = { FontName = "Alegreya" } };
            (caption.TextColor, caption.BackgroundFillColor, caption.BorderColor) = (Cream, Night, Brass);
            (caption.Text, caption.TextID) = binder.Words.Add(text);
            return caption;
        },
        x,
        y,
        onTap);

    /// <summary>Shows the last item only if the test holds.</summary>
    public Tableau If(Test test)
    {
        _items[^1] = _items[^1] with { When = test };
        return this;
    }

    // A tap that leads nowhere leaves the party looking at the same pictures.
    public override IEnumerable<Way> Ways =>
        _items.Where(item => item.OnTap.Steps.Count > 0).Select(item => new Way(Label, "", item.OnTap) { When = item.When });

    public override SceneElementData AddTo(AdvSceneData scene, AdvModel adventure, Binder binder)
    {
        var layout = new CustomLayoutElementData { ToolName = Label };
        foreach (var (make, x, y, when, onTap) in _items)
        {
            var item = Listed(layout.LayoutItems, make(binder));
            (item.Order, item.Position, item.DisplayPrerequisites) = (layout.LayoutItems.Count - 1, new(x, y), when.ToRecords());
            (item.OnTappedLogic, item.InterceptTaps) = (binder.AtOnce(onTap), onTap.Steps.Count > 0);
        }

        return Listed(scene.CustomLayoutElements, layout);
    }

    private Tableau Add(Func<Binder, CustomLayoutItemData> make, float x, float y, Effect[] onTap)
    {
        _items.Add((make, x, y, Test.Always, All(onTap)));
        return this;
    }
}
