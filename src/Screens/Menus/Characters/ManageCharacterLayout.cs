/*
 * Builds the widget tree of the character sheet and ties it to a ManageCharacterController. Build
 * creates the controller first, since most of the helpers pass its methods to buttons as click
 * handlers, and then joins their results into one screen. The controller is handed no widget here:
 * pieces are named with Link and LinkText, so a name has to change together with whatever looks it
 * up. The ability list and the statistics page are part of the same tree and start hidden.
 */
using static VarnelAdv.AuthModels.AbilityData;
using static VarnelApp.Screens.SheetWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The character sheet's scene.</summary>
public static class ManageCharacterLayout
{
    /// <summary>
    /// Equals the tile of SheetArt plus its inset above and below, 76 + 2 * 6 = 88, so change them
    /// together.
    /// </summary>
    private const float SlotHeight = 88;
    /// <summary>
    /// One number for three things: the gap between the two headings, the gap between an action and
    /// its mod, and the size of the mark in that gap.
    /// </summary>
    private const float JoinerWidth = 20;

    public static void Build(Scene scene)
    {
        var sheet = new ManageCharacterController();
        // Later children lie over earlier ones, so the hidden pages follow the sheet and its
        // buttons, and the busy overlay comes last to cover the rest.
        scene.Add(GameScreen(
                TitleBand().LinkText("SheetTitle"),
                Stack(Identity(sheet), Page(Headlines(sheet), Rule(Theme.BrassDark), Slots(), NoSlots())).Link("Sheet"),
                Buttons(sheet).Link("Buttons"),
                AbilityList().Link("AbilityList").Hidden(),
                MenuBar(sheet.OnBackButtonPressed),
                AllStatistics(sheet).Link("StatScreen").Hidden(),
                AbilityToolTip.Build().Link("AbilityToolTip"),
                BuffToolTip.Build().Link("BuffToolTip"),
                BusyOverlay().Link("Busy"))
            .Link("ManageCharacterCanvas"));
        scene.Add(sheet);
    }

    private static SceneObject Identity(ManageCharacterController sheet) => Hero(
            ArchPortrait().Link("Portrait"),
            HeroPlate().LinkText("HeroName"),
            Body().Link("Class"),
            Body().Link("Count"))
        .Containing(
            Arrow(forward: false, sheet.OnPreviousCharacterButtonPressed).Link("PreviousCharacter").Hidden(),
            Arrow(forward: true, sheet.OnNextCharacterButtonPressed).Link("NextCharacter").Hidden());

    /// <summary>
    /// The button keeps its 150 and the medallions share the rest. Medallion.Show switches an empty
    /// one off, which leaves its room to the others.
    /// </summary>
    private static SceneObject Headlines(ManageCharacterController sheet) => Row(
            Theme.SmallGap,
            Row(
                    4,
                    Medallion.Build("StatOne").Link("StatOne"),
                    Medallion.Build("StatTwo").Link("StatTwo"),
                    Medallion.Build("TagOne").Link("TagOne"),
                    Medallion.Build("TagTwo").Link("TagTwo"))
                .FlexibleWidth(),
            Button("CHARACTER_SCREEN_ALL_STATS_BUTTON", sheet.OnViewAllStatsButtonPressed).Small().Link("AllStats").Width(150))
        .Padding(4, 0)
        .Height(72);

    // A row is as high as its longest description needs, and the rows scroll once the page cannot hold them all.
    private static SceneObject Slots() => Column(Column(
                4,
                Row(
                    JoinerWidth,
                    ColumnHeading("CHARACTER_SCREEN_ACTIONS_HEADER_TEXT").FlexibleWidth(),
                    ColumnHeading().FlexibleWidth().LinkText("ModsHeading")).Height(32),
                Scroll(Column(
                    4,
                    SlotRow(0),
                    SlotRow(1),
                    SlotRow(2),
                    Gap(2),
                    Row(
                        ColumnHeading("CHARACTER_SCREEN_ARMOR_HEADER_TEXT").Width(148).LinkText("ArmorHeading"),
                        CharacterAbilityController.Build("ArmorSlot", AbilityType.PassiveItem, 0)).MinHeight(SlotHeight))))
            .FlexibleHeight()
            .Link("SlotRows"))
        .FlexibleHeight()
        .Link("Slots");

    /// <summary>
    /// Position counts from 0 but the link from 1, so SlotRow(0) is ActionMod1 and SlotRow(2) is
    /// ActionMod3. The joiner floats and takes no place in the row; centred on the stripe, it falls
    /// into the gap as long as both containers are equally wide.
    /// </summary>
    private static SceneObject SlotRow(int position) => Stripe(
            CharacterAbilityController.Build("ActionContainer", AbilityType.ClassAbility, position),
            Picture(SheetArt.Joiner).Named("Joiner").Floating().Size(JoinerWidth).At(Anchor.Center),
            CharacterAbilityController.Build("ModContainer", AbilityType.Item, position))
        .Configure<LinearLayout>(row => (row.Spacing, row.Padding) = (JoinerWidth, 0))
        .Link($"ActionMod{position + 1}")
        .MinHeight(SlotHeight);

