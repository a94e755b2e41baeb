namespace VarnelApp.Screens;

/// <summary>The party and what it shares, shown over the running adventure.</summary>
public sealed class PartyProfileController : Component
{
    private const float FadeTime = 0.2f;

    // By party size: where each portrait is pinned, and how large there is room for it to be.
    private static readonly (float Scale, Vector2[] Points)[] Arrangements =
    [
        (1.8f, [new(0.5f, 0.5f)]),
        (1.12f, [new(0, 0.5f), new(1, 0.5f)]),
        (1.12f, [new(0, 1), new(1, 1), new(0.5f, 0)]),
        (1.12f, [new(0, 1), new(1, 1), new(0, 0), new(1, 0)]),
        (1, [new(0, 1.25f), new(1, 1.25f), new(0, 0.5f), new(1, 0.5f), new(0.5f, -0.25f)]),
        (1, [new(0, 1.25f), new(1, 1.25f), new(0, 0.5f), new(1, 0.5f), new(0, -0.25f), new(1, -0.25f)]),
    ];

    public SceneObject _partyTags = null!;
    public SceneObject _noTagsMessage = null!;
    public PartyProfileCharacterPortraitIstantiate[] _characterPortraits = [];

    private static GameStateManager Game => GameStateManager.Required;

    private static QzSSceneManager Scenes => QzSSceneManager.Required;

    public void Init()
    {
        InitPartyTags();
        InitPartyHeroes();
    }

    public void InitPartyTags()
    {
        _partyTags.DestroyChildren();
        foreach (var tag in (List<ValueTag>)[.. Game.currentAdventure?.ValueTags ?? [], .. Game.currentScene?.ValueTags ?? []])
        {
            if (tag.Data is { LocCharSheet: not CharSheetLoc.Hidden } record)
            {
                _partyTags.AddChild(StatTagDisplay.Build().OnParchment())
                    .Require<StatTagDisplay>()
                    .Init(record.NameStringId, record.GetName(), tag.Value);
            }
        }

        _noTagsMessage.SetActive(_partyTags.Children.Count == 0);
    }

    public void InitPartyHeroes()
    {
        foreach (var (index, (spawner, character)) in _characterPortraits.Zip(Game.characters).Index())
        {
            spawner.Init(character, () => OnPressedCharacter(index));
        }

        AlignPartyProfiles();
    }

    public void AlignPartyProfiles()
    {
        var (scale, points) = Arrangements.ElementAtOrDefault(Game.characters.Count - 1);
        foreach (var (spawner, point) in _characterPortraits.Zip(points ?? []))
        {
            spawner.Object.Scaled(scale).Transform.SetAnchorsAndPivot(point);
        }
    }

    public void DisplayPartyProfile()
    {
        Object.SetActive(true);
        Game.inPartyProfile = true;
    }

    public void OnPressedCharacter(int characterIndex)
    {
        if (Scenes.IsSettled)
        {
            Game.LoadPartyProfileCharacter(characterIndex);
            Scenes.PushScene(SceneNames.ManageCharacter, FadeTime);
        }
    }

    public void OnBackPressed()
    {
        // Pops queue up, so a second press would close the adventure's screen as well.
        if (Scenes.IsSettled)
        {
            Game.inPartyProfile = false;
            Scenes.PopScene(FadeTime);
        }
    }

    protected override void Start()
    {
        Init();
        DisplayPartyProfile();
    }

    // The story can move on while the profile is still fading in, before there is a flag for the stage to clear.
    protected override void OnDestroy() => GameStateManager.Instance?.inPartyProfile = false;
}
