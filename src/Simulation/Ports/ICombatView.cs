namespace VarnelApp.Simulation;

/// <summary>What a combat tells and asks its screen. The screen may slow the fight down, but never changes how it goes.</summary>
public interface ICombatView
{
    void PopulateCharacterPogs();

    /// <summary>Gives a token to every monster of the current combat that has none yet.</summary>
    void PopulateMonsterPogs();

    void RemoveActorPogFromCombat(string id);

    void ShowPrompt(CombatPrompt prompt);

    void SetStateExecuteAbility(string actorID, string abilityID);

    void PlayAnimation(string actorID, PogAnimationType animation);

    void PlayTallyAnimation(string actorID, PogTallyAnimationType animation, string? textOverride);

    /// <summary>Whether some token cannot start an animation now. An actor without a token holds nothing up.</summary>
    bool AreAnimationsRunning(bool transformAnimation);
}

/// <summary>What a combat wants from the players at this device.</summary>
public enum CombatPrompt
{
    /// <summary>Nothing, or another device picks the next character.</summary>
    Neutral,

    /// <summary>The acting character is played on another device.</summary>
    WaitForPlayer,

    /// <summary>Pick the character who acts next.</summary>
    SelectCharacter,

    /// <summary>Use an ability of the acting character, or end its turn.</summary>
    ChooseAbility,
}
