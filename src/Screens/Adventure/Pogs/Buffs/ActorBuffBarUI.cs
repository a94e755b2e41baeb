namespace VarnelApp.Screens;

/// <summary>The buff icons on the arc below a token. With more buffs than places, the last counts the rest.</summary>
public sealed class ActorBuffBarUI : Component
{
    public int _iconsToShow = 3;
    public int _buffDrop = 130;
    public float _spreadNormal = 5;
    public float _spreadActive = 8;

    private const float PopTime = 0.3f;

    private readonly List<Buff> _buffs = [];
    private bool _spread;
    private ActorBuffUI? _overflowIcon;

    /// <summary>A badge was held: the buff's instance ID.</summary>
    public event Action<int>? BuffHeld;

    /// <summary>A badge was tapped, or the count of the rest held, which the token answers as if it had been.</summary>
    public event Action? Tapped;

    public event Action? RestHeld;

    public Vector2 StartPosition => new(0, -_buffDrop);

    public void MarkAllIconsDirty() => _buffs.ForEach(static buff => buff.Keep = false);

    public void RetainBuff(int id) => Find(id)?.Keep = true;

    public bool Contains(int id) => Find(id) is not null;

    /// <param name="imagePath">Empty for a secret buff.</param>
    public void AddIcon(int id, string imagePath)
    {
        _buffs.Add(new Buff(id, imagePath));
        UpdateIcons();
    }

    /// <summary>Called every frame, so it leaves the icons alone unless one has gone.</summary>
    public void RemoveDirtyBuffs()
    {
        if (_buffs.Exists(static buff => !buff.Keep))
        {
            _buffs.FindAll(buff => !buff.Keep).ForEach(buff => buff.Icon?.RemoveIcon());
            _buffs.RemoveAll(buff => !buff.Keep);
            UpdateIcons();
        }
    }

    public void UpdateIcons()
    {
        var overflows = _buffs.Count > _iconsToShow;
        var places = overflows ? _iconsToShow - 1 : _iconsToShow;
        var slideTime = TimingTuning.Tuner.buffIconRepositionTime;
        foreach (var (index, buff) in _buffs.Index())
        {
            buff.Icon = index < places
                ? Place(buff.Icon, buff.ImagePath, index, slideTime, () => BuffHeld?.Invoke(buff.ID))
                : Discard(buff.Icon);
        }

        _overflowIcon = overflows
            ? Place(_overflowIcon, "", places, TimingTuning.Tuner.buffIconActiveSpreadTime, onHold: () => RestHeld?.Invoke())
            : Discard(_overflowIcon);
        _overflowIcon?.Text = FormattableString.Invariant($"+{_buffs.Count - places}");
    }

    public ActorBuffUI CreateIcon(string? imagePath, Vector2 position)
    {
        var icon = Object.AddChild(ActorBuffUI.Build()).Require<ActorBuffUI>();
        (icon.ImagePath, icon.Text) = (imagePath, string.IsNullOrEmpty(imagePath) ? "?" : "");
        icon.Transform.LocalPosition = position;
        icon.Object.Scaled(0).ScaleTo(1, PopTime).Eased(Ease.OutBack);
        return icon;
    }

    public Vector2 GetPositionForIndex(int index) => GetPositionAtAngle(
        (_spread ? _spreadActive : _spreadNormal) * (index - ((Math.Min(_buffs.Count, _iconsToShow) - 1) / 2f)));

    /// <param name="angle">In degrees from straight down, positive to the right.</param>
    public Vector2 GetPositionAtAngle(float angle) =>
        _buffDrop * new Vector2(float.SinPi(angle / 180), -float.CosPi(angle / 180));

    public void SetSpread(bool enable)
    {
        if (_spread != enable)
        {
            ToggleSpread();
        }
    }

    public void ToggleSpread()
    {
        _spread = !_spread;
        UpdateIcons();
    }

    /// <summary>Adds a blank icon, for trying out a layout.</summary>
    public void SetSpreadActive() => AddIcon(Device.Current.Random.Range(1000, 9999), "");

    private static ActorBuffUI? Discard(ActorBuffUI? icon)
    {
        icon?.RemoveIcon();
        return null;
    }

    // Asked for every badge of every token in every frame, so it makes nothing to search with.
    private Buff? Find(int id)
    {
        foreach (var buff in _buffs)
        {
            if (buff.ID == id)
            {
                return buff;
            }
        }

        return null;
    }

    /// <param name="onHold">What holding the icon asks for; a tap on it is the token's.</param>
    private ActorBuffUI Place(ActorBuffUI? icon, string imagePath, int index, float slideTime, Action onHold)
    {
        if (icon is null)
        {
            icon = CreateIcon(imagePath, GetPositionForIndex(index));
            var region = icon.Object.Add(new TapOrHoldRegion());
            region.onTap += () => Tapped?.Invoke();
            region.onHold += () => onHold();
            return icon;
        }

        // Of two slides that overlap, the later is applied last and ends last.
        icon.Object.MoveTo(GetPositionForIndex(index), slideTime).Eased(Ease.OutQuad);
        icon.Object.SetSiblingIndex(Object.Children.Count);
        return icon;
    }

    private sealed class Buff(int id, string imagePath)
    {
        public int ID => id;

        public string ImagePath => imagePath;

        public ActorBuffUI? Icon { get; set; }

        public bool Keep { get; set; } = true;
    }
}
