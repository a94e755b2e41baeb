/*
 * Shows the fight and passes the player's choices on to CombatInput. Button taps arrive from
 * CombatControllerRelay in OnButtonTapped; CombatInput checks State, moves the screen to its next
 * state and then sends the choice through CombatManager. The ability being configured and its mods
 * are held here, and CombatInput reads them back when the ability is used. Long presses and other
 * queries only fill the tooltips and change no combat state. The screen is attached to
 * CombatManager from Start until OnDestroy.
 */
using static VarnelApp.Screens.CombatControllerRelay;

namespace VarnelApp.Screens;

/// <summary>The combat screen. It shows the fight and never changes it: choices go through <see cref="CombatInput"/>.</summary>
public sealed partial class CombatController : Component, ICombatView
{
    public SceneObject _scanButton = null!;
    public SceneObject _endTurnButton = null!;
    public SceneObject _confirmButton = null!;
    public SceneObject _cancelButton = null!;
    public SceneObject _modStrip = null!;
    public CombatAbilityBarUI _abilityBar = null!;
    public CombatMessageBarUI _messasgeBar = null!;
    public PogBarUI _characterBar = null!;
    public PogBarUI _monsterBar = null!;
    public ActorSheetToolTip _actorSheet = null!;
    public AbilityToolTip _abilityToolTip = null!;
    public BuffToolTip _buffToolTip = null!;

    private readonly List<string> _modList = [];
    private string? _currentAbilityID;
    private string? _executeAbilityActor;

    private static GameStateManager Game => GameStateManager.Required;

    /// <summary>
    /// CombatInput must sit on the same object as this component, where CombatLayout puts it.
    /// </summary>
    private CombatInput Input => Object.Require<CombatInput>();

    public string? GetCurrentAbilityId() => _currentAbilityID;

    /// <summary>
    /// Hands out the list itself, not a copy, so a caller that keeps it sees mods added later.
    /// </summary>
    public List<string> GetCurrentModIds() => _modList;

    public void AddMod(string modID) => _modList.Add(modID);

    public void OnButtonTapped(Message message)
    {
        // Options has no case, so a button that relays it does nothing here.
        switch (message)
        {
            case Message.ConfirmAbility:
                Input.DoConfirmAbility();
                break;
            case Message.Scan:
                Object.Require<CombatCardScan>().ScanCardButtonPressed(State == CombatControllerState.ConfiguringAbility);
                break;
            case Message.EndTurn:
                Input.DoEndTurn();
                break;
        }
    }

    public void OnAbilitySelected(string abilityID) => Input.SelectAbility(abilityID);

    public void OnAbilityQueried(string abilityID)
    {
        // The ability being configured is shown with the mods chosen so far; another one is shown
        // with the item in its slot, which may be null.
        IEnumerable<string?> mods = abilityID == _currentAbilityID ? [.. _modList] : [CombatInput.ItemFor(abilityID)];
        _abilityToolTip.Init(AbilityUtil.GetAbilityData(abilityID), Records(mods));
    }

    public void OnActorPogQueried(string actorID, bool scouted)
    {
        if (Game.GetActorById(actorID) is { } actor)
        {
            _actorSheet.Init(actor, scouted);
        }
    }

    /// <param name="buff">The instance ID of one of the actor's buffs.</param>
    public void OnBuffQueried(string actorID, int buff)
    {
        // An unknown actor, an ID that matches no buff or a buff without data ends in null, and
        // the tooltip stays as it was.
        if (Game.GetActorById(actorID)?.Buffs.Find(held => held.UserInterfaceId == buff)?.Data is { } record)
        {
            _buffToolTip.Init(record);
        }
    }

    public void DisplayMessage(string message, string? characterName = null, string? abilityName = null) =>
        _messasgeBar.Show(message, characterName, abilityName);

    public void HideDisplayMessage() => _messasgeBar.Hide();

    public void ShowInvalidCardDialog() => RefuseCard("INVALID_CARD_SCANNED_DIALOG_BODY");

    public void ShowEarlyBoostCardDialog() => RefuseCard("EARLY_BOOST_CARD_SCANNED_DIALOG_BODY");

    // Not on waking: the rows must know their widths before the tokens are dealt into them.
    protected override void Start() => CombatManager.Required.Attach(this);

    /// <summary>
    /// Instance may be null when the screen is torn down, so it is used here in place of Required.
    /// </summary>
    protected override void OnDestroy() => CombatManager.Instance?.Detach(this);

    /// <summary>
    /// OfType drops the nulls, so an ability without an item or record adds no entry.
    /// </summary>
    private static List<AbilityData> Records(IEnumerable<string?> abilityIDs) =>
        [.. abilityIDs.Select(AbilityUtil.GetAbilityData).OfType<AbilityData>()];

    private static void RefuseCard(string reason) =>
        GenericMessagePopup.Builder().SetTitle("INVALID_CARD_SCANNED_DIALOG_TITLE").SetMessage(reason).SetConfirmButton().Show();
}
