namespace VarnelAdv.AuthModels;

/// <summary>One question of character creation.</summary>
[RecordVersion("1")]
public sealed class CharCreateData : IdentifiedData
{
    public string DisplayText = "";
    public string DisplayTextStringId = "";
    public InputType inputType;

    /// <summary>How many options to choose or points to distribute.</summary>
    public int inputAmount;
    public OptionType optionType;
    public List<string> optionIDs = [];

    /// <summary>The question is skipped unless these hold for the character being made.</summary>
    public List<ConditionData> conditions = [];
    public string ToolOnlyDescription = "";

    /// <summary>How the player answers.</summary>
    public enum InputType
    {
        SelectOne,
        SelectN,
        AllocateN,
        SetValue,
    }

    /// <summary>What the option IDs name.</summary>
    public enum OptionType
    {
        Tag,
        ExplictStat,
    }

    private protected override object?[] Compared => [optionIDs, DisplayText, inputType, inputAmount, optionType];
}

/// <summary>The questions of character creation, in the order they are asked.</summary>
[RecordVersion("1")]
public sealed class CharCreateList : ContentRecord
{
    public List<CharCreateData> CharCreations = [];
}
