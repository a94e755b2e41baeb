using static VarnelAdv.AuthModels.AbilityData;
using static VarnelApp.Screens.SheetWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The character sheet's scene.</summary>
public static class ManageCharacterLayout
{
    private const float SlotHeight = 88;
    private const float JoinerWidth = 20;

    public static void Build(Scene scene)
    {
        var sheet = new ManageCharacterController();
        scene.Add(GameScreen(
                TitleBand().As(out sheet._menuBarTitle),
                Stack(Identity(sheet), Page(Headlines(sheet), Rule(Theme.BrassDark), Slots(sheet), NoSlots(sheet)))
                    .Named("Sheet")
                    .As(out sheet._characterContentScreen),
                Buttons(sheet).As(out sheet._buttonContainer),
                AbilityList(sheet).Hidden().As(out sheet._abilitiesContentPanel),
                MenuBar(sheet.OnBackButtonPressed),
                AllStatistics(sheet).Hidden().As(out sheet._statScreen),
                AbilityToolTip.Build().As(out sheet._abilityPopup),
                BuffToolTip.Build().As(out sheet._buffToolTip),
                BusyOverlay().As(out sheet._loadingSpinner))
            .Named("ManageCharacterCanvas")
            .As(out sheet._canvas));
        scene.Add(sheet);
    }

    private static SceneObject Identity(ManageCharacterController sheet) => Hero(
            ArchPortrait().As(out sheet._characterPortrait),
            HeroPlate().As(out sheet._characterName),
            Body().Named("Class").As(out sheet._characterClass),
            Body().Named("Count").As(out sheet._charCountText))
        .Containing(
            Arrow(forward: false, sheet.OnPreviousCharacterButtonPressed).Named("PreviousCharacter").Hidden()
                .As(out sheet._previousCharacterButton),
            Arrow(forward: true, sheet.OnNextCharacterButtonPressed).Named("NextCharacter").Hidden()
                .As(out sheet._nextCharacterButton));

    private static SceneObject Headlines(ManageCharacterController sheet) => Row(
            Theme.SmallGap,
            Row(
                    4,
                    Medallion.Build("StatOne").As(out sheet._statLocationOne),
                    Medallion.Build("StatTwo").As(out sheet._statLocationTwo),
                    Medallion.Build("TagOne").As(out sheet._tagLocationOne),
                    Medallion.Build("TagTwo").As(out sheet._tagLocationTwo))
                .FlexibleWidth(),
            Button("CHARACTER_SCREEN_ALL_STATS_BUTTON", sheet.OnViewAllStatsButtonPressed).Small().Named("AllStats").Width(150)
                .As(out sheet._viewAllStatsButton))
        .Padding(4, 0)
        .Height(72);

    private static SceneObject Slots(ManageCharacterController sheet) => Column(Column(
                4,
                Row(
                    JoinerWidth,
                    ColumnHeading("CHARACTER_SCREEN_ACTIONS_HEADER_TEXT").FlexibleWidth(),
                    ColumnHeading().FlexibleWidth().As(out sheet._modsText)).Height(32),
                SlotRow(0).As(out sheet._actionMod1),
                SlotRow(1).As(out sheet._actionMod2),
                SlotRow(2).As(out sheet._actionMod3),
                Gap(2),
                Row(
                    ColumnHeading("CHARACTER_SCREEN_ARMOR_HEADER_TEXT").Width(148).As(out sheet._armorText),
                    CharacterAbilityController.Build("ArmorSlot", AbilityType.PassiveItem, 0)).Height(SlotHeight))
            .As(out sheet._actionsContent))
        .Named("Slots")
        .As(out sheet._actionsPanel);

    private static SceneObject SlotRow(int position) => Stripe(
            CharacterAbilityController.Build("ActionContainer", AbilityType.ClassAbility, position),
            Picture(SheetArt.Joiner).Named("Joiner").Floating().Size(JoinerWidth).At(Anchor.Center),
            CharacterAbilityController.Build("ModContainer", AbilityType.Item, position))
        .Configure<LinearLayout>(row => (row.Spacing, row.Padding) = (JoinerWidth, 0))
        .Named($"ActionMod{position + 1}")
        .Height(SlotHeight);

    private static SceneObject ColumnHeading(string? tag = null) =>
        Row(Heading(tag).FontSize(25).AlignText(Anchor.Left).FlexibleWidth()).Padding(8, 0);

