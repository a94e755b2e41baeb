namespace VarnelApp.DevTools;

/// <summary>A menu that builds itself from the marked members of live components.</summary>
public sealed partial class DebugTuningMenu : Component
{
    public const string DefaultGroupName = "Default";

    public Label title = null!;
    public Label? serverURLLabel;
    public Label _status = null!;
    public SceneObject _groupList = null!;
    public InputField _profileName = null!;
    public bool _pauseWhenActive;
    public bool _defaultOpen = true;
    public List<DebugMenuObjectData> _objectData = [];

    private readonly OrderedDictionary<string, DebugMenuGroup> _groups = [];
    private readonly List<DebugMenuValue> _valueRows = [];
    private float _originalTimeScale = 1;
    private bool _wasPaused;

    public DebugMenuRegistry Registry { get; init; } = DebugMenuRegistry.Default;

    public void OnExitClicked() => Object.SetActive(false);

    /// <summary>Says at the foot of the menu what a button has done.</summary>
    public void ShowStatus(string text, bool isFailure = false) =>
        (_status.Text, _status.Color) = (text, isFailure ? Theme.Alarm : Theme.Boon);

    protected override void Start()
    {
        foreach (var entry in _objectData)
        {
            Registry.MembersOf(entry.ComponentName).ForEach(member => CreateWidget(entry, member));
        }

        foreach (var group in _groups.Values)
        {
            group.CompleteSetup();
        }
    }

    protected override void OnEnable()
    {
        if (_pauseWhenActive)
        {
            (_originalTimeScale, _wasPaused) = (Clock.Current.TimeScale, true);
            Clock.Current.TimeScale = 0;
        }

        serverURLLabel?.Text = "CHANGE THIS";
    }

    protected override void OnDisable()
    {
        if (_wasPaused)
        {
            (Clock.Current.TimeScale, _wasPaused) = (_originalTimeScale, false);
        }
    }

    private void CreateWidget(DebugMenuObjectData entry, MarkedMember member)
    {
        var group = GroupNamed(member.Marker.GroupName);
        if (member.Marker is DebugMenuActionAttribute)
        {
            group.AddWidget(TuningMenuLayout.ButtonRow(member, entry));
            return;
        }

        group.AddWidget(TuningMenuLayout.ValueRow(member, entry).As(out DebugMenuValue row));
        row.Initialize();
        _valueRows.Add(row);
    }

    private DebugMenuGroup GroupNamed(string name)
    {
        if (!_groups.TryGetValue(name, out var group))
        {
            var open = name == DefaultGroupName && _defaultOpen;
            group = _groupList.AddChild(TuningMenuLayout.Group(name, open)).Require<DebugMenuGroup>();
            _groups.Add(name, group);
        }

        return group;
    }
}
