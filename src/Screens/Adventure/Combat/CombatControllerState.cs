namespace VarnelApp.Screens;

/// <summary>What the combat screen of this device shows and offers.</summary>
public enum CombatControllerState
{
    InitialState,
    Neutral,

    /// <summary>A choice was sent, and has not come back yet.</summary>
    Wait,
    WaitForPlayer,
    SelectCharacter,
    ChooseAbility,
    ExecuteAbility,
    ConfiguringAbility,
    ScanCard,
}
