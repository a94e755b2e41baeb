/*
 * Assembles the sign-in scene from the panels of AccountFormsLayout. The LoginController is made
 * first because the panel's buttons call it. The finished panel is then searched for the parts
 * that need a link tag or must follow the preview lock, and both controllers are attached to the
 * screen.
 */
using static VarnelApp.Screens.PreviewModeController.PreviewModeSetting;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>The sign-in screen.</summary>
public static class LoginLayout
{
    public static void Build(Scene scene)
    {
        var login = new LoginController();
        var panel = AccountFormsLayout.LoginPanel(login, () => login.LoginButtonClicked(0), login.CreateAccountButtonClicked);
        panel.Find("SignIn")!.Link("SignIn");
        var (username, password) = (panel.Find("Username")!.Require<InputField>(), panel.Find("Password")!.Require<InputField>());
        // Under the lock these four cannot be used. The sign-in button is not among them, so its
        // state stays with ToggleLoginButton in LoginController.
        var preview = new PreviewModeController
        {
            inputFieldUserName = username,
            inputFieldPassword = password,
            previewModeAffectedObjects =
            [
                new(InteractableOppositePreviewMode, username.Object),
                new(InteractableOppositePreviewMode, password.Object),
                new(InteractableOppositePreviewMode, panel.Find("Row/CreateAccount")),
                new(InteractableOppositePreviewMode, panel.Find("Row/ForgotPassword")),
            ],
        };
        scene.Add(GameScreen(
                PackLogo().Link("LogoPanel").Configure<SetSpritesFromPath>(logo => logo.Object.Link("Logo")),
                PackBanner().Link("Ad"),
                panel.Link("Login").At(Anchor.TopLeft, 130, -350),
                MenuBarWithoutBack(),
                AccountFormsLayout.Dialogs(login, "REGISTRATION_COMPLETE_MESSAGE"))
            .With(preview, login));
    }
}
