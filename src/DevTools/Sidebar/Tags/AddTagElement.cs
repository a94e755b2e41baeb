/*
 * Passes its tag to the callback when pressed. Init must run before that, as it supplies the
 * label, the tag and the callback.
 */
namespace VarnelApp.DevTools;

/// <summary>One tag on offer in the chooser.</summary>
public sealed class AddTagElement : Component
{
    public Label displayText = null!;

    private TagData tagData = null!;
    private Action<TagData>? onClick;

    public void Init(TagData tagData, Action<TagData>? onClick) =>
        (displayText.Text, this.tagData, this.onClick) = (tagData.Name, tagData, onClick);

    public void OnButtonClicked() => onClick?.Invoke(tagData);
}
