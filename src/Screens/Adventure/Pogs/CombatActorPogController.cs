/*
 * Shows one actor's state on one token, and turns taps and holds on that token into calls on the
 * combat screen. Init names the actor and sets border, portrait and name; after that each Update
 * runs Refresh, which reads statistics, buffs and death afresh from the model, so nothing has to
 * announce a change. Awake wires the button and the buff bar to the click and hold handlers, which
 * do nothing unless a CombatInput is among the parents.
 */
namespace VarnelApp.Screens;

/// <summary>Binds a token to an actor, whose statistics, buffs and death it shows from frame to frame.</summary>
public sealed class CombatActorPogController(ActorPogUI _pog) : Component
{
    private ActorModel? _actor;

    public ActorPogUI Pog => _pog;

    public string ActorID { get; private set; } = "";

    /// <summary>
    /// A lookup that finds nothing is repeated at the next read, so the token may exist before its
    /// actor does. Once found, the actor is kept and ActorID is not consulted again.
    /// </summary>
    public ActorModel? Actor => _actor ??= GameStateManager.Instance?.GetActorById(ActorID);

    public RectTransform RectTransform => Object.Transform;

    public PogBarUI? Parent { get; set; }

    public int BirthFrame { get; set; } = Clock.Current.FrameCount;

    /// <summary>Null on any screen but the combat's.</summary>
    private CombatInput? Combat => Object.GetInParents<CombatInput>();

    private PogStatistics Statistics => field ??= new PogStatistics(_pog, () => Actor);

    public void Init(string actorID)
    {
        (ActorID, Object.Name) = (actorID, $"Pog {actorID}");
        // Actor is looked up by ActorID, so this read has to come after the assignment above.
        if (Actor is MonsterModel)
        {
            _pog.SetPogBorderBlue();
        }

        _pog.SetPortrait(Actor?.PortraitPath);
        _pog.SetHostName((Actor as CharacterModel)?.Name ?? "");
        Refresh();
    }

    public PogState GetState() => _pog.CurrentState;

    public void SetState(PogState state) => _pog.CurrentState = state;

    public Statistic? GetStat(UIDisplayPos position) => Statistics.GetStat(position);

    public ActorStatBarUI? GetStatBar(UIDisplayPos position) => _pog.GetStatBar(position);

    public void RemoveActorPogFromCombat() => Parent?.Remove(this);

    public void OnPogClicked()
    {
        if (Combat is not { } combat)
        {
            return;
        }

        switch (GetState())
        {
            case PogState.SelectTurn:
                AudioManager.Instance?.PlayUISound(_pog.selectedTurnAudio);
                combat.OnPogSelectTurn(ActorID);
                break;
            case PogState.Selectable:
                AudioManager.Instance?.PlayUISound(_pog.selectedTargetAudio);
                combat.OnPogSelect(ActorID);
                break;
            // In any other state the tap picks nobody, so no ID is passed on.
            default:
                combat.DoConfirmAbility();
                break;
        }
    }

    public void OnPogClickAndHold() => Combat?.OnPogClickAndHold(ActorID);

    protected override void Awake()
    {
        _pog._button.onTap += OnPogClicked;
        _pog.Queried += OnPogClickAndHold;

        // A badge covers a part of the token: a tap on it is the token's, and a hold asks about that buff alone.
        _pog.buffBar.Tapped += () =>
        {
            // A badge's tap does not come through the button, so the button's own switch has to be
            // asked here.
            if (_pog._button.interactable)
            {
                OnPogClicked();
            }
        };
        _pog.buffBar.BuffHeld += buff => Combat?.OnBuffHeld(ActorID, buff);
        _pog.buffBar.RestHeld += OnPogClickAndHold;
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Actor is not { } actor)
        {
            return;
        }

        Statistics.UpdateAll();
        ShowBuffs(actor);

        // The blow is shown before the death that it brings.
        if (actor.GetStatWithPendingAnimation() is null)
        {
            // Set in both directions, so an actor that lives again loses the mark. While a
            // statistic's animation is pending, the last value stands.
            _pog.Dead = actor.IsDead();
        }
    }

    private void ShowBuffs(ActorModel actor)
    {
        var bar = _pog.buffBar;
        // Mark and sweep: every icon is suspect until its buff is met in the loop, and those still
        // marked at the end are removed. Icons that stay are not rebuilt.
        bar.MarkAllIconsDirty();
        foreach (var buff in actor.Buffs)
        {
            // A skipped buff leaves its icon marked, so one that stops being displayable also
            // drops out of the bar.
            if (buff.Data is not { shouldDisplay: true } record)
            {
                continue;
            }

            if (bar.Contains(buff.UserInterfaceId))
            {
                bar.RetainBuff(buff.UserInterfaceId);
            }
            else
            {
                bar.AddIcon(buff.UserInterfaceId, record.isSecret ? "" : record.icon);
            }
        }

        bar.RemoveDirtyBuffs();
    }
}
