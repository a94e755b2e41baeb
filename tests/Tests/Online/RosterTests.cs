/*
 * Checks that characters reach the server and come back the same on other devices and for other
 * accounts. Each test opens its own Club, seats one or more players as devices on its server, and
 * runs roster calls inside the delegates given to Do, Get and Await. Await hands a call its done
 * and failed callbacks, and the tests read a null result as success and any other as the error.
 * What counts in the end is the list of names, read from the same device or from one that signs in
 * later.
 */
using System.Text.Json;
using VarnelApp.Online;
using VarnelApp.Protocol;
using VarnelApp.Simulation;
using VarnelApp.Tests.Server;

namespace VarnelApp.Tests.Online;

public sealed class RosterTests
{
    /// <summary>
    /// Looked up at each use and not kept, because a test may seat several devices, each with a
    /// roster of its own. Like Host, it is used only inside a delegate that a device runs.
    /// </summary>
    private static CharacterManager Roster => CharacterManager.Required;

    private static UserAccountInfo Host => LoginManager.Required.HostUser!;

    [Fact]
    public void EachAccountsCharactersFollowItToAnotherDevice()
    {
        using var club = new Club();
        var shared = club.Sit("Ida", "Bob");
        Assert.Equal(["Knight", "Thief"], Names(shared));
        shared.Do(() =>
        {
            Roster.GetCharacterById("thief")!.Name = "Renamed";
            Roster.AddOrUpdateCharacter(Player.Character("Own"), Host);
        });

        Assert.Null(shared.Await((done, failed) => Roster.UploadAllPlayersCharacterData(done, failed)));
        Assert.Null(shared.Await((done, failed) => Roster.DeleteCharacter(Host.Characters[0], Host, done, failed)));

        Assert.Equal(["Renamed", "Own"], Names(shared));
        // Ida's new device lists Knight again although the shared one deleted it, along with the
        // two characters that were uploaded. Bob's list, read next, shows none of her changes.
        Assert.Equal(["Knight", "Renamed", "Own"], Names(club.Sit("Ida")));
        Assert.Equal(["Knight", "Thief"], Names(club.Sit("Bob")));
    }

    [Fact]
    public void TheListKeepsItsOrderFromVisitToVisitAndFromDeviceToDevice()
    {
        using var club = new Club();
        var device = club.Sit("Ida");
        foreach (var name in new[] { "Ash", "Birch", "Cedar", "Damson", "Elm" })
        {
            device.Await((done, failed) => Roster.SaveAndUploadCharacter(Player.Character(name), Host, done, failed));
        }

        // Changes the second character after five newer ones were saved, so a list ordered by the
        // time of saving would move it to the end.
        device.Do(() => Host.Characters[1].Name = "Saved thief");
        device.Await((done, failed) => Roster.UploadSingleCharacterData(Host.Characters[1], Host, done, failed));
        string[] order = ["Knight", "Saved thief", "Ash", "Birch", "Cedar", "Damson", "Elm"];
        Assert.Equal(order, Names(device));

        for (var visit = 0; visit < 3; visit++)
        {
            device.Await((done, failed) => Roster.RefreshCharacters(Host, done, failed));
            Assert.Equal(order, Names(device));
        }

        Assert.Equal(order, Names(club.Sit("Ida")));
    }

    [Fact]
    public void ACopyThatNeverLearntItsRecordOverwritesItInsteadOfMakingASecond()
    {
        using var club = new Club();
        // Both devices sign in before either has saved, so the second one does not know of the
        // record that the first one makes.
        var (first, second) = (club.Sit("Ida"), club.Sit("Ida"));
        foreach (var (device, name) in new[] { (first, "Older"), (second, "Newer") })
        {
            device.Do(() => Host.Characters[0].Name = name);
            Assert.Null(device.Await((done, failed) => Roster.UploadSingleCharacterData(Host.Characters[0], Host, done, failed)));
        }

        // Reads the stored records themselves instead of the roster: two records for one character
        // would make Assert.Single fail.
        List<CharacterModel> stored = [];
        first.Await((done, failed) => Roster.DownloadCharacterData(Host, stored.Add, done, failed));
        Assert.Equal("Newer", Assert.Single(stored).Name);
    }

