/*
 * Holds the settings of a scene step that takes a card: its texts, the limits on attempts, the
 * conditions for a valid card and the actions attached to it.
 */
namespace VarnelAdv.AuthModels;

/// <summary>An element that asks the party for a card.</summary>
public sealed class AdvCardScanData : SceneElementData
{
    public string ToolName = "New Card Scan Element";
    public string Name = "Scan a card";
    public string NameStringID = "";
    public string Description = "";
    public string DescriptionStringID = "";
    public string MessageOnInvalidCard = "Invalid card type.";
    public string MessageOnInvalidCardStringID = "";
    /// <summary>
    /// Separate from AttemptLimit: a new element has this off even though the number already stands
    /// at 10.
    /// </summary>
    public bool LimitAttempts;
    public bool AllowMultipleScans;
    public bool AllowDirectCardSelection = true;
    public int AttemptLimit = 10;
    public string MessageOnTooManyAttempts = "Too many attempts!";
    public string MessageOnTooManyAttemptsStringID = "";

    /// <summary>A scanned card is valid when these hold.</summary>
    public List<ConditionData> Prerequisites = [];
    public List<ActionData> Logic = [];

    /// <summary>
    /// Built anew on each read, so it reflects the fields as they are at that moment.
    /// </summary>
    private protected override object?[] Compared =>
    [
        Name, ToolName, Description, MessageOnInvalidCard, LimitAttempts, AttemptLimit, WeightedNavigation, Prerequisites,
        Logic,
    ];
}
