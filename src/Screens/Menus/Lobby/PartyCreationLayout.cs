/*
 * Builds the lobby's object tree and joins it to its controllers. The lobby and the account
 * chooser come first because each banner is built with both, and the finished banners are then
 * handed to the lobby in slot order. Names given with Link and LinkText match the QzLink names on
 * PartyCreationController's fields, so such a name must be changed in both places.
 */
using VarnelApp.Online;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The party lobby: a row of banners, one for each place.</summary>
public static class PartyCreationLayout
{
    public static void Build(Scene scene)
    {
        var lobby = new PartyCreationController();
        var chooser = AccountChooserLayout.Build().Link("AccountChooser");
        // Makes banners for slots 0 to MAX_CHARACTERS_IN_PARTY - 1, whatever the pack allows;
        // UpdateCharacterDisplay hides the surplus.
        var banners = Enumerable.Range(0, PartyManager.MAX_CHARACTERS_IN_PARTY)
            .Select(slot => BannerLayout.Build(lobby, chooser.Require<AccountPopupController>(), slot))
            .ToList();
        lobby.addCharacterButtons = [.. banners.Select(banner => banner.Require<PartyCreationCharacterController>())];
        // The menu bar stands before the chooser and the invitation, since Escape presses its back
        // button and the dialogs must come later.
        scene.Add(GameScreen(
                Dusk(),
                TitleBand().LinkText("LobbyTitle"),
                Row(22, banners).Named("Slots").Place(0, 104, 1366, BannerLayout.Height),
                StatusLine.Build().Link("Status").Width(940).At(Anchor.Top, 0, -588),
                Button("PARTY_CREATION_INVITE", lobby.OnInviteButtonClicked).Link("Invite").Size(280, Theme.PrimaryButtonHeight)
                    .At(Anchor.BottomLeft, Theme.Margin, 30),
                Button("PARTY_CREATION_LAUNCH", lobby.OnReadyButtonClicked).Primary().Link("SetForth").Width(280)
                    .With(new KeyShortcut(Key.Enter))
                    .At(Anchor.BottomRight, -Theme.Margin, 30),
                MenuBar(lobby.OnMenuBarBackButtonClicked),
                chooser,
                InvitePopup().Link("InvitePopup").Hidden())
            .With(lobby));
    }

    /// <summary>
    /// The dialog itself and its OK button both get OnOkButtonPressed, so there is one way to close
    /// it.
    /// </summary>
    private static SceneObject InvitePopup()
    {
        var popup = new InvitePopupController();
        return Dialog(popup.OnOkButtonPressed,
                Panel(Theme.WideGap,
                        Body().Link("InviteMessage"),
                        Well(
                                Spinner(60).Link("Spinner").Floating(),
                                Title().Link("RoomCode").FontSize(56).FlexibleWidth())
                            .Size(500, 96),
                        Row(Button("OK", popup.OnOkButtonPressed).Primary().With(new KeyShortcut(Key.Enter))))
                    .Titled("PARTY_CREATION_INVITE_TITLE")
                    .Width(640)
                    .Form())
            .Named("InvitePopup")
            .With(popup);
    }
}
