/*
 * Carries a card scan from the button press to its effect on the fight. ScanCardButtonPressed puts
 * the view into ScanCard, then opens the camera popup or, under the tester's switch, draws a card
 * from the current pack. Either way a card ends in OnCardScanned, which decides by type and
 * condition, while a scan without a card goes back through Resume. The scanningMod flag travels
 * along the whole path: true returns to configuring an ability, false to choosing one.
 */
using static VarnelAdv.AuthModels.AbilityData;

namespace VarnelApp.Screens;

/// <summary>Plays a physical card: a boost for the ability being configured, or an epic talent in its place.</summary>
public sealed class CombatCardScan(CombatController view, CardScanPopup _cardScanner) : Component
{
    private static readonly DeviceLocal<bool> _scanRandomCard = new(() => false);
    private static readonly DeviceLocal<int> _startingIndexForCheat_ScanRandomCard = new(() => 0);

    /// <summary>A tester's switch: a scan takes the pack's next card of the wanted kind, with no camera.</summary>
    public static ref bool ScanRandomCard => ref _scanRandomCard.Value;

    public void ScanCardButtonPressed(bool scanningMod)
    {
        view.SetStateScanCard();
        if (!ScanRandomCard)
        {
            OpenScanner(scanningMod);
        }
        else if (NextCard(scanningMod ? AbilityType.Boost : AbilityType.EpicTalent) is { } card)
        {
            OnCardScanned(card.ID, scanningMod);
            Fire(TriggerEvent.OnCardScanned);
            // A drawn card leaves here, so the logic engines get OnCardScanned without the request
            // event that the other two branches reach below.
            return;
        }
        else
        {
            Resume(scanningMod);
        }

        Fire(TriggerEvent.OnCardScanRequested);
    }

    public void OnCardScanned(string abilityId, bool scanningMod)
    {
        // The order of the cases matters: a boost scanned too early is caught before its condition
        // is tested. A card that fails its condition, has another type or has an unknown ID falls
        // to the default. An epic talent is accepted in both modes, and its null mod empties the
        // mod list.
        switch (AuthDataCache.FindObjectByID<AbilityData>(abilityId))
        {
            case { type: AbilityType.Boost } when !scanningMod:
                view.ShowEarlyBoostCardDialog();
                view.SetStateStateChooseAbility();
                break;
            case { type: AbilityType.Boost } boost when MayPlay(boost):
                view.AddMod(abilityId);
                view.ResumeStateConfiguringAbility();
                break;
            case { type: AbilityType.EpicTalent } talent when MayPlay(talent):
                view.SetStateConfiguringAbility(abilityId, null);
                break;
            default:
                view.ShowInvalidCardDialog();
                view.SetStateStateChooseAbility();
                break;
        }
    }

    // Only this device asks, so the question must leave no trace in the shared game.
    private static bool MayPlay(AbilityData card) => Inquiry.Ask(() => ConditionEvaluator.EvaluateCondition(
        card.Condition, new TargetResolutionContext(GameStateManager.Required.currentActorId)));

    /// <summary>
    /// The index moves on by one for each card looked at and stays there for the next call. With a
    /// boost, a talent and a boost from index 0, asking for a talent looks at two cards and leaves
    /// the index at 2. The search makes at most one round and gives null if nothing matches, as it
    /// does for an empty pack.
    /// </summary>
    private static AbilityData? NextCard(AbilityType type)
    {
        var cards = IPManager.Required.CurrentIP.AbilitiesInfo.Abilities;
        return cards
            .Select(_ => cards[_startingIndexForCheat_ScanRandomCard.Value++ % cards.Count])
            .FirstOrDefault(card => card.type == type);
    }

    private static void Fire(TriggerEvent trigger) => LogicEngineManager.Required.SendEventToLogicEngines(trigger);

    private void OpenScanner(bool scanningMod)
    {
        try
        {
            GameLog.Log("Opening scanner...");
            _cardScanner.ScanCard(Recognised, () => GiveUp("Scanning cancelled."), () => GiveUp(
                _cardScanner.CardScanner.FoundNoCamera ? CameraCardHandler.NoCameraLine : "Scan error!"));
        }
        catch (Exception exception)
        {
            GameLog.Log($"Error in CombatManager.ScanCardButtonPressed: {exception.Message}");
            Resume(scanningMod);
        }

        void Recognised(AbilityData card)
        {
            GameLog.Log("Scanned an ability!");
            _cardScanner.Hide();
            // If the fight has left ScanCard meanwhile, the card is dropped and only the popup
            // closes.
            if (view.State == CombatControllerState.ScanCard)
            {
                OnCardScanned(card.ID, scanningMod);
                Fire(TriggerEvent.OnCardScanned);
            }
        }

        // The state is tested because the fight may have moved on while the camera was open.
        void GiveUp(string reason)
        {
            GameLog.Log(reason);
            if (view.State == CombatControllerState.ScanCard)
            {
                Resume(scanningMod);
                _cardScanner.Hide();
                Fire(TriggerEvent.OnCardScanCancelled);
            }
        }
    }

    /// <summary>
    /// Writing the view's State also enters it: ConfiguringAbility keeps the ability and its mods,
    /// while ChooseAbility clears them.
    /// </summary>
    private void Resume(bool scanningMod) =>
        view.State = scanningMod ? CombatControllerState.ConfiguringAbility : CombatControllerState.ChooseAbility;
}
