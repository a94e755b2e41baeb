/*
 * Lists an actor's buffs as rows that open one shared BuffToolTip when pressed. Init hides the
 * section for an empty list, and it adds rows without removing old ones, so Dismiss has to come
 * before it, as in ActorSheetToolTip.
 */
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>Every buff on an actor, also those that its token does not show.</summary>
public sealed class ActorSheetDisplayBuffs(SceneObject rows, BuffToolTip _buffToolTip) : Component
{
    public static SceneObject Build(BuffToolTip toolTip) =>
        Column(Theme.SmallGap, Widgets.SectionHeading("COMBAT_ACTOR_SHEET_BUFFS"), Column().As(out var rows))
            .Named("Effects")
            .With(new ActorSheetDisplayBuffs(rows, toolTip));

    public void Init(IReadOnlyList<BuffModel> buffs)
    {
        Object.SetActive(buffs.Count > 0);
        DisplayBuffs(buffs);
    }

    public void DisplayBuffs(IEnumerable<BuffModel> buffs)
    {
        // OfType drops a buff whose Data is null, so it gets no row.
        foreach (var record in buffs.Select(buff => buff.Data).OfType<BuffData>())
        {
            rows.AddChild(ActorSheetBuff.Build()).Require<ActorSheetBuff>().Init(record, BuffToolTipCallBack);
        }
    }

    public void BuffToolTipCallBack(BuffData buff) => _buffToolTip.Init(buff);

    public void Dismiss() => rows.DestroyChildren();
}
