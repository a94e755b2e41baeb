namespace VarnelAdv.AuthModels;

/// <summary>A text with up to two portraits, and the responses the host may choose from.</summary>
public sealed class DialogData : SceneElementData
{
    public string Name = "New Dialog";
    public string OnScreenText = "";
    public string OnScreenTextID = "";
    public List<ActionData> Logic = [];
    public List<ResponseData> Responses = [];

    /// <summary>The left portrait.</summary>
    public string NpcImagePath = "";

    /// <summary>The right portrait.</summary>
    public string? NpcImagePath2;

    /// <summary>The speaker's name, which is also its own localization tag.</summary>
    public string NpcName = "";

    private protected override object?[] Compared =>
    [
        Name, OnScreenTextID, new SameList(Responses), OnScreenText, NpcImagePath, NpcImagePath2, new SameList(Logic), NpcName,
        WeightedNavigation,
    ];
}

/// <summary>What becomes of a response once it has been chosen.</summary>
public enum PostSelectionBehaviourType
{
    None,
    Hide,
    Gray,
}

/// <summary>One choice of a dialog.</summary>
public class ResponseData : IdentifiedData
{
    public string Text = "";
    public string TextID = "";

    /// <summary>Shown in place of a blank text.</summary>
    public string IconPath = "";
    public List<ConditionData> Condition = [];
    public List<ActionsOutcomeData> Outcomes = [];
    public PostSelectionBehaviourType PostSelectionBehaviour;

    public ResponseData()
    {
    }

    public ResponseData(string? responseID, string? text, string? locID, List<ActionsOutcomeData>? outcomes)
        : base(responseID ?? NewID()) => (Text, TextID, Outcomes) = (text ?? "", locID ?? "", outcomes ?? []);

    private protected override object?[] Compared => [Text, Condition, Outcomes, PostSelectionBehaviour];

    private protected override Type Family => typeof(ResponseData);
}

/// <summary>The weighted list that a response draws from.</summary>
public enum WeightResponseTargetType
{
    Scene,
    SceneElement,
}

/// <summary>A response that leads to an entry of the current weighted list instead of to a fixed place.</summary>
public sealed class WeightedResponseData : ResponseData
{
    /// <summary>The position in the list, counted from 1.</summary>
    public int WeightIndex = 1;
    public bool UseTargetNameForResponseText = true;
    public WeightResponseTargetType TargetType = WeightResponseTargetType.SceneElement;
    public string? Category;
}
