/*
 * Checks what the server turns away, by HTTP status for web requests and by refusal reason for
 * room commands, and that a refused call changes nothing for others. The tests start a server of
 * their own, register accounts or rely on a download password, and send forbidden calls through a
 * raw client or a connected guest. Allowed calls stand beside them as a control, so that a refusal
 * can be put down to the one thing that differs. Order matters, since later calls use the tokens,
 * passes and room membership gained by earlier ones.
 */
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Tests.Server;

public sealed class ForbiddenCallTests
{
    /// <summary>
    /// The table expects 401 for a caller without the right sign-in or pass, 403 for one who is
    /// known but may not do this, 400 for a malformed request, 404 for what is not there and 413
    /// for a body that is too large. Naming the owner and naming oneself are both tried, since the
    /// account in the body must not outweigh the one behind the token.
    /// </summary>
    [Fact]
    public async Task ForbiddenRequestsAreRefusedAndChangeNothing()
    {
        // Only the "content" folder is served. private.txt lies one level above it, so a path that
        // climbs out of the served folder would find a real file, and a 404 cannot come from the
        // file being absent.
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["content"]);
        File.WriteAllText(folder["content/open.txt"], "content");
        File.WriteAllText(folder["content/other.txt"], "content");
        File.WriteAllText(folder["private.txt"], "private");
        using var server = new TestServer(folder["content"], options => options.ContentPassword = "download secret");
        using var client = new RawClient(server.Address);
        var (ida, eve) = (server.Register("Ida"), server.Register("Eve"));
        var id = (string)(await client.CreateCharacter(ida, "c1")).Json["Result"]!["CharacterId"]!;
        // Kept whole, to be compared with the same request after all the forbidden calls.
        var stored = await client.Get($"api/characters/{id}", ida.Token);
        var download = (await ContentSignIn("download secret"))["Token"];
        // The query of the address made for open.txt is the pass. Put behind other.txt it must
        // fail with 401, which shows that a pass holds for its own key.
        var pass = new Uri((await Address("open.txt", download))["URL"]).Query;
        // Gives "0","1" and so on up to "49999", about 389,000 characters of well-formed JSON, so
        // the 400 is about the number of tokens and not about the syntax.
        var manyTokens = string.Join(',', Enumerable.Range(0, 50_000).Select(number => $"\"{number}\""));

        Task<Reply> ContentSignIn(string password) =>
            client.Post("api/content/sign-in", $$"""{"Username":"content","Password":"{{password}}"}""");

        Task<Reply> Address(string key, string? token) => client.Post("api/content/address", $$"""{"Key":"{{key}}"}""", token);

        // The owner's account goes into the body while the caller's token signs the request, so
        // the two can disagree. The record is JSON inside a JSON string, which is why its quotes
        // carry backslashes: the default reaches the server as {"ID":"x"} once the outer body is
        // parsed.
        Task<Reply> Call(string function, Session owner, Session caller, string record = """{\"ID\":\"x\"}""") => client.Post(
            $"api/functions/{function}PlayerCharacter",
            $$"""
            { "CharacterID": "{{id}}", "TolvarenID": "{{owner.AccountId}}",
              "CharacterData": { "characterModelData": "{{record}}" } }
            """,
            caller.Token);

