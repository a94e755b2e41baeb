using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;

namespace VarnelApp.Playtest;

/// <summary>
/// Plays one device through an adventure by pointer, choosing at random among what its screen offers. It never waits inside a
/// call, so that all the bots of a table play at once.
/// </summary>
public sealed partial class Bot(Seat seat, int seed)
{
    // In seconds. Longer than a screen's fade, so that all of a screen can be reached when it is first looked at.
    private const double ShortestThought = 0.3;
    private const double LongestThought = 0.6;

    private static readonly string[] SkillCheckButtons = ["Plus", "Minus", "Done"];
    private static readonly string[] WaysOn = ["Done", "Continue", "Confirm"];

    private readonly Random _own = Dice.Of(seed, $"{seat.Name} plays");

    // Character selects, card scans and custom layouts act on each device alone, so all players must do the same there.
    private readonly Random _agreed = Dice.Of(seed, "all play");

    private SceneObject? _aim;
    private double _nextLook;
    private bool _wasAsked;
    private int _lastFrame;

    private static GameStateManager Game => GameStateManager.Required;

    /// <summary>Call it between frames. Returns whether it made a choice.</summary>
    public bool Play()
    {
        var clock = seat.Device.Clock;
        if (clock.FrameCount == _lastFrame)
        {
            return false;
        }

        using var scope = seat.Device.Enter();
        var isAsked = Game.currentElement is ShownElementModel { TakesInput: true } or CombatModel;
        var isChanging = isAsked != _wasAsked || !QzSSceneManager.Required.IsSettled || Game.currentElement is null;
        (_lastFrame, _wasAsked) = (clock.FrameCount, isAsked);
        if (!isChanging && clock.RealTime < _nextLook)
        {
            return false;
        }

        _nextLook = clock.RealTime + double.Lerp(ShortestThought, LongestThought, _own.NextDouble());
        return !isChanging && !Browse() && isAsked && Choose();
    }

    private static List<T> OnScreen<T>() where T : class =>
        [.. SceneHost.Current.Active.Roots.SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>The enabled buttons of the screen in front, apart from its menu bar.</summary>
    private static List<SceneObject> Buttons() =>
    [
        .. from button in OnScreen<Button>()
           where button.IsInteractable && button.Object.GetInParents<MenuBarController>() is null
           select button.Object,
    ];

    /// <summary>Leans towards the button that leads on, or a screen with many others would take very long to leave.</summary>
    private static SceneObject? Pick(List<SceneObject> options, Random dice) =>
        options.Count == 0 ? null
        : options.Find(option => WaysOn.Contains(option.Name)) is { } wayOn && dice.OneIn(3) ? wayOn
        : dice.Any(options);

    private bool Choose()
    {
        // A choice that has to be scrolled to first is kept. A combat changes under the pointer, so there it is not.
        if (!_aim.IsAlive() || Game.currentElement is CombatModel)
        {
            _aim = Game.currentElement switch
            {
                CombatModel => CombatChoice(),
                DialogModel { CanChoose: true } => Pick(OnScreen<DialogResponse>().ConvertAll(response => response.Object), _own),
                DialogModel => null,
                SkillCheckModel => Pick(Buttons().FindAll(button => SkillCheckButtons.Contains(button.Name)), _own),
                CustomLayoutElementModel => Pick(Buttons().FindAll(item => Sight.PointOn(item) is not null), _agreed),
                _ => Pick(Buttons(), _agreed),
            };
        }

        if (_aim is null || !seat.TryClick(_aim))
        {
            return false;
        }

        _aim = null;
        return true;
    }

    private SceneObject? CombatChoice()
    {
        if (CombatManager.Required.Prompt is not (CombatPrompt.ChooseAbility or CombatPrompt.SelectCharacter))
        {
            return null;
        }

        switch (OnScreen<CombatController>().FirstOrDefault()?.State)
        {
            case CombatControllerState.SelectCharacter:
                return Pick(Tokens(PogState.SelectTurn), _own);
            case CombatControllerState.ChooseAbility:
                var abilities = OnScreen<CombatAbilityButtonUI>()
                    .Where(ability => ability is { CurrentState: AbilityState.Normal, AbilityDisabled: false })
                    .Select(ability => TouchOf(ability));
                return (_own.OneIn(10) ? null : Pick([.. abilities], _own)) ?? Named("COMBAT_END_TURN");
            case CombatControllerState.ConfiguringAbility:
                var goOn = Pick(Tokens(PogState.Selectable), _own) ?? Named("COMBAT_CONFIRM");
                return goOn is null || _own.OneIn(20) ? Named("CANCEL") : goOn;
            default:
                return null;
        }

        static List<SceneObject> Tokens(PogState state) =>
            [.. OnScreen<CombatActorPogController>().Where(pog => pog.GetState() == state).Select(TouchOf)];
    }

    private static SceneObject TouchOf(Component widget) => widget.Object.GetInChildren<TapOrHoldRegion>()!.Object;

    private static SceneObject? Named(string name) =>
        OnScreen<Button>().FindLast(button => button.Object.Name == name)?.Object;
}
