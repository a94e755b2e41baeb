namespace VarnelAdv.AuthModels;

/// <summary>The side that acts first in a combat.</summary>
public enum WhoGoesFirst
{
    Player,
    Monsters,

    /// <summary>The characters when their total initiative is the greater, else the monsters.</summary>
    DefaultInitiative,
}

/// <summary>A fight against the monsters of a closet and those listed here.</summary>
public sealed class CombatData : SceneElementData
{
    public string Name = "New Combat";
    public WhoGoesFirst WhoGoesFirst = WhoGoesFirst.DefaultInitiative;
    public string MonsterClosetID = "";
    public List<string> Monsters = [];
    public List<ActionData> Logic = [];

    private protected override object?[] Compared =>
        [ID, Name, WhoGoesFirst, MonsterClosetID, new SameList(Monsters), new SameList(Logic), WeightedNavigation];
}