        (string What, int Status, Func<Task<Reply>> Request)[] calls =
        [
            ("list without sign-in", 401, () => client.Get("api/characters")),
            ("list with a made-up token", 401, () => client.Get("api/characters", ida.AccountId)),
            ("list as the download account", 401, () => client.Get("api/characters", download)),
            ("rooms without sign-in", 401, () => client.Get("rooms")),
            ("rooms as the download account", 401, () => client.Post("rooms/negotiate", "", download)),
            ("read another's character", 403, () => client.Get($"api/characters/{id}", eve.Token)),
            ("create for another", 403, () => client.CreateCharacter(ida, "c2", eve.Token)),
            ("upload naming its owner", 403, () => Call("Upload", ida, eve)),
            ("upload naming oneself", 403, () => Call("Upload", eve, eve)),
            ("delete naming its owner", 403, () => Call("Delete", ida, eve)),
            ("delete naming oneself", 403, () => Call("Delete", eve, eve)),
            ("unknown function", 404, () => Call("Clone", ida, ida)),
            ("record that is no JSON", 400, () => Call("Upload", ida, ida, "{oops")),
            ("record without ID", 400, () => Call("Upload", ida, ida, "{}")),
            ("oversized record", 413, () => Call("Upload", ida, ida, new string('x', Wire.MaxRequestBytes))),
            ("endless sign-out", 400, () => client.Post("api/sign-out", $$"""{"Tokens":[{{manyTokens}}]}""")),
            ("cut-off body", 400, () => client.Post("api/sign-in", """{"Username":"Id""")),
            ("missing member", 400, () => client.Post("api/sign-in", """{"Username":"Ida"}""")),
            ("null member", 400, () => client.Post("api/register", """{"Username":null,"Password":"secret","Email":"a@b.c"}""")),
            ("wrong download password", 401, () => ContentSignIn("")),
            ("address without sign-in", 401, () => Address("open.txt", null)),
            ("file without pass", 401, () => client.Get("content/open.txt")),
            ("file with another's pass", 401, () => client.Get("content/other.txt" + pass)),
            ("address to write", 403, () => client.Post("api/content/address", """{"Key":"a","HttpMethod":"PUT"}""", download)),
            ("key that climbs", 400, () => Address("V2/../../private.txt", download)),
            ("key with backslashes", 400, () => Address(@"..\\private.txt", download)),
            ("path that climbs", 404, () => client.Get("content/%2e%2e/private.txt" + pass)),
            ("path with backslashes", 400, () => client.Get("content/..%5Cprivate.txt" + pass)),
        ];
        // Requests are held as functions and start only here, one at a time, so no call runs
        // beside another. A record of Wire.MaxRequestBytes characters is over the limit through
        // the JSON around it.
        foreach (var (what, status, request) in calls)
        {
            // The description is part of both tuples, so a failing assertion names the row it came
            // from.
            Assert.Equal((what, status), (what, (await request()).Status));
        }

