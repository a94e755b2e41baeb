/*
 * Shows a single buff in a tooltip of its own. Init makes the frame visible, InstantiateBuffIcon
 * chooses between the buff's own data and the placeholders for a secret one, and DisplayBuffIcon
 * writes the choice. Each display overwrites icon, mark, title and description, so nothing has to
 * be cleared between two buffs.
 */
namespace VarnelApp.Screens;

/// <summary>Explains a buff, unless it is a secret one.</summary>
public sealed class BuffToolTip : Component
{
    /// <summary>
    /// Localization tags and not finished text. ActorSheetBuff uses the same two, so a secret buff
    /// reads alike in its row and here.
    /// </summary>
    internal const string UnknownName = "COMBAT_ACTOR_SHEET_BUFF_UNKNOWN_NAME";
    internal const string UnknownDescription = "COMBAT_ACTOR_SHEET_BUFF_UNKNOWN_DESCRIPTION";

    private ActorBuffUI _buffIcon = null!;
    private QzLocText _title = null!;
    private QzLocText _description = null!;

    public static SceneObject Build()
    {
        var tip = new BuffToolTip();
        var entry = ToolTipFrame.Entry(ActorBuffUI.Build(88).As(out tip._buffIcon), 28, out tip._title, out tip._description);
        var sheet = Widgets.Parchment(ToolTipFrame.Scrolling(entry)).Width(640);
        return ToolTipFrame.Around(sheet, nameof(BuffToolTip), tip.Dismiss).With(tip);
    }

    public void Init(BuffData buff)
    {
        Object.SetActive(true);
        DisplayBuff(buff);
    }

    public void DisplayBuff(BuffData buff) => InstantiateBuffIcon(buff);

    public void InstantiateBuffIcon(BuffData buff)
    {
        if (buff.isSecret)
        {
            // The mark is looked up here because the icon takes finished text, while title and
            // description take tags.
            var mark = QzLocalizationManager.GetStringByTag("COMBAT_ACTOR_SHEET_RESOURCES_VALUE_HIDDEN");
            DisplayBuffIcon(null, mark, UnknownName, UnknownDescription);
        }
        else
        {
            DisplayBuffIcon(buff.icon, "", buff.nameStringId, buff.displayTextStringId);
        }
    }

    public void DisplayBuffIcon(string? buffIconPath, string buffIconText, string buffTitleKey, string buffDescriptionKey)
    {
        (_buffIcon.ImagePath, _buffIcon.Text) = (buffIconPath, buffIconText);
        _title.SetLocalizedTextAndTag(buffTitleKey);
        _description.SetLocalizedTextAndTag(buffDescriptionKey);
    }

    /// <summary>
    /// Leaves the icon as it was, since the tooltip is hidden and the next display replaces it.
    /// </summary>
    public void ClearBuff()
    {
        (_title.Text, _description.Text) = ("", "");
        Object.SetActive(false);
    }

    public void Dismiss() => ClearBuff();
}
