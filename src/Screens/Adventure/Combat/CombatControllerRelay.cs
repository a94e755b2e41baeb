namespace VarnelApp.Screens;

/// <summary>Passes the taps of the button on its object to the combat screen.</summary>
public sealed class CombatControllerRelay(CombatControllerRelay.Message _message) : Component
{
    public enum Message
    {
        ConfirmAbility,
        Scan,
        EndTurn,
        Options,
    }

    public void OnTap() => Object.GetInParents<CombatController>()?.OnButtonTapped(_message);

    protected override void Awake() => Object.OnClick(OnTap);
}
