/*
 * Builds the card scan screen and connects it to a CardScanController. Build creates the
 * controller first, because the buttons bind to its methods and the As calls fill its fields while
 * the tree grows. The chooser and the three verdicts lie in one stack, where the controller's
 * SetCurrentGroup shows one at a time. The helpers below make the parts that these groups share.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The story's request over the cards that would do, or over one card and what is made of it.</summary>
public static class CardScanScreenLayout
{
    private const float VerdictWidth = 520;

    public static void Build(Scene scene)
    {
        var scan = new CardScanController();
        // The prompt is handed to the fallback controller although it lies outside the chooser,
        // since that controller hides it when there are no cards to pick.
        var preScan = Column(Theme.SmallGap,
            Chooser().FlexibleHeight().As(out scan.fallbackController),

            // What would go with the camera's picture. This screen offers the chooser instead, and keeps it hidden.
            Row(Button("CARD_SCAN_CHOOSE_DIRECTLY", scan.OnUnableToScanButtonPressed).As(out scan.scanCardDirectlyButton))
                .As(out scan.cardScanSubGroup),
            Stack(
                    Band(Body("CARD_SCAN_PROMPT").Italic().OneLine()).Named("PickPrompt").Width(620).At(Anchor.Center)
                        .As(out scan.fallbackController._prompt),
                    Leave(scan).At(Anchor.Left))
                .Height(Theme.ButtonHeight));
        // Escape presses Deny, so backing out returns to the chooser and does not play the card.
        var valid = Verdict(
            Card().As(out scan.validCardScannedImage),
            "CARD_SCAN_VALID_TITLE",
            Story().Named("CardName").AlignText(Anchor.Center).Fitted().As(out scan._validCardName),
            Button("CARD_SCAN_CONFIRM", scan.OnConfirmAndExitButtonPressed).Named("Confirm").Primary(),
            Button("CARD_SCAN_CONFIRM_AND_ANOTHER", scan.OnConfirmAndScanNewButtonPressed).Named("ConfirmAndAnother")
                .As(out scan.confirmAndScanAnotherCardButton),
            Button("CARD_SCAN_DENY", scan.OnDenyCardButtonPressed).Named("Deny").PressedByEscape());
        // The low saturation sets a rejected card apart from an accepted one. Escape means another
        // try here, and leaving takes a press of its own button.
        var invalid = Verdict(
            Card().Configure<Image>(card => card.Saturation = 0.2f).As(out scan.invalidCardScannedImage),
            "CARD_SCAN_INVALID_TITLE",
            Body().Named("Message").Fitted().As(out scan.invalidMessageText),
            ErrorText().Named("Attempts").As(out scan.attemptsRemainingText),
            Button("CARD_SCAN_TRY_AGAIN", scan.OnDenyCardButtonPressed).Named("TryAgain").Primary().PressedByEscape(),
            Leave(scan));
        // There is no card, no exit and no new try: the one button tells the model that the
        // attempts are used up.
        var tooMany = Verdict(
            card: null,
            "CARD_SCAN_TOO_MANY_TITLE",
            Body().Named("Message").Fitted().As(out scan.tooManyAttemptsText),
            Button("CARD_SCAN_GO_ON", scan.OnTooManyFailedAttemptsButtonPressed).Named("GoOn").Primary());

        // The body stays hidden until the controller's Init turns it on, so texts not yet filled
        // and groups not yet chosen are not seen. The scanner goes last in the screen, as its
        // dialog has to lie over the rest.
        scene.Add(GameScreen(
            TitleBand().As(out scan.titleText),
            Column(Theme.Gap,
                    SceneWidgets.Prompt(out scan.descriptionText),
                    Stack(
                            preScan.Named("PreScan").As(out scan.preScanGroup),
                            valid.Named("Valid").As(out scan.postScanGroupValid),
                            invalid.Named("Invalid").As(out scan.postScanGroupInvalid),
                            tooMany.Named("TooManyAttempts").As(out scan.postScanGroupTooManyAttempts))
                        .FlexibleHeight())
                .Stretch(Theme.Margin, 88, Theme.Margin, Theme.Margin)
                .As(out scan._body)
                .Hidden(),
            SceneWidgets.SameEverywhereHint()?.At(Anchor.Bottom, 0, 6),
            MenuBarWithoutBack(),
            CardScanLayout.Build().As(out scan.cardScanner)).Named(nameof(CardScanController)).With(scan));
    }

    /// <summary>
    /// Makes a new button at each call, one for the chooser and one for the invalid verdict.
    /// </summary>
    private static SceneObject Leave(CardScanController scan) =>
        Button("CARD_SCAN_EXIT", scan.OnExitButtonPressed).Named("Exit").MinWidth(280);

    /// <summary>
    /// 300 by 420 keeps the 1.4 ratio of height to width that the chooser gives its cards.
    /// </summary>
    private static SceneObject Card() => PackPicture(ImageMode.Fit, Theme.Placeholder).Named("Card").Size(300, 420);

    /// <summary>
    /// Without a card, the row holds only the panel.
    /// </summary>
    private static SceneObject Verdict(SceneObject? card, string titleTag, params SceneObject[] rows) =>
        Row(56, card, Panel(rows).Titled(titleTag).Width(VerdictWidth)).Unstretched();

    private static SceneObject Chooser()
    {
        var chooser = new CardScanFallbackController();
        // The zeros are only a start, since the controller's Init sets the cell size from the room
        // in the view. With 1000 by 420 free, a spacing of 20 and four cards, each may be 1020 / 4
        // - 20 = 235 wide. The height would allow 420 / 1.4 = 300, so the cells become 235 by 329.
        var cards = Grid(0, 0, Theme.WideGap).Named("Cards").Padding(Theme.Gap).AlignChildren(Anchor.Center);
        return Stack(
                Scroll(cards.As(out chooser._cards)).Stretch(18, 0, 0, 0).As(out chooser._view),
                Band(Body("CARD_SCAN_NO_CARDS")).Named("NoCards").Width(900).At(Anchor.Center).As(out chooser._emptyNotice))
            .Named("Chooser")
            .With(chooser);
    }
}
