/*
 * Checks the limits on what one account may hold: characters in all, characters of one adventure
 * pack, the size of a record, and open room connections. Small limits are set on a fresh server,
 * filled up, and then exceeded by one, with the status and part of the message checked. Other
 * accounts act in between to show that the counts are kept per account.
 */
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Tests.Server;

public sealed class QuotaTests
{
    [Fact]
    public async Task EachCharacterQuotaRefusesWithItsMessageAndARepeatedCreateStillFindsItsCharacter()
    {
        using var server = new TestServer(configure: options =>
            (options.MaxCharactersPerAccount, options.MaxCharactersPerPack, options.MaxCharacterSize) = (3, 2, 1000));
        using var client = new RawClient(server.Address);
        var (ida, bob) = (server.Register("Ida"), server.Register("Bob"));
        // The quotes are escaped because the record travels as a string inside another JSON body.
        // The padding lengthens the Notes member to push a record over the size limit.
        static string Record(string pack, string id, int padding = 0) =>
            $$"""{\"ID\":\"{{id}}\",\"IPID\":\"{{pack}}\",\"Notes\":\"{{new string('x', padding)}}\"}""";

        var first = await client.CreateRecord(ida, Record("p1", "a"));
        await client.CreateRecord(ida, Record("p1", "b"));
        (string Record, int Status, string Message)[] refusals =
        [
            (Record("p1", "c"), 409, "2 characters of one adventure pack"),
            (Record("p2", "a", padding: 1000), 413, "at most"),
        ];
        // Ida has two characters of three here, so the account's own quota cannot be the cause.
        // The first record would be the third of pack p1, and the second has 1000 characters of
        // padding alone, over the limit of 1000.
        foreach (var (record, status, message) in refusals)
        {
            var reply = await client.CreateRecord(ida, record);
            Assert.Equal(status, reply.Status);
            Assert.Contains(message, reply.Body);
        }

        // The ID "a" in another pack is a new character, and takes the third and last place. It
        // also shows that the two refused records took up none.
        Assert.Equal(200, (await client.CreateRecord(ida, Record("p2", "a"))).Status);
        var full = await client.CreateRecord(ida, Record("p3", "a"));
        Assert.Equal(409, full.Status);
        Assert.Contains("can keep 3 characters", full.Body);
        var id = CreatedId(first);
        // Pack p1 and the account are both full, yet the repeat succeeds with the first ID: an
        // existing character has to be looked up before the quotas are applied.
        Assert.Equal(id, CreatedId(await client.CreateRecord(ida, Record("p1", "a"))));
        Assert.Equal(200, (await client.CreateRecord(bob, Record("p1", "c"))).Status);

        // The size limit must hold for uploads too, or a small character could be created and then
        // replaced by a large one.
        var upload = await client.Post(
            "api/functions/UploadPlayerCharacter",
            $$"""
            { "CharacterID": "{{id}}", "TolvarenID": "{{ida.AccountId}}",
              "CharacterData": { "characterModelData": "{{Record("p1", "a", padding: 1000)}}" } }
            """,
            ida.Token);
        Assert.Equal(413, upload.Status);
        Assert.Equal(3, (await client.Get("api/characters", ida.Token)).Json.AsArray().Count);
    }

    [Fact]
    public async Task AnAccountHoldsOnlySoManyRoomConnectionsAndGetsOneBackWhenItCloses()
    {
        using var server = new TestServer(configure: options => options.MaxRoomConnectionsPerAccount = 2);
        var ida = server.Register("Ida");
        // Has no await using, because it is disposed by hand below to free its place.
        var first = await Guest.Connect(server.Address, ida);
        await using var second = await Guest.Connect(server.Address, ida);
        await using var other = await Guest.Connect(server.Address, server.Register("Bob"));

        await Assert.ThrowsAsync<TooManyConnectionsException>(() => Guest.Connect(server.Address, ida));
        using var client = new RawClient(server.Address);
        // A plain request to the same route shows the status and message behind the exception.
        var refused = await client.Get("rooms", ida.Token);
        Assert.Equal(429, refused.Status);
        Assert.Contains("too many connections", refused.Body);

        // A player who reconnects gets in as soon as the server has seen the old connection go.
        await first.DisposeAsync();
        // Tries up to 101 times, 50 ms apart. On the last try the filter no longer matches, so the
        // exception ends the test instead of looping on.
        for (var tries = 0; ; tries++)
        {
            try
            {
                await using var again = await Guest.Connect(server.Address, ida);
                Assert.Equal(4, (await again.Create()).Code.Length);
                break;
            }
            catch (TooManyConnectionsException) when (tries < 100)
            {
                await Task.Delay(50, TestContext.Current.CancellationToken);
            }
        }
    }

    private static string CreatedId(Reply reply) => (string)reply.Json["Result"]!["CharacterId"]!;
}
