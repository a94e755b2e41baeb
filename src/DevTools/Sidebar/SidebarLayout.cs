/*
 * Assembles the sidebar once per load of its scene: a camera with its own viewport sizer, and a
 * canvas holding the ground, the content and the drag handle. The controller and the handle are
 * created first because the layout calls fill their fields through out arguments while the tree of
 * objects is being built. The tag chooser is stacked over the adventure page, so showing it covers
 * the tree.
 */
using VarnelApp.Painting;
using static VarnelApp.DevTools.ToolWidgets;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.DevTools;

/// <summary>The sidebar's scene: a camera of its own, the tree, the tag chooser and the handle.</summary>
public static class SidebarLayout
{
    /// <summary>
    /// Computed from the handle's own minimum size. The bar's width, the inset beside the content
    /// and the resize rule in Build all use it and must agree.
    /// </summary>
    private const float HandleWidth = SidebarDebugDraggableHandle.minSize * Display.DefaultWidth;
    /// <summary>
    /// A floor for the content's width. If the handle were 20 wide, a canvas of 400 would give
    /// content of 380, but a canvas of 200 would give 250 and not 180.
    /// </summary>
    private const float NarrowestContent = 250;

    private static readonly Sprite HandleBar = Theme.Painted((canvas, area) =>
    {
        canvas.Paint(Rounded(area, 0), Across(area, Palette.Night, Palette.Slate, Palette.Night));
        foreach (var x in (ReadOnlySpan<float>)[area.Left, area.Right - 1.5f])
        {
            var edge = area with { Left = x, Right = x + 1.5f };
            canvas.Paint(Rounded(edge, 0), Down(edge, Palette.BrassDark, Palette.Brass, Palette.BrassDark));
        }

        PanelPainter.Jewel(canvas, area.MidX, area.MidY - 30, 5, Palette.Lantern);
        PanelPainter.Jewel(canvas, area.MidX, area.MidY + 30, 5, Palette.Lantern);
    });

    private static Color Ground => Color.FromRgb(0x141C2C);

    public static void Build(Scene scene)
    {
        // It sits beside whatever screen is on show and is no part of the scene stack.
        scene.IsOverlay = true;
        var camera = new Camera { Depth = 1 };
        var sizer = new CameraViewportSizer(CameraViewportManager.ViewportType.DebugSidebar);
        scene.Add(new SceneObject("Sidebar Camera", camera, sizer));

        var (sidebar, handle) = (new SidebarDebugController(), new SidebarDebugDraggableHandle { Navigable = false });
        var content = Stack(Page("Adventure State",
                Remark("No adventure is loaded.", CompactSize).AlignText(Anchor.Center).As(out sidebar.noLoadedAdventureMessage),
                ScrollList(out sidebar.tree, SidebarNodeLayouts.RowGap)),
                TagChooser().As(out SidebarPopup chooser))
            .Named("Content")
            .Dock(Edge.Right, NarrowestContent, new Insets(0, 0, HandleWidth, 0))
            .With(handle.canvasGroup = new CanvasGroup());
        // CreateAddTagPopup takes the first tag chooser from this list and would throw if there
        // were none. The controller's Awake also hides the popups it finds here.
        sidebar.popups.Add(chooser);

        // Scaled by the window and not by the strip, so that a wider strip gives more room instead of larger letters.
        var canvas = new SceneObject("Sidebar", new Canvas { Camera = camera }, new CanvasScaler(), sidebar).Containing(
            Solid(Ground),
            content,
            Picture(HandleBar, ImageMode.Simple)
                .Containing(Chevron(16).Tint(Theme.BrassLight).As(out handle.arrow))
                .Named("SidebarHandle")
                .Dock(Edge.Right, HandleWidth)
                .With(handle));

        // In a narrow strip the content slides out to the left instead of being squeezed.
        canvas.Transform.Resized += () => content.Width(Math.Max(canvas.Transform.Width - HandleWidth, NarrowestContent));
        scene.Add(canvas);
    }

    private static SceneObject Page(string title, params IEnumerable<SceneObject> children) =>
        Column(Theme.SmallGap, [Capitals(title, 22).AlignText(Anchor.Center), Rule(), .. children])
            .Padding(new Insets(0, 14, 4, 8));

    private static SceneObject TagChooser()
    {
        var chooser = new SidebarPopupTagChooser();
        var page = Page("Add a Tag",
            Row(CompactInput("Search by name").Named("Search").As(out chooser.searchInputField)).Padding(Theme.SmallGap, 0),
            ScrollList(out chooser.list, SidebarNodeLayouts.RowGap),
            TextButton("Cancel", chooser.CancelButtonClicked).Small().Width(180));
        // Every change of the search text rebuilds the whole list of offers.
        chooser.searchInputField.ValueChanged += _ => chooser.RefreshTags();
        // Modal gets the same handler as the Cancel button, so both routes run the caller's
        // onCancel before the page hides.
        return Solid(Ground).Containing(page).Named("TagChooser").Modal(chooser.CancelButtonClicked).With(chooser);
    }
}
