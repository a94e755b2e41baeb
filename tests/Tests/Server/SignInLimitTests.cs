/*
 * Checks how the server limits sign-ins: wrong passwords per place and per account, sign-ins in a
 * short while, and sessions kept at once. Each test starts a server with small limits and sends
 * requests through RawClient, judging by the status: 200 let in, 401 refused, 429 held back. Where
 * a request comes from is set by ForwardedFor, and MovableClock lets waiting times pass at once.
 */
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Tests.Server;

public sealed class SignInLimitTests
{
    private const string Password = TestServer.Password;

    [Fact]
    public async Task AStrangersWrongPasswordsHoldBackOnlyThePlaceTheyCameFrom()
    {
        // The test's own connections come from the loopback address. Naming it as a proxy makes
        // the server go by the forwarded address, without which stranger and owner would be one
        // place.
        using var server = new TestServer(configure: options => options.TrustedProxies = "127.0.0.1");
        server.Register("Ida");
        using var stranger = From(server, "203.0.113.66");
        using var owner = From(server, "198.51.100.7");
        for (var guess = 0; guess < 5; guess++)
        {
            Assert.Equal(401, (await stranger.SignIn("Ida", $"guess{guess}")).Status);
        }

        // Even the right password is held back now, so the answer does not tell the stranger
        // whether this guess was correct.
        var held = await stranger.SignIn("Ida", Password);
        Assert.Equal(429, held.Status);
        Assert.Equal(
            "Too many wrong passwords for this account have been tried from here. Try again in 5 minutes.", held["Message"]);
        Assert.Equal(200, (await owner.SignIn("Ida", Password)).Status);
    }

    [Fact]
    public async Task GuessesFromManyPlacesAreBoundedButLeaveOpenWhereTheAccountWasSignedIn()
    {
        var clock = new MovableClock();
        using var server = new TestServer(
            configure: options => (options.TrustedProxies, options.MaxFailedSignIns, options.MaxFailedSignInsPerAccount) =
                ("127.0.0.1", 2, 6),
            time: clock);
        server.Register("Ida");
        using var home = From(server, "198.51.100.7");
        using var elsewhere = From(server, "192.0.2.9");
        // This success must come before the guesses, as it makes home a place where the account
        // was signed in.
        Assert.Equal(200, (await home.SignIn("Ida", Password)).Status);
        // Three places with two guesses each make six, which uses up the account's limit while no
        // place exceeds its own, so each guess still gets 401.
        for (var place = 1; place <= 3; place++)
        {
            using var guesser = From(server, $"203.0.113.{place}");
            foreach (var guess in new[] { "guess", "other" })
            {
                Assert.Equal(401, (await guesser.SignIn("Ida", guess)).Status);
            }
        }

        // This place has made no guess itself, so only the account's limit can hold it back.
        var held = await elsewhere.SignIn("Ida", Password);
        Assert.Equal(429, held.Status);
        Assert.Contains("opens only where it was signed in before. Try again in 5 minutes.", held["Message"]);
        Assert.Equal(200, (await home.SignIn("Ida", Password)).Status);

        // Six minutes outlast the five the message promised.
        clock.Ahead = TimeSpan.FromMinutes(6);
        Assert.Equal(200, (await elsewhere.SignIn("Ida", Password)).Status);
    }

