namespace VarnelAdv.AuthModels;

/// <summary>Where an actor's token shows a statistic's bar.</summary>
public enum UIDisplayPos
{
    Hidden,
    Left,
    TopLeft,
    Right,
    TopRight,
}

/// <summary>The definition of a numeric attribute of actors.</summary>
[RecordVersion("2", typeof(StatisticData_v1))]
public sealed class StatisticData : IdentifiedData
{
    public const string InitiativeStat = "Initiative";
    public const int UIDisplayPosCount = 5;

    public string name = "";
    public string NameStringId = "";
    public StatType type;
    public int min;
    public int max = 100;
    public UIDisplayPos uiPos;
    public StatValue valueType;

    /// <summary>For a protective statistic, the one it protects.</summary>
    public AttrInfo? protectiveStat = new() { dataType = DataTypes.Statistics };
    public DerivedResultType derivedResultType = DerivedResultType.IntegerType;

    /// <summary>The formula of a derived statistic: values, each followed by its companion, between arithmetic steps.</summary>
    public List<Spec> statDerived = [new(DataType.ExplicitInteger, "0")];
    public CharSheetLoc locCharSheet;
    public string displayColor = "#FFFFFFFF";
    public string toolDescription = "";

    public StatisticData()
    {
    }

    public StatisticData(StatisticData_v1 old) : base(old.ID)
    {
        ParentGroupID = old.ParentGroupID;
        name = old.name;
        NameStringId = old.NameStringId;
        type = old.type;
        min = old.min;
        max = old.max;
        uiPos = old.uiPos;
        valueType = old.valueType;
        protectiveStat = old.protectiveStat;
        derivedResultType = old.derivedResultType;
        statDerived = old.statDerived.ToSpec();
        locCharSheet = old.locCharSheet;
        displayColor = old.displayColor;
        toolDescription = old.toolDescription;
    }

    /// <summary>Whether a statistic takes losses in place of another.</summary>
    public enum StatType
    {
        Base,
        Protective,
    }

    /// <summary>Whether a statistic holds its values or computes them.</summary>
    public enum StatValue
    {
        Explicit,
        Derived,
    }

    /// <summary>What a formula yields.</summary>
    public enum DerivedResultType
    {
        BoolType,
        IntegerType,
    }

    private protected override object?[] Compared =>
    [
        name, type, min, max, uiPos, valueType, protectiveStat, derivedResultType, toolDescription, statDerived, locCharSheet,
        displayColor,
    ];

    public static bool IsDefaultStatistic(StatisticData stat) => stat.name == InitiativeStat;

    /// <summary>Turns this record into a new initiative statistic, keeping only its localization tag.</summary>
    public void InitDefaultInitiativeStat()
    {
        var fresh = new StatisticData();
        (ID, name, type, valueType) = (fresh.ID, InitiativeStat, fresh.type, fresh.valueType);
        (min, max, uiPos, locCharSheet) = (fresh.min, fresh.max, fresh.uiPos, fresh.locCharSheet);
        (protectiveStat, derivedResultType, statDerived) = (fresh.protectiveStat, fresh.derivedResultType, fresh.statDerived);
        (displayColor, toolDescription) = (fresh.displayColor, fresh.toolDescription);
    }
}

/// <summary>The statistics of a pack or an adventure.</summary>
public sealed class StatisticList : ContentRecord
{
    public List<StatisticData> Statistics = [];
}
