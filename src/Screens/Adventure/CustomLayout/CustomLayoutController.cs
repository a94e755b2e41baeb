/*
 * Turns the model's list of shown items into scene objects inside one clipped stack. Init runs
 * through the list, CreateItem picks the kind of object by the record's type, and InitItem fills
 * it and sends its taps to the model.
 */
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>Shows an author's own arrangement of texts and pictures, from the middle of the view with y up.</summary>
public sealed class CustomLayoutController : ElementScreen<CustomLayoutElementModel>
{
    private SceneObject _items = null!;

    public static void Build(Scene scene)
    {
        var layout = new CustomLayoutController();
        // Without a hint the band is null. With one, it lets taps through to the items beneath it.
        scene.Add(GameScreen(
            Ui.Stack().Named("Items").Clipped().As(out layout._items),
            SceneWidgets.SameEverywhereHint() is { } hint ? Band(hint).MinHeight(36).At(Anchor.Bottom, 0, 8).PassThrough() : null,
            MenuBarWithoutBack()).Named(nameof(CustomLayoutController)).With(layout));
    }

    public void CreateItem(CustomLayoutItemData? itemData)
    {
        // Null or a record of another type matches no case and adds nothing.
        switch (itemData)
        {
            case CustomLayoutTextData text:
                InitItem(CustomLayoutTextItem.Build(), text);
                break;
            case CustomLayoutImageData image:
                InitItem(CustomLayoutImageItem.Build(), image);
                break;
        }
    }

    protected override void Init()
    {
        foreach (var item in Model.ShownItems)
        {
            CreateItem(item);
        }
    }

    private void InitItem<T>(SceneObject node, T record) where T : CustomLayoutItemData
    {
        // The node must carry the item component for this same record type, or Require cannot find
        // it.
        var item = _items.AddChild(node).Require<CustomLayoutItem<T>>();
        item.Set(record);
        item.Tapped += Model.Tap;
    }
}
