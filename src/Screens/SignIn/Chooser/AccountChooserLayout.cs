/*
 * Builds the account chooser as layers in one hidden object: the list of accounts, the sign-in
 * panel, and the registration and recovery dialogs. Two controllers drive it: one owns the forms
 * and their requests, the other decides what is shown and where a sign-in leads. Both are made
 * before the tree, whose buttons call them. Each account button reports its presses to the popup
 * controller.
 */
using VarnelApp.Online;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The lobby's account chooser, with the forms for a further account behind it.</summary>
public static class AccountChooserLayout
{
    /// <summary>Hidden at first. It carries an <see cref="AccountPopupController"/>.</summary>
    public static SceneObject Build()
    {
        var forms = new AccountLoginController();
        var popup = new AccountPopupController(forms);
        // A row's position is its account slot, which the popup relies on when it fills in the
        // names.
        var rows = Enumerable.Range(0, LoginManager.MAX_ACCOUNTS).Select(index => AccountRow(popup, index)).ToList();
        // Signing in goes to the popup, which knows who is waiting for the result; creating an
        // account goes straight to the forms.
        var login = AccountFormsLayout.LoginPanel(
            forms, popup.Login, forms.Login_Create, ErrorText().Verbatim().Link("LoginError").Hidden());
        popup.buttonLoginList = [.. rows.Select(row => row.Require<ChooseAccountButton>())];
        // These paths must agree with the object names used inside LoginPanel.
        popup.loginPanelLoginButton = login.Find("SignIn")!.Require<Button>();
        popup._createAccountButton = login.Find("Row/CreateAccount")!.Require<Button>();
        return Stack(
                Dialog(popup.DismissAccountPopup,
                    Panel(14, [Caption("ACCOUNT_CHOOSER_HINT"), .. rows])
                        .Titled("ACCOUNT_CHOOSER_TITLE")
                        .Closable(popup.DismissAccountPopup)
                        .Width(600))
                    .Named("Accounts")
                    .As(out popup._accountList),
                Dialog(popup.DismissLoginPopup, login.Closable(popup.DismissLoginPopup)).Link("Login"),
                AccountFormsLayout.Dialogs(forms, "REGISTRATION_COMPLETE_GUEST_MESSAGE"))
            .Named("AccountChooser")
            .With(forms, popup)
            .Hidden();
    }

    /// <summary>For a slot of a continued party. It carries a <see cref="ChooseAccountButton"/> and shows its name.</summary>
    public static SceneObject SlotButton(AccountPopupController popup)
    {
        var account = new ChooseAccountButton(popup);
        // The slot number 0 is used only while the button has no name or the party is not a
        // continued one. Otherwise the press looks for a free account slot itself.
        return NameButton(account, 0).Small().Named("SlotLogin").With(account);
    }

    private static SceneObject AccountRow(AccountPopupController popup, int index)
    {
        // Row 0 is the device's own account, so its sign-out button stays hidden even while it is
        // signed in.
        var account = new ChooseAccountButton(popup) { ShowLogoutButton = index > 0 };
        var choose = NameButton(account, index).FlexibleWidth().Named("Choose");
        return Row(12,
                index == 0 ? choose.Primary() : choose,
                Button("OPTIONS_DIALOG_LOGOUT_BUTTON_LABEL", () => account.OnButtonLogoutPressed(index))
                    .Small()
                    .Destructive()
                    .Named("SignOut")
                    .As(out account.ButtonLogout))
            .Named($"Account{index + 1}")
            .With(account);
    }

    /// <summary>
    /// Built without text; SetUserName later writes the name, or an invitation to choose, through
    /// UserAccountName.
    /// </summary>
    private static SceneObject NameButton(ChooseAccountButton account, int index) =>
        Button(null, () => account.OnButtonLoginPressed(index)).Verbatim().Bold().As(out account.UserAccountName);
}