        // Turns the full path of private.txt into a key with forward slashes and no drive:
        // C:\t\private.txt becomes /t/private.txt, and a path without a colon stays whole. An
        // address is handed out for this key, so the refusal has to come when the file is fetched.
        var rooted = await Address(folder["private.txt"].Replace('\\', '/').Split(':')[^1], download);
        Assert.Equal(404, (await client.Get(rooted["URL"])).Status);
        Assert.Equal(stored, await client.Get($"api/characters/{id}", ida.Token));
        // One character is left: the refused create for Ida added none and the refused deletes
        // took none away.
        Assert.Single((await client.Get("api/characters", ida.Token)).Json.AsArray());
    }

    /// <summary>
    /// The same token goes with all the table's requests, so the title the client sends is the only
    /// difference between 200 and 403. The reset page answers 410 for its unknown token, which
    /// shows that the request got past the title check: a browser opening a mailed link sends no
    /// title of the game.
    /// </summary>
    [Fact]
    public async Task AServerOfOneGameTurnsAnotherAwayOnEveryRouteButThePageThatMailOpens()
    {
        using var content = new TempFolder();
        File.WriteAllText(content["open.txt"], "content");
        using var server = new TestServer(content.Path, options => options.TitleId = "tolvaren");
        using var game = new RawClient(server.Address) { Title = "tolvaren" };
        using var other = new RawClient(server.Address) { Title = "another" };
        await game.Post("api/register", """{"Username":"Ida","Password":"secret","Email":"a@example.org"}""");
        var signIn = await game.SignIn("Ida", "secret");
        var ida = new Session(signIn["AccountId"], signIn["Token"]);

        (string What, RawClient Client, int Status, string Route)[] requests =
        [
            ("content", game, 200, "content/open.txt"),
            ("content for another", other, 403, "content/open.txt"),
            ("account for another", other, 403, "api/account"),
            ("rooms for another", other, 403, "rooms"),
            ("the reset page, from a browser", other, 410, "reset-password?token=x"),
        ];
        foreach (var (what, client, status, route) in requests)
        {
            Assert.Equal((what, status), (what, (await client.Get(route, ida.Token)).Status));
        }

        // The two connections differ only in their title. The second one opens with the same
        // token, so the first cannot have failed for its sign-in.
        var wrong = new RoomConnection(server.Address, ida.Token, "1.0", _ => { }, titleId: "another");
        await Assert.ThrowsAnyAsync<Exception>(() => wrong.Open(TestContext.Current.CancellationToken));
        var right = new RoomConnection(server.Address, ida.Token, "1.0", _ => { }, titleId: "tolvaren");
        await right.Open(TestContext.Current.CancellationToken);
        await right.DisposeAsync();
    }

    /// <summary>
    /// Five wrong guesses are answered as wrong; after that even the right password is refused
    /// until the wait is over.
    /// </summary>
    [Fact]
    public async Task GuessesAtTheContentPasswordAreThrottledLikeSignIns()
    {
        var clock = new MovableClock();
        using var server = new TestServer(configure: options => options.ContentPassword = "download secret", time: clock);
        using var client = new RawClient(server.Address);
        Task<Reply> SignIn(string password) =>
            client.Post("api/content/sign-in", $$"""{"Username":"content","Password":"{{password}}"}""");

        Assert.Equal(200, (await SignIn("download secret")).Status);
        // The 40 guesses run side by side, so a server that checked the count first and raised it
        // later would let more than five through. Exactly 5 get 401 and the other 35 are told to
        // wait.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 40).Select(guess => SignIn($"guess{guess}")));
        Assert.Equal(5, guesses.Count(reply => reply.Status == 401));
        Assert.All(guesses.Where(reply => reply.Status != 401), reply => Assert.Contains("Too many wrong passwords", reply.Body));
        Assert.Equal(429, (await SignIn("download secret")).Status);

        // Moves the server's clock instead of waiting. Six minutes are enough for the block to
        // end.
        clock.Ahead = TimeSpan.FromMinutes(6);
        Assert.Equal(200, (await SignIn("download secret")).Status);
    }

    [Fact]
    public async Task ForbiddenRoomCommandsAreRefusedAndReachNobody()
    {
        using var server = new TestServer();
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        await using var eve = await Guest.Connect(server.Address, server.Register("Eve"));
        var code = (await host.Create()).Code;
        // 20,000 characters make the property table too large to accept, though the message itself
        // still fits the connection.
        var huge = new PropertyTable().Set("note", new string('x', 20_000));

        // Eve is in no room yet, so a command that needs one fails for that reason. The null!
        // arguments get past the compiler's null check and reach the server as null.
        await Refused(
            (RefusalReason.NotInRoom, () => eve.Send.Raise(2, "text", true, null)),
            (RefusalReason.Malformed, () => eve.Send.Create(new CreateRoomRequest(1, "../x", [], []))),
            (RefusalReason.Malformed, () => eve.Send.Create(new CreateRoomRequest(1, "ZZZZ", huge, []))),
            (RefusalReason.Malformed, () => eve.Send.Join(null!)),
            (RefusalReason.NoSuchRoom, () => eve.Join("ZZZZZ")));
        await eve.Join(code);
        await eve.Next<RoomEntry>();
        // Takes Eve's arrival out of the host's notices, so that AssertNothingCame below fails
        // only on something a refused command let through.
        await host.Next<MemberArrival>();
        await Refused(
            (RefusalReason.AlreadyInRoom, () => eve.Join(code)),
            (RefusalReason.NotMaster, () => eve.Send.SetRoomProperties(new PropertyTable().Set("hostID", "Eve"))),
            (RefusalReason.ForgedUser, () => eve.Send.SetMemberProperties(new PropertyTable().Set("UserId", "Ida"))),
            (RefusalReason.Malformed, () => eve.Send.Raise(2, null!, true, null)));
        await host.AssertNothingCame();

        // The content alone is as long as a whole message may be, so the JSON around it takes it
        // over the limit. WhenAny waits for the send without throwing if the connection breaks
        // under it.
        await Task.WhenAny(eve.Send.Raise(2, new string('x', Wire.MaxRoomMessageBytes), true, null));
        await eve.Closed;
        // The host is number 1 and Eve 2. Her departure is all the host hears of the oversized
        // message.
        Assert.Equal(2, (await host.Next<Departure>()).Number);
        await host.AssertNothingCame();

        // Waits for each refusal before the next command goes out, so a reason cannot be matched
        // with the wrong command.
        async Task Refused(params (RefusalReason Reason, Func<Task> Send)[] commands)
        {
            foreach (var (reason, send) in commands)
            {
                await send();
                Assert.Equal(reason, await eve.Refusal());
            }
        }
    }
}
