namespace VarnelAdv.AuthModels;

/// <summary>How combats run in a pack's world.</summary>
[RecordVersion("1")]
public sealed class CombatRulesData : ContentRecord
{
    public InterLeaveOrder interleaveOrder;
    public TeamOrder teamOrder;
    public EnemyOrder enemyOrder;
    public AbilityConfiguration abilityConfiguration;
    public ResourceDrawRule resourceDrawRule;

    /// <summary>The statistic that decides an actor's death.</summary>
    public string DeathStatId = "";

    /// <summary>The actions that run when any actor dies.</summary>
    public List<ActionData> resultsData = [];
}

/// <summary>How the turns of the two sides alternate within a round.</summary>
public enum InterLeaveOrder
{
    Team,
    Individual,
    Proportional,
}

/// <summary>The order in which the characters act.</summary>
public enum TeamOrder
{
    Choice,
    Initiative,
    InitiativeAndDieRoll,
}

/// <summary>The order in which the monsters act.</summary>
public enum EnemyOrder
{
    Initiative,
    InitiativeAndDieRoll,
}

/// <summary>Which item abilities characters can have.</summary>
public enum AbilityConfiguration
{
    ItemsAllowed,
    PassiveItemsOnly,
}

/// <summary>When a monster draws resources.</summary>
public enum ResourceDrawRule
{
    StartOfTurn,
    EndOfTurn,
    StartOfAction,
    EndOfAction,
}
