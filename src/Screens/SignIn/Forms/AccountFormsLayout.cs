using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The panels and dialogs of an <see cref="AccountForms"/>.</summary>
internal static class AccountFormsLayout
{
    private const int LongestEntry = 254;

    public static SceneObject LoginPanel(AccountForms forms, Action signIn, Action register, SceneObject? error = null) =>
        Panel(14,
            Input("LOGIN_USERNAME", LongestEntry).Named("Username").As(out forms._loginUsername),
            Input("LOGIN_PASSWORD", LongestEntry, password: true).Named("Password").As(out forms._loginPassword),
            error,
            Button("LOGIN_SIGN_IN", signIn).Primary().Named("SignIn"),
            Rule(),
            Row(12,
                Button("LOGIN_CREATE_ACCOUNT", register).Small().FlexibleWidth().Named("CreateAccount"),
                Button("LOGIN_FORGOT_PASSWORD", forms.ShowForgotPasswordDialog).Small().FlexibleWidth().Named("ForgotPassword")))
        .Titled("LOGIN_TITLE")
        .Width(580)
        .Form();

    /// <param name="welcomeTag">Says what comes after a registration.</param>
    public static SceneObject Dialogs(AccountForms forms, string welcomeTag) => Stack(
        Stack(
                Registration(forms).Named("Registration").As(out forms._internalRegistrationDialog),
                Welcome(forms, welcomeTag).Named("Welcome").As(out forms._registrationCompleteDialog))
            .Hidden()
            .As(out forms._registrationDialog),
        Recovery(forms).Named("Recovery").Hidden().As(out forms._forgotPasswordDialog),
        BusyOverlay("LOGIN_PLEASE_WAIT").As(out forms._loadingSpinner));

    private static SceneObject Registration(AccountForms forms) => Dialog(forms.Register_Cancel,
        Panel(14,
            Caption("REGISTRATION_INTRO"),
            Field("LOGIN_USERNAME", "REGISTRATION_USERNAME_HINT", "NewUsername", out forms._registrationUsername),
            Field("LOGIN_EMAIL", "REGISTRATION_EMAIL_HINT", "NewEmail", out forms._registrationEmail),
            Field("LOGIN_PASSWORD", "REGISTRATION_PASSWORD_HINT", "NewPassword", out forms._registrationPassword, password: true),
            Field("REGISTRATION_CONFIRM", "REGISTRATION_CONFIRM_HINT", "ConfirmPassword",
                out forms._registrationConfirmPassword, password: true),
            ErrorText().Verbatim().Hidden().As(out forms._errorMessage),
            Gap(0),
            Choices(forms.Register_Cancel, Button("LOGIN_CREATE_ACCOUNT", forms.Register_Create).Named("Register")))
            .Titled("REGISTRATION_TITLE")
            .Width(720)
            .Form());

    private static SceneObject Welcome(AccountForms forms, string tag) => Dialog(forms.RegistrationCompleteDialogButtonPressed,
        Panel(Theme.WideGap,
            Icon("lantern-flame", 84).Tint(Theme.Lantern),
            Body(tag).FontSize(26),
            Row(Button("REGISTRATION_CONTINUE", forms.RegistrationCompleteDialogButtonPressed)
                .Primary()
                .Named("Onward")
                .With(new KeyShortcut(Key.Enter))))
            .Titled("REGISTRATION_COMPLETE_TITLE")
            .Width(560));

    private static SceneObject Recovery(AccountForms forms) => Dialog(forms.HideForgotPasswordDialog,
        Panel(20,
            Body("FORGOT_PASSWORD_BODY"),
            Input("LOGIN_EMAIL", LongestEntry).Named("RecoveryEmail").As(out forms._forgotPasswordEmail),
            Choices(forms.HideForgotPasswordDialog, Button("FORGOT_PASSWORD_SEND", forms.SendForgotPasswordReset).Named("Send")))
            .Titled("FORGOT_PASSWORD_CONFIRMATION_TITLE")
            .Width(620)
            .Form());

    private static SceneObject Field(string label, string hint, string name, out InputField field, bool password = false) =>
        Row(Theme.Gap,
            Heading(label).FontSize(22).Width(190).AlignText(Anchor.Right),
            Input(hint, LongestEntry, password).FlexibleWidth().Named(name).As(out field));

    private static SceneObject Choices(Action cancel, SceneObject submit) =>
        Row(Theme.WideGap, Button("CANCEL", cancel).Named("Cancel"), submit.Primary());
}
