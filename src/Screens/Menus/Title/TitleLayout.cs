/*
 * Builds the title screen and attaches its controller. The names given to Link match the QzLink
 * attributes on the controller's fields, so a name has to be changed in both places. Presses go to
 * the controller's handlers, mostly through Once, which drops them while a change of screen is
 * under way. The join popup is built along with the rest but hidden, and the controller shows it
 * on request.
 */
using VarnelApp.Protocol;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The title screen.</summary>
public static class TitleLayout
{
    private const float ButtonWidth = 362;

    public static void Build(Scene scene)
    {
        var title = new TitleController();
        scene.Add(GameScreen(
                PackLogo().Configure<SetSpritesFromPath>(logo => logo.Object.Link("Logo")),
                PackBanner().Link("Ad"),
                Menu(title).Width(620).At(Anchor.TopLeft, 110, -316),
                Row(Theme.Gap,
                        Column(
                            Caption("TITLE_SCREEN_SIGNED_IN_AS"),
                            Body().FontSize(26).Bold().Verbatim().Link("UserName"))
                            .AlignText(Anchor.Right),
                        Button("TITLE_SCREEN_SWITCH_ACCOUNT", Once(title.OnSwitchAccountButtonClicked))
                            .Small()
                            .Named("SwitchAccount"))
                    .At(Anchor.BottomRight, -28, 22),
                MenuBarWithoutBack(),
                JoinPopup(title).Link("JoinPopup").Hidden())
            .With(title));
    }

    /// <summary>
    /// Continue starts fully faded, and the controller reveals it if there is a save. The hint at
    /// the bottom has no text until the controller has a reason to give.
    /// </summary>
    private static SceneObject Menu(TitleController title) => Column(Theme.Gap,
        Entry("NewAdventure", "TITLE_SCREEN_NEW_ADVENTURE", title.OnPartyCreationButtonClicked)
            .Primary()
            .Size(400, 68)
            .FontSize(29)
            .Link("NewAdventure"),
        Entry("Continue", "TITLE_SCREEN_CONTINUE", title.OnPartyContinueButtonClicked).Faded(0).Link("Continue"),
        Entry("JoinParty", "TITLE_SCREEN_JOIN", title.OnJoinGamePopupButtonClicked).Link("JoinParty"),
        Entry("Characters", "TITLE_SCREEN_MANAGE_CHARACTER_BUTTON_TEXT", title.OnManageCharacterButtonClicked)
            .Link("Characters")
            .LinkText("CharactersText"),
        Entry("Collection", "TITLE_SCREEN_COLLECTION", title.OnViewCollectionButtonClicked),
        Caption().TextColor(Theme.Ivory).Link("Hint"));

    /// <summary>
    /// Dismissing the dialog and pressing Cancel run the same handler, so either way stops a
    /// running join. Join itself is not wrapped in Once; its handler ignores presses while the
    /// spinner shows. Hint, error and spinner share one stack of fixed height, so swapping them
    /// does not move the buttons.
    /// </summary>
    private static SceneObject JoinPopup(TitleController title) => Dialog(Once(title.OnCancelJoinGameButtonClicked),
        Panel(12,
            Body("TITLE_JOIN_BODY"),
            Input(maxLength: RoomCodes.MaxRoomNameLength).Size(320, 68).Link("JoinCode")
                .Configure<InputField>(field =>
                {
                    // The path follows the input widget's own object names, so a change to those
                    // must be repeated here.
                    SetInCapitals(field.Object.Find("Viewport/Text")!.Require<Label>());
                    field.ValueChanged += _ => title.OnJoinCodeEdited();
                })
                .AlignText(Anchor.Center),
            Stack(
                    Caption("TITLE_JOIN_CODE_HINT").Fitted().Link("JoinHint"),
                    ErrorText().Fitted().Link("JoinError"),
                    Spinner(52).Link("Spinner").Hidden())
                .Height(58),
            Row(Theme.WideGap,
                Button("CANCEL", Once(title.OnCancelJoinGameButtonClicked)).Named("Cancel"),
                Button("TITLE_JOIN", title.OnJoinGameButtonClicked).Primary().Named("Join")))
            .Titled("TITLE_SCREEN_JOIN")
            .Width(600)
            .Form());

    /// <summary>
    /// This affects only the look of the code. The letters themselves are made capitals by the
    /// controller's MyValidate.
    /// </summary>
    private static void SetInCapitals(Label code) =>
        (code.Font, code.FontSize) = (Theme.DisplayFont with { LetterSpacing = 0.12f }, 36);

    private static SceneObject Entry(string name, string tag, Action onClick) =>
        Button(tag, Once(onClick)).Width(ButtonWidth).Named(name);

    /// <summary>A screen goes on taking clicks for a moment after it has asked for the next one.</summary>
    private static Action Once(Action action) => () =>
    {
        // Asked at the moment of the press, not when the button is built. A press that comes too
        // early is dropped, not kept for later.
        if (QzSSceneManager.Required.IsSettled)
        {
            action();
        }
    };
}
