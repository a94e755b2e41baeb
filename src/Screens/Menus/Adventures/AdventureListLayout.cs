/*
 * Lays out the adventure screen and wires it to its controller. The controller is created first,
 * because the buttons take its methods as handlers and the As calls fill its fields. It is
 * attached to the finished screen last, so its fields are set by the time Start draws the first
 * adventure.
 */
using VarnelApp.Online;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The adventure list: a cover and its tale on one wide page.</summary>
public static class AdventureListLayout
{
    private static readonly Sprite CoverFrame = Theme.Painted(PaintCoverFrame, 8);

    public static void Build(Scene scene)
    {
        var list = new AdventureListController();
        var menuBar = MenuBar(list.OnMenuBarControllerBackButtonClicked);
        // The menu bar must have a child of this name. The controller hides it on devices that do
        // not make the choices.
        list._backButton = menuBar.Find("BackButton")!;
        // The arrows are centred on the page: 132 + 468 / 2 and 333 + 66 / 2 both give 366. Each
        // stands 18 from it, as 24 + 66 is 90 against the page's left edge at 108, and the right
        // edge at 108 + 1150 = 1258 is followed by 1276. Moving or resizing the page means moving
        // them too.
        scene.Add(GameScreen(
                Dusk(),
                TitleBand(PartyManager.Required.isContinue ? "CONTINUE_YOUR_ADVENTURE" : "ADVENTURE_SELECTION_SCREEN_TITLE"),
                Page(list).Place(108, 132, 1150, 468),
                TitlePlate(minTextWidth: 320, maxTextWidth: 760)
                    .At(Anchor.Top, 0, -106)
                    .As(out list._adventureTitle)
                    .As(out list._adventureTitleText),
                RoundButton("<", list.SelectPreviousAdventure, 66).Named("PreviousAdventure").Place(24, 333, 66, 66)
                    .As(out list._previousAdventureButton),
                RoundButton(">", list.SelectNextAdventure, 66).Named("NextAdventure").Place(1276, 333, 66, 66)
                    .As(out list._nextAdventureButton),
                StatusLine.Build().Width(1000).At(Anchor.Top, 0, -610).As(out list._status),
                Button(null, list.LaunchButtonClicked).Primary().Named("Launch").Size(340, 66).FontSize(28)
                    .With(new KeyShortcut(Key.Enter))
                    .At(Anchor.Bottom, 0, 16)
                    .As(out list._adventureLaunchButton)
                    .As(out list._adventureLaunchButtonText),
                menuBar)
            .With(list));
    }

    /// <summary>
    /// The heights add up to the 468 that Build gives the page: 378 for the cover and 52 + 38 for
    /// the padding.
    /// </summary>
    private static SceneObject Page(AdventureListController list)
    {
        var tale = ScrollList(out var rows);
        // The description lies inside the scroll list, where the controller finds the ScrollView
        // among its parents.
        rows.Containing(Story().FontSize(26).Named("Description").As(out list._adventureDescriptionText));
        return Parchment(
                Row(28,
                    Cover(list).Size(672, 378),
                    Column(Theme.SmallGap, Heading().Named("Header").Height(34).As(out list._adventureHeaderText),
                            Rule(Theme.BrassDark), tale)
                        .FlexibleWidth())
                .Height(378))
            .Padding(new Insets(40, 52, 28, 38));
    }

    /// <summary>
    /// The order matters: the dark veil with the padlock lies over the picture, and the frame over
    /// both, so a locked cover keeps a clear frame.
    /// </summary>
    private static SceneObject Cover(AdventureListController list) => Stack(
        PackPicture(ImageMode.Cover, Theme.Placeholder).Named("Cover").As(out list._adventureLogo),
        Solid(Theme.Ink.WithAlpha(0.5f)).Named("Padlock").Containing(Icon("padlock", 120)).Hidden().As(out list._padlock),
        Picture(CoverFrame, ImageMode.Simple));

    private static void PaintCoverFrame(SKCanvas canvas, SKRect area)
    {
        using var edge = Rounded(area, 0);
        // The dark edge is painted first and kept inside the outline, then the rim and the corners
        // go on top.
        canvas.Inside(edge, () => canvas.Paint(edge, Palette.Ink.Fade(0.7f), 14, 8));
        canvas.Rim(edge, 4);
        PanelPainter.Corners(canvas, area, 0.8f);
    }
}
