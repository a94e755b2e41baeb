/*
 * Checks registration, sign-in, saved sign-ins and sign-out against a running TestServer, over
 * HTTP through RawClient. Signing in yields two secrets: a Token for requests and a SavedId that
 * can obtain a new Token later. Where expiry matters, the server is given a MovableClock, and
 * setting Ahead moves it on by days without waiting. Work the server finishes in its own time,
 * such as sending mail or clearing old rows, is awaited through Eventually.
 */
using System.Text;
using System.Text.RegularExpressions;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Tests.Server;

public sealed class AccountTests
{
    private const string Form = "application/x-www-form-urlencoded";

    /// <summary>
    /// The second name has 21 characters. "a---b" and "a#@@#b" are long enough as written but hold
    /// two letters each, and get the same answer about length. TAKEN collides with "taken" because
    /// case does not count.
    /// </summary>
    [Theory]
    [InlineData("ab", "secret", "a@example.org", "3 to 20")]
    [InlineData("a23456789012345678901", "secret", "a@example.org", "3 to 20")]
    [InlineData("a---b", "secret", "a@example.org", "3 to 20")]
    [InlineData("a#@@#b", "secret", "a@example.org", "3 to 20")]
    [InlineData("Ida", "short", "a@example.org", "password")]
    [InlineData("Ida", "secret", "nowhere", "invalid email")]
    [InlineData("TAKEN", "secret", "a@example.org", "User name already exists.")]
    public async Task ARefusedRegistrationSaysWhyAndLeavesNothing(string name, string password, string email, string reason)
    {
        using var server = new TestServer();
        using var client = new RawClient(server.Address);
        server.Register("taken");

        var reply = await client.Post(
            "api/register", $$"""{"Username":"{{name}}","Password":"{{password}}","Email":"{{email}}"}""");

        Assert.InRange(reply.Status, 400, 409);
        Assert.Contains(reason, reply.Body);
        // A refused name must not have become an account, and where TAKEN was tried, the password
        // sent must not open the existing one.
        Assert.Equal(401, (await client.SignIn(name, password)).Status);
        // Ida is still free after the rows that were refused for her password or email.
        server.Register("Ida");
    }

    [Fact]
    public async Task GuessesSentSideBySideLockTheAccountUntilTheLockoutEnds()
    {
        using var server = new TestServer(configure: options => options.LockoutTime = TimeSpan.FromHours(1));
        using var brief = new TestServer(configure: options => options.LockoutTime = TimeSpan.FromMilliseconds(1));
        foreach (var (target, afterwards) in new[] { (server, 429), (brief, 200) })
        {
            using var client = new RawClient(target.Address);
            target.Register("Ida");
            // The five guesses run at once and alternate between two spellings, so they must be
            // counted together against one account, without any slipping past the count.
            await Task.WhenAll(
                Enumerable.Range(0, 5).Select(guess => client.SignIn(guess % 2 == 0 ? "ida" : "IDA", $"guess{guess}")));
            // Ten milliseconds outlast the brief server's lockout of one but not the other's hour,
            // so the right password gives 200 there and 429 here.
            await Task.Delay(10, TestContext.Current.CancellationToken);

            Assert.Equal(afterwards, (await client.SignIn("Ida", TestServer.Password)).Status);
        }
    }

    [Fact]
    public async Task ASavedIdOutlivesItsSessionButNotSigningOut()
    {
        var clock = new MovableClock();
        using var server = new TestServer(time: clock);
        using var client = new RawClient(server.Address);
        server.Register("Ida");
        var first = await client.SignIn("IDA", TestServer.Password);
        Assert.Equal("Ida", (await client.Get("api/account", first["Token"]))["Username"]);
        // The two secrets are not interchangeable: a SavedId does not open the account, and a
        // Token does not work as a saved sign-in.
        Assert.Equal(401, (await client.Get("api/account", first["SavedId"])).Status);
        Assert.Equal(401, (await client.SignInSaved(first["Token"])).Status);

        // After 31 days the session has run out, while the SavedId still leads to the same
        // account.
        clock.Ahead = TimeSpan.FromDays(31);
        Assert.Equal(401, (await client.Get("api/account", first["Token"])).Status);
        var second = await client.SignInSaved(first["SavedId"]);
        Assert.Equal(first["AccountId"], (await client.Get("api/account", second["Token"]))["AccountId"]);

        await client.Post("api/sign-out", $$"""{"Tokens":["{{second["Token"]}}","{{first["SavedId"]}}"]}""");
        Assert.Equal(401, (await client.Get("api/account", second["Token"])).Status);
        Assert.Equal(401, (await client.SignInSaved(first["SavedId"])).Status);
    }

