/*
 * Checks signing in, registering and the saved sign-in, from the answer a player gets to what
 * stays behind in the slots and preferences. Each test runs its own Club and calls LoginManager on
 * a seated device, reading null as success and text as the reason for a refusal. Devices given the
 * same folder share its preferences, which is how a restart is played.
 */
using VarnelApp.Engine;
using VarnelApp.Online;

namespace VarnelApp.Tests.Online;

public sealed class SignInTests
{
    /// <summary>
    /// Ida holds slot 0. The third case shows that names are compared without regard to case, and
    /// the last aims at her own slot, which she must keep.
    /// </summary>
    [Theory]
    [InlineData(-1, "Bob", "open sesame", "PARTY_JOIN_ROOM_FULL")]
    [InlineData(1, "Ida", "open sesame", "LOGIN_ACCOUNT_ALREADY_LOGGED_IN")]
    [InlineData(1, "IDA", "open sesame", "LOGIN_ACCOUNT_ALREADY_LOGGED_IN")]
    [InlineData(0, "Bob", "wrong", "Wrong user name or password.")]
    public void ARefusedSignInChangesNoSlot(int slot, string name, string password, string error)
    {
        using var club = new Club();
        var device = club.Sit("Ida");
        club.Server.Register("Bob");

        // Asks to be remembered, so an id saved before the refusal would show in the last check.
        Assert.Equal(error, device.SignIn(slot, name, password, remember: true));
        Assert.Equal(["Ida", null, null, null], device.Get(() => LoginManager.Required.Users.Select(user => user?.Username)));
        Assert.Equal("", device.Get(() => SavedSignIn.Id));
    }

    [Fact]
    public void RegistrationReportsTheFirstDetailOrElseTheMessage()
    {
        using var club = new Club();
        var device = club.Sit();
        string? Register(string name, string email) =>
            device.Await((done, failed) => LoginManager.Required.CreateAccount(name, "secret", email, done, failed));

        Assert.Equal("You have entered an invalid email. Please, try again.", Register("Ida", "ida"));
        Assert.Null(Register("Ida", "ida@example.org"));
        Assert.Equal("User name already exists.", Register("ida", "ida@example.org"));
        Assert.False(device.Get(() => LoginManager.Required.IsHostLoggedIn));
    }

    [Fact]
    public void ASavedSignInIsEncryptedOutlivesARestartAndEndsWithTheLogout()
    {
        using var folder = new TempFolder();
        using var club = new Club();
        club.Server.Register("Ida");
        var before = club.Sit(folder.Path, []);
        Assert.Null(before.SignIn(0, "ida", remember: true));
        var id = before.Get(() => SavedSignIn.Id);
        Assert.DoesNotContain(id, File.ReadAllText(folder["preferences.json"]));

        var after = club.Sit(folder.Path, []);
        Assert.Null(SignInSaved(after));
        Assert.Equal("Ida", after.Get(() => LoginManager.Required.GetHostUserName()));

        after.Do(() => LoginManager.Required.Logout());
        // The logout drops the saved id but keeps the name, spelt as registered and not as typed.
        Assert.Equal(("", "Ida"), after.Get(() => (SavedSignIn.Id, Preferences.Current.GetString("PreviousUsername"))));
        // The logout ends the saved sign-in for the earlier device as well: its next try is
        // refused, and that refusal clears its id.
        Assert.Contains("no longer valid", SignInSaved(before));
        Assert.Equal("", before.Get(() => SavedSignIn.Id));
    }

    [Fact]
    public void ASavedSignInIsKeptWhileTheServerIsAway()
    {
        using var club = new Club();
        club.Server.Register("Ida");
        var device = club.Sit();
        device.SignIn(0, "Ida", remember: true);
        club.Server.Stop();

        // An unreachable server says nothing about the id, so unlike a refusal it must not clear
        // it.
        Assert.Contains("could not be reached", SignInSaved(device));
        Assert.NotEmpty(device.Get(() => SavedSignIn.Id));
    }

    private static string? SignInSaved(Player device) =>
        device.Await((done, failed) => LoginManager.Required.Login(0, SavedSignIn.Id, true, done, failed));
}
