using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The acting character's abilities on their tray, and a special button for one that came from a card.</summary>
public sealed class CombatAbilityBarUI(SceneObject _layoutRoot, SceneObject tray) : Component
{
    private const float TrayDrop = 170;

    private readonly List<CombatAbilityButtonUI?> _buttonList = [];
    private CombatAbilityButtonUI? _specialButton;

    private IEnumerable<CombatAbilityButtonUI> Buttons => _buttonList.OfType<CombatAbilityButtonUI>();

    public static SceneObject Build()
    {
        // The tray runs on below the edge of the screen, and the tiles stand half out of it.
        var tray = Picture(Theme.DarkPanel, ImageMode.Simple).Named("Tray").Floating().Stretch(0, 40, 0, -50);
        tray.Transform.Offset = new Vector2(0, -TrayDrop);
        var row = Row(4, tray).Named("Abilities").Padding(18, 0).MinWidth(280).Height(138).At(Anchor.Center);
        row.Require<ContentFitter>().MaxSize = new Vector2(730, 138);
        return Stack(row).Named("AbilityBar").Size(176, 138).With(new CombatAbilityBarUI(row, tray));
    }

    /// <summary>A new button starts out hidden, and rises with the next change of state.</summary>
    public void Set(
        int index, string id, string name, string locNameId, string icon, bool abilityEnabled,
        Action<string>? callback, Action<string>? holdCallback)
    {
        while (_buttonList.Count <= index)
        {
            _buttonList.Add(null);
        }

        var button = _buttonList[index] ??= CreateNewAbilityButton(_layoutRoot);
        button.Object.SetSiblingIndex(1 + _buttonList.Take(index).Count(earlier => earlier is not null));
        Fill(button, id, QzLocalizationManager.GetStringByTag(locNameId, name), icon, callback, holdCallback);
        button.AbilityDisabled = !abilityEnabled;
    }

    public void SetSpecial(
        string id, string name, string locNameId, string icon, Action<string>? callback, Action<string>? holdCallback)
    {
        _specialButton ??= CreateNewAbilityButton(Object);
        Fill(_specialButton, id, QzLocalizationManager.GetStringByTag(locNameId, name), icon, callback, holdCallback);
    }

    public void ChangeState(AbilityState otherState) => ChangeState(null, AbilityState.Hidden, otherState);

    public void ChangeState(string? abilityId, AbilityState selectedState, AbilityState otherState)
    {
        foreach (var button in Buttons)
        {
            button.CurrentState = button.ID == abilityId ? selectedState : otherState;
        }

        // An ability that was scanned by one character may be in the bar of the next.
        _specialButton?.CurrentState =
            _specialButton.ID == abilityId && !HasAbilityInBar(abilityId) ? selectedState : AbilityState.Hidden;

        var isInUse = Buttons.Append(_specialButton).Any(button => button is { CurrentState: not AbilityState.Hidden });
        Tween.CancelAll(tray);
        tray.OffsetTo(new Vector2(0, isInUse ? 0 : -TrayDrop), TimingTuning.Tuner.abilityIconMoveTime).Eased(Ease.OutQuad);
    }

    public void ClearAbove(int index)
    {
        while (_buttonList.Count > index + 1)
        {
            ClearAt(_buttonList.Count - 1);
            _buttonList.RemoveAt(_buttonList.Count - 1);
        }
    }

    /// <summary>Leaves a place empty.</summary>
    public void ClearAt(int index)
    {
        if (_buttonList.ElementAtOrDefault(index) is { } button)
        {
            button.HideAndKill();
            _buttonList[index] = null;
        }
    }

    public bool HasAbilityInBar(string? abilityId) => Buttons.Any(button => button.ID == abilityId);

    public CombatAbilityButtonUI CreateNewAbilityButton(SceneObject parent)
    {
        var button = parent.AddChild(CombatAbilityButtonUI.Build()).Require<CombatAbilityButtonUI>();
        button.ChangeStateImmediately(AbilityState.Hidden);
        return button;
    }

    private static void Fill(
        CombatAbilityButtonUI button, string id, string name, string icon, Action<string>? callback, Action<string>? holdCallback)
    {
        // The name goes on the part that moves, which is where the button is to be found.
        (button.ID, button.Object.Children[0].Name) = (id, $"Ability {id}");
        button.SetAbilityName(name);
        button.SetPortrait(icon);
        button.SetCallback(callback);
        button.SetHoldCallback(holdCallback);
    }
}
