namespace VarnelApp.Simulation;

/// <summary>A passage of the story with responses. The party's host chooses one, and every device applies it.</summary>
[RecordVersion("1")]
public sealed class DialogModel : ShownElementModel, IIntentionModule
{
    private const float HostDelay = 0.1f;

    public string? LeftPortraitOverride;
    public string? RightPortraitOverride;

    private readonly DialogData _data;
    private readonly List<ResponseData> _offered = [];
    private bool dialogSelectedButNotAcknowledged;

    public DialogModel(DialogData data)
    {
        LogStart("Dialog");
        _data = data;
        LoadLogic(data.Logic);
    }

    public event Action<string>? OnLeftPortraitOverriden;

    public event Action<string>? OnRightPortraitOverriden;

    /// <summary>Raised by <see cref="RefreshOffers"/> when other responses are on offer than before.</summary>
    public event Action? OnOffersChanged;

    public enum PortraitPosition
    {
        Left,
        Right,
    }

    public DialogData Data => _data;

    public override string ID => _data.ID;

    /// <summary>The responses that were on offer when the dialog opened.</summary>
    public IReadOnlyList<ResponseData> OfferedResponses => _offered;

    public Target LeftDialogImageTarget => new PortraitTarget(this, PortraitPosition.Left);

    public Target RightDialogImageTarget => new PortraitTarget(this, PortraitPosition.Right);

    /// <summary>Whether <see cref="Choose"/> would send a choice: only the host does, and only once.</summary>
    public bool CanChoose => TakesInput && !dialogSelectedButNotAcknowledged && Ports.Party.IsHost;

    // The others get time to read what the host has already answered.
    internal override float? IntentionDelay => Ports.Party.IsHost ? HostDelay : TimingTuning.Tuner.ClientDialogMinimumTime;

    public override string GetName() => _data.Name;

    public override void Start()
    {
        GameStateManager.Required.LoadDialogScreen();
        QueueOpening();
    }

    /// <summary>Sends the host's choice. It takes effect when it is read back, here as everywhere.</summary>
    public bool Choose(string responseID)
    {
        if (!CanChoose || _offered.Find(response => response.ID == responseID) is not { } chosen)
        {
            return false;
        }

        dialogSelectedButNotAcknowledged = true;
        NetworkIntentionQueue.Required.Enqueue(new IntentionChooseDialogOption(responseID));
        if (chosen.LeadsToCardScan())
        {
            Send(TriggerEvent.OnCardScanRequested);

            // If the logic has moved on already, the choice must not be left in the log for the next dialog to find.
            if (GameStateManager.Required.IsMovingOn)
            {
                IntentionProcessor.Required.ProcessNextIntention();
            }
        }

        return true;
    }

    /// <summary>Tests the responses' conditions again, on this device alone: after a tester's change to the state.</summary>
    public void RefreshOffers()
    {
        var offered = TakesInput && !dialogSelectedButNotAcknowledged
            ? Inquiry.Ask(() => _data.Responses.FindAll(IsOffered))
            : _offered;
        if (!offered.SequenceEqual(_offered, ReferenceEqualityComparer.Instance))
        {
            _offered.Clear();
            _offered.AddRange(offered);
            OnOffersChanged?.Invoke();
        }
    }

    public bool ProcessIntention(IntentionBase? intention)
    {
        if (intention is not IntentionChooseDialogOption choice)
        {
            return false;
        }

        var chosen = _data.Responses.Find(response => response.ID == choice.ResponseID);
        dialogSelectedButNotAcknowledged = chosen is not null;
        if (chosen is not null)
        {
            DialogOptionChosen(chosen);
        }

        return chosen is not null;
    }

    protected override void Prepare()
    {
        _offered.AddRange(_data.Responses.Where(IsOffered));
        foreach (var response in _offered)
        {
            Settle(response.GetAuthoredText()?.Text);
        }

        Settle(_data.OnScreenText, _data.NpcName);
    }

    private static bool IsOffered(ResponseData response) =>
        (response is not WeightedResponseData weighted || weighted.GetDestination() is not null)
        && !(response.PostSelectionBehaviour == PostSelectionBehaviourType.Hide && response.WasChosen())
        && Holds(response.Condition);

    private static void FollowRanking(WeightedResponseData response, AdventureModel adventure)
    {
        if (response.GetDestination() is not { } destination)
        {
            Log.Warning($"The weighted response {response.ID} no longer has a destination.");
            return;
        }

        if (response.TargetType == WeightResponseTargetType.Scene)
        {
            PropertyUtil.SetScene(adventure, destination);
        }
        else
        {
            PropertyUtil.SetSceneElement(adventure.scene, destination);
        }

        WeightedNavigationUtil.AddToListOfPreviouslyNavigatedToIDs(destination);
    }

    private void DialogOptionChosen(ResponseData response)
    {
        var game = GameStateManager.Required;
        var hostId = game.hostCharacter?.ID;
        Send(TriggerEvent.OnPCAction, hostId);
        ResponseUtil.RegisterChosenResponse(response.ID);
        foreach (var outcome in response.Outcomes)
        {
            if (game.SceneOrSceneElementChangeUpcoming)
            {
                GameLog.Log("Skipping response outcome because the scene or scene element is going to change.");
            }
            else
            {
                OutcomeExecutor.Execute(outcome, new TargetResolutionContext(hostId), null, true);
            }
        }

        if (response is WeightedResponseData weighted)
        {
            FollowRanking(weighted, game.currentAdventure!);
        }

        // A response that leads nowhere starts the dialog again, with whatever it offers now.
        if (!game.SceneOrSceneElementChangeUpcoming)
        {
            PropertyUtil.SetSceneElement(game.currentScene, ID);
        }
    }

    /// <summary>One of the dialog's two portraits as the target of an outcome.</summary>
    public sealed class PortraitTarget(DialogModel model, PortraitPosition position) : Target
    {
        public void SetPortraitImage(string path)
        {
            if (position == PortraitPosition.Left)
            {
                model.LeftPortraitOverride = path;
                Guard.Run(() => model.OnLeftPortraitOverriden?.Invoke(path));
            }
            else if (position == PortraitPosition.Right)
            {
                model.RightPortraitOverride = path;
                Guard.Run(() => model.OnRightPortraitOverriden?.Invoke(path));
            }
        }
    }
}
