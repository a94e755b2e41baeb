/*
 * Lists tag definitions that match the search and, after confirmation, hands the chosen one to the
 * callback given to Init. The controller calls Init and then Show for each request, so one chooser
 * serves every tag holder in turn. It adds nothing itself; the callback does.
 */
using static VarnelApp.DevTools.ToolWidgets;

namespace VarnelApp.DevTools;

/// <summary>A page that covers the sidebar's tree.</summary>
public abstract class SidebarPopup : Component
{
    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);
}

/// <summary>Offers the value tags that the pack and the adventure define.</summary>
public sealed class SidebarPopupTagChooser : SidebarPopup
{
    private const string Question = "Add Tag?";
    private const string AdventureOverWarning =
        "Are you SURE you want to add the Adventure Over tag? This will immediately END the current adventure!";

    public InputField searchInputField = null!;
    public SceneObject list = null!;

    private Action<TagData>? onTagChosen;
    private Action? onCancel;

    public void Init(Action<TagData> onTagChosen, Action? onCancel)
    {
        (this.onTagChosen, this.onCancel) = (onTagChosen, onCancel);
        // The search text from the last use still applies to this first list.
        RefreshTags();
    }

    public void RefreshTags()
    {
        // The pack's tags come first, then the adventure's. Duplicates are kept, so a tag defined
        // in both is offered twice.
        var definitions = IPManager.Required.CurrentIP.TagData.Tags.Concat(AdvManager.Required.CurrentAdv.TagData.Tags);
        // The old buttons must go first, or the new ones would join them and the count below could
        // not tell that nothing matched.
        list.DestroyChildren();
        list.Containing(definitions.Where(definition => searchInputField.Finds(definition.Name)).Select(CreateAddTagButton));
        if (list.Children.Count == 0)
        {
            list.AddChild(Remark("No tag has such a name.", CompactSize));
        }
    }

    public void CancelButtonClicked()
    {
        onCancel?.Invoke();
        Hide();
    }

    // Ready to type over the last search.
    protected override void OnEnable()
    {
        searchInputField.Select();
        searchInputField.SetSelection(0, searchInputField.Text.Length);
    }

    private static void AdventureOverExtraConfirmation(Action add) => Confirm(Question, AdventureOverWarning, "Add", add);

    private SceneObject CreateAddTagButton(TagData tagData)
    {
        var element = new AddTagElement();
        var button = Strip(RowColor, Plain().FlexibleWidth().As(out element.displayText)).Pressable(element.OnButtonClicked);
        element.Init(tagData, AskToAdd);
        return button.With(element);
    }

    private void AskToAdd(TagData tagData)
    {
        // The chooser can be opened for another holder while the question stands.
        var add = onTagChosen;
        void Add() => add?.Invoke(tagData);

        // A tag that ends the adventure needs two confirmations: agreeing to the first only opens
        // the second, and that one adds the tag.
        Action onConfirm = tagData.DefaultType == DefaultTagType.AdventureOver ? () => AdventureOverExtraConfirmation(Add) : Add;
        Confirm(Question, $"Would you like to add the tag '{tagData.Name}'?", "Add", onConfirm);
        // The page closes without waiting for the answer. Declining adds nothing and does not run
        // onCancel.
        Hide();
    }
}
