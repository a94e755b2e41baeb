/*
 * Checks that a character's name follows the same rule wherever it is sent: as the listed name,
 * and as the Name inside the record. Each row first creates a valid character called Ada, then
 * tries a second creation and an upload over the first. Afterwards the list and the stored record
 * are read back, so a refusal has to leave no trace and an accepted request has to be stored
 * unchanged.
 */
using System.Text.Json;
using VarnelApp.Protocol;
using VarnelApp.Playtest;

namespace VarnelApp.Tests.Server;

public sealed class CharacterNameTests
{
    /// <summary>
    /// This and the next constant are fragments of the refusal's text, looked for in the reply's
    /// body.
    /// </summary>
    private const string TooLong = "at most 100 letters";
    private const string Untypable = "no keyboard gives";

    /// <summary>
    /// Exactly 100 letters are still accepted; one more is refused.
    /// </summary>
    private static readonly string Longest = new('a', 100);

    /// <summary>The name in the list, the name inside the record, and why each is refused, if it is.</summary>
    public static TheoryData<string, string, string?, string?> Names => new()
    {
        { Longest, Longest, null, null },
        { Longest + "a", "Ada", TooLong, null },
        { "Ada", new string('b', 200_000), TooLong, TooLong },
        { "Br\uE000am", "Bram", Untypable, null },
        { "Bram", "Br\uE001am", Untypable, Untypable },
        { "Bram", "Br\uF8FFam", Untypable, Untypable },
    };

    /// <summary>
    /// Creating sends both names, so either can cause a refusal. An upload carries just the inner
    /// one, so a bad listed name with a good inner name is refused on create and accepted on
    /// upload.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public async Task The_listed_name_and_the_one_inside_the_record_are_held_to_one_rule_on_create_and_upload(
        string listed, string inner, string? createRefusal, string? uploadRefusal)
    {
        using var server = new TestServer();
        using var client = new RawClient(server.Address);
        var ida = server.Register("Ida");
        var kept = (string)(await Create(client, ida, "Ada", Record("kept", "Ada"))).Json["Result"]!["CharacterId"]!;

        // The new record has its own ID, so a successful creation does not touch the kept
        // character that the upload then overwrites.
        var created = await Create(client, ida, listed, Record("new", inner));
        var uploaded = await client.Post(
            "api/functions/UploadPlayerCharacter",
            $$"""
            { "CharacterID": "{{kept}}", "TolvarenID": "{{ida.AccountId}}",
              "CharacterData": { "characterModelData": {{JsonSerializer.Serialize(Record("kept", inner))}} } }
            """,
            ida.Token);

        foreach (var (reply, refusal) in new[] { (created, createRefusal), (uploaded, uploadRefusal) })
        {
            Assert.Equal(refusal is null ? 200 : 400, reply.Status);
            // Every string contains the empty string, so for an accepted request the status alone
            // decides.
            Assert.Contains(refusal ?? "", reply.Body);
        }

        var list = (await client.Get("api/characters", ida.Token)).Json.AsArray();
        Assert.Equal(createRefusal is null ? ["Ada", listed] : ["Ada"], list.Select(entry => (string)entry!["CharacterName"]!));
        var stored = (await client.Get($"api/characters/{kept}", ida.Token)).Json["Data"]!["characterModelData"]!;
        // The record comes back as the same string that was sent, so it can be compared with a
        // freshly built one; after a refused upload it still holds Ada.
        Assert.Equal(Record("kept", uploadRefusal is null ? inner : "Ada"), (string)stored!);
    }

    /// <summary>
    /// The record is JSON that travels as a string inside other JSON. Callers therefore serialize
    /// the result once more, which adds the quotes and escapes.
    /// </summary>
    private static string Record(string id, string name) => JsonSerializer.Serialize(new { ID = id, Name = name });

    private static Task<Reply> Create(RawClient client, Session owner, string listed, string record) => client.Post(
        "api/functions/CreatePlayerCharacter",
        $$"""
        { "CharacterName": {{JsonSerializer.Serialize(listed)}}, "TolvarenID": "{{owner.AccountId}}",
          "CharacterData": { "characterModelData": {{JsonSerializer.Serialize(record)}} } }
        """,
        owner.Token);
}
