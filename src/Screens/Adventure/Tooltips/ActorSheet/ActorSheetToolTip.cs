/*
 * Shows an actor's name, portrait, statistics, tags, resources and buffs on one parchment. Build
 * assembles the sections and a single BuffToolTip, which the buff rows open. Init clears the
 * sections, shows the sheet and fills it from the ActorModel; Dismiss clears and hides it.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>What is known of a hero or a monster at the moment the sheet is opened.</summary>
public sealed class ActorSheetToolTip : Component
{
    private Label _actorName = null!;
    private ActorSheetDisplayResources _resources = null!;
    private ActorSheetDisplayStatsAndTags _statAndTags = null!;
    private ActorSheetDisplayBuffs _buffs = null!;
    private ThemeableImage _namePlate = null!;
    private DynamicSizingOfTitleBorder _titleBorder = null!;
    private SetSpritesFromPath _portrait = null!;

    public static SceneObject Build()
    {
        var sheet = new ActorSheetToolTip();
        var buffTip = BuffToolTip.Build();
        var facts = Column(
            Theme.Gap,
            ActorSheetDisplayStatsAndTags.Build().As(out sheet._statAndTags),
            ActorSheetDisplayResources.Build().As(out sheet._resources),
            ActorSheetDisplayBuffs.Build(buffTip.Require<BuffToolTip>()).As(out sheet._buffs));
        // The three fields are parts of the same plate: its text, its image and its sizing.
        var plate = TitlePlate().Verbatim().As(out sheet._actorName).As(out sheet._namePlate).As(out sheet._titleBorder);
        var paper = Parchment(Row(
                Theme.Padding,
                Column(Portrait(190).As(out sheet._portrait)).Width(190),
                ToolTipFrame.Scrolling(facts)).AlignChildren(Anchor.Top))
            .Titled(plate)
            .Width(940);
        // The buff tooltip goes into the frame, beside the paper, and not into the scrolling
        // column of facts.
        return ToolTipFrame.Around(paper, "ActorSheet", sheet.Dismiss).Containing(buffTip).With(sheet);
    }

    /// <param name="scouted">Otherwise statistics show as percentages, and tags and resources not at all.</param>
    public void Init(ActorModel actor, bool scouted)
    {
        // Needed even when the sheet was not dismissed: buff rows are only ever added by Init, and
        // the resource row of a monster would stay on a hero's sheet.
        Clear();
        Object.SetActive(true);
        SetActorName(actor.Name);
        _portrait.SelectedImagePath = actor.PortraitPath;
        _portrait.Object.Require<FramedImage>().Frame = actor.IsCharacter ? PictureFrame.Round : PictureFrame.SteelRound;
        _statAndTags.Init(actor.Statistics, actor.ValueTags, scouted);
        _buffs.Init(actor.Buffs);
        // For a hero nothing turns the resource row on again after Clear has hidden it.
        if (!actor.IsCharacter)
        {
            _resources.Init(PropertyUtil.GetTotalResources(actor), scouted);
        }

        _namePlate.SetImageSpec(actor.IsCharacter ? Theme.NamePlateSpec : Theme.HostileNamePlateSpec);
        // Follows the new name and plate image, so the border is not sized for the actor shown
        // before.
        _titleBorder.Resize();
    }

    public void SetActorName(string name) => _actorName.Text = name;

    public void Dismiss()
    {
        Clear();
        Object.SetActive(false);
    }

    private void Clear()
    {
        _resources.Dismiss();
        _statAndTags.Dismiss();
        _buffs.Dismiss();
    }
}
