namespace VarnelApp.Screens;

/// <summary>A hero's token that can be picked. It shows a portrait and a name, and bars only when they are asked for.</summary>
public sealed class CharSelectActorPogController(ActorPogUI _pog, Label _name) : Component
{
    private ActorModel? _actor;

    public event Action<CharSelectActorPogController>? OnClickedEvent;

    public string ActorID { get; private set; } = "";

    public ActorModel? Actor => _actor ??= GameStateManager.Required.GetActorById(ActorID);

    public PogStatistics Statistics => field ??= new PogStatistics(_pog, () => Actor);

    public void Init(string charID)
    {
        (ActorID, Object.Name) = (charID, $"Pog {charID}");
        if (Actor is MonsterModel)
        {
            _pog.SetPogBorderBlue();
        }

        UpdatePortrait();
        UpdateHostname();
    }

    public void UpdatePortrait() => _pog.SetPortrait(Actor?.PortraitPath);

    public void UpdateHostname() => _name.Text = (Actor as CharacterModel)?.Name ?? "";

    public PogState GetState() => _pog.CurrentState;

    public void SetState(PogState state)
    {
        _pog.CurrentState = state;

        // The picked hero still takes taps, since a second one takes the pick back.
        _pog._button.interactable = state != PogState.Normal;
    }

    public void OnPogClicked()
    {
        AudioManager.Instance?.PlayUISound(_pog.selectedTargetAudio);
        OnClickedEvent?.Invoke(this);
    }

    protected override void Awake()
    {
        // A hold means nothing else here, so a slow click counts too.
        _pog._button.onTap += OnPogClicked;
        _pog._button.onHold += OnPogClicked;
    }
}
