/*
 * Runs the combat screen as a state machine: writing State hides the message, stores the value and
 * has Enter set up the buttons, ability bar, pogs and message for it. Enter reads
 * _currentAbilityID, _modList and _executeAbilityActor, so the methods that take arguments store
 * these before they write State. ChooseAbility forgets the ability and its mods, while
 * ConfiguringAbility shows them and offers targets.
 */
using static VarnelApp.Screens.CombatControllerState;

namespace VarnelApp.Screens;

public sealed partial class CombatController
{
    private CombatControllerState _state;

    /// <summary>Writing a state enters it, even if it is the present one.</summary>
    public CombatControllerState State
    {
        get => _state;
        set
        {
            // Hiding comes before Enter, which may show a new message. States that show none, such
            // as Wait and ScanCard, simply let the old one fade.
            _messasgeBar.Hide();
            _state = value;
            Log.Info($"Combat UI State - {value}");
            Enter();
        }
    }

    public void ShowPrompt(CombatPrompt prompt)
    {
        State = prompt switch
        {
            CombatPrompt.WaitForPlayer => WaitForPlayer,
            CombatPrompt.SelectCharacter => SelectCharacter,
            CombatPrompt.ChooseAbility => ChooseAbility,
            _ => Neutral,
        };
        // This has to follow the write to State, which hides the message. It tests the prompt
        // because Neutral is also the fallback for other prompts, which get no message.
        if (prompt == CombatPrompt.Neutral)
        {
            DisplayMessage("COMBAT_WAITING_FOR_NEXT_CHARACTER");
        }
    }

    public void SetStateStateChooseAbility() => State = ChooseAbility;

    /// <summary>
    /// Starts the mod list afresh, with one mod or, for a null or empty ID, none.
    /// </summary>
    public void SetStateConfiguringAbility(string abilityID, string? modId)
    {
        _currentAbilityID = abilityID;
        _modList.Clear();
        if (!string.IsNullOrEmpty(modId))
        {
            _modList.Add(modId);
        }

        State = ConfiguringAbility;
    }

    /// <summary>
    /// Enters the state again with _modList kept, so that a mod just added is drawn.
    /// </summary>
    public void ResumeStateConfiguringAbility() => State = ConfiguringAbility;

    /// <summary>
    /// The tuple is assigned from left to right, so both fields are set by the time State enters.
    /// </summary>
    public void SetStateExecuteAbility(string actorID, string abilityID) =>
        (_executeAbilityActor, _currentAbilityID, State) = (actorID, abilityID, ExecuteAbility);

    public void SetStateSelectCharacter() => State = SelectCharacter;

    public void SetStateWait() => State = CombatControllerState.Wait;

    public void SetStateNeutral() => State = Neutral;

    public void SetStateWaitForPlayer() => State = WaitForPlayer;

    public void SetStateScanCard() => State = ScanCard;

    private static string ActorName(string? actorID) => Game.GetActorById(actorID)?.Name ?? "";

    private static string AbilityName(string? abilityID) => AuthDataCache.FindObjectByID<AbilityData>(abilityID) is { } ability
        ? QzLocalizationManager.GetStringByTag(ability.NameStringId, ability.Name)
        : "";

    private static PogState ActiveIf(ActorModel actor, string? actingID) =>
        actor.ID == actingID ? PogState.Active : PogState.Normal;

    private void Enter()
    {
        _scanButton.SetActive(_state is ChooseAbility or ConfiguringAbility);
        _endTurnButton.SetActive(_state == ChooseAbility);
        _cancelButton.SetActive(_state == ConfiguringAbility);
        // Off by default; OfferTargets turns it on again for an ability that needs no target.
        _confirmButton.SetActive(false);
        _modStrip.DestroyChildren();
        // The two excepted states set the tiles themselves, and hiding them here first would start
        // a needless move.
        if (_state is not (ChooseAbility or ConfiguringAbility))
        {
            _abilityBar.ChangeState(AbilityState.Hidden);
        }

        var acting = Game.currentActorId;
        // Wait and ScanCard have no case, so the pogs keep the look of the state before.
        switch (_state)
        {
            case ChooseAbility:
                _currentAbilityID = null;
                _modList.Clear();
                var canChoose = FillAbilityBar(Game.GetCharacterById(acting));
                SetPogs(actor => ActiveIf(actor, acting));
                DisplayMessage(canChoose ? "COMBAT_MESSAGE_ABILITY" : "COMBAT_MESSAGE_NO_ABILITY");
                break;
            case ConfiguringAbility:
                HighlightAbility();
                OfferTargets(acting);
                break;
            case Neutral:
                SetPogs(_ => PogState.Normal);
                break;
            case WaitForPlayer:
                SetPogs(actor => ActiveIf(actor, acting));
                DisplayMessage("COMBAT_WAITING_FOR_PLAYER", ActorName(acting));
                break;
            case SelectCharacter:
                // Comparing with true makes a missing combat count as unable to act.
                SetPogs(actor => actor.IsCharacter && Game.currentCombat?.CanAct(actor, false, false) == true
                    ? PogState.SelectTurn
                    : PogState.Normal);
                DisplayMessage("COMBAT_SELECT_NEXT_CHARACTER");
                break;
            case ExecuteAbility:
                SetPogs(actor => ActiveIf(actor, _executeAbilityActor));
                DisplayMessage("COMBAT_MESSAGE_USE_ABILITY", ActorName(_executeAbilityActor), AbilityName(_currentAbilityID));
                break;
        }
    }

