/*
 * Checks which address the server counts a request under when it comes through a proxy, and how
 * its limits hold when very many clients appear. The clients set the forwarded address themselves
 * while connecting from this machine, so the trusted proxy setting alone decides whether they are
 * told apart. Registrations and wrong download passwords serve as the counters that make this
 * visible.
 */
using System.Text;
using VarnelApp.Playtest;
using VarnelApp.Server;

namespace VarnelApp.Tests.Server;

public sealed class ProxyTests
{
    /// <summary>
    /// Every request comes from this machine; only a proxy named in the setting is believed about the client behind it.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("10.9.8.7", false)]
    [InlineData("10.9.8.7; 127.0.0.1", true)]
    [InlineData("127.0.0.0/8", true)]
    public async Task LimitsCountTheClientsThatANamedProxyForwardsFor(string? proxies, bool apart)
    {
        // With 20 registrations allowed, the 21st tells the cases apart: counted as one client it
        // is refused, counted as 21 clients all succeed.
        using var server = new TestServer(configure: options =>
            (options.TrustedProxies, options.MaxRegistrations, options.ContentPassword) = (proxies, 20, "download secret"));
        RawClient From(string client) => new(server.Address) { ForwardedFor = client };

        var registered = 0;
        for (var number = 1; number <= 21; number++)
        {
            using var client = From($"203.0.113.{number}");
            var account = $$"""{"Username":"player{{number}}","Password":"secret","Email":"a@example.org"}""";
            registered += (await client.Post("api/register", account)).Status == 200 ? 1 : 0;
        }

        Assert.Equal(apart ? 21 : 20, registered);

        // Whoever puts addresses of their own before the proxy's word is still counted as the address the proxy saw.
        for (var guess = 0; guess < 5; guess++)
        {
            using var guesser = From($"198.51.100.{guess}, 203.0.113.1");
            Assert.Equal(401, (await ContentSignIn(guesser, $"guess{guess}")).Status);
        }

        using (var again = From("203.0.113.1"))
        {
            // The right password is refused, so the five guesses did reach this client's count.
            Assert.Equal(429, (await ContentSignIn(again, "download secret")).Status);
        }

        using var owner = From("203.0.113.2");
        // A second client is free to sign in only if the proxy is believed; otherwise it shares
        // the used-up count of this machine.
        Assert.Equal(apart ? 200 : 429, (await ContentSignIn(owner, "download secret")).Status);
    }

    [Fact]
    public async Task AFloodOfClientsFillsNoTableThatKeepsANewClientOut()
    {
        using var server = new TestServer(configure: options =>
            (options.TrustedProxies, options.ContentPassword) = ("127.0.0.1", "download secret"));
        // One HttpClient serves all the simulated clients. The system's proxy is switched off so
        // that requests go straight to the test server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        async Task<int> SignIn(int client, string password)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "api/content/sign-in");
            var body = $$"""{"Username":"content","Password":"{{password}}"}""";
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            // Spreads the number over three bytes: client 100,000 becomes 10.1.134.160. Numbers
            // below 1 << 24 therefore give different addresses.
            request.Headers.Add("X-Forwarded-For", $"10.{client >> 16 & 255}.{client >> 8 & 255}.{client & 255}");
            using var response = await http.SendAsync(request);
            return (int)response.StatusCode;
        }

        // More clients than the table of wrong guesses holds, each with one of them.
        var refused = 0;
        // The upper bound is exclusive, so clients 0 to 100,000 each guess once. Up to 32 run at a
        // time, hence the interlocked count.
        await Parallel.ForAsync(0, 100_001, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (client, _) =>
        {
            if (await SignIn(client, "guess") != 401)
            {
                Interlocked.Increment(ref refused);
            }
        });

        Assert.Equal(0, refused);
        Assert.Equal(200, await SignIn(1 << 20, "download secret"));
    }

    [Fact]
    public async Task AProxySettingThatIsNoAddressStopsTheServerWithItsReason()
    {
        using var folder = new TempFolder();
        // The first entry is valid and the second is not, so the message has to quote the entry at
        // fault.
        var options = new ServerOptions { DataFolder = folder.Path, TrustedProxies = "10.0.0.1;proxy" };
        var failure = await Assert.ThrowsAsync<FormatException>(() => GameServer.StartAsync(options));
        Assert.Contains("\"proxy\" is neither an address nor a network", failure.Message);
    }

    private static Task<Reply> ContentSignIn(RawClient client, string password) =>
        client.Post("api/content/sign-in", $$"""{"Username":"content","Password":"{{password}}"}""");
}
