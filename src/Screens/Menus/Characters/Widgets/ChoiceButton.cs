namespace VarnelApp.Screens;

/// <summary>One of several options. Tab reaches it and Space picks it; Enter is left to the button that confirms.</summary>
public sealed class ChoiceButton : Button
{
    public override bool OnKey(KeyEvent key) => key.Key != Key.Enter && base.OnKey(key);

    protected override void OnClicked()
    {
        AudioManager.Instance?.PlayUISound(Sounds.Click);
        base.OnClicked();
    }

    // Brightening, as other buttons do, would not show on parchment.
    protected override void DoStateTransition(SelectionState state, bool instant) =>
        TargetGraphic?.Alpha = state is SelectionState.Normal or SelectionState.Disabled ? 0 : 1;
}
