/*
 * Fills a dialog with rows for the marked members of the listed components. Start asks the
 * registry for the members of each entry's class, has TuningMenuLayout build a row for each, and
 * puts it into the group that the marker names. The label, list and input fields must be set
 * before that, as TuningMenuLayout.Build does. Apart from this, the menu can stop the game's clock
 * while it is enabled.
 */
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
    private float _originalTimeScale = 1;
    /// <summary>
    /// True only while this menu holds the clock at zero, so OnDisable restores a scale only if one
    /// was saved, even if _pauseWhenActive has changed meanwhile.
    /// </summary>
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
            foreach (var member in Registry.MembersOf(entry.ComponentName))
            {
                var group = GroupNamed(member.Marker.GroupName);
                if (member.Marker is DebugMenuActionAttribute)
                {
                    CreateButtonWidget(entry, member, group);
                }
                else
                {
                    CreateWidget(entry, member, group);
                }
            }
        }

        // A new group only remembers whether it is open; this makes its grid and sign agree.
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

    private static void CreateButtonWidget(DebugMenuObjectData entry, MarkedMember action, DebugMenuGroup group) =>
        group.AddWidget(TuningMenuLayout.ButtonRow(action, entry));

    /// <summary>
    /// A group is made when its first member turns up. Only the one called "Default" can start
    /// open, and only with _defaultOpen set.
    /// </summary>
    private DebugMenuGroup GroupNamed(string name) =>
        _groups.GetValueOrDefault(name) ?? (_groups[name] = CreateGroupWidget(name, name == DefaultGroupName && _defaultOpen));

    private DebugMenuGroup CreateGroupWidget(string groupName, bool defaultOpen) =>
        _groupList.AddChild(TuningMenuLayout.Group(groupName, defaultOpen)).Require<DebugMenuGroup>();

    private void CreateWidget(DebugMenuObjectData entry, MarkedMember member, DebugMenuGroup group)
    {
        group.AddWidget(TuningMenuLayout.ValueRow(member, entry).As(out DebugMenuValue row));
        // Puts the starting value into the label, from which a profile is later written.
        row.Initialize();
        var saved = member.Marker is DebugMenuModifiablePropertyAttribute ? _serializedProperties : _serializedValues;
        saved.Add(new TuningValue(row));
    }
}
