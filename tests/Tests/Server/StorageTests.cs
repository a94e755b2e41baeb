using System.Diagnostics;
using VarnelApp.Playtest;
using VarnelApp.Protocol;
using VarnelApp.Server;

namespace VarnelApp.Tests.Server;

public sealed class StorageTests
{
    [Fact]
    public async Task RepeatedCreatesMakeOneRecordPerAccount()
    {
        using var server = new TestServer();
        using var client = new RawClient(server.Address);
        var (ida, bo) = (server.Register("Ida"), server.Register("Bob"));

        var replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => client.CreateCharacter(ida, "template")));
        var other = await client.CreateCharacter(bo, "template");

        var id = Assert.Single(replies.Select(CreatedId).Distinct());
        Assert.NotEqual(id, CreatedId(other));
        Assert.Equal($$"""[{"CharacterId":"{{id}}","CharacterName":"Ida"}]""", (await client.Get("api/characters", ida.Token)).Body);
    }

    [Fact]
    public async Task AnAcknowledgedWriteSurvivesAKill()
    {
        using var folder = new TempFolder();
        Session session;
        string id;
        await using (var first = await ServerProcess.Start(folder.Path))
        {
            Assert.Equal(new Reply(200, "ok"), await first.Client.Get("health"));
            await first.Client.Post("api/register", """{"Username":"Ida","Password":"secret","Email":"a@example.org"}""");
            var signIn = await first.Client.SignIn("Ida", "secret");
            session = new Session(signIn["AccountId"], signIn["Token"]);
            id = CreatedId(await first.Client.CreateCharacter(session, "c1"));
            await first.Client.Post(
                "api/functions/UploadPlayerCharacter",
                $$$"""{"CharacterID":"{{{id}}}","TolvarenID":"{{{session.AccountId}}}","CharacterData":{"characterModelData":"{\"ID\":\"c1\",\"Name\":\"Åsa\"}"}}""",
                session.Token);
        }

        await using var second = await ServerProcess.Start(folder.Path);
        var read = await second.Client.Get($"api/characters/{id}", session.Token);
        Assert.Equal("""{"Data":{"characterModelData":"{\"ID\":\"c1\",\"Name\":\"Åsa\"}"}}""", read.Body);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("download secret")]
    public async Task AKeyBecomesAnAddressThatServesTheFile(string? password)
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content["V2/QA"]);
        File.WriteAllText(content["V2/QA/50% #1 + é.txt"], "found");
        using var server = new TestServer(content.Path, options => options.ContentPassword = password);
        using var client = new RawClient(server.Address);
        var token = (await client.Post("api/content/sign-in", $$"""{"Username":"content","Password":"{{password}}"}"""))["Token"];

        async Task<Reply> Fetch(string key) => await client.Get(
            (await client.Post("api/content/address", $$"""{"Key":"{{key}}","HttpMethod":"GET","ThruCDN":false}""", token))["URL"]);

        Assert.Equal(new Reply(200, "found"), await Fetch("V2/QA//50% #1 + é.txt"));
        Assert.Equal(404, (await Fetch("V2/QA/missing.txt")).Status);
        Assert.Equal(404, (await Fetch("V2/QA")).Status);
    }

    private static string CreatedId(Reply reply) => (string)reply.Json["Result"]!["CharacterId"]!;

    /// <summary>The stand-alone server. Disposing it kills it without warning.</summary>
    private sealed class ServerProcess(Process process, Uri address) : IAsyncDisposable
    {
        public RawClient Client { get; } = new(address);

        public static async Task<ServerProcess> Start(string folder)
        {
            const string banner = "Listening on ";
            string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder, "--content", folder];
            var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                if (line.StartsWith(banner, StringComparison.Ordinal))
                {
                    return new ServerProcess(process, new Uri(line[banner.Length..]));
                }
            }

            throw new InvalidOperationException("The server ended without listening.");
        }

        public async ValueTask DisposeAsync()
        {
            process.Kill();
            await process.WaitForExitAsync();
            process.Dispose();
            Client.Dispose();
        }
    }
}