    /// <summary>Returns whether the bar offers an ability that can be played now.</summary>
    private bool FillAbilityBar(CharacterModel? character)
    {
        // Without a character the list is empty, so the bar is cleared and the result is false.
        var abilities = character?.GetAllAbilities(AbilityData.AbilityType.ClassAbility) ?? [];
        var canChoose = false;
        foreach (var (index, ability) in abilities.Index())
        {
            if (ability is null)
            {
                // A null ability leaves a gap, and those after it keep their index.
                _abilityBar.ClearAt(index);
                continue;
            }

            var isFree = !character!.IsAbilityRestricted(ability.ID);
            canChoose |= isFree;
            _abilityBar.Set(
                index, ability.ID, ability.Name, ability.NameStringId, ability.icon, isFree, OnAbilitySelected, OnAbilityQueried);
        }

        // Three abilities keep places 0 to 2; none gives ClearAbove(-1), which removes every
        // place.
        _abilityBar.ClearAbove(abilities.Count - 1);
        // This comes after the filling because new buttons start hidden and rise with this change.
        // It also hides the special button.
        _abilityBar.ChangeState(AbilityState.Normal);
        return canChoose;
    }

    private void HighlightAbility()
    {
        // An ability that is not in the bar came from elsewhere, such as a scanned card. It goes
        // on the special button, and the bar's own tiles are hidden so that it stands alone.
        var isInBar = _abilityBar.HasAbilityInBar(_currentAbilityID);
        if (!isInBar && AuthDataCache.FindObjectByID<AbilityData>(_currentAbilityID) is { } talent)
        {
            _abilityBar.SetSpecial(talent.ID, talent.Name, talent.NameStringId, talent.icon, OnAbilitySelected, OnAbilityQueried);
        }

        _abilityBar.ChangeState(_currentAbilityID, AbilityState.Active, isInBar ? AbilityState.Normal : AbilityState.Hidden);
        // Enter has just emptied the strip, so entering the state again doesn't double the tiles.
        foreach (var mod in Records(_modList))
        {
            var tile = Widgets.Tile(52).Named($"Mod {mod.ID}").Pressable(() => OnAbilityQueried(_currentAbilityID ?? ""));
            _modStrip.AddChild(tile).Require<SetSpritesFromPath>().SelectedImagePath = mod.icon;
        }
    }

    private void OfferTargets(string acting)
    {
        var style = CombatManager.GetAbilityTargetingStyle(_currentAbilityID);
        var isTargeted = style != TargetingStyle.NotTargeted;
        // Only an ability without a target choice has its affected actors worked out in advance.
        var affected = isTargeted ? [] : TargetUtil.ResolvePossibleTargets(_currentAbilityID, new(acting));
        // The first matching arm wins. With TargetEnemy a living monster is Selectable, while a
        // dead one falls through to Normal unless it is acting. Without a target, an acting hero
        // who is affected shows as Affected and not as Active.
        SetPogs(actor => style switch
        {
            TargetingStyle.TargetEnemy when !actor.IsCharacter && !actor.IsDead() => PogState.Selectable,
            TargetingStyle.TargetAlly when actor.IsCharacter => PogState.Selectable,
            _ when affected.Contains(actor) => PogState.Affected,
            _ => ActiveIf(actor, acting),
        });
        _confirmButton.SetActive(!isTargeted);
        DisplayMessage(isTargeted ? "COMBAT_MESSAGE_TARGET" : "COMBAT_MESSAGE_CONFIRM", null, AbilityName(_currentAbilityID));
    }
}