    private static SceneObject ColumnHeading(string? tag = null) =>
        Row(Heading(tag).FontSize(25).AlignText(Anchor.Left).FlexibleWidth()).Padding(8, 0);

    /// <summary>
    /// Takes the flexible height as Slots does, so the two would share the page if both were shown.
    /// </summary>
    private static SceneObject NoSlots() =>
        Column(Theme.Gap, Icon("laurels", 150).Tint(Theme.BrassDark.WithAlpha(0.35f)), Caption("CHARACTER_SCREEN_NO_SLOTS"))
            .AlignChildren(Anchor.Center)
            .FlexibleHeight()
            .Link("NoSlots")
            .Hidden();

    /// <summary>
    /// Save and Select are both leading buttons, each built with the Enter shortcut;
    /// SheetWidgets.Recommend switches gold and Enter for one button at a time.
    /// </summary>
    private static SceneObject Buttons(ManageCharacterController sheet) => BottomBar(
        Button("CHARACTER_SCREEN_NEW_BUTTON", sheet.OnNewCharacterButtonPressed).Link("NewCharacter").Width(226),
        Button("CHARACTER_SCREEN_DELETE_BUTTON", sheet.OnDeleteCharacterButtonPressed).Link("DeleteCharacter").Width(226)
            .Destructive(),
        Spacer(),
        Band(Heading("CHARACTER_SCREEN_BUFFS_HEADER_TEXT"), Row(Theme.SmallGap).Link("BuffIcons")).Link("Buffs").Hidden(),
        Spacer(),
        UnreadyNotice().Hidden(),
        Button("CHARACTER_SCREEN_RESET_BUTTON", sheet.OnResetToTemplateButtonPressed).Link("ResetCharacter").Width(226).Hidden(),
        LeadingButton("CHARACTER_SCREEN_SAVE_BUTTON", sheet.OnSaveCharacterPressed).Link("SaveCharacter"),
        LeadingButton("CHARACTER_SCREEN_SELECT_BUTTON", sheet.OnSelectCharacterButtonPressed).Link("SelectCharacter"));

    private static SceneObject UnreadyNotice() =>
        Well(Body().Link("UnreadyText").Bold().FontSize(22).TextColor(Theme.Lantern).Fitted().FlexibleWidth())
            .Link("Unready")
            .Padding(Theme.Gap, 4)
            .Size(454, 68);

    private static SceneObject AbilityList()
    {
        // Three lines of description fit beside the tile; the detail below shows any longer one whole.
        var entries = Grid(478, 112, 10, columns: 2).Link("Entries").Padding(Theme.SmallGap);
        // Built before the page because later steps need the component: its description label is
        // restyled, and the choose button calls its AddAbilityToCharacter.
        var detail = SelectedAbilityScript.Build().Link("Detail").As(out SelectedAbilityScript ability);
        ability._descriptionText.Object.Fitted(Theme.CaptionSize).Height(88).AlignText(Anchor.TopLeft);
        // The scroll area follows the height of the entries up to 346. Three rows need at least 3
        // * 112 + 2 * 10 = 356, so the list scrolls from the third row on. NothingSelected is
        // stacked on the detail, so the page keeps its height whichever of them shows.
        var page = Parchment(
            Theme.SmallGap,
            Scroll(entries).With(new HeightMatcher { toMatch = entries.Transform, maxHeight = 346 }),
            Caption("CHARACTER_SCREEN_NO_ABILITIES_MESSAGE").Link("NoAbilities").Height(80),
            Rule(Theme.BrassDark),
            Stack(detail, Caption("CHARACTER_SCREEN_NOTHING_SELECTED").Link("NothingSelected")).Height(136));
        return Stack(
                page.Padding(26, 22).Width(1052).At(Anchor.Center, 0, 9),
                BottomBar(
                    Spacer(),
                    LeadingButton("CHARACTER_SCREEN_CHOOSE_BUTTON", ability.AddAbilityToCharacter)
                        .Link("ChooseAbility")
                        .LinkText("ChooseAbilityText")));
    }

    private static SceneObject AllStatistics(ManageCharacterController sheet)
    {
        // Both lists are built empty, with only a link to fill them through, and equal flexible
        // widths split the page between them.
        var columns = Row(
            Theme.Padding,
            Figures("CHARACTER_SCREEN_STATS_HEADER_TEXT", "StatRows"),
            Figures("CHARACTER_SCREEN_TAGS_HEADER_TEXT", "TagRows"));
        var page = Parchment(ToolTipFrame.Scrolling(columns)).Width(860);
        return ToolTipFrame.Around(page, "StatScreen", sheet.OnStatsScreenExitButtonPressed);

        static SceneObject Figures(string heading, string rowsLink) =>
            Column(Theme.SmallGap, SectionHeading(heading), Column(4).Link(rowsLink)).FlexibleWidth();
    }
}
