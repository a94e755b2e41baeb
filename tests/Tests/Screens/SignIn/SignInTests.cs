/*
 * Drives the login scene from the outside: a playtest seat clicks, types and waits on a Table,
 * while the accounts behind it live in table.Server. Tests that need an existing account begin
 * with AtSignIn; the first test begins with a bare Table and registers its own. Submit types into
 * whatever field has the focus and tabs onwards, so the entries must come in tab order and the
 * right field must have the focus first. Server-side steps, such as registering, stopping or
 * reading the mail folder, go straight to table.Server between the player's actions.
 */
using System.Text.Json;
using VarnelAdv;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;
using VarnelApp.Simulation;
using VarnelApp.Tests.Server;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public class SignInTests
{
    private const string Password = TestServer.Password;

    [Fact]
    public void A_new_player_is_remembered_across_starts_until_switching_account()
    {
        using var table = new Table();
        var player = table.Host;
        player.Click("OK");
        player.Click("CreateAccount");
        player.Submit("Wrenna", "wrenna@example.org", Password, Password);
        player.Find("Welcome");
        player.Press(Key.Enter);
        player.WaitFor(SceneNames.NewCharacter);

        // Restart hands back the seat to go on with, so the variable is replaced each time.
        // Reaching the title without a form is the proof that the sign-in was remembered.
        player = table.Restart(player);
        player.WaitFor(SceneNames.Title);
        Assert.True(player.Shows("Wrenna"));

        player.Click("SwitchAccount");
        player.WaitFor(SceneNames.Login);
        player = table.Restart(player);
        player.WaitFor(SceneNames.Login);
        // Two more seconds give a late automatic sign-in time to show itself before the scene is
        // checked again.
        player.Run(2);
        Assert.Equal(SceneNames.Login, player.Scene);
        Assert.Equal("Wrenna", player.EntryIn("Username"));
        player.Run(0.3f);
        // Nothing is clicked first: with the user name already filled in, the focus has to be in
        // the password field.
        player.Type("x");
        Assert.Equal("x", player.EntryIn("Password"));

        table.Server.Register("Osk");
        // The focus is in the password field, so the name must be clicked before Submit, which
        // then overwrites both "Wrenna" and "x".
        player.Click("Username");
        player.Submit("Osk", Password);
        player.WaitFor(SceneNames.Title);
        Assert.True(player.Shows("Osk"));
    }

    /// <summary>
    /// Most rows hold later faults as well, and only the first may be named: an empty name wins
    /// over an empty e-mail and differing passwords. The lengths are tried at their edges: 2 and 21
    /// letters are refused, 3 and 20 pass on to the next check.
    /// </summary>
    [Fact]
    public void Registration_names_the_first_thing_that_is_wrong()
    {
        using var table = AtSignIn();
        var player = table.Host;
        player.Click("CreateAccount");
        (string[] Entries, string Error)[] cases =
        [
            (["", "", "a", "b"], "Choose a user name"),
            (["ab", "", "a", "b"], "at least 3"),
            ([new('a', 21), "", "a", "b"], "at most 20"),
            (["abc", "", "a", "b"], "Enter your e-mail"),
            ([new('a', 20), "a@example.org", "", "b"], "passwords differ"),
            (["abc", "a@example.org", "", ""], "Choose a password"),
            (["abc", "nonsense", Password, Password], "invalid email"),
            (["Player1", "a@example.org", Password, Password], "already exists"),
        ];

        foreach (var (entries, error) in cases)
        {
            // The form stays open between rows, and each round needs the focus to be in the user
            // name field again.
            player.Submit(entries);
            player.Find(Locator.TextContaining(error));
        }

        player.Press(Key.Escape);
        Assert.True(player.CanClick("Username"));
    }

    [Fact]
    public void A_registration_error_stays_only_while_it_holds()
    {
        using var table = AtSignIn();
        var player = table.Host;
        player.Click("CreateAccount");
        player.Submit("", "a@example.org", "a", "b");
        player.Find(Locator.TextContaining("Choose a user name"));

        player.Fill("NewUsername", "Wren");
        Assert.False(player.Shows("RegistrationError"));
        player.Press(Key.Enter);
        player.Find(Locator.TextContaining("passwords differ"));
        // A new e-mail has no bearing on differing passwords, so the error must outlive this edit.
        // It goes only when the confirmation becomes "a", like the password.
        player.Fill("NewEmail", "wren@example.org");
        Assert.True(player.ShowsText("passwords differ"));
        player.Fill("ConfirmPassword", "a");
        Assert.False(player.Shows("RegistrationError"));
    }

    [Fact]
    public void A_wrong_password_is_emptied_and_can_be_typed_again()
    {
        using var table = AtSignIn();
        var player = table.Host;
        Assert.False(player.CanClick("SignIn"));

        player.Submit("Player1", "wrong");
        player.Find("Could Not Sign In");
        player.Run(0.3f);
        player.Press(Key.Enter);
        player.WaitUntilGone("Could Not Sign In");

        Assert.Equal(("Player1", ""), (player.EntryIn("Username"), player.EntryIn("Password")));
        // A single entry is enough because the name was kept and the focus is in the emptied
        // password field.
        player.Submit(Password);
        player.WaitFor(SceneNames.Title);
    }

    [Fact]
    public void After_many_wrong_passwords_the_player_is_told_why_and_how_long_to_wait()
    {
        using var table = AtSignIn();
        var player = table.Host;
        player.Click("Username");
        player.Submit("Player1", "wrong");
        // With the guess before the loop, rounds 0 to 3 make five wrong passwords. Round 4 sends
        // the right one as the sixth try, and even that must be answered with the waiting time.
        for (var guess = 0; guess < 5; guess++)
        {
            player.Find("Could Not Sign In");
            player.Run(0.3f);
            player.Press(Key.Enter);
            player.WaitUntilGone("Could Not Sign In");
            player.Submit(guess < 4 ? $"wrong{guess}" : Password);
        }

        player.Find(Locator.TextContaining("have been tried from here. Try again in 5 minutes."));
    }

    [Fact]
    public void A_hero_that_cannot_be_read_is_left_out_and_kept_and_the_player_is_told_once()
    {
        using var table = AtSignIn();
        var player = table.Host;
        var pack = IPManager.Required.CurrentID;
        // This is well-formed JSON with the current pack's ID, so it is refused as a character and
        // not for its syntax.
        var broken = $$"""{"ID":"x","IPID":"{{pack}}","_version":7,"Tags":[{}]}""";
        var wren = table.Server.Register("Wren");
        using var client = new RawClient(table.Server.Address) { Title = AdminSettings.DefaultTitleId };
        // The spread runs Store at once, so all three records exist before Wren signs in. The
        // broken one stands in the middle to show that reading goes on to the hero after it.
        string[] stored = [.. new[] { Hero("Ash"), broken, Hero("Birch") }.Select(Store)];

        player.Submit("Wren", Password);
        player.WaitFor(SceneNames.Title);
        player.Find(Locator.TextContaining("One of your heroes could not be read"));
        player.Click("GenericPopup/OK");
        // A second popup would have time to appear here; the empty search below is what "told
        // once" rests on.
        player.Run(2);

        Assert.Empty(player.FindAll("GenericPopup"));
        var heroes = player.Ask(() => LoginManager.Required.HostCharacters);
        Assert.Equal(
            ["Ash", "Birch"], heroes.Where(hero => hero.DatabaseID is { Length: > 0 }).Select(hero => hero.Name).Order());
        Assert.DoesNotContain(heroes, hero => hero.ID == "x");
        // The record is fetched past the game, with Wren's own token, and compared as a string, so
        // a rewritten or repaired record would fail too.
        var kept = Block(client.Get($"{Routes.Characters}/{stored[1]}", wren.Token)).Json["Data"]!["characterModelData"];
        Assert.Equal(broken, (string?)kept);
        table.ExpectError($"The stored character x (record {stored[1]}) cannot be read");

        string Hero(string name) => player.Ask(() => CharacterRecord.ToJson(new CharacterModel { Name = name }));

        // Saves a record under Wren's account through the server's create function and returns the
        // new record's ID, by which it is fetched again later.
        string Store(string record)
        {
            var data = new Dictionary<string, string> { ["characterModelData"] = record };
            var arguments = JsonSerializer.Serialize(new CreateCharacterArguments("Stored", wren.AccountId, data));
            var reply = Block(client.Post($"{Routes.Functions}/{CharacterFunctions.Create}", arguments, wren.Token));
            return (string)reply.Json["Result"]![CharacterFunctions.CreatedIdKey]!;
        }

        static Reply Block(Task<Reply> reply) => reply.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_sign_in_that_fails_after_registering_leaves_the_form_to_try_again()
    {
        using var table = AtSignIn();
        var player = table.Host;
        player.Click("CreateAccount");
        player.Submit("Wrenna", "wrenna@example.org", Password, Password);
        player.Find("Welcome");

        // The account exists by now but the sign-in waits for "Onward", so stopping the server
        // here makes only the second step fail.
        table.Server.Stop();
        player.Click("Onward");
        player.Click("GenericPopup/OK");

        Assert.True(player.CanClick("Password"));
        Assert.Equal("Wrenna", player.EntryIn("Username"));
    }

    [Fact]
    public void Recovery_sends_a_mail_or_says_why_it_could_not_such_as_too_many_mails_lately()
    {
        using var table = AtSignIn();
        var player = table.Host;
        player.Click("ForgotPassword");
        Answer("nonsense", "invalid email");
        Assert.True(player.Shows("Recovery"));

        Answer("Player1@example.org", "on its way");
        Assert.False(player.Shows("Recovery"));
        var mail = Path.Combine(table.Server.Options.DataFolder, "mail");
        // The mail may reach the folder after the popup does, hence the wait of up to 60 seconds.
        // The folder is tested first because GetFiles throws when it is missing.
        Assert.True(SpinWait.SpinUntil(() => Directory.Exists(mail) && Directory.GetFiles(mail).Length == 1, 60_000));

        // One mail has gone out already, so two more succeed and the fourth request is refused.
        foreach (var text in new[] { "on its way", "on its way", "several times lately" })
        {
            player.Click("ForgotPassword");
            Answer("Player1@example.org", text);
        }

        // "ForgotPassword" is not clicked again: a refusal leaves the recovery form open, and only
        // a sent mail closes it.
        table.Server.Stop();
        Answer("Player1@example.org", "could not be reached");

        void Answer(string address, string text)
        {
            player.Fill("RecoveryEmail", address);
            player.Press(Key.Enter);
            player.Find(Locator.TextContaining(text));
            player.Click("GenericPopup/OK");
        }
    }

    [Fact]
    public void A_preview_build_signs_in_its_own_account_and_no_other()
    {
        using var table = AtSignIn(
            new() { Settings = new() { PreviewAccountName = "Preview", PreviewAccountPassword = Password } });
        var player = table.Host;
        Assert.False(player.CanClick("CreateAccount") || player.CanClick("Username"));

        // The preview account is not registered yet, so this first try ends in a popup. The same
        // button works once the server knows the name.
        player.Click("SignIn");
        player.Click("GenericPopup/OK");
        table.Server.Register("Preview");
        player.Click("SignIn");

        player.WaitFor(SceneNames.Title);
        Assert.Equal("Preview", LoginManager.Required.GetHostUserName());
    }

    /// <summary>"Player1" exists, and nobody is signed in.</summary>
    private static Table AtSignIn(TableSetup? setup = null)
    {
        var table = Table.SignedIn(null, setup);
        // Logging out comes before the scene change, so that the login scene opens with nobody
        // signed in.
        LoginManager.Required.Logout();
        QzSSceneManager.Required.SwitchScene(SceneNames.Login);
        table.WaitFor(SceneNames.Login);
        return table;
    }
}
