/*
 * Leads the players from choosing a card to a verdict and on to the next step of the element. Init
 * fills the texts and calls StartNewCardScan, which shows the chooser with the cards the model
 * accepts. A chosen card comes back through OnCardScanned, where the model judges it and one of
 * the verdict groups replaces the chooser. From there the buttons confirm the card, start a new
 * choice, leave or go on. Calls that change the model first check TakesInput, so presses at the
 * wrong moment have no effect.
 */
namespace VarnelApp.Screens;

/// <summary>Has the players present a card, and tells the element what became of it. It all happens on this device.</summary>
public sealed class CardScanController : ElementScreen<CardScanModel>
{
    internal SceneObject _body = null!;
    internal QzLocText titleText = null!;
    internal QzLocText descriptionText = null!;
    internal QzLocText invalidMessageText = null!;
    internal QzLocText tooManyAttemptsText = null!;
    internal QzLocText attemptsRemainingText = null!;
    internal QzLocText _validCardName = null!;
    internal CardScanPopup cardScanner = null!;
    internal SceneObject preScanGroup = null!;
    internal SceneObject postScanGroupValid = null!;
    internal SceneObject postScanGroupInvalid = null!;
    internal SceneObject postScanGroupTooManyAttempts = null!;
    internal SetSpritesFromPath validCardScannedImage = null!;
    internal SetSpritesFromPath invalidCardScannedImage = null!;
    internal SceneObject cardScanSubGroup = null!;
    internal SceneObject confirmAndScanAnotherCardButton = null!;
    internal SceneObject scanCardDirectlyButton = null!;
    internal CardScanFallbackController fallbackController = null!;

    /// <summary>
    /// Tells OnCancel whether to leave the element: Exit while a card is being chosen, Nothing once
    /// one has been presented.
    /// </summary>
    private OnCancelAction onCancelAction;

    public enum OnCancelAction
    {
        Exit,
        Nothing,
    }

    /// <summary>
    /// IsReady comes first, so the model is not asked before the screen is ready.
    /// </summary>
    private bool TakesInput => IsReady && Model.TakesInput;

    private SceneObject[] objectGroupList =>
        [preScanGroup, postScanGroupValid, postScanGroupInvalid, postScanGroupTooManyAttempts];

    public static bool CanDisplayCamera() => false;

    public void OnExitButtonPressed()
    {
        // The exit button also stands beside the invalid verdict, where OnCardScanned has left
        // Nothing. Without this line it would do nothing there.
        onCancelAction = OnCancelAction.Exit;
        OnCancel();
    }

    public void OnConfirmAndExitButtonPressed()
    {
        if (ConfirmScanCard())
        {
            Model.OnFinished();
        }
    }

    public void OnConfirmAndScanNewButtonPressed()
    {
        if (ConfirmScanCard())
        {
            // Starting the next choice is left to a routine, because the model may not take input
            // again at once.
            StartRoutine(ScanAgainOncePlayed());
        }
    }

    public void OnDenyCardButtonPressed() => StartNewCardScan();

    public void OnTooManyFailedAttemptsButtonPressed()
    {
        if (TakesInput)
        {
            Model.OnTooManyFailedAttempts();
        }
    }

    /// <summary>
    /// Opens the chooser with a fresh list from the model. StartNewCardScan and OnError end here
    /// too, so each new choice uses the cards acceptable at that time.
    /// </summary>
    public void OnUnableToScanButtonPressed()
    {
        cardScanSubGroup.SetActive(false);
        fallbackController.Init(Model.GetAcceptableCards(), OnCardScanned);
    }

    public void OnError()
    {
        cardScanner.Hide();
        OnUnableToScanButtonPressed();
    }

    public void OnCancel()
    {
        if (onCancelAction == OnCancelAction.Exit && TakesInput)
        {
            Model.OnCancel();
        }
    }

    public void SetDebugAbility(CardScanActionData card) => OnCardScanned(card);

    public void OnCardScanned(CardScanActionData card)
    {
        if (!TakesInput)
        {
            return;
        }

        // Set before the scanner is hidden, since hiding cancels a running scan and that must not
        // leave the element.
        onCancelAction = OnCancelAction.Nothing;
        cardScanner.Hide();
        fallbackController.Hide();
        // The card itself is not kept here. ConfirmScanCard later takes it from the model's
        // CurrentlyScannedCard.
        switch (Model.Present(card))
        {
            case CardScanModel.Verdict.Valid:
                SetCurrentGroup(postScanGroupValid);
                validCardScannedImage.SelectedImagePath = card.CardImage;
                _validCardName.Text = QzLocalizationManager.GetStringByTag(card.NameStringId, card.Name);
                break;
            case CardScanModel.Verdict.Invalid:
                SetCurrentGroup(postScanGroupInvalid);
                invalidCardScannedImage.SelectedImagePath = card.CardImage;
                var counter = QzLocalizationManager.GetStringByTag("CARD_SCAN_ATTEMPTS_REMAINING");
                // Read after Present, so the count already reflects this card. With ScanAttempts
                // at 1 and AttemptLimit at 3, {0} in the text becomes 1 and {1} becomes 3.
                attemptsRemainingText.Text = string.Format(counter, Model.ScanAttempts, Model.Data.AttemptLimit);
                break;
            default:
                SetCurrentGroup(postScanGroupTooManyAttempts);
                break;
        }
    }

    public void StartNewCardScan()
    {
        SetCurrentGroup(preScanGroup);
        onCancelAction = OnCancelAction.Exit;
        OnUnableToScanButtonPressed();
    }

    /// <summary>
    /// Shows the given group and hides the others. Null matches none of them and hides them all.
    /// </summary>
    public void SetCurrentGroup(SceneObject? group) => Array.ForEach(objectGroupList, each => each.SetActive(each == group));

    protected override void Init()
    {
        _body.SetActive(true);
        var record = Model.Data;
        titleText.Text = DisplayText.Of(record.NameStringID, record.Name);
        SceneWidgets.ShowPrompt(descriptionText, DisplayText.Of(record.DescriptionStringID, record.Description));
        invalidMessageText.Text = DisplayText.Of(record.MessageOnInvalidCardStringID, record.MessageOnInvalidCard);
        tooManyAttemptsText.Text = DisplayText.Of(record.MessageOnTooManyAttemptsStringID, record.MessageOnTooManyAttempts);
        confirmAndScanAnotherCardButton.SetActive(record.AllowMultipleScans);
        scanCardDirectlyButton.SetActive(record.AllowDirectCardSelection);
        attemptsRemainingText.Object.SetActive(record.LimitAttempts);
        // Comes last, so the texts and buttons are set before the first group is shown.
        StartNewCardScan();
    }

    /// <summary>
    /// Returns false, and leaves the model alone, when input is not taken or no card is waiting.
    /// Callers go on only after true, so nothing finishes or restarts without a confirmed card.
    /// </summary>
    private bool ConfirmScanCard()
    {
        if (!TakesInput || Model.CurrentlyScannedCard is not { } card)
        {
            return false;
        }

        Model.OnCardScanned(card);
        return true;
    }

    // The card's actions may be queued, and what they do decides which cards are acceptable next.
    private IEnumerator<Wait> ScanAgainOncePlayed()
    {
        // If the model takes input straight away, the loop is skipped and the chooser opens
        // without a wait.
        while (!Model.TakesInput)
        {
            yield return Wait.NextFrame;
        }

        StartNewCardScan();
    }
}
