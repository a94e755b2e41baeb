using VarnelApp.Playtest;
using VarnelApp.Protocol;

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
        Assert.Equal(
            $$"""[{"CharacterId":"{{id}}","CharacterName":"Ida"}]""", (await client.Get("api/characters", ida.Token)).Body);
    }

    [Fact]
    public async Task AnAcknowledgedWriteSurvivesAKill()
    {
        using var folder = new TempFolder();
        Session session;
        string id;
        await using (var first = await ServerProcess.Start(folder.Path))
        {
            using var client = new RawClient(first.Address);
            Assert.Equal(new Reply(200, "ok"), await client.Get("health"));
            await client.Post("api/register", """{"Username":"Ida","Password":"secret","Email":"a@example.org"}""");
            var signIn = await client.SignIn("Ida", "secret");
            session = new Session(signIn["AccountId"], signIn["Token"]);
            id = CreatedId(await client.CreateCharacter(session, "c1"));
            await client.Post(
                "api/functions/UploadPlayerCharacter",
                $$"""
                { "CharacterID": "{{id}}", "TolvarenID": "{{session.AccountId}}",
                  "CharacterData": { "characterModelData": "{\"ID\":\"c1\",\"Name\":\"Åsa\"}" } }
                """,
                session.Token);
        }

        await using var second = await ServerProcess.Start(folder.Path);
        using var again = new RawClient(second.Address);
        var read = await again.Get($"api/characters/{id}", session.Token);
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

        async Task<Reply> Fetch(string key)
        {
            var request = $$"""{"Key":"{{key}}","HttpMethod":"GET","ThruCDN":false}""";
            return await client.Get((await client.Post("api/content/address", request, token))["URL"]);
        }

        Assert.Equal(new Reply(200, "found"), await Fetch("V2/QA//50% #1 + é.txt"));
        Assert.Equal(404, (await Fetch("V2/QA/missing.txt")).Status);
        Assert.Equal(404, (await Fetch("V2/QA")).Status);
    }

    private static string CreatedId(Reply reply) => (string)reply.Json["Result"]!["CharacterId"]!;
}
