namespace VarnelApp.Simulation;

/// <summary>Owns the running adventure: starts it, moves it from scene to scene, ends it, and knows what is current.</summary>
public sealed partial class GameStateManager : SingletonBehavior<GameStateManager>
{
    public AdventureModel? currentAdventure;

    /// <summary>The character that a screen is showing, which then stands in as the current actor.</summary>
    public ActorModel? overrideCurrentCharacter;

    public bool joiningParty;
    public bool inPartyProfile;
    public string partyProfileActorID = "";

    /// <summary>The adventure is about to end, so a pending change starts nothing new.</summary>
    public bool waitingForAdventureEnd;

    public bool reloadingData;

    private Phase _phase;

    // Who plays each hero of the running adventure, in the party's order, as its start named them.
    private IReadOnlyList<string?> _players = [];

    public event Action? OnAdventureStarted;

    /// <summary>The story has reached its end, and the party is still as it left it.</summary>
    public event Action? OnAdventureEnding;

    public event Action? OnAdventureEnded;

    public event Action? OnNewSceneStarted;

    public event Action? OnNewSceneElementStarted;

    private enum Phase
    {
        /// <summary>No adventure, or only the draft from which the launching device wrote the start payload.</summary>
        Idle,
        Running,

        /// <summary>The story is over and the characters are being stored.</summary>
        Ending,
    }

    /// <summary>The story is over here, and only storing the characters and leaving remain.</summary>
    public bool IsEnding => _phase == Phase.Ending;

    /// <summary>Another device's state differs from this one's. The screen that reports it clears it.</summary>
    public bool HashCheckFailed { get; set; }

    public void EquipAllPassives() => characters.ForEach(character => character.EquipPassiveItems());

    public void UnequipAllPassives() => characters.ForEach(character => character.UnequipPassiveItems());

    public bool CanExecuteLogic() => Ports.Stage is not { IsTransitioning: true };

    public void LoadSkillCheckScreen() => Ports.Stage?.ShowScreen(SceneNames.SkillCheck);

    public void LoadCharacterSelectScreen() => Ports.Stage?.ShowScreen(SceneNames.CharacterSelect);

    public void LoadCardScanScreen() => Ports.Stage?.ShowScreen(SceneNames.CardScan);

    public void LoadCombatScreen() => Ports.Stage?.ShowScreen(SceneNames.Combat);

    public void LoadDialogScreen() => Ports.Stage?.ShowScreen(SceneNames.ConversationDialog);

    public void LoadCustomLayoutScreen() => Ports.Stage?.ShowScreen(SceneNames.CustomLayout);

    /// <summary>A picture that fails on this device is logged, and does not cut short the rule that asked for it.</summary>
    /// <remarks>A name that a command puts into the path is a part of it, so it loses its marks as typed text.</remarks>
    public void ChangeBackgroundArt(string? pathToImage) => Guard.Run(() =>
        Ports.Stage?.ShowBackground(TypedText.Unmark(TextSubstitutionPostProcessor.Process(pathToImage ?? ""))));

    public void LoadPartyProfileCharacter(int profileCharacterIndex)
    {
        if (profileCharacterIndex >= 0 && profileCharacterIndex < characters.Count)
        {
            LoadPartyProfileCharacter(characters[profileCharacterIndex]?.ID ?? partyProfileActorID);
        }
    }

    public void LoadPartyProfileCharacter(string actorID) => (partyProfileActorID, inPartyProfile) = (actorID, true);

    /// <summary>
    /// Hides <see cref="overrideCurrentCharacter"/> while shared rules run: other devices do not have that screen open.
    /// </summary>
    public OverrideScope SetOverrideAside() => new(this);

    protected override void OnEnable() => SpecExtentions.PushContext(this);

    protected override void OnDisable() => SpecExtentions.RemoveContext(this);

    protected override void Update()
    {
        if (currentElement is ShownElementModel { TakesInput: true } element)
        {
            element.Poll();
        }
    }

    protected override void LateUpdate() => UpdateGameStateTransitions();

    /// <summary>Puts the override back when disposed.</summary>
    public readonly struct OverrideScope : IDisposable
    {
        private readonly GameStateManager _game;
        private readonly ActorModel? _hidden;

        internal OverrideScope(GameStateManager game)
        {
            (_game, _hidden) = (game, game.overrideCurrentCharacter);
            game.overrideCurrentCharacter = null;
        }

        public void Dispose() => _game.overrideCurrentCharacter ??= _hidden;
    }
}