    [Fact]
    public async Task TheDatabaseHoldsNoSecretInTheClear()
    {
        using var server = new TestServer();
        using var client = new RawClient(server.Address);
        server.Register("Ida");
        var session = await client.SignIn("Ida", TestServer.Password);
        // The files are read after the server has stopped, so they no longer change meanwhile.
        server.Stop();

        // Latin-1 maps each byte to one character, so binary files can be searched for plain text
        // without decoding errors.
        var stored = string.Concat(
            Directory.GetFiles(server.Options.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        // Finding the email proves that the search reaches the account's data; without it, the
        // absence of the secrets would prove nothing.
        Assert.Contains("Ida@example.org", stored);
        Assert.All([TestServer.Password, session["Token"], session["SavedId"]], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task SigningOutEndsThatSessionsRoomConnectionsAndAPasswordChangeEndsThemAll()
    {
        using var server = new TestServer();
        using var client = new RawClient(server.Address);
        var ida = server.Register("Ida");
        var other = await client.SignIn("Ida", TestServer.Password);
        await using var signedOut = await Guest.Connect(server.Address, ida);
        // Both connections belong to the same account but to different sessions, so signing out of
        // the first must close just that one. Creating a room afterwards shows that the second
        // still works.
        await using var elsewhere = await Guest.Connect(server.Address, new Session(ida.AccountId, other["Token"]));

        await client.Post("api/sign-out", $$"""{"Tokens":["{{ida.Token}}"]}""");
        await signedOut.Closed;
        Assert.Equal(4, (await elsewhere.Create()).Code.Length);

        await client.Post("api/recovery", """{"Email":"Ida@example.org"}""");
        var mails = Path.Join(server.Options.DataFolder, "mail");
        // The mail is written some time after the reply, and its folder may not exist yet, so this
        // polls until a file appears.
        var mail = await Eventually.Get(() =>
            Directory.Exists(mails) ? Directory.GetFiles(mails, "*.txt").FirstOrDefault() : null);
        var link = Regex.Match(File.ReadAllText(mail), @"http\S+").Value;
        // The page behind the link takes a form and not JSON; in this encoding the plus sign
        // stands for a space. Both fields have to carry the same new password.
        Assert.Equal(200, (await client.Post(link, "password=new+secret&again=new+secret", type: Form)).Status);
        await elsewhere.Closed;
        // The room made by the second session empties when its connection closes, which the server
        // may notice a little later.
        await Eventually.Holds(() => server.Server.RoomCount == 0);
    }

    [Fact]
    public async Task RegistrationsFromOneClientAreLimitedForAWhile()
    {
        var clock = new MovableClock();
        using var server = new TestServer(configure: options => options.MaxRegistrations = 2, time: clock);
        using var client = new RawClient(server.Address);
        Task<Reply> Register(string name, string password = "secret") =>
            client.Post("api/register", $$"""{"Username":"{{name}}","Password":"{{password}}","Email":"a@example.org"}""");

        // A refused attempt must not use up the allowance. If it did, one of the six below would
        // succeed and five would get 429, instead of two and four.
        Assert.Equal(400, (await Register("refused", "short")).Status);
        // Sending all six at once checks that the limit of two also holds when requests overlap.
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(number => Register($"player{number}")));
        Assert.Equal(4, replies.Count(reply => reply.Status == 429));
        Assert.Contains("Too many accounts", (await Register("Ida")).Body);

        clock.Ahead = TimeSpan.FromMinutes(61);
        Assert.Equal(200, (await Register("Ida")).Status);
    }

    [Fact]
    public async Task ASavedIdThatGoesUnusedExpiresAndIsClearedAway()
    {
        // The folder is declared outside both servers, so the data outlives the first one and the
        // second starts from it.
        using var folder = new TempFolder();
        var clock = new MovableClock();
        string kept, dropped;
        using (var server = new TestServer(configure: options => options.DataFolder = folder.Path, time: clock))
        {
            using var client = new RawClient(server.Address);
            server.Register("Ida");
            server.Register("Bob");
            (kept, dropped) = ((await client.SignIn("Ida", TestServer.Password))["SavedId"],
                (await client.SignIn("Bob", TestServer.Password))["SavedId"]);
            // Using a SavedId renews it. On day 120 the kept one was last used 60 days ago and
            // still works, while the other has lain unused for 120 days and is refused.
            clock.Ahead = TimeSpan.FromDays(60);
            Assert.Equal(200, (await client.SignInSaved(kept)).Status);

            clock.Ahead = TimeSpan.FromDays(120);
            Assert.Equal(200, (await client.SignInSaved(kept)).Status);
            Assert.Equal(401, (await client.SignInSaved(dropped)).Status);
        }

        using (new TestServer(configure: options => options.DataFolder = folder.Path, time: clock))
        {
            // Refusing an expired SavedId is not enough; its row must also disappear from the
            // stored data, leaving the one that was renewed.
            await Eventually.Holds(() => StoredTokens.Count(folder.Path, StoredTokens.SavedSignIn) == 1);
        }
    }
}
