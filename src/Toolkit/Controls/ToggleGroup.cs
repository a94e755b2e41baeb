namespace VarnelApp.Toolkit;

/// <summary>Keeps at most one of its toggles on: those below its object, and those that name it.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _named = [];

    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; set; }

    public List<Toggle> Toggles =>
    [
        .. _named.Union(IsAttached ? Object.GetAllInChildren<Toggle>(includeInactive: true) : [])
            .Where(toggle => !toggle.IsDestroyed && toggle.Group == this),
    ];

    public Toggle? Active => Toggles.Find(toggle => toggle.IsOn);

    public void SwitchAllOff() => Toggles.ForEach(toggle => toggle.IsOn = false);

    internal void Register(Toggle toggle)
    {
        _named.RemoveAll(known => known.IsDestroyed);
        _named.Add(toggle);
    }
}
