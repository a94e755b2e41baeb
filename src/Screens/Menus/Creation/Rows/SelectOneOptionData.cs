/*
 * Offers one tag as a row with a checkmark. Build makes the row unselected, Init ties it to a tag
 * and a handler, and a press merely calls that handler with the row's object. Whether one or
 * several rows may be chosen is thus left to the caller, who answers through OptionSelected and
 * OptionUnselected.
 */
using static VarnelApp.Screens.SheetWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>A tag to choose, alone or among several.</summary>
public sealed class SelectOneOptionData : Component
{
    private SceneObject checkmarkSelected = null!;
    private SceneObject checkmarkUnselected = null!;
    private Image _ground = null!;
    private QzLocText _label = null!;
    private Button _button = null!;
    /// <summary>
    /// Starts false, which agrees with Build: the plain ground and the empty box show, and the
    /// checkmark is hidden.
    /// </summary>
    private bool _isSelected;

    public TagData? tagData { get; private set; }

    public static SelectOneOptionData Build()
    {
        var row = new SelectOneOptionData();
        return Row(
                20,
                Ground(SheetArt.Option).As(out row._ground),
                Picture(SheetArt.Unchecked).Size(40).As(out row.checkmarkUnselected),
                Picture(SheetArt.Checked).Size(40).Hidden().As(out row.checkmarkSelected),
                Story().Fitted().FlexibleWidth().As(out row._label))
            .Padding(20, 6)
            .Choosable(out row._button)
            .Add(row);
    }

    public void Init(TagData? tag, SceneObject parent, Action<SceneObject> buttonHandler)
    {
        tagData = tag;
        // Each call adds another handler, so a second Init would report one press twice.
        _button.Clicked += () => buttonHandler(Object);
        _label.SetLocalizedTextAndTag(tag?.NameStringId ?? "");
        Object.Named($"Option {tag?.ID}").SetParent(parent);
    }

    public void OptionSelected() => SetSelected(true);

    public void OptionUnselected() => SetSelected(false);

    public bool IsSelected() => _isSelected;

    private void SetSelected(bool selected)
    {
        _isSelected = selected;
        checkmarkSelected.SetActive(selected);
        checkmarkUnselected.SetActive(!selected);
        _ground.Sprite = (selected ? SheetArt.ChosenOption : SheetArt.Option).imageSprite;
    }
}
