namespace VarnelAdv.AuthModels;

/// <summary>The bosses that always join a combat, and the minor monsters that are drawn for it.</summary>
[RecordVersion("1")]
public sealed class ClosetData : IdentifiedData
{
    public string Name = "";
    public string ToolDescription = "";

    /// <summary>The number of draws for a party of fewer than three.</summary>
    public int TwoPlayer;

    /// <summary>The number of draws for a party of three or more.</summary>
    public int FourPlayer;
    public List<string> BossIds = [];
    public List<MonsterDistribution> MinorMon = [];
}

/// <summary>A minor monster with its relative chance of being drawn.</summary>
[RecordVersion("1")]
public sealed class MonsterDistribution(string id, int weight) : ContentRecord
{
    public string MonsterId = id;
    public int Weight = weight;

    public MonsterDistribution() : this("", 1)
    {
    }
}

/// <summary>The monster closets of an adventure.</summary>
[RecordVersion("1")]
public sealed class ClosetList : ContentRecord
{
    public List<ClosetData> Closets = [];
}
