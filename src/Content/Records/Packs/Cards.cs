namespace VarnelAdv.AuthModels;

/// <summary>A physical card that the camera can recognise.</summary>
[RecordVersion("1")]
public sealed class CameraCardData(string path, string targetID) : ContentRecord
{
    /// <summary>The card's picture. An ability or card-scan action with the same picture is what the card stands for.</summary>
    public string Path = path;
    public string TargetID = targetID;

    public CameraCardData() : this("", "")
    {
    }
}

/// <summary>The physical cards of a pack.</summary>
[RecordVersion("1")]
public sealed class CameraCardList : ContentRecord
{
    public List<CameraCardData> Cards = [];

    /// <summary>Adds the card unless its target ID or its picture is already listed.</summary>
    public void AddCard(CameraCardData card)
    {
        if (!ContainsCardWithTargetID(card.TargetID) && !ContainsCardWithFilePath(card.Path))
        {
            Cards.Add(card);
        }
    }

    public bool ContainsCardWithTargetID(string? id) => Cards.Exists(card => card.TargetID == id);

    public bool ContainsCardWithFilePath(string? path) => Cards.Exists(card => card.Path == path);

    public string GetTargetIDFromCardPath(string? path) => Cards.Find(card => card.Path == path)?.TargetID ?? "";
}

/// <summary>A card that a card-scan element accepts.</summary>
public sealed class CardScanActionData : IdentifiedData
{
    public string ToolName = "";
    public string Name = "";
    public string NameStringId = "";
    public string CardImage = "";
    public List<string> Tags = [];
    public List<ActionGroup> Actions = [];

    private protected override object?[] Compared => [Name, CardImage, ToolName, Tags, Actions];
}

/// <summary>The card-scan action cards of a pack.</summary>
public sealed class CardScanActionList : ContentRecord
{
    public List<CardScanActionData> CardScanActions = [];
}
