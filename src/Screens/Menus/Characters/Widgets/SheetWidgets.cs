using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>What the sheet and the wizard have in common: the hero left, a page right, buttons below.</summary>
internal static class SheetWidgets
{
    private const float HeroAxis = 272;
    private const float PlateTop = 507;

    /// <summary>The arched portrait with its name plate, and two lines of text under it.</summary>
    public static SceneObject Hero(SceneObject portrait, SceneObject plate, SceneObject subtitle, SceneObject count) => Stack(
            portrait.Place(HeroAxis - 160, 122, 320, 400),
            Row(plate.Height(58)).Place(HeroAxis - 184, PlateTop, 368, 58),
            subtitle.Italic().FontSize(28).OneLine().Place(HeroAxis - 230, 572, 460, 40),
            count.Bold().FontSize(Theme.CaptionSize).OneLine().Place(HeroAxis - 150, 612, 300, 32))
        .Named("Hero");

    /// <summary>A name plate that grows with the name, but keeps between the two arrows.</summary>
    public static SceneObject HeroPlate() => NamePlate(fontSize: 34).Padding(28, 0).MinWidth(346).Verbatim();

    /// <summary>Beside the name plate. The arrow key of the same direction presses it.</summary>
    public static SceneObject Arrow(bool forward, Action onClick) => RoundButton(forward ? ">" : "<", onClick)
        .With(new KeyShortcut(forward ? Key.Right : Key.Left))
        .Place(HeroAxis - 27 + (forward ? 218 : -218), PlateTop + 2, 54, 54);

    public static SceneObject Page(params IEnumerable<SceneObject?> children) =>
        Parchment(Theme.SmallGap, children).Padding(26, 22).Place(544, 98, 784, 554);

    public static SceneObject BottomBar(params IEnumerable<SceneObject?> children) =>
        Row(20, children).Named("Buttons").Place(Theme.Margin, 678, 1366 - (2 * Theme.Margin), 64);

    /// <summary>The button that leads on. Enter presses it.</summary>
    public static SceneObject LeadingButton(string tag, Action onClick) =>
        Button(tag, onClick).Primary().Width(280).With(new KeyShortcut(Key.Enter));

    /// <summary>A leading button that is not the best next step stays usable, but loses its gold and the Enter key.</summary>
    public static void Recommend(this Button leading, bool isBest)
    {
        leading.Object.Styled(isBest ? Theme.PrimaryButton : Theme.PlainButton);
        leading.Object.Require<KeyShortcut>().Enabled = isBest;
    }

    /// <summary>A ground that fills a row or a card, behind the content that follows it.</summary>
    public static SceneObject Ground(ThemeableImageSpec look) =>
        Picture(look.imageSprite, ImageMode.Simple).Named("Ground").Floating();

    /// <summary>Makes a <see cref="ChoiceButton"/> of a group that lies on a <see cref="Ground"/>.</summary>
    public static SceneObject Choosable(this SceneObject group, out Button button)
    {
        var hover = group.AddChild(Picture(SheetArt.Hover, ImageMode.Simple).Named("Hover").Floating());
        hover.SetSiblingIndex(group.Children.Count(child => child.Get<LayoutElement>() is { IgnoreLayout: true }) - 1);
        button = group.Add(new ChoiceButton { TargetGraphic = hover.Get<Graphic>() });
        return group.OnParchment();
    }

    /// <summary>
    /// A name over a description. The description keeps the size of body text and takes the lines it needs, so the blurb is
    /// at least as high as the tile beside it and grows with a longer text.
    /// </summary>
    public static SceneObject Blurb(out QzLocText name, out QzLocText description) => Column(
            Body().Named("Name").Bold().FontSize(23).OneLine().Height(28).As(out name),
            Body().Named("Description").FontSize(Theme.CaptionSize).Styled(Theme.CaptionText).As(out description))
        .MinHeight(SheetArt.SlotTile + 2)
        .AlignChildren(Anchor.Left)
        .AlignText(Anchor.Left)
        .FlexibleWidth();
}
