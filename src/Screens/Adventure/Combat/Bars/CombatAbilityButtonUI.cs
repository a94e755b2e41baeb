/*
 * Shows one ability as a tile with a name, and turns taps, holds and right clicks into callbacks
 * that carry its ID. Two independent values govern its look: CurrentState sets height, scale and
 * rays, while AbilityDisabled sets the greying and blocks taps. Both setters ignore an unchanged
 * value. Movement is applied to _tweenRoot inside the outer object, so the place in the row stays
 * put while the tile rises or sinks. HideAndKill retires the tile.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>
/// Initial and Normal look the same, at height 0 and scale 1, but only Normal and Active select a
/// sound for a tap.
/// </summary>
public enum AbilityState
{
    Initial,
    Normal,
    Active,
    Hidden,
}

/// <summary>One ability: it rises while it is being configured, sinks out of view, and greys while it is forbidden.</summary>
public sealed class CombatAbilityButtonUI : Component
{
    private const float TileSize = 96;

    /// <summary>
    /// Build replaces the rise with 20 and the drop with 200, but leaves this size in effect.
    /// </summary>
    public float _activeSize = 1.2f;
    public int _activeVerticalRise = 50;
    public int _hiddenVerticalDrop = 500;
    public AudioClip? _selectAudio;
    public AudioClip? _deselectAudio;
    public AudioClip? _holdAudio;

    private readonly PortraitImage _portraitImage = new(PictureFrame.Tile) { Sprite = Theme.Placeholder };
    private readonly SetSpritesFromPath _icon = new() { nullPlaceHolder = Theme.Placeholder };
    private SceneObject _rays = null!;
    private Label _name = null!;
    private SceneObject _tweenRoot = null!;
    private Action<string>? _callback;
    private Action<string>? _holdCallback;
    /// <summary>
    /// A fresh tile counts as Normal, so setting CurrentState to Normal does nothing until another
    /// state has been applied.
    /// </summary>
    private AbilityState _state = AbilityState.Normal;
    private bool _disabled;

    public string? ID { get; set; }

    public AbilityState CurrentState
    {
        get => _state;
        set
        {
            if (_state != value)
            {
                ConfigureState(value, immediate: false);
            }
        }
    }

    public bool AbilityDisabled
    {
        get => _disabled;
        set
        {
            if (_disabled != value)
            {
                var timing = TimingTuning.Tuner;
                (_disabled, _name.Color) = (value, value ? Theme.Disabled : Theme.Ivory);
                _portraitImage.FadeSaturation(
                    value ? 0 : 1, value ? timing.abilityIconFadeToGrayTime : timing.abilityIconFadeFromGrayTime);
            }
        }
    }

    public static SceneObject Build()
    {
        var button = new CombatAbilityButtonUI
        {
            _activeVerticalRise = 20,
            _hiddenVerticalDrop = 200,
            _selectAudio = Sounds.Click,
            _deselectAudio = Sounds.Dismiss,
            _holdAudio = Sounds.Click,
        };
        var touch = new TapOrHoldRegion();
        touch.onTap += button.OnTap;
        touch.onHold += button.OnHold;
        var rays = Picture(PogArt.Rays, ImageMode.Simple).Named("Rays").Size(108).With(new ConstantRotation(9));
        // The highlight asks for _disabled through a delegate, so it follows later changes without
        // being set up again.
        button._tweenRoot = Stack(
                Stack(rays.PassThrough().Hidden().As(out button._rays),
                    new SceneObject("Tile", button._portraitImage, button._icon).Size(TileSize)).Dock(Edge.Top, TileSize),
                Body().Bold().OneLine().Dock(Edge.Bottom, 34).As(out button._name))
            .Named("Touch")
            .With(touch, new HoverHighlight(button._portraitImage, () => !button._disabled))
            .OnRightClick(button.OnHold);
        return Stack(button._tweenRoot)
            .Named("Ability")
            .Height(TileSize + 42)
            .MinWidth(TileSize + Theme.SmallGap)
            .Ensure<LayoutElement>(element => element.PreferredWidth = 176)
            .With(button);
    }

    /// <summary>
    /// Applies the state even when it is the present one, which the CurrentState setter would skip.
    /// </summary>
    public void ConfigureState(AbilityState state, bool immediate)
    {
        _state = state;
        _rays.SetActive(state == AbilityState.Active);
        // For a tile from Build, Active gives an offset of 20 and a scale of 1.2, and Hidden gives
        // -200 and 1.
        var (raise, scale) = state switch
        {
            AbilityState.Active => (_activeVerticalRise, _activeSize),
            AbilityState.Hidden => (-_hiddenVerticalDrop, 1),
            _ => (0, 1),
        };
        // An unfinished move would otherwise go on writing the offset and scale against the new
        // target, or undo an immediate change.
        Tween.CancelAll(_tweenRoot);
        if (immediate)
        {
            (_tweenRoot.Transform.Offset, _tweenRoot.Transform.Scale) = (new Vector2(0, raise), new Vector2(scale));
            return;
        }

        _tweenRoot.OffsetTo(new Vector2(0, raise), TimingTuning.Tuner.abilityIconMoveTime).Eased(Ease.OutQuad);
        _tweenRoot.ScaleTo(scale, TimingTuning.Tuner.abilityIconScaleTime).Eased(Ease.OutQuad);
    }

    public void ChangeStateImmediately(AbilityState state) => ConfigureState(state, immediate: true);

    public void SetNormalState() => CurrentState = AbilityState.Normal;

    public void SetSelectablelState() => CurrentState = AbilityState.Normal;

    public void SetActiveState() => CurrentState = AbilityState.Active;

    public void ToggleDisabled() => AbilityDisabled = !AbilityDisabled;

    public void SetAbilityName(string name) => _name.Text = name;

    public void SetPortrait(string? path) => _icon.SelectedImagePath = path;

    public void SetCallback(Action<string>? action) => _callback = action;

    public void SetHoldCallback(Action<string>? action) => _holdCallback = action;

    public void OnTap()
    {
        if (!_disabled)
        {
            // The sound is chosen before the callback runs, since the callback may change the
            // state.
            var sound = _state switch { AbilityState.Normal => _selectAudio, AbilityState.Active => _deselectAudio, _ => null };
            AudioManager.Instance?.PlayUISound(sound);
            _callback?.Invoke(ID ?? "");
        }
    }

    /// <summary>
    /// There is no test of _disabled here, so a greyed ability still answers a hold or a right
    /// click.
    /// </summary>
    public void OnHold()
    {
        AudioManager.Instance?.PlayUISound(_holdAudio);
        _holdCallback?.Invoke(ID ?? "");
    }

    public void HideAndKill()
    {
        // A tile that is already hidden has no exit to show and is destroyed at once.
        if (_state == AbilityState.Hidden)
        {
            Kill();
            return;
        }

        // It no longer stands for an ability of the acting character.
        (_callback, _holdCallback, CurrentState) = (null, null, AbilityState.Hidden);
        // This empty tween is only a timer, as long as the sinking move. It runs on Object and not
        // on _tweenRoot, so a change of state, which cancels the tweens of _tweenRoot, does not
        // stop the removal.
        Tween.Run(Object, TimingTuning.Tuner.abilityIconMoveTime, _ => { }).OnComplete(Kill);
    }

    public void Kill() => Object.Destroy();
}
