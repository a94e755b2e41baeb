namespace VarnelAdv.AuthModels;

/// <summary>A roll against a difficulty table, which the party improves with resources and tags.</summary>
public sealed class AdvSkillCheckData : SceneElementData
{
    public string ToolName = "New Skill Check";
    public string Name = "New Skill Check";
    public string NameStringID = "";
    public string Description = "";
    public string DescriptionStringID = "";

    /// <summary>The ID of the pack's <see cref="SkillCheckData"/>.</summary>
    public string DifficultyTypeID = "";

    /// <summary>Subtracted from the base difficulty. Entry i serves i + 1 characters, and the last any larger party.</summary>
    public List<int> BaseModifiers = [0, 0, 0, 0];
    public List<string> ResourceIDs = [];
    public List<string> TagIDs = [];
    public List<ActionData> NormalSuccess = [];
    public List<ActionData> NormalFailure = [];
    public List<ActionData> CriticalSuccess = [];
    public List<ActionData> CriticalFailure = [];

    private protected override object?[] Compared =>
    [
        Name, DifficultyTypeID, WeightedNavigation, BaseModifiers, ResourceIDs, TagIDs, NormalSuccess, NormalFailure,
        CriticalSuccess, CriticalFailure,
    ];
}

/// <summary>A difficulty table of the pack.</summary>
[RecordVersion("1")]
public sealed class SkillCheckData : IdentifiedData
{
    public string Name = "";

    /// <summary>Row i serves i + 1 characters, and the last any larger party.</summary>
    public SkillPlayerData[] playerData = [new(), new(), new(), new()];

    /// <summary>The row indices.</summary>
    public enum NumPlayer
    {
        OnePlayer,
        TwoPlayers,
        ThreePlayers,
        FourPlayers,
        MaxPlayers,
    }

    private protected override object?[] Compared => [playerData, Name];
}

/// <summary>The numbers of a difficulty table for one party size.</summary>
[RecordVersion("1")]
public sealed class SkillPlayerData : ContentRecord
{
    public int BaseDifficulty = 51;
    public int ResourceBonus = 5;
    public int TagBonus = 10;

    /// <summary>A roll at or below this is a critical failure.</summary>
    public int CriticalFail = 10;

    /// <summary>A roll at or above this is a critical success.</summary>
    public int CriticalPass = 91;

    private protected override object?[] Compared => [BaseDifficulty, ResourceBonus, TagBonus, CriticalFail, CriticalPass];
}

/// <summary>The difficulty tables of a pack.</summary>
public sealed class SkillCheckList : ContentRecord
{
    public List<SkillCheckData> SkillCheck = [];
}
