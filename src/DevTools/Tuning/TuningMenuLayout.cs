/*
 * Builds the objects of a tuning menu and joins them to the components that drive them. Build
 * makes the dialog once; the menu's Start then calls Group, ValueRow and ButtonRow as it meets
 * marked members. Each of these creates its component first, so that the click handlers can refer
 * to it, and attaches it last. Labels and grids are assigned to the component while the tree is
 * being built, so it is ready for use only when the method returns.
 */
using static VarnelApp.DevTools.ToolWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.DevTools;

/// <summary>The dialog of a tuning menu, and its rows. A row is named after its member.</summary>
public static class TuningMenuLayout
{
    /// <summary>
    /// Exact for a heading, but only the least for a member's row, which may grow with its
    /// description.
    /// </summary>
    private const float RowHeight = 56;
    private const float RowGap = 4;
    private const float StepButtonSize = 40;

    public static SceneObject Build(DebugTuningMenu menu)
    {
        var modal = Dialog(menu.OnExitClicked,
            Panel(spacing: 10,
                FittedList(out menu._groupList, RowGap),
                Rule(),
                Row(12,
                    Capitals("Profile", 20),
                    CompactInput("Name (may be left empty)").Height(44).Named("ProfileName").As(out menu._profileName),
                    TextButton("Save", menu.OnSaveClicked).Small(),
                    TextButton("Load", menu.OnLoadClicked).Small()).Padding(Theme.WideGap, 0),
                Remark("A profile keeps the values above in a file in your data folder.", CompactSize)
                    .AlignText(Anchor.Center)
                    .Named("Status")
                    .As(out menu._status))
                .Titled(NamePlate().As(out menu.title))
                .Closable(menu.OnExitClicked)
                .Width(960));

        // It grows downwards, so that a heading stays under the pointer that has opened it.
        modal.Find("Dialog")!.At(Anchor.Top, 0, -56);
        // Attached last, when the menu's list, title, status and name fields have been assigned.
        return modal.With(menu);
    }

    internal static SceneObject Group(string name, bool open)
    {
        var group = new DebugMenuGroup(open);
        // Heading and grid are siblings, so hiding the grid leaves the heading there to be clicked
        // again.
        return Column(RowGap,
            Strip(RowColor, Chevron(18).As(out group.openSign), Capitals(name, 22).FlexibleWidth())
                .AsHeader()
                .Named("Heading")
                .Padding(Theme.Gap, 0)
                .Height(RowHeight)
                .Pressable(group.OnClick),
            Column(RowGap).Named("Grid").Padding(new Insets(Theme.WideGap, 0, 0, 0)).As(out group.grid))
            .Named($"{name} group")
            .With(group);
    }

    internal static SceneObject ValueRow(MarkedMember member, DebugMenuObjectData entry)
    {
        var row = new DebugMenuValue(member, entry);
        var value = Plain(size: Theme.CaptionSize).Bold().Fitted().AlignText(Anchor.Center).FlexibleWidth().Named("Value");
        // The handler hears of both press and release; without the release the row would go on
        // stepping.
        return MemberRow(member,
            RoundButton("-", size: StepButtonSize).OnPress(isDown => row.OnButtonPress(add: false, isDown)),
            Well(value.As(out row._valueLabel)).Padding(6, 0).Size(104, StepButtonSize),
            RoundButton("+", size: StepButtonSize).OnPress(isDown => row.OnButtonPress(add: true, isDown)))
            .With(row);
    }

    internal static SceneObject ButtonRow(MarkedMember member, DebugMenuObjectData entry)
    {
        var row = new DebugMenuButton(member, entry);
        return MemberRow(member, TextButton("Run", row.Apply).Small().Size(140, 42)).With(row);
    }

    /// <summary>
    /// The column of texts takes the spare width, which pushes the controls to the far end in the
    /// order given. An empty description passes null instead of a remark.
    /// </summary>
    private static SceneObject MemberRow(MarkedMember member, params IEnumerable<SceneObject> controls) => Strip(RowColor,
        [
            Column(
                Row(10, Plain(member.Name, 21).Bold(), Plain(member.ClassName, Theme.SmallestSize, Theme.Disabled))
                    .AlignChildren(Anchor.Left),
                member.Description == "" ? null : Remark(member.Description, 18))
                .AlignChildren(Anchor.Left)
                .FlexibleWidth(),
            .. controls,
        ])
        .Named(member.Name)
        .Padding(Theme.Gap, 3)
        .MinHeight(RowHeight);
}