    [Fact]
    public async Task WhereTheOwnerSignedInStaysOpenToItAfterTheServerRestarts()
    {
        // Both servers use this folder, so what the first one stored is all the second can know of
        // home.
        var data = Directory.CreateTempSubdirectory("tolvaren-restart-");
        try
        {
            // The block disposes the first server before the second opens the same folder.
            using (var before = Start())
            {
                before.Register("Ida");
                using var home = From(before, "198.51.100.7");
                Assert.Equal(200, (await home.SignIn("Ida", Password)).Status);
            }

            // Declared inside the try, so it is disposed before the finally block deletes its
            // folder.
            using var server = Start();
            for (var place = 1; place <= 3; place++)
            {
                using var guesser = From(server, $"203.0.113.{place}");
                foreach (var guess in new[] { "guess", "other" })
                {
                    Assert.Equal(401, (await guesser.SignIn("Ida", guess)).Status);
                }
            }

            using var elsewhere = From(server, "192.0.2.9");
            Assert.Equal(429, (await elsewhere.SignIn("Ida", Password)).Status);
            using var again = From(server, "198.51.100.7");
            // This place has not signed in since the restart, so it is let in on the strength of
            // what was stored.
            Assert.Equal(200, (await again.SignIn("Ida", Password)).Status);
        }
        finally
        {
            data.Delete(recursive: true);
        }

        TestServer Start() => new(configure: options =>
            (options.DataFolder, options.TrustedProxies, options.MaxFailedSignIns, options.MaxFailedSignInsPerAccount) =
                (data.FullName, "127.0.0.1", 2, 6));
    }

    [Fact]
    public async Task AnAccountKeepsItsSessionsInUseWhileTheLeastUsedGiveWay()
    {
        var clock = new MovableClock();
        using var server = new TestServer(configure: options => options.MaxSessionsPerAccount = 3, time: clock);
        using var client = new RawClient(server.Address);
        var ida = server.Register("Ida");
        var desk = await client.SignIn("Ida", Password);
        // The desk session is used only for the room connection, while its saved id opens the
        // later sessions.
        var (saved, quiet) = (desk["SavedId"], new Session(ida.AccountId, desk["Token"]));

        // A device in a room may send no request for a long time; the other keeps asking the server for things.
        await using var inRoom = await Guest.Connect(server.Address, quiet);
        var later = new List<string>();
        for (var start = 0; start < 10; start++)
        {
            // Moving the clock each round gives the sessions distinct times of last use, 20
            // minutes apart in the end.
            clock.Ahead += TimeSpan.FromMinutes(2);
            Assert.Equal(200, (await client.Get("api/account", ida.Token)).Status);
            // The first round brings the account to three sessions. From the second on, each
            // sign-in makes a fourth, and the one from the round before must give way.
            later.Add((await client.SignInSaved(saved))["Token"]);
        }

        Assert.Equal(200, (await client.Get("api/account", later[^1])).Status);
        foreach (var token in later[..^1])
        {
            Assert.Equal(401, (await client.Get("api/account", token)).Status);
        }

        // The desk session made no request in all that time, yet its open connection kept it
        // alive.
        Assert.Equal(4, (await inRoom.Create()).Code.Length);
        Assert.Equal(200, (await client.Get("api/account", ida.Token)).Status);
        // The three left are the registered session, the one in the room and the newest.
        Assert.Equal(3, StoredTokens.Count(server.Options.DataFolder, StoredTokens.Session));
    }

    [Fact]
    public async Task SigningInOverAndOverIsHeldBackForAWhile()
    {
        var clock = new MovableClock();
        using var server = new TestServer(configure: options => options.MaxSignIns = 3, time: clock);
        using var client = new RawClient(server.Address);
        server.Register("Ida");
        var saved = (await client.SignIn("Ida", Password))["SavedId"];
        // With the registration these two make three, and the very next attempt is refused.
        Assert.Equal(200, (await client.SignInSaved(saved)).Status);

        // Refused before the password is looked at, so a wrong one is told the same and costs no hash.
        foreach (var again in new[] { client.SignInSaved(saved), client.SignIn("Ida", Password), client.SignIn("Ida", "guess") })
        {
            // Building the array has already started all three requests, so they may reach the
            // server in any order and must all get the same answer.
            var held = await again;
            Assert.Equal(429, held.Status);
            Assert.Equal(
                "This account has been signed in to many times in a short while. Try again in 60 minutes.", held["Message"]);
        }

        // One minute past the hour named in the message. The saved id must have survived being
        // held back.
        clock.Ahead = TimeSpan.FromMinutes(61);
        Assert.Equal(200, (await client.SignInSaved(saved)).Status);
    }

    /// <summary>
    /// Makes a client whose requests appear to come from the given address.
    /// </summary>
    private static RawClient From(TestServer server, string client) => new(server.Address) { ForwardedFor = client };
}
