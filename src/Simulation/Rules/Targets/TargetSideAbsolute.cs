namespace VarnelApp.Simulation;

/// <summary>A side of a combat, whoever is looking.</summary>
public enum TargetSideAbsolute
{
    None,
    Character,
    Monster,
}
