using System.Text;
using VarnelApp.Playtest;

namespace VarnelApp.Tests.Server;

public sealed class AccountTests
{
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
        Assert.Equal(401, (await client.SignIn(name, password)).Status);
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
            await Task.WhenAll(
                Enumerable.Range(0, 5).Select(guess => client.SignIn(guess % 2 == 0 ? "ida" : "IDA", $"guess{guess}")));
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
        Assert.Equal(401, (await client.Get("api/account", first["SavedId"])).Status);
        Assert.Equal(401, (await client.SignInSaved(first["Token"])).Status);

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
        server.Stop();

        var stored = string.Concat(
            Directory.GetFiles(server.Options.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.Contains("Ida@example.org", stored);
        Assert.All([TestServer.Password, session["Token"], session["SavedId"]], secret => Assert.DoesNotContain(secret, stored));
    }
}
