/*
 * Builds the options dialogs and the about page. InsideOfAdventure and OutsideOfAdventure each
 * make a controller and pass their own buttons to Options, which lays out the shared rows around
 * them. Names given here are part of the paths by which the controllers find their objects, so
 * renaming one, such as VersionNumber, breaks the lookup in OptionsDialog.Init.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

internal static class OptionsLayout
{
    public static SceneObject InsideOfAdventure()
    {
        // Made before the tree, because the buttons take its methods and the As calls fill its
        // fields, which Init uses.
        var dialog = new InsideOfAdventureOptionsDialog();
        return Options(dialog,
            first: Button("OPTIONS_DIALOG_PARTY_PROFILE_BUTTON_LABEL", dialog.PartyProfileButtonClicked)
                .Named("PartyProfile")
                .As(out dialog._partyInfoOption),
            Button(null, dialog.QuitToMainMenu).Destructive().Named("Quit").As(out dialog.saveAndQuitButtonLabel),
            Caption().As(out dialog._quitHint));
    }

    public static SceneObject OutsideOfAdventure()
    {
        var dialog = new OutsideOfAdventureOptionsDialog();
        return Options(dialog,
            first: null,
            Button("OPTIONS_DIALOG_LOGOUT_BUTTON_LABEL", dialog.Logout).Named("Logout").As(out dialog._logoutButton));
    }

    public static SceneObject AboutPage()
    {
        var page = new AboutPageController();
        // Neither the website button nor Closable gets an action here, since the page hooks up
        // both clicks in OnEnable.
        return Dialog(page.ClosePressed,
            Panel(
                Column(Theme.Gap,
                    Icon("lantern-flame", 72),
                    Title("GAME_NAME"),
                    Body("ABOUT_PAGE_BODY"),
                    Rule(),
                    Caption("ABOUT_PAGE_CREDITS"),
                    Button("ABOUT_PAGE_WEBSITE").Small().Width(300).Named("PrivacyPolicy")).Named("Content"))
                .Titled("ABOUT_PAGE_TITLE")
                .Closable(onClose: null)
                .Width(660))
            .Named("AboutPage")
            .With(page);
    }

    /// <summary>
    /// A null first means no extra button above the about button, and last goes between the privacy
    /// button and the debug part. The controller is attached at the end, when the objects and the
    /// slider that Init needs exist.
    /// </summary>
    private static SceneObject Options(OptionsDialog dialog, SceneObject? first, params SceneObject[] last) => Dialog(
        dialog.Dismiss,
        Panel(spacing: 12,
            [
                Row(Theme.Gap,
                    Icon("speaker", 36),
                    Body("OPTIONS_DIALOG_VOLUME").OneLine(),
                    Slider().FlexibleWidth().Named("Volume").As(out dialog._volumeScrollbar)),
                Rule(),
                first,
                Button("ABOUT_PAGE_TITLE", dialog.ShowAboutPage).Named("ShowAboutPage"),
                Button("OPTIONS_DIALOG_PRIVACY_BUTTON_LABEL", dialog.AboutPressed).Named("About"),
                .. last,
                Rule().Named("DebugSpacer"),
                Button("OPTIONS_DIALOG_DEBUG_BUTTON_LABEL", dialog.ShowDebugPanel).Small().Named("DebugButton"),
                Caption().FontSize(18).Named("VersionNumber"),
            ])
            .Titled(NamePlate().Named("OptionsTitle"))
            .Closable(dialog.Dismiss)
            .Width(500))
        .Named("Options")
        .With(dialog);
}
