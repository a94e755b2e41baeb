namespace VarnelApp.DevTools;

/// <summary>Shows the running adventure as a tree beside the game. Its scene is no part of the scene stack.</summary>
public sealed class SidebarDebugController : Component
{
    private static readonly DeviceLocal<SidebarDebugController?> _instance = new(() => null);
    private static readonly DeviceLocal<SceneOperation?> _loading = new(() => null);

    public SceneObject tree = null!;
    public SceneObject noLoadedAdventureMessage = null!;
    public List<SidebarPopup> popups = [];

    private readonly List<SidebarElement> childElements = [];
    private AdventureModel? _shownAdventure;
    private bool _offersAreStale;

    public static SidebarDebugController? Instance => _instance.Value;

    private static GameStateManager Game => GameStateManager.Required;

    public static void Open()
    {
        if (Instance is null && _loading.Value is not { IsDone: false })
        {
            _loading.Value = SceneHost.Current.LoadAsync(SceneNames.DebugPanel);
        }
    }

    public static void Close()
    {
        if (Instance?.Object.Scene is { } scene)
        {
            SceneHost.Current.UnloadAsync(scene);
        }

        _instance.Value = null;
    }

    public void SetupAdventure()
    {
        RemoveAdventure();
        if ((_shownAdventure = Game.currentAdventure) is not { } adventure)
        {
            return;
        }

        AddRoots([adventure]);
        AddRoots(Game.characters);
        AddRoots(Game.Entities);
        noLoadedAdventureMessage.SetActive(false);

        void AddRoots<T>(IEnumerable<T> models) where T : class =>
            childElements.AddRange(models.Select(model => CreateSidebarElement(model, null, null)).OfType<SidebarElement>());
    }

    public void RemoveAdventure()
    {
        childElements.ForEach(element => element.Object.Destroy());
        childElements.Clear();
        noLoadedAdventureMessage.SetActive(true);
    }

    public SidebarPopupTagChooser CreateAddTagPopup(Action<TagData> onTagChosen, Action? onCancel)
    {
        var chooser = popups.OfType<SidebarPopupTagChooser>().First();
        chooser.Init(onTagChosen, onCancel);
        chooser.Show();
        return chooser;
    }

    /// <typeparam name="TKind">What to show the model as: a character can also be shown as a mere holder of tags.</typeparam>
    /// <returns>Null for a kind that has no node.</returns>
    public SidebarElement? CreateSidebarElement<TKind>(TKind model, object? parentModel, ExpandableSidebarElement? parentElement)
        where TKind : class
    {
        if (SidebarNodeLayouts.Build(typeof(TKind), model) is not { } node)
        {
            return null;
        }

        var element = node.Require<SidebarElement>();
        element.parentController = this;
        node.SetParent(parentElement?.childList ?? tree);
        element.Init(model, parentModel);
        return element;
    }

    /// <summary>Has the dialog on show think again about what it offers, once the rules have reacted to the edit.</summary>
    public void OnTagsEdited() => _offersAreStale = true;

    protected override void Awake()
    {
        _instance.Value = this;
        popups.ForEach(popup => popup.Hide());
        SetupAdventure();
        Game.OnAdventureEnded += Close;
    }

    protected override void Update()
    {
        // The start is announced with a draft, or with nothing after a continue. The adventure that runs is read back later.
        if (_shownAdventure != Game.currentAdventure)
        {
            SetupAdventure();
        }

        if (_offersAreStale && !LogicEngineManager.Required.IsBusy())
        {
            _offersAreStale = false;
            Game.currentDialog?.RefreshOffers();
        }
    }

    protected override void OnDestroy() => GameStateManager.Instance?.OnAdventureEnded -= Close;
}
