namespace VarnelApp.Simulation;

// One device writes the start payload; every device, that one included, then runs the copy it reads back.
public sealed partial class GameStateManager
{
    /// <summary>
    /// The store key that names the accounts of a running adventure, for a latecomer to see that it is not in it.
    /// </summary>
    public const string PlayingKey = "Playing";

    /// <summary>Prepares the party and publishes a new adventure. On failure it tells the players and gives false.</summary>
    public bool StartAdventure(string adventureId)
    {
        using var rules = SetOverrideAside();
        characters.RemoveAll(character => character is null);
        if (AdventureModel.FindRecord(adventureId) is not { } record)
        {
            return FailToStart($"the catalogue has no adventure {adventureId}");
        }

        if (Ports.Party.HostCharacter is not { } host)
        {
            return FailToStart("the party's host has no character");
        }

        ForgetEarlierRules();
        characters.ForEach(character => character.ResetForAdventure());
        AdvManager.Required.CurrentAdv = record;
        currentAdventure = new AdventureModel(adventureId, host.ID);
        WeightedNavigationUtil.RecalculateAllWeights();

        // Each device equips the passive items itself, so that it can hold the heroes to what their owners brought first.
        Publish(new PartyAdventureData
        {
            adventure = currentAdventure,
            charactersInParty = characters,
            heroesAsBrought = true,
            playedBy = PlayersOf(characters),
        });
        return true;
    }

    /// <summary>Publishes the continue save, whichever adventure it is of.</summary>
    public bool ContinueAdventure(string? adventureId = null)
    {
        if (PartyAdventureData.GetAdventureData() is not { adventure.Data: not null } save)
        {
            return FailToStart("there is no saved game that can be continued");
        }

        save.repeatsChoices = PartyAdventureData.HasChoicesSince;
        // Who plays is settled by who has come this time, as the party has been seated.
        save.playedBy = PlayersOf(save.charactersInParty);
        Publish(save);
        return true;
    }

    /// <summary>Runs the published payload. On failure it tells the players, keeps the save and gives false.</summary>
    public bool LoadAdventure(PartyAdventureData? advData)
    {
        if (advData is not { adventure: { } adventure, charactersInParty: { } party } || party.Contains(null!))
        {
            return FailToStart("its data cannot be read");
        }

        if (adventure.Data is null)
        {
            return FailToStart($"the catalogue has no adventure {adventure.ID}");
        }

        // A start that plays one device's hero otherwise than it was brought would leave that device alone against the others,
        // and have it store what somebody else made of the hero.
        if (OwnCopies.Check(advData) is { } changed)
        {
            Ports.Party.LeaveRoom();
            var reason = $"the start payload holds {changed} otherwise than this device brought it";
            return FailToStart(reason, "ADVENTURE_START_CHANGED_HERO_MESSAGE");
        }

        if (advData.heroesAsBrought)
        {
            OwnCopies.ForgetTheWay();
        }

        // The device that saves keeps what it has until the first scene change replaces it.
        if (!Ports.Room.IsPrimaryController)
        {
            PartyAdventureData.DeleteSave();
        }

        PartyAdventureData.ForgetChoices();
        _players = advData.playedBy ?? [];
        RunAdventure(adventure, party, advData.heroesAsBrought);

        // The rules save only between scenes, so whoever made choices in this one is told that they will meet them again.
        if (advData.repeatsChoices)
        {
            Ports.Stage?.ShowPopup(new StagePopup("CONTINUE_REPEATS_TITLE", "CONTINUE_REPEATS_MESSAGE") { Confirm = "OK" });
        }

        return true;
    }

    // Searched rather than split, because a user name may itself hold the separator. The device's other accounts count too,
    // since it plays their heroes where it has them signed in.
    public bool IsAdventureRunningWithoutMe() =>
        NetworkDataSync.Required.Get(PlayingKey) is { Length: > 0 } playing
        && !$"@{playing}@".Contains($"@{Ports.Party.DeviceUserName}@", StringComparison.OrdinalIgnoreCase)
        && !playing.Split('@').Any(Ports.Party.IsLocalUser);

    /// <summary>
    /// The member whose device plays the character, as the start named it; null for one that the start named nobody for.
    /// </summary>
    internal string? PlayerOf(CharacterModel character) =>
        characters.FindIndex(member => member.ID == character.ID
            && string.Equals(member.UserId, character.UserId, StringComparison.OrdinalIgnoreCase)) is var index and >= 0
            ? _players.ElementAtOrDefault(index)
            : null;

    // The member whose device took each hero's seat, while it is here to play it; the host plays the rest.
    private static List<string> PlayersOf(List<CharacterModel> party)
    {
        var (host, room) = (Ports.Party.HostUserName, Ports.Room);
        List<string> present = [Ports.Party.DeviceUserName, .. room.OtherMembers.Select(member => member.UserId)];
        return party.ConvertAll(hero => Ports.Party.SeatedBy(hero) is { } member
            && present.Contains(member, StringComparer.OrdinalIgnoreCase) ? member : host);
    }

    private static void ForgetEarlierRules()
    {
        LogicEngineManager.Required.Clear();
        TextLogicProcessor.Clear();
        WeightedNavigationUtil.Clear();
    }

    private void Publish(PartyAdventureData payload)
    {
        Ports.Party.SetAdventureToRun(payload);
        OnAdventureStarted?.Invoke();
    }

    /// <param name="heroesAsBrought">The heroes are yet to be made ready; a saved party comes ready, as it left a scene.</param>
    private void RunAdventure(AdventureModel adventure, List<CharacterModel> party, bool heroesAsBrought)
    {
        using var rules = SetOverrideAside();
        Device.Current.Platform.KeepScreenAwake = true;
        Ports.Party.Characters = party;
        currentAdventure = adventure;
        AdvManager.Required.CurrentAdv = adventure.Data!;
        waitingForAdventureEnd = adventure.adventureEnding;
        _phase = Phase.Running;
        if (Ports.Party.IsHost)
        {
            NetworkDataSync.Required.Set(PlayingKey, string.Join('@', party.Select(character => character.UserId).Distinct()));
        }

        // The launcher has drawn numbers and ranked scenes while it built the payload. All devices now start level.
        ForgetEarlierRules();
        NetworkIntentionQueue.Required.Clear();
        if (Ports.Room.RandomSeed is { } seed)
        {
            NetworkRNG.Required.Seed = seed;
        }

        // After the seed, so that passive items that draw draw alike on every device.
        if (heroesAsBrought)
        {
            party.ForEach(character => character.ResetForAdventure());
            EquipAllPassives();
            LogicEngineManager.Required.RunQueuedActionsNow();
        }

        WeightedNavigationUtil.RecalculateAllWeights();

        adventure.logic?.Evaluate(TriggerEvent.Immediate);
        UpdateGameStateTransitions();
    }

    private bool FailToStart(string reason, string message = "ADVENTURE_START_ERROR_MESSAGE")
    {
        Log.Error($"The adventure cannot start: {reason}.");
        Ports.Stage?.ShowPopup(new StagePopup("ERROR", message) { Confirm = "OK", OnConfirm = ReturnToTitle });
        return false;
    }
}
