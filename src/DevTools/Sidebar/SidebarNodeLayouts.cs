/*
 * Builds the objects for each kind of node and wires them to the node's component. Build picks the
 * layout, and the private methods put rows together from shared pieces, storing labels, buttons
 * and editors in the node's fields through out arguments. SidebarDebugController then finds the
 * component on the returned object, sets its controller, attaches it to the tree and calls Init,
 * which relies on those fields being filled.
 */
using VarnelApp.Painting;
using static VarnelApp.DevTools.ToolWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.DevTools;

/// <summary>The nodes of the sidebar's tree. Each is a row named "Row", over the list of its children if any.</summary>
internal static class SidebarNodeLayouts
{
    public const float RowGap = 3;

    private const float Indent = 10;

    private static Color TagColor => Color.FromRgb(0x3D3022);

    // Light enough to show when it is dimmed, as every scene but the current one is.
    private static Color SceneColor => Color.FromRgb(0x3A5078);

    /// <summary>
    /// The kind is the type the caller asked for, not the model's own. A CharacterModel passed as
    /// CharacterModel becomes a root, but the same object passed as TargetWithTags becomes the
    /// holder of its tags. Array tags are the exception: they are recognised by the model itself,
    /// and that arm must stand before the one for Tag, or an array tag passed as Tag would get the
    /// plain editable row. A kind without an arm gives null.
    /// </summary>
    public static SceneObject? Build(Type kind, object model) => kind switch
    {
        _ when kind == typeof(AdventureModel) => Root(new AdventureSidebarElement(), "open-book"),
        _ when kind == typeof(CharacterModel) => Root(new CharacterSidebarElement(), "visored-helm"),
        _ when kind == typeof(EntityModel) => Root(new EntitySidebarElement(), "cube"),
        _ when kind == typeof(AdvSceneData) => Scene(new SceneSidebarElement()),
        _ when kind == typeof(SceneElementData) => SceneElement(new SceneElementSidebarElement()),
        _ when model is ArrayTag => ArrayTag(new ArrayTagSidebarElement()),
        _ when kind == typeof(Tag) => Tag(new EditableTagSidebarElement()),
        _ when kind == typeof(TargetWithTags) => TagHolder(new TagParentSidebarElement()),
        _ => null,
    };

    private static SceneObject Root(ExpandableSidebarElement node, string icon) =>
        Branch(node, Heading(node, RowColor, NameOf(node).Bold().FlexibleWidth(), Icon(icon, 24), Gap(0)).AsHeader());

    /// <summary>
    /// The heading is kept as baseButton so that the node can make it pressable only while its
    /// scene is current.
    /// </summary>
    private static SceneObject Scene(SceneSidebarElement node) => Branch(node,
        Heading(node, SceneColor, NameAndWeight(node, node.location), Whereabouts(node.location, node.JumpToScene))
            .As(out node.baseButton));

    /// <summary>
    /// There is no Branch here, since an element has no children and needs neither a sign nor a
    /// list. The component still sits on the outermost object, where the controller looks for it.
    /// </summary>
    private static SceneObject SceneElement(SceneElementSidebarElement node) => Column(
        Strip(RowColor,
            NameAndWeight(node, node.location, Remark().Named("Kind").As(out node.kindText)),
            Whereabouts(node.location, node.JumpToSceneElement))
            .As(out node.backgroundImage))
        .With(node);

    /// <summary>
    /// The search row lies between heading and children. It belongs to the node and not to the
    /// child list, so typing, which destroys and remakes the children, leaves the field itself
    /// alone.
    /// </summary>
    private static SceneObject TagHolder(TagParentSidebarElement node)
    {
        var options = Row(6,
            CompactInput("Search").Named("Search").As(out node.searchInputField),
            MarkButton("AddTag", "+", node.AddNewTag, ButtonKind.Primary));
        node.searchInputField.ValueChanged += _ => node.SearchFieldUpdated();
        return Branch(node,
            Heading(node, TagColor, NameOf(node).Bold().FlexibleWidth(), Icon("price-tag", 20)),
            options.Padding(new Insets(Indent, 0, 4, 0)).As(out node.optionsObject));
    }

    private static SceneObject ArrayTag(ArrayTagSidebarElement node) =>
        Branch(node, Heading(node, TagColor, NameOf(node).FlexibleWidth(), MarkButton("Remove", "x", node.RemoveTag)));

    /// <summary>
    /// Pressing the strip starts the edit; the remove button inside it has its own action and is
    /// kept in a field because the node hides it for tags without a holder.
    /// </summary>
    private static SceneObject Tag(EditableTagSidebarElement node) => Column(
        Editable(
            Strip(TagColor, NameOf(node).FlexibleWidth(), MarkButton("Remove", "x", node.RemoveTag).As(out node.removeTagButton))
                .Padding(new Insets(10, 4, 4, 4))
                .Pressable(node.EnterEditMode),
            out node.editor))
        .With(node);

    /// <summary>
    /// Sets childList, which the node needs before its Init, as Refresh may already clear and fill
    /// it. The list starts hidden, and RefreshChildren shows it only when it has something in it,
    /// so an empty branch leaves no indented gap.
    /// </summary>
    private static SceneObject Branch(ExpandableSidebarElement node, params IEnumerable<SceneObject> head)
    {
        node.childList = Column(RowGap).Named("Children").Padding(new Insets(Indent, 0, 0, 0)).Hidden();
        return Column(RowGap, [.. head, node.childList]).With(node);
    }

    /// <summary>
    /// ToggleExpandCollapse is virtual, so a press reaches the node's override: a scene can refuse
    /// to open and a tag holder can show its search row.
    /// </summary>
    private static SceneObject Heading(ExpandableSidebarElement node, Color ground, params IEnumerable<SceneObject> content) =>
        Strip(ground, [Chevron().As(out node.expandCollapseSign), .. content])
            .Padding(new Insets(10, 4, 4, 4))
            .Pressable(node.ToggleExpandCollapse);

    private static SceneObject NameOf(SidebarElement node) => Plain().As(out node.elementNameText);

    /// <summary>
    /// The part kept as weightParentObject is the wrapper around both the weight row and its edit
    /// field, so hiding it for a record without an enabled weighting hides the two together.
    /// </summary>
    private static SceneObject NameAndWeight(SidebarElement node, LocationView location, SceneObject? remark = null)
    {
        var weight = Row(6,
            Icon("weight", 16),
            Plain(color: Theme.Lantern).Bold().As(out location.weightValueText),
            Remark().FlexibleWidth().As(out location.weightCategoryText));
        weight.AlignChildren(Anchor.Left).Named("Weight").Pressable(location.EnterWeightEditMode);
        return Column(1, NameOf(node), remark, Editable(weight, out location.editor).As(out location.weightParentObject))
            .AlignChildren(Anchor.Left)
            .FlexibleWidth();
    }

    /// <summary>
    /// Both are built, but LocationView.Refresh leaves just one of them active.
    /// </summary>
    private static SceneObject Whereabouts(LocationView location, Action jump) => Row(
        Icon("position-marker", 30).Tint(Theme.Lantern).Named("Current").As(out location.currentLocationGraphic),
        MarkButton("Jump", "play-button", jump).As(out location.jumpToLocationButton));

    /// <summary>
    /// The editor is given the shown object and the hidden field, and sits on the column that holds
    /// both.
    /// </summary>
    private static SceneObject Editable(SceneObject shown, out InlineEditor editor)
    {
        var field = CompactInput().Named("Edit").Hidden();
        editor = new InlineEditor(shown, field.Require<InputField>());
        return Column(shown, field).With(editor);
    }
}