    [Fact]
    public void ACharacterSavedDuringARefreshStaysListed()
    {
        using var club = new Club();
        var device = club.Sit("Ida");

        device.Await((done, failed) =>
        {
            // The character is added while the refresh is still waiting for its answer, so a
            // refresh that simply replaced the list would lose it.
            Roster.RefreshAllCharacters(done, failed);
            Roster.AddOrUpdateCharacter(Player.Character("Fresh"), Host);
        });

        Assert.Contains("Fresh", Names(device));
    }

    [Fact]
    public void WithoutTheServerEveryOperationFailsOnceAndTheRosterStays()
    {
        using var club = new Club();
        var device = club.Sit("Ida", "Bob");
        device.Await((done, failed) => Roster.SaveAndUploadCharacter(Player.Character("Own"), Host, done, failed));
        // Own is uploaded before the server stops, so the later delete at index 2, after Knight
        // and Thief, concerns a stored character. It has to stay listed because that delete fails.
        club.Server.Stop();

        Assert.NotNull(device.Await((done, failed) => Roster.UploadAllPlayersCharacterData(done, failed)));
        Assert.NotNull(device.Await((done, failed) => Roster.DeleteCharacter(Host.Characters[2], Host, done, failed)));
        Assert.NotNull(device.Await((done, failed) => Roster.RefreshAllCharacters(done, failed)));

        club.ExpectError("***** FAILED TO DOWNLOAD Character Data: ");
        Assert.Equal(["Knight", "Thief", "Own"], Names(device));
    }

    /// <summary>
    /// In turn: a readable record replaces the ready-made Knight; one with another IPID is ignored;
    /// one of version 6 is ignored too, though its Statistics are text; the same kind of Statistics
    /// in version 7 makes the record unreadable, and Knight is left out altogether.
    /// </summary>
    [Theory]
    [InlineData("""{"ID":"knight","Name":"Stored","IPID":"Pack","_version":7}""", "Stored,Thief")]
    [InlineData("""{"ID":"knight","Name":"Stored","IPID":"other","_version":7}""", "Knight,Thief")]
    [InlineData("""{"ID":"knight","Statistics":"of old","IPID":"Pack","_version":6}""", "Knight,Thief")]
    [InlineData("""{"ID":"knight","Statistics":"broken","IPID":"Pack","_version":7}""", "Thief")]
    public async Task AStoredRecordIsListedIgnoredOrLeftOutWithoutFailingTheSignIn(string record, string names)
    {
        using var club = new Club();
        using var client = new RawClient(club.Server.Address);
        var ida = club.Server.Register("Ida");
        var data = new Dictionary<string, string> { ["characterModelData"] = record };
        var arguments = new CreateCharacterArguments("Stored", ida.AccountId, data);
        // Posted with Ida's token before any device signs in, so the record is already there when
        // her characters are first fetched.
        await client.Post("api/functions/CreatePlayerCharacter", JsonSerializer.Serialize(arguments), ida.Token);
        var device = club.Sit();

        Assert.Null(device.SignIn(0, "Ida"));

        // A ready-made hero in place of an unreadable copy of it would overwrite that copy when it is saved.
        Assert.Equal(names, string.Join(",", Names(device)));
        // Of the four records, only the unreadable one is expected to be logged as an error.
        if (names == "Thief")
        {
            club.ExpectError("The stored character knight (record ");
        }
    }

    /// <summary>
    /// Lists the host's characters only: with Ida and Bob seated, these are Ida's.
    /// </summary>
    private static List<string> Names(Player device) =>
        device.Get(() => Roster.HostCharacters.ConvertAll(character => character.Name));
}
