/*
 * Builds the widgets of the skill check screen and leaves their content to SkillCheckController.
 * Build makes the fixed part once, and its link names must match the QzLink names on the
 * controller's fields. The heroes' area starts empty: the controller calls Hero for each party
 * member and places the result there. Hero hands back the token's controller and the rider, which
 * the caller must still give an ID, a name and a callback.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The check and its odds above, the heroes with their cards below.</summary>
public static class SkillCheckLayout
{
    /// <summary>A hero's token together with its rider.</summary>
    public static readonly Vector2 HeroSize = new(404, 176);

    /// <summary>
    /// One sprite serves the cards of all heroes.
    /// </summary>
    private static readonly Sprite CardFace = Theme.Painted(PaintCard, 10);

    public static void Build(Scene scene)
    {
        // Made before the widgets, as the Done button needs its Complete method, and attached to
        // the screen at the end.
        var check = new SkillCheckController();
        // Resources and BonusTags each share a row with their caption. The controller hides that
        // row through their parent, so another layer between them would leave the caption behind.
        var task = Column(2,
                Heading().Link("CheckName").FontSize(32).Height(42),
                // A long description scrolls rather than shrink past reading from across the table.
                Scroll(Body().Link("Description").FontSize(Theme.CaptionSize)),
                Row(36,
                        Row(10, Caption("SKILL_CHECK_PLAY"), Row(6).Link("Resources")),
                        Row(12,
                                Caption("SKILL_CHECK_BONUS").MinWidth(64),
                                Body().Link("BonusTags").Bold().TextColor(Theme.Boon).OneLine().FlexibleWidth())
                            .FlexibleWidth())
                    .AlignChildren(Anchor.Left)
                    .Height(50)
                    .Link("PlayAndBonus"))
            .AlignText(Anchor.Left);
        var odds = Column(
                Title().Link("Chance").FontSize(80).Height(96),
                Heading().Link("ChanceCaption").TextColor(Theme.Ivory))
            .AlignChildren(Anchor.Center);

        // The heroes' area of 836 by 370 holds two columns of 404 and two rows of 176, which
        // leaves 28 and 18 between them. Done and Waiting share the bottom edge, as the controller
        // shows only one of them at a time.
        scene.Add(GameScreen(
            TitleBand("SKILL_CHECK_TITLE"),
            Stack(
                    Row(Theme.WideGap, task.FlexibleWidth(), Solid(Theme.Brass.WithAlpha(0.35f)).Size(1.5f, 140), odds.Width(230))
                        .Named("Check")
                        .Padding(new Insets(38, 16, 26, 16))
                        .On(Theme.DarkPanel)
                        .Place(173, 86, 1020, 200),
                    Stack().Link("Heroes").Place(265, 308, 836, 370),
                    Button("SKILL_CHECK_DONE", check.Complete).Link("Done").Primary().Width(280).At(Anchor.Bottom, 0, 14),
                    SceneWidgets.WaitingBand().Link("Waiting").LinkText("WaitingText").Width(1000).At(Anchor.Bottom, 0, 20))
                .Link("SkillCheckBody")
                .Hidden(),
            MenuBarWithoutBack()).Named(nameof(SkillCheckController)).With(check));
    }

    /// <summary>A token on the left end of its rider.</summary>
    public static SceneObject Hero(out CombatActorPogController pog, out SkillCheckPogRider rider)
    {
        // Comes first because the buttons take its methods. Its own widget fields are filled while
        // the card and the plaque are built.
        rider = new SkillCheckPogRider();
        var card = Stack(Title().Named("Count").FontSize(40).Styled(Theme.BodyText).OnParchment().As(out rider._mainCount))
            .On(CardFace)
            .Size(50, 62);
        // The buttons' row, the gap and the bonus line take 62 + 4 + 30 = 96 of the height of 138,
        // and the padding of 32 and 10 takes the rest. Name and check mark float, so they need no
        // room in the column.
        var plaque = Column(4,
                Row(12,
                        RoundButton("-", rider.OnMinusTapped, 52).Named("Minus").As(out rider._minus),
                        card,
                        RoundButton("+", rider.OnPlusTapped, 52).Named("Plus").As(out rider._plus))
                    .Height(62),
                Body().Named("Bonus").FontSize(Theme.CaptionSize).Bold().TextColor(Theme.Boon).OneLine()
                    .Height(30).As(out rider._chanceText),
                // A second line of the name goes up, clear of the buttons.
                NamePlate(fontSize: 22).Verbatim().SecondLineIfLong().Floating().Width(232).At(Anchor.Top, 34, 21)
                    .GrowingUpwards()
                    .As(out rider._name),
                Icon("check-mark", 36).Named("Ready").Tint(Theme.Boon).Floating().At(Anchor.Right, -32, 6)
                    .As(out rider._readyMark))
            .Named("Rider")
            .Padding(new Insets(84, 32, 16, 10))
            .On(Theme.DarkPanel)
            .Size(318, 138)
            .At(Anchor.Right, 0, -4)
            .With(rider);

        // The rows lie too close for the leap and the long rays that a token has in combat.
        var token = PogLayout.Combat().Place(0, 3, PogLayout.Size, PogLayout.Size).As(out pog);
        (pog.Pog._activeVerticalRise, pog.Pog._activeSize) = (0, 1.08f);
        pog.Pog._rays.Scaled(0.8f);
        // Must follow the plaque, whose building sets the rider's _chanceText.
        var skin = new SkillCheckPOG(card.Require<Image>(), plaque.Require<Image>(), rider._chanceText);
        return Stack(plaque, token).Size(HeroSize.X, HeroSize.Y).With(skin);
    }

    private static void PaintCard(SKCanvas canvas, SKRect area)
    {
        using var shape = Brush.Rounded(area, 6);
        // The shadow is drawn first and the rim last, as later strokes cover earlier ones.
        canvas.Shadow(shape, 3, 3);
        PanelPainter.Sheet(canvas, shape);
        canvas.Rim(shape, 2);
    }
}
