/*
 * Switches a token's markers and tweens its height, size and greyness as the game's state changes.
 * Control enters through CurrentState, whose setter stores a changed value, has ShowState switch
 * the markers and then has Lift raise or lower the token. Dead runs beside it and touches only the
 * portrait's saturation and the two side bars, so a token can be dead in any state. The public
 * parts are used without null checks, so they must be assigned before a state, death or border is
 * set.
 */
namespace VarnelApp.Screens;

/// <summary>The round token of a hero or a monster. It knows its looks, and nothing of the actor.</summary>
public sealed class ActorPogUI : Component
{
    public ActorCompoundStatBarUI leftStatBar = null!;
    public ActorCompoundStatBarUI rightStatBar = null!;
    public ActorBuffBarUI buffBar = null!;
    public float _activeSize = 1.2f;
    public int _activeVerticalRise = 50;
    public TapOrHoldRegion _button = null!;
    public SceneObject _rays = null!;
    public SceneObject _rayHostile = null!;
    public Color _selectableColor = Color.White;
    public Color _affectedColor = new(0.5f, 0.5f, 0.5f);
    public SceneObject _glow = null!;
    public SceneObject _glowHostile = null!;
    public SceneObject _namePlate = null!;
    public Label _hostname = null!;
    public Image _dashedOutline = null!;
    public Image _affectedOutline = null!;
    public PortraitImage _portraitImage = null!;
    public SceneObject _tweenRoot = null!;
    public AudioClip? selectedTargetAudio;
    public AudioClip? selectedTurnAudio;
    public ThemeableImage _pogBorder = null!;
    public ThemeableImageSpec? _bluePogBorder;

    private const float DeadBarAlpha = 0.3f;

    /// <summary>
    /// Starts at the enum's zero value. As the setter skips an equal value, that first state is
    /// drawn only when ShowState is called directly.
    /// </summary>
    private PogState _state;
    private bool _dead;
    private bool _isHostile;

    /// <summary>The token was held or right-clicked, in whatever state.</summary>
    public event Action? Queried;

    public PogState CurrentState
    {
        get => _state;
        set
        {
            if (_state != value)
            {
                // Stored before ShowState, which reads the field and takes no argument.
                _state = value;
                ShowState();
                // Runs on every change, so leaving Active for any other state brings the token
                // down.
                Lift(value == PogState.Active);
            }
        }
    }

    public bool Dead
    {
        get => _dead;
        set
        {
            if (_dead != value)
            {
                _dead = value;
                var time = TimingTuning.Tuner.pogFadeToGrayTime;
                // Portrait and bars share one time and so change together; the bars only dim to
                // 0.3 and stay readable.
                _portraitImage.FadeSaturation(value ? 0 : 1, time);
                leftStatBar.Object.FadeTo(value ? DeadBarAlpha : 1, time);
                rightStatBar.Object.FadeTo(value ? DeadBarAlpha : 1, time);
            }
        }
    }

    public void SetNormalState() => CurrentState = PogState.Normal;

    public void SetActiveState() => CurrentState = PogState.Active;

    public void SetSelectablelState() => CurrentState = PogState.Selectable;

    public void SetAffectedState() => CurrentState = PogState.Affected;

    public void ToggleDeath() => Dead = !Dead;

    /// <param name="path">Relative to the pack's folder.</param>
    public void SetPortrait(string? path) => _portraitImage.Object.Require<SetSpritesFromPath>().SelectedImagePath = path;

    public void SetHostName(string? name) => _hostname.Text = name;

    /// <summary>Gives the token a monster's look for good.</summary>
    public void SetPogBorderBlue()
    {
        // Nothing sets this back to false. ShowState must follow, or a token that is already
        // active would keep the rays and glow of the other side.
        _isHostile = true;
        _pogBorder.SetImageSpec(_bluePogBorder);
        _portraitImage.Frame = PogArt.HostileFrame;
        ShowState();
    }

    /// <summary>The bar for a position, which is on show from then on. Null for a position that has none.</summary>
    public ActorStatBarUI? GetStatBar(UIDisplayPos position) => position switch
    {
        UIDisplayPos.Left or UIDisplayPos.TopLeft => leftStatBar.GetStatBar(top: position == UIDisplayPos.TopLeft),
        UIDisplayPos.Right or UIDisplayPos.TopRight => rightStatBar.GetStatBar(top: position == UIDisplayPos.TopRight),
        _ => null,
    };

    internal void Query() => Queried?.Invoke();

    internal void ShowState()
    {
        var isActive = _state == PogState.Active;
        _rays.SetActive(isActive && !_isHostile);
        _glow.SetActive(isActive && !_isHostile);
        _rayHostile.SetActive(isActive && _isHostile);
        _glowHostile.SetActive(isActive && _isHostile);
        _namePlate.SetActive(_state == PogState.SelectTurn);
        // SelectTurn shows both name plate and dashed outline, Selectable the outline alone.
        _dashedOutline.Object.SetActive(_state is PogState.SelectTurn or PogState.Selectable);
        _affectedOutline.Object.SetActive(_state == PogState.Affected);
        (_dashedOutline.Color, _affectedOutline.Color) = (_selectableColor, _affectedColor);
        // Affected tokens are interactable too, since only Normal and Active are excluded.
        _button.interactable = _state is not (PogState.Normal or PogState.Active);
    }

    private void Lift(bool raised)
    {
        var timing = TimingTuning.Tuner;
        // With the default fields, an active token goes to height 50 and scale 1.2, and any other
        // to height 0 and scale 1, each with its own times.
        var (height, moveTime, scale, scaleTime) = raised
            ? (_activeVerticalRise, timing.pogActiveRiseTime, _activeSize, timing.pogActiveScaleTime)
            : (0, timing.pogInactiveFallTime, 1, timing.pogInactiveScaleTime);
        // A rise or fall still under way would otherwise go on writing the same position and scale
        // as the new tweens.
        Tween.CancelAll(_tweenRoot);
        _tweenRoot.MoveTo(new Vector2(0, height), moveTime).Eased(Ease.OutQuad);
        _tweenRoot.ScaleTo(scale, scaleTime).Eased(Ease.OutQuad);
    }
}
