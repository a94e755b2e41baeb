namespace VarnelAdv.AuthModels;

/// <summary>A kind of monster.</summary>
[RecordVersion("1")]
public sealed class MonsterData : IdentifiedData
{
    public string Name = "";
    public string ToolDescription = "";
    public string Icon = "";
    public string NameStringId = "";

    /// <summary>The statistic that decides this monster's death; empty for the pack's.</summary>
    public string DeathStatId = "";

    /// <summary>The actions it takes in each of its turns.</summary>
    public int TurnsPerRound = 1;
    public int DrawsPerRound = 1;
    public List<StartingStatisticData> Stats = [];

    /// <summary>What it draws from. An entry's start value is its weight, which counts as at least 1.</summary>
    public List<StartingResourceData> ResourcePool = [];
    public List<StartingResourceData> ResourceHand = [];

    /// <summary>Listed for authors only; the combat goes by <see cref="AttackOrder"/>.</summary>
    public List<string> Attacks = [];
    public List<AttackOrderResults> AttackOrder = [];
    public List<ActionData> OnDeath = [];
    public List<StartingTagData> StartTags = [];
    public PogAnimationType DeathAnimation = PogAnimationType.Death01;
}

/// <summary>A decision rule of a monster: when the conditions hold, use the first of these abilities that can be used.</summary>
[RecordVersion("1")]
public sealed class AttackOrderResults : ContentRecord
{
    public PrerequisiteData prerequisiteData = new();
    public List<string> AbilitiesOrder = [];
}

/// <summary>The monsters of a pack or an adventure.</summary>
[RecordVersion("1")]
public sealed class MonsterList : ContentRecord
{
    public List<MonsterData> Monsters = [];
}
