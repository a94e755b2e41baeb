/*
 * Drives the widgets a scene or element node shows beside its name, from the record's ID, its
 * weighting and the live weights in WeightedNavigationUtil. The owning node calls Bind once its
 * model is accepted, Refresh to say whether its record is the current one, and Unbind when
 * destroyed. Without Unbind the static event would keep this view reachable and go on updating it.
 */
namespace VarnelApp.DevTools;

/// <summary>What scene and element nodes share: the marker or the jump button, and the navigation weight.</summary>
/// <param name="kind">The kind of record, which says in which ranking a new weight goes.</param>
public sealed class LocationView(Type kind)
{
    public SceneObject currentLocationGraphic = null!;
    public SceneObject jumpToLocationButton = null!;
    public SceneObject weightParentObject = null!;
    public Label weightValueText = null!;
    public Label weightCategoryText = null!;
    public InlineEditor editor = null!;

    private string _id = "";
    private WeightedNavigationData? _weighting;

    /// <summary>
    /// Looked up afresh on each read. Null means no weight was found, which shows as "--" and opens
    /// the editor with empty text.
    /// </summary>
    private string? Weight => WeightedNavigationUtil.GetWeightOfItemWithID(_id)?.ToString(CultureInfo.InvariantCulture);

    public static void AskToJump(string what, string name, Action jump) =>
        ToolWidgets.Confirm("Confirm", $"Would you like to jump directly to the {what} '{name}'?", "Jump!", jump);

    public void Bind(string id, WeightedNavigationData? weighting)
    {
        (_id, _weighting) = (id, weighting);
        WeightedNavigationUtil.OnWeightsRecalculated += RefreshWeights;
    }

    public void Unbind() => WeightedNavigationUtil.OnWeightsRecalculated -= RefreshWeights;

    public void Refresh(bool isCurrent)
    {
        currentLocationGraphic.SetActive(isCurrent);
        jumpToLocationButton.SetActive(!isCurrent);
        RefreshWeights();
    }

    public void EnterWeightEditMode() => editor.Begin(Weight ?? "", FinishedEditingWeightValue);

    private void FinishedEditingWeightValue(string text)
    {
        // Only a whole number is stored: "12" sets 12, while "1.5" or an empty field leaves the
        // weight as it was.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var weight))
        {
            WeightedNavigationUtil.SetWeightOfItemWithID(_id, weight, kind);
            RefreshWeights();
        }
    }

    private void RefreshWeights()
    {
        weightParentObject.SetActive(_weighting is { Enabled: true });
        weightValueText.Text = Weight ?? "--";
        weightCategoryText.Text = _weighting?.Category;
        weightCategoryText.Object.SetActive(!string.IsNullOrWhiteSpace(_weighting?.Category));
    }
}
