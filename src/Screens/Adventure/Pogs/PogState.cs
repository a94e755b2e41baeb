namespace VarnelApp.Screens;

/// <summary>What a token tells the players they may do with it.</summary>
public enum PogState
{
    Normal,

    /// <summary>May be picked to take the next turn.</summary>
    SelectTurn,

    /// <summary>May be picked as a target.</summary>
    Selectable,

    /// <summary>Is acting.</summary>
    Active,

    /// <summary>May be hit by an ability that takes no chosen target.</summary>
    Affected,
}
