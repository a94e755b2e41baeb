namespace VarnelApp.Simulation;

/// <summary>Stands on the right side of a clause for whichever target the left side is about.</summary>
public sealed class SpecialTargetItself : Target;
