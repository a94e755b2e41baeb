namespace VarnelAdv.AuthModels;

/// <summary>When the character selection shows its card-scan icon.</summary>
public enum CardScanDisplayRule
{
    Never,
    Always,
    IfCharacterSelected,
    IfCharacterNotSelected,
}

/// <summary>An element that asks the party to choose one of its characters.</summary>
public sealed class AdvCharacterSelectData : SceneElementData
{
    public string ToolName = "New Character Selection";
    public string Name = "New Character Selection";
    public string NameStringID = "";
    public string Description = "";
    public string DescriptionStringID = "";

    /// <summary>Only a character that holds each of these tags with the given value can be chosen.</summary>
    public List<StartingTagData> PrerequisiteTags = [];
    public List<ActionData> Logic = [];
    public CardScanDisplayRule CardScanIconDisplayRule;

    private protected override object?[] Compared => [Name, WeightedNavigation, PrerequisiteTags, Logic];
}
