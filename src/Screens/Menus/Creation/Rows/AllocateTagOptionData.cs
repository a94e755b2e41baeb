/*
 * Adds points to one tag, typed in the pad or stepped, with Take deciding whether an entry stands
 * and ApplyTo adding it to the character; Build must come before Init.
 */
namespace VarnelApp.Screens;

/// <summary>Points to add to a tag.</summary>
public sealed class AllocateTagOptionData : AllocateOptionData
{
    private InputField currentValueInputField = null!;
    private TagData? tagData;

    public override string EntryText { get => currentValueInputField.Text; set => currentValueInputField.Text = value; }

    public static AllocateTagOptionData Build()
    {
        var row = new AllocateTagOptionData();
        var field = NumberPad.Field(row.OnInputClicked).As(out row.currentValueInputField);
        row.Frame(row.Stepper(field).AlignChildren(Anchor.Right));
        return row;
    }

    public void Init(TagData? tag, SceneObject parent)
    {
        tagData = tag;
        nameText.SetLocalizedTextAndTag(tag?.NameStringId ?? "");
        Take(0, pointsFree: 0);
        Object.Named($"Allocate {tag?.ID}").SetParent(parent);
    }

    public override bool Take(int entry, int pointsFree)
    {
        // An entry beyond the free points drops to 0 and is not cut: 5 with 3 free gives 0 and
        // false, while 3 gives 3 and true.
        currentValueInt = entry <= pointsFree ? entry : 0;
        EntryText = $"{currentValueInt}";
        return entry <= pointsFree;
    }

    /// <summary>
    /// Changes only the text: an empty entry shows 0, and "007" shows 7.
    /// </summary>
    public override void OnNumPadClosed() => InputFieldOnFocus.SetDefaultValueOnInputField(currentValueInputField);

    public override void ApplyTo(CharacterModel character)
    {
        if (tagData is not null)
        {
            // Goes on top of what the character already has, so a tag at 2 with 3 points becomes
            // 5.
            character.SetStartingTag(tagData, character.GetTagAsInt(tagData.ID) + currentValueInt);
        }
    }
}
