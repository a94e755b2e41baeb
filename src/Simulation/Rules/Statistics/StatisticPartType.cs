namespace VarnelApp.Simulation;

/// <summary>Which value of a statistic is read or written.</summary>
public enum StatisticPartType
{
    Current,

    /// <summary>The current value, lowered without letting protective statistics absorb the damage.</summary>
    CurrentWithBypass,
    Max,
    StartingCurrent,
    StartingMax,

    /// <summary>The change that is about to be applied.</summary>
    Pending,
}