    private static SceneObject NoSlots(ManageCharacterController sheet) =>
        Column(Theme.Gap, Icon("laurels", 150).Tint(Theme.BrassDark.WithAlpha(0.35f)), Caption("CHARACTER_SCREEN_NO_SLOTS"))
            .AlignChildren(Anchor.Center)
            .FlexibleHeight()
            .Hidden()
            .As(out sheet._noSlotsMessage);

    private static SceneObject Buttons(ManageCharacterController sheet) => BottomBar(
        Button("CHARACTER_SCREEN_NEW_BUTTON", sheet.OnNewCharacterButtonPressed).Named("NewCharacter").Width(226)
            .As(out sheet._createNewCharacterButton),
        Button("CHARACTER_SCREEN_DELETE_BUTTON", sheet.OnDeleteCharacterButtonPressed).Named("DeleteCharacter").Width(226)
            .Destructive().As(out sheet._deleteCharacterButton),
        Spacer(),
        Band(Heading("CHARACTER_SCREEN_BUFFS_HEADER_TEXT"), Row(Theme.SmallGap).As(out sheet._buffContainer))
            .Named("Buffs").Hidden().As(out sheet._buffArea),
        Spacer(),
        UnreadyNotice(sheet).Hidden().As(out sheet._unreadyNotice),
        Button("CHARACTER_SCREEN_RESET_BUTTON", sheet.OnResetToTemplateButtonPressed).Named("ResetCharacter").Width(226).Hidden()
            .As(out sheet._resetToTemplateButton),
        LeadingButton("CHARACTER_SCREEN_SAVE_BUTTON", sheet.OnSaveCharacterPressed).Named("SaveCharacter")
            .As(out sheet._saveButton),
        LeadingButton("CHARACTER_SCREEN_SELECT_BUTTON", sheet.OnSelectCharacterButtonPressed).Named("SelectCharacter")
            .As(out sheet._selectButton));

    private static SceneObject UnreadyNotice(ManageCharacterController sheet) =>
        Well(Body().Bold().FontSize(22).TextColor(Theme.Lantern).Fitted().FlexibleWidth().As(out sheet._unreadyText))
            .Named("Unready")
            .Padding(Theme.Gap, 4)
            .Size(454, 68);

    private static SceneObject AbilityList(ManageCharacterController sheet)
    {
        var entries = Grid(478, 92, 10, columns: 2).Named("Entries").Padding(Theme.SmallGap).As(out sheet._abilitiesContent);
        var detail = SelectedAbilityScript.Build().Named("Detail").As(out sheet._selectedAbilityScript);
        sheet._selectedAbilityScript._descriptionText.Object.Fitted().Height(88).AlignText(Anchor.TopLeft);
        var page = Parchment(
            Theme.SmallGap,
            Scroll(entries).With(new HeightMatcher { toMatch = entries.Transform, maxHeight = 346 }),
            Caption("CHARACTER_SCREEN_NO_ABILITIES_MESSAGE").Height(80).As(out sheet._noAbilitesMessage),
            Rule(Theme.BrassDark),
            Stack(detail, Caption("CHARACTER_SCREEN_NOTHING_SELECTED").As(out sheet._nothingSelectedHint)).Height(136));
        return Stack(
                page.Padding(26, 22).Width(1052).At(Anchor.Center, 0, 9),
                BottomBar(
                    Spacer(),
                    LeadingButton("CHARACTER_SCREEN_CHOOSE_BUTTON", sheet._selectedAbilityScript.AddAbilityToCharacter)
                        .Named("ChooseAbility")
                        .As(out sheet._chooseButton)
                        .As(out sheet._chooseButtonText)))
            .Named("AbilityList");
    }

    private static SceneObject AllStatistics(ManageCharacterController sheet)
    {
        var columns = Row(
            Theme.Padding,
            Figures("CHARACTER_SCREEN_STATS_HEADER_TEXT", out sheet._statContent),
            Figures("CHARACTER_SCREEN_TAGS_HEADER_TEXT", out sheet._tagContent));
        var page = Parchment(ToolTipFrame.Scrolling(columns)).Width(860);
        return ToolTipFrame.Around(page, "StatScreen", sheet.OnStatsScreenExitButtonPressed);

        static SceneObject Figures(string heading, out SceneObject rows) =>
            Column(Theme.SmallGap, SectionHeading(heading), Column(4).As(out rows)).FlexibleWidth();
    }
}
