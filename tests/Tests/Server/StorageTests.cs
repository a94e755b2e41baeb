/*
 * Tests what the server stores and serves, mostly through RawClient's hand-written requests over
 * real HTTP. The first tests cover character records: repeated and racing creates, distinct ids,
 * and survival across two server processes on one data folder. The next ones fetch content files,
 * either by asking for an address and then getting it, or directly by path. The last fills a small
 * disk and checks both the refusals and the data that was already there.
 */
using System.Text;
using System.Text.Json.Nodes;
using VarnelApp.Online;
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

        // The four creates are started without waiting for one another, so they can overlap on the
        // server. They must still agree on one id.
        var replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => client.CreateCharacter(ida, "template")));
        var other = await client.CreateCharacter(bo, "template");

        var id = Assert.Single(replies.Select(CreatedId).Distinct());
        Assert.NotEqual(id, CreatedId(other));
        Assert.Equal(
            $$"""[{"CharacterId":"{{id}}","CharacterName":"Ida"}]""", (await client.Get("api/characters", ida.Token)).Body);
    }

    [Fact]
    public async Task ACreateRacingADeleteOfTheSameCharacterNeverFails()
    {
        using var server = new TestServer();
        using var client = new RawClient(server.Address);
        var ida = server.Register("Ida");

        var statuses = new List<int>();
        for (var round = 0; round < 150; round++)
        {
            // Each round begins with the character in place, so the delete has something to remove
            // while the second create looks for the same record. Either may win; both must answer
            // 200.
            var id = CreatedId(await client.CreateCharacter(ida, "c1"));
            var delete = $$"""{ "CharacterID": "{{id}}", "TolvarenID": "{{ida.AccountId}}" }""";
            var replies = await Task.WhenAll(
                client.CreateCharacter(ida, "c1"), client.Post("api/functions/DeletePlayerCharacter", delete, ida.Token));
            statuses.AddRange(replies.Select(reply => reply.Status));
        }

        Assert.All(statuses, status => Assert.Equal(200, status));
    }

    [Fact]
    public async Task IdsThatHoldTheSeparatorAreKeptApart()
    {
        using var server = new TestServer();
        using var client = new RawClient(server.Address);
        var ida = server.Register("Ida");

        // The last would be the first once its separator was escaped, were the escape itself left as it is.
        string[] records =
        [
            """{\"ID\":\"a/b\",\"IPID\":\"c\"}""", """{\"ID\":\"b\",\"IPID\":\"c/a\"}""", """{\"ID\":\"a%2Fb\",\"IPID\":\"c\"}""",
        ];
        // Joined as IPID, slash, ID, the first two records would both read c/a/b: "c" with "a/b",
        // and "c/a" with "b". Three different ids show that the parts are kept apart.
        var ids = new List<string>();
        foreach (var record in records)
        {
            var reply = await client.CreateRecord(ida, record);
            Assert.Null(reply.Json["Logs"]);
            ids.Add(CreatedId(reply));
        }

        Assert.Equal(3, ids.Distinct().Count());
        Assert.Equal(3, (await client.Get("api/characters", ida.Token)).Json.AsArray().Count);
        // Sending the first record again must lead back to its first id, so the ids are distinct
        // per record and not merely new with each request.
        Assert.Equal(ids[0], CreatedId(await client.CreateRecord(ida, records[0])));
    }

    [Fact]
    public async Task AnAcknowledgedWriteSurvivesAKill()
    {
        using var folder = new TempFolder();
        Session session;
        string id;
        // The inner block disposes of the first process before the second one starts on the same
        // folder. Only the session and the id are carried over, so the later read depends on what
        // reached the disk, the token included.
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
        // The whole body is compared, so the inner record must come back as the same text, with
        // its escaped quotes and its non-ASCII letter.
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
        // A null password is interpolated as nothing, so that case signs in with an empty one.
        var token = (await client.Post("api/content/sign-in", $$"""{"Username":"content","Password":"{{password}}"}"""))["Token"];

        // Takes the two steps a client takes: it trades the key for an address using the token,
        // then gets that address without one. The address alone must therefore be enough to reach
        // the file.
        async Task<Reply> Fetch(string key)
        {
            var request = $$"""{"Key":"{{key}}","HttpMethod":"GET","ThruCDN":false}""";
            return await client.Get((await client.Post("api/content/address", request, token))["URL"]);
        }

        // The key holds a space, a percent sign, a hash, a plus and an accented letter, which a
        // URL would misread or alter unless they are escaped. Its doubled slash must still find
        // the file under V2/QA.
        Assert.Equal(new Reply(200, "found"), await Fetch("V2/QA//50% #1 + é.txt"));
        Assert.Equal(404, (await Fetch("V2/QA/missing.txt")).Status);
        Assert.Equal(404, (await Fetch("V2/QA")).Status);
    }

    [Fact]
    public async Task AContentAddressLeadsToThisServerWhateverHostTheRequestNames()
    {
        using var content = new TempFolder();
        File.WriteAllText(content["note.txt"], "found");
        using var server = new TestServer(content.Path);
        using var client = new RawClient(server.Address);
        var token = (await client.Post("api/content/sign-in", """{"Username":"content","Password":""}"""))["Token"];
        // RawClient has no way to set the Host header, so this request is built by hand.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Address, "api/content/address"))
        {
            Content = new StringContent("""{"Key":"note.txt"}""", Encoding.UTF8, "application/json"),
            Headers = { Host = "elsewhere.example", Authorization = new("Bearer", token) },
        };

        using var reply = await http.SendAsync(request, TestContext.Current.CancellationToken);
        var body = await reply.Content.ReadAsStringAsync(TestContext.Current.CancellationToken);
        var address = (string)JsonNode.Parse(body)!["URL"]!;

        Assert.StartsWith(server.Address.ToString(), address);
        Assert.Equal(new Reply(200, "found"), await client.Get(address));
    }

    [Fact]
    public async Task OnlyLinksThatStayInsideTheContentFolderAreFollowed()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["content/V2"]);
        Directory.CreateDirectory(folder["outside"]);
        File.WriteAllText(folder["content/V2/pack.txt"], "pack");
        File.WriteAllText(folder["outside/secret.txt"], "secret");
        File.CreateSymbolicLink(folder["content/shared.txt"], "V2/pack.txt");
        File.CreateSymbolicLink(folder["content/secret.txt"], "../outside/secret.txt");
        Directory.CreateSymbolicLink(folder["content/V2/more"], folder["outside"]);
        // Read as plain text, this target is content/V2 itself. Followed link by link, "more"
        // leads to the outside folder and ".." to that folder's parent, so
        // V2/back/outside/secret.txt would reach the secret.
        Directory.CreateSymbolicLink(folder["content/V2/back"], "../V2/more/..");
        // A link to itself has no end, and must be answered with 404 like a file that is not
        // there.
        File.CreateSymbolicLink(folder["content/loop.txt"], "loop.txt");
        using var server = new TestServer(folder["content"]);
        using var client = new RawClient(server.Address);

        (string Key, int Status)[] fetches =
            [("shared.txt", 200), ("secret.txt", 404), ("V2/more/secret.txt", 404), ("V2/back/outside/secret.txt", 404),
                ("loop.txt", 404)];
        foreach (var (key, status) in fetches)
        {
            Assert.Equal((key, status), (key, (await client.Get($"content/{key}")).Status));
        }
    }

    [Fact]
    public async Task AFullDiskIsAnsweredInPlainWordsThatTheGameShows()
    {
        // Declared before the server, so it is disposed of after it, and the disk is unmounted
        // only once the server is done with it.
        using var disk = SmallDisk.Mount(megabytes: 4);
        using var server = new TestServer(configure: options => options.DataFolder = disk.Path);
        using var client = new RawClient(server.Address);
        var ida = server.Register("Ida");
        // The character is created and read while there is still room, to have something to
        // compare with once the disk is full.
        var id = CreatedId(await client.CreateCharacter(ida, "c1"));
        var before = await client.Get($"api/characters/{id}", ida.Token);
        disk.Fill();

        using var http = new BackendHttp(Task.FromResult(server.Address));
        // Signing in needs a write as well, since it issues a token. It goes through BackendHttp
        // here to show that the server's words arrive as the exception's message.
        var refused = await Assert.ThrowsAsync<BackendException>(() => http.Ask<Session>(
            Routes.SignIn, new SignInRequest("Ida", TestServer.Password), token: null, TestContext.Current.CancellationToken));
        Assert.Contains("out of disk space", refused.Message);
        var created = await client.CreateCharacter(ida, "c2");
        Assert.Equal(507, created.Status);
        Assert.Contains("out of disk space", created.Body);
        // Replies are records, so this compares status and body together: reading still works and
        // the refused writes changed nothing.
        Assert.Equal(before, await client.Get($"api/characters/{id}", ida.Token));
    }

    /// <summary>
    /// A reply without a Result throws here, so each test that takes an id also finds out that its
    /// create was answered with one.
    /// </summary>
    private static string CreatedId(Reply reply) => (string)reply.Json["Result"]!["CharacterId"]!;
}
