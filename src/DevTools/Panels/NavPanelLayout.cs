/*
 * Lays out the navigation dialog: a hint, four headed dropdowns and the toggle for a fresh combat.
 * The NavPanel is created first, so that the widgets can be stored in its fields as they are
 * built, and it is attached to the dialog last, when those fields are filled.
 */
using static VarnelApp.DevTools.ToolWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.DevTools;

internal static class NavPanelLayout
{
    public static SceneObject Build()
    {
        var panel = new NavPanel();
        return Dialog(panel.Close,
            Panel(
                Remark(size: Theme.CaptionSize).AlignText(Anchor.Center).As(out panel._hint),
                Choice("Scene", out panel._scenes),
                Choice("Dialog", out panel._dialogs),
                Choice("Skill check", out panel._skillChecks),
                Choice("Combat", out panel._combats),
                Toggle()
                    .Containing(Plain("Start the combat afresh, even if it is suspended", Theme.CaptionSize))
                    .Named("NewCombat")
                    .As(out panel._newCombat))
                .TitledAs("Navigation")
                .Closable(panel.Close)
                .Width(740))
            .Named(nameof(NavPanel))
            .With(panel);
    }

    /// <summary>
    /// NavPanel hides an empty list through the dropdown's parent, so the dropdown must stay a
    /// direct child of this row.
    /// </summary>
    private static SceneObject Choice(string heading, out Dropdown list) =>
        Row(Theme.Gap, Capitals(heading, 22).Width(160), Dropdown.Build().FlexibleWidth().As(out list)).Named($"{heading} list");
}
