namespace VarnelApp.Simulation;

/// <summary>Asks the players for a physical card and plays the actions printed on it. All of it happens on one device.</summary>
public sealed class CardScanModel : ShownElementModel
{
    private int scanAttempts;

    public CardScanModel(AdvCardScanData data)
    {
        LogStart("Card Scan");
        Data = data;
        LoadLogic(data.Logic);
    }

    public enum Verdict
    {
        Valid,
        Invalid,
        TooManyAttempts,
    }

    [NotSerialized]
    public AdvCardScanData Data { get; }

    [NotSerialized]
    public CardScanActionData? CurrentlyScannedCard { get; set; }

    public override string ID => Data.ID;

    /// <summary>The unacceptable cards presented so far.</summary>
    public int ScanAttempts => scanAttempts;

    /// <summary>The scanned card as the rules see it: a fresh holder of its tags.</summary>
    public ScannedCardTarget CurrentlySelectedCardTarget
    {
        get
        {
            // Looking at a card must not read to the rules as tags being added.
            using var inquiry = Inquiry.Begin();
            var target = new ScannedCardTarget();
            foreach (var tagId in CurrentlyScannedCard?.Tags ?? [])
            {
                target.AddTag(tagId, false);
            }

            return target;
        }
    }

    public override string GetName() => Data.Name;

    public override void Start()
    {
        GameStateManager.Required.LoadCardScanScreen();
        QueueOpening();
    }

    /// <summary>The pack's cards that the prerequisites accept now.</summary>
    public List<CardScanActionData> GetAcceptableCards() =>
        IPManager.Required.CurrentIP.CardScanActionsInfo.CardScanActions.FindAll(IsAcceptable);

    /// <summary>Makes the card the scanned one and judges it, counting the attempt when it is unacceptable.</summary>
    public Verdict Present(CardScanActionData card)
    {
        CurrentlyScannedCard = card;
        if (IsAcceptable(card))
        {
            return Verdict.Valid;
        }

        if (Data.LimitAttempts && scanAttempts >= Data.AttemptLimit - 1)
        {
            return Verdict.TooManyAttempts;
        }

        scanAttempts++;
        return Verdict.Invalid;
    }

    /// <summary>Plays a confirmed card.</summary>
    public void OnCardScanned(CardScanActionData cardScanData)
    {
        foreach (var actionId in cardScanData.Actions.SelectMany(group => group.actionIDs))
        {
            if (IPManager.Required.CurrentIP.ActionInfo.GetActionWithID(actionId) is { } action)
            {
                LogicEngineManager.Required.ExecuteAction(action, true);
            }
        }

        Send(TriggerEvent.OnCardScanned);
    }

    public void OnFinished() => Report("Card scan cancelled: finished.", TriggerEvent.OnCardScanFinished);

    public void OnCancel() => Report("Card scan cancelled: cancelled manually.", TriggerEvent.OnCardScanCancelled);

    public void OnTooManyFailedAttempts() => Report("Card scan failed: too many attempts", TriggerEvent.OnCardScanFailed);

    protected override void Prepare() =>
        Settle(Data.Name, Data.Description, Data.MessageOnInvalidCard, Data.MessageOnTooManyAttempts);

    private static void Report(string line, TriggerEvent trigger)
    {
        Log.Info(line);
        Send(trigger);
    }

    private bool IsAcceptable(CardScanActionData card)
    {
        using var inquiry = Inquiry.Begin();
        var scanned = CurrentlyScannedCard;
        CurrentlyScannedCard = card;
        var isAcceptable = Holds(Data.Prerequisites);
        CurrentlyScannedCard = scanned;
        return isAcceptable;
    }

    /// <summary>A card as the target of a condition.</summary>
    public sealed class ScannedCardTarget : TargetWithTags;
}
