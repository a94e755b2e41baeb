/*
 * Shows one buff as a row and passes a press on it to the callback given to Init. A secret buff
 * gets placeholder texts and no icon, but the press still hands over its real BuffData, so the
 * receiver has to test isSecret itself, as BuffToolTip does.
 */
namespace VarnelApp.Screens;

/// <summary>One buff on the actor sheet.</summary>
public sealed class ActorSheetBuff : Component
{
    private ActorBuffUI _icon = null!;
    private QzLocText _title = null!;
    private QzLocText _description = null!;
    private Action<BuffData>? _onBuffClickedCallBack;
    private BuffData? _buff;

    public static SceneObject Build()
    {
        var row = new ActorSheetBuff();
        return ToolTipFrame.Entry(ActorBuffUI.Build(56).As(out row._icon), 22, out row._title, out row._description)
            .Named("BuffRow")
            .Pressable(row.BuffClicked)
            .With(row);
    }

    public void Init(BuffData buff, Action<BuffData>? onClicked)
    {
        (_buff, _onBuffClickedCallBack, _icon.Text) = (buff, onClicked, buff.isSecret ? "?" : "");
        SetIcon(buff.isSecret ? null : buff.icon);
        SetTitle(buff.isSecret ? BuffToolTip.UnknownName : buff.nameStringId);
        SetDescription(buff.isSecret ? BuffToolTip.UnknownDescription : buff.displayTextStringId);
    }

    public void SetIcon(string? path) => _icon.ImagePath = path;

    public void SetTitle(string tag) => _title.SetLocalizedTextAndTag(tag);

    public void SetDescription(string tag) => _description.SetLocalizedTextAndTag(tag);

    public void TurnOnBuffText() => _icon.Text = "?";

    public void TurnOffBuffText() => _icon.Text = "";

    /// <summary>
    /// Does nothing before Init, while _buff is null, nor when Init was given no callback.
    /// </summary>
    public void BuffClicked()
    {
        if (_buff is not null)
        {
            _onBuffClickedCallBack?.Invoke(_buff);
        }
    }
}
