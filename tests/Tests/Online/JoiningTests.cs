/*
 * Covers how devices enter, leave and are refused by a room, using a Club that runs several
 * players against one test server. Tests seat players, let the club run for a short time so that
 * changes spread, and compare the slot summary each device holds. In that summary "Ida:a" is a
 * player with a hero, "Ida:" a reserved place and "-" a free one. Refusals are checked by the text
 * key that Join or Host returns.
 */
using VarnelAdv;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using VarnelApp.Tests.Server;

namespace VarnelApp.Tests.Online;

public sealed class JoiningTests
{
    [Fact]
    public void SixDevicesAgreeOnAFullRoomAndASeventhWaitsForAFreeSlot()
    {
        using var club = new Club();
        var players = club.Gather("Ida", "Bob", "Cyd", "Dot", "Eli", "Fay");
        var code = players[0].Get(() => PartyManager.Required.partyRoomId)!;
        var late = club.Sit("Gus");

        // Codes are four capital consonants, with Y left out as well as the vowels.
        Assert.Matches("^[BCDFGHJKLMNPQRSTVWXZ]{4}$", code);
        Assert.All(players, player => Assert.Equal("Ida:Ida Bob:Bob Cyd:Cyd Dot:Dot Eli:Eli Fay:Fay", player.Slots));
        // One distinct seed among the six means that every device draws from the same random
        // sequence.
        Assert.Single(players.Select(player => player.Get(() => NetworkRNG.Required.Seed)).Distinct());
        Assert.Equal("PARTY_JOIN_ROOM_FULL", late.Join(code));
        Assert.False(late.IsInRoom);

        // Cyd holds the third slot, so that is the one Gus must get below, while the others stay
        // where they are.
        players[2].Do(() => PartyManager.Required.LeaveRoom());
        club.Run(0.2f);
        // The code is typed in lower case here, so joining must not depend on case.
        Assert.Equal(SceneNames.ManageCharacter, late.Join(code.ToLowerInvariant()));
        club.Run(0.2f);
        Assert.Equal("Ida:Ida Bob:Bob Gus: Dot:Dot Eli:Eli Fay:Fay", late.Slots);
        Assert.All(players, player => Assert.Equal(0, player.Disconnects));
    }

    [Fact]
    public void ARefusedJoinerIsToldWhyAndLeavesThePartyAsItWas()
    {
        using var club = new Club();
        var players = club.Gather("Ida", "Bob");
        var code = players[0].Get(() => PartyManager.Required.partyRoomId)!;
        var stranger = club.Sit("Cyd");
        // A different pack ID makes the right code fail as a version mismatch further down.
        stranger.Do(() => IPManager.Required.CurrentIP.IPInfo.ID = "another pack");

        // Three letters are reported as too short, whereas the five letters of the next attempt
        // fail as an ordinary join.
        Assert.Equal("PARTY_JOIN_GAME_CODE_TOO_SHORT", stranger.Join(code[..3]));
        Assert.Equal("PARTY_CREATION_JOIN_ROOM_FAILED", stranger.Join(code + "B"));
        Assert.Equal("VERSION_MISMATCH", stranger.Join(code));
        // A second device signed in as Bob is turned away because that account already has a place
        // in the room.
        Assert.Equal("PARTY_JOIN_ALREADY_IN_GAME", club.Sit("Bob").Join(code));

        club.Run(0.2f);
        Assert.All(players, player => Assert.Equal("Ida:Ida Bob:Bob - - - -", player.Slots));
    }

