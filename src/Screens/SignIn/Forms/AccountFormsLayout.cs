/*
 * Builds the scene objects of the account forms and wires them to the AccountForms passed in,
 * which holds most of the handlers. LoginPanel makes the sign-in form, and Dialogs stacks
 * registration, password recovery and the busy overlay. Registration and its welcome share one
 * hidden parent, RegistrationDialogs, while Field and Choices build the rows that the dialogs have
 * in common. Other code looks objects up by the link tags and names given here, as LoginLayout
 * does with Row/CreateAccount, so a rename has to be made on both sides.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The panels and dialogs of an <see cref="AccountForms"/>.</summary>
internal static class AccountFormsLayout
{
    /// <summary>
    /// Goes to the text inputs built here. LoginController holds new account names to a shorter
    /// limit of its own in CheckName.
    /// </summary>
    private const int LongestEntry = 254;

    public static SceneObject LoginPanel(AccountForms forms, Action signIn, Action register, SceneObject? error = null) =>
        Panel(14,
            Input("LOGIN_USERNAME", LongestEntry).Link("Username"),
            Input("LOGIN_PASSWORD", LongestEntry, password: true).Link("Password"),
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
                Registration(forms).Link("Registration"),
                Welcome(forms, welcomeTag).Link("Welcome"))
            .Link("RegistrationDialogs")
            .Hidden(),
        Recovery(forms).Link("Recovery").Hidden(),
        BusyOverlay("LOGIN_PLEASE_WAIT").Link("Busy"));

    /// <summary>
    /// Register_Cancel goes to the dialog as well as to its Cancel button, so both use the same
    /// handler. The error text starts hidden.
    /// </summary>
    private static SceneObject Registration(AccountForms forms) => Dialog(forms.Register_Cancel,
        Panel(14,
            Caption("REGISTRATION_INTRO"),
            Field(forms, "LOGIN_USERNAME", "REGISTRATION_USERNAME_HINT", "NewUsername"),
            Field(forms, "LOGIN_EMAIL", "REGISTRATION_EMAIL_HINT", "NewEmail"),
            Field(forms, "LOGIN_PASSWORD", "REGISTRATION_PASSWORD_HINT", "NewPassword", password: true),
            Field(forms, "REGISTRATION_CONFIRM", "REGISTRATION_CONFIRM_HINT", "ConfirmPassword", password: true),
            ErrorText().Verbatim().Link("RegistrationError").Hidden(),
            Gap(0),
            Choices(forms.Register_Cancel, Button("LOGIN_CREATE_ACCOUNT", forms.Register_Create).Named("Register")))
            .Titled("REGISTRATION_TITLE")
            .Width(720)
            .Form());

    /// <summary>
    /// There is no way to decline here: the dialog and its one button share a handler, which in
    /// LoginController signs the new account in with what the registration fields still hold.
    /// </summary>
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
            Input("LOGIN_EMAIL", LongestEntry).Link("RecoveryEmail"),
            Choices(forms.HideForgotPasswordDialog, Button("FORGOT_PASSWORD_SEND", forms.SendForgotPasswordReset).Named("Send")))
            .Titled("FORGOT_PASSWORD_CONFIRMATION_TITLE")
            .Width(620)
            .Form());

    /// <summary>
    /// An edit in one of these inputs calls OnRegistrationEdited, whatever the new text is. The
    /// label keeps a width of 190 and the input takes the rest of the row.
    /// </summary>
    private static SceneObject Field(AccountForms forms, string label, string hint, string linkTag, bool password = false) =>
        Row(Theme.Gap,
            Heading(label).FontSize(22).Width(190).AlignText(Anchor.Right),
            Input(hint, LongestEntry, password).FlexibleWidth().Link(linkTag)
                .Configure<InputField>(field => field.ValueChanged += _ => forms.OnRegistrationEdited()));

    /// <summary>
    /// Makes the submit button primary itself, so callers pass a plain one.
    /// </summary>
    private static SceneObject Choices(Action cancel, SceneObject submit) =>
        Row(Theme.WideGap, Button("CANCEL", cancel).Named("Cancel"), submit.Primary());
}
