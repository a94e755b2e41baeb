namespace VarnelApp.Simulation;

/// <summary>How a change of a statistic is shown on an actor's token.</summary>
public enum PogTallyAnimationType
{
    Normal,
    Heal,
    Damage,
    ArmorDamage,
}