    [Fact]
    public void AContinuedPartyAdmitsOnlyItsOwnersAndSeatsThemAsTheyCome()
    {
        using var club = new Club();
        var host = club.Sit("Ida", "Cyd");
        host.Do(() =>
        {
            PartyManager.Required.isContinue = true;
            string[] owners = ["Ida", "Bob", "cyd", "dot"];
            NetworkGameState.SetContinuePlayers([.. owners.Select(name => new CharacterModel { ID = "c", UserId = name })]);
        });
        var code = host.Host();
        // The host's device is signed in as Ida and Cyd, so it fills the first and third slots,
        // matching "cyd" without regard to case. Bob and dot have their places held, without a
        // hero, until they come.
        Assert.Equal("Ida:c Bob: Ida:c dot: - -", host.Slots);

        // Eve owns none of the saved heroes, so she is refused although two slots are free.
        Assert.Equal("PARTY_JOIN_CONTINUE_FAIL", club.Sit("Eve").Join(code));
        Assert.Equal(SceneNames.PartyCreation, club.Sit("Eli", "Dot").Join(code));
        var bob = club.Sit("Bob");
        Assert.Equal(SceneNames.PartyCreation, bob.Join(code));
        club.Run(2.5f);

        // Eli's device came with the account of the last hero signed in besides its own, so it plays that hero.
        Assert.Equal("Ida:c Bob:c Ida:c Eli:c - -", bob.Slots);
        Assert.True(bob.Get(() => PartyManager.Required.isContinue));
    }

    [Fact]
    public void AnotherAccountOnTheSameDeviceEntersUnderItsOwnName()
    {
        using var club = new Club();
        var players = club.Gather("Ida", "Bob");
        club.Server.Register("Cyd");
        players[1].Do(() => PartyManager.Required.LeaveRoom());
        players[1].SignIn(0, "Cyd");
        // Clears the setup state left from Bob's visit before the device joins as Cyd.
        players[1].Do(NetworkGameState.Clear);

        players[1].Join(players[0].Get(() => PartyManager.Required.partyRoomId)!);
        club.Run(0.2f);

        Assert.Equal("Ida:Ida Cyd: - - - -", players[0].Slots);
    }

    [Fact]
    public async Task AnAccountThatHoldsAllTheConnectionsItMayIsToldSoInPlainWords()
    {
        using var club = new Club();
        var ida = club.Sit("Ida");
        using var client = new RawClient(club.Server.Address);
        // A separate sign-in supplies the session for the extra guests, so Ida's connections can
        // be used up without her device taking part.
        var signIn = await client.SignIn("Ida", TestServer.Password);
        var elsewhere = new List<Guest>();
        // Opens exactly as many connections as the account is allowed, so that the device's own
        // attempt is the one too many.
        for (var count = 0; count < club.Server.Options.MaxRoomConnectionsPerAccount; count++)
        {
            elsewhere.Add(await Guest.Connect(club.Server.Address, new Protocol.Session(signIn["AccountId"], signIn["Token"])));
        }

        Assert.Equal("LOADING_ERROR_MULTIPLAYER_TOO_MANY_CONNECTIONS", ida.Host());
        club.ExpectError("Failed To Join Room");
        foreach (var guest in elsewhere)
        {
            await guest.DisposeAsync();
        }
    }

    [Fact]
    public void LosingTheServerIsReportedOnlyToThoseInARoom()
    {
        using var club = new Club();
        var players = club.Gather("Ida", "Bob");
        // Bob leaves the room but remains connected, which makes him the player who should hear
        // nothing of the loss.
        players[1].Do(() => PartyManager.Required.LeaveRoom());

        club.Server.Stop();
        // The devices notice the lost connection only as they run, so each poll advances the club
        // a little, for up to a minute.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                club.Run(0.03f);
                return players.All(player => !player.Get(() => RoomClient.Current.IsConnected));
            },
            TimeSpan.FromMinutes(1)));

        // Ida was in the room and gets one report; Bob had left and gets none.
        Assert.Equal([1, 0], players.Select(player => player.Disconnects));
        Assert.Equal("LOADING_ERROR_MULTIPLAYER_SERVER_CONNECT_FAILED", players[0].Host());
        club.ExpectError("Failed To Join Room");
    }
}
