namespace VarnelAdv.AuthModels;

/// <summary>A tag with the value that its holder starts with.</summary>
public sealed class StartingTagData : ContentRecord
{
    /// <summary>Integers are written in decimal.</summary>
    public string StartValue = "";
    public string TagID = "";
    public string? Name;

    /// <summary>For an array tag, the values by element key.</summary>
    public Dictionary<string, string>? StartArrayValues;

    public StartingTagData()
    {
    }

    public StartingTagData(string startValue, string tagID) =>
        (StartValue, TagID, Name) = (startValue, tagID, DataManager.GetBaseTagByID(tagID)?.Name ?? "");

    public StartingTagData(Dictionary<string, string> startValues, string tagID) =>
        (StartArrayValues, TagID, Name) = (startValues, tagID, DataManager.GetArrayTagByID(tagID)?.Name ?? "");

    private protected override object?[] Compared => [StartValue, TagID];
}

/// <summary>A statistic with the values that its holder starts with.</summary>
[RecordVersion("2", typeof(StartingStatisticData_v1))]
public sealed class StartingStatisticData(int current, int max, string statID) : ContentRecord
{
    public int Current = current;
    public int Max = max;
    public string StatisticsID = statID;

    public StartingStatisticData() : this(0, 0, "")
    {
    }

    public StartingStatisticData(StartingStatisticData_v1 old) : this(old.StartValue, old.StartValue, old.StatisticsID)
    {
    }

    private protected override object?[] Compared => [Current, Max, StatisticsID];
}

/// <summary>A resource with the amount that its holder starts with.</summary>
[RecordVersion("1")]
public sealed class StartingResourceData(int startVal, string resID) : ContentRecord
{
    public int StartValue = startVal;
    public string ResourceID = resID;

    public StartingResourceData() : this(0, "")
    {
    }

    private protected override object?[] Compared => [StartValue, ResourceID];
}
