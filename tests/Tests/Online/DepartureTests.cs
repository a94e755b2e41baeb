/*
 * Plays out, on whole devices around one real server, who is told what when somebody leaves a room
 * or an adventure ends. Club.Gather brings the players into a room with the first as host, Begin
 * starts the adventure and waits until the players face a choice, and Embark does both. A test
 * then acts on one device through Do, lets frames pass with Run or RunUntil, and checks IsInRoom,
 * Screen, Popups and Disconnects, the count of disconnect dialogs. Disposing the club fails a test
 * that left unexpected errors.
 */
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Online;

public sealed class DepartureTests
{
    [Fact]
    public void ALobbyEndsWithItsHost()
    {
        using var club = new Club();
        var players = club.Gather("Ida", "Bob", "Cyd");

        // Nor with the host's window losing and regaining the focus: while the room is there, there is nothing to tell.
        players[0].Device.SetFocus(false);
        players[0].Device.SetFocus(true);
        club.Run(1);
        Assert.All(players, player => Assert.Equal((true, 0), (player.IsInRoom, player.Disconnects)));

        // The host leaves by choice and so sees no dialog, while each guest sees one, and the
        // server drops the room.
        players[0].Do(() => PartyManager.Required.LeaveRoom());
        club.Run(0.2f);

        Assert.Equal([0, 1, 1], players.Select(player => player.Disconnects));
        Assert.Equal(0, club.Server.Server.RoomCount);
    }

    [Fact]
    public void AHostWhoseConnectionDiedUnseenHearsOfItOnComingBack()
    {
        using var club = new Club();
        using var relay = new Relay(club.Server.Address);
        // The host connects through the relay, so Cut can break its link while the server itself
        // runs on.
        var host = club.Sit(dataFolder: null, ["Ida"], relay.Address);
        host.Host();

        relay.Cut();
        host.Device.SetFocus(true);
        club.RunUntil(() => host.Disconnects == 1);

        Assert.False(host.IsInRoom);
        Assert.Contains(club.Warnings, warning => warning.Contains("no sign of life"));
    }

    [Fact]
    public void OnlyAPlayersDepartureEndsTheAdventure()
    {
        using var club = new Club();
        var players = Embark(club, "Ida", "Bob", "Cyd");
        var code = players[0].Get(() => PartyManager.Required.partyRoomId)!;
        // ToList takes a snapshot, so the later comparison is with the party as it was before the
        // visits.
        var party = players[0].Get(() => GameStateManager.Required.characters.ToList());
        var onlooker = club.Sit("Eve");
        // With FollowsLobby off, Eve's device does not load the running adventure. She is in the
        // room without being a player, so her leaving must disconnect nobody.
        onlooker.FollowsLobby = false;

        Assert.Equal("PARTY_JOIN_ALREADY_IN_GAME", club.Sit("Bob").Join(code));
        Assert.Equal(SceneNames.ManageCharacter, onlooker.Join(code));
        onlooker.Do(() => PartyManager.Required.LeaveRoom());
        players[0].Device.SetFocus(true);
        club.Run(1);
        Assert.All(players, player => Assert.Equal((true, 0), (player.IsInRoom, player.Disconnects)));
        Assert.Equal(party, players[0].Get(() => GameStateManager.Required.characters));

        players[1].Do(() => GameStateManager.Required.QuitAdventure());
        club.Run(1);
        Assert.Equal([1, 0, 1], players.Select(player => player.Disconnects));
    }

    [Fact]
    public void AnOwnerWhoIsTurnedAwayDoesNotEndTheAdventureInWhichTheHostPlaysTheirCharacter()
    {
        using var club = new Club(maxPlayers: 2);
        var host = club.Sit("Ida", "Bob");
        var code = host.Host();
        host.Offer("a");
        // Offer would give the character to the device's primary account, but this one has to
        // belong to Bob. With it the room, limited to two, is full.
        host.Do(() => NetworkGameState.RequestCharacterAdd(new CharacterModel { ID = "b", UserId = "Bob" }));
        Begin(club, [host]);

        Assert.Equal("PARTY_JOIN_ROOM_FULL", club.Sit("Bob").Join(code));
        club.Run(1);
        Assert.Equal((true, 0), (host.IsInRoom, host.Disconnects));
    }

    [Fact]
    public void AGuestWhoBroughtOnlyTheCharacterOfAnotherAccountIsAPlayerWhoseLeavingEndsTheAdventure()
    {
        using var club = new Club();
        var host = club.Sit("Ida");
        host.Offer("a");
        var code = host.Host();
        // Bob takes slot 0 and Cyd slot 1, and the only character brought is Cyd's, so the first
        // account alone does not show that this device plays.
        var guest = club.Sit("Bob", "Cyd");
        Assert.Equal(SceneNames.ManageCharacter, guest.Join(code));
        guest.Do(() => NetworkGameState.RequestCharacterAdd(new CharacterModel { ID = "c", Name = "c", UserId = "Cyd" }));
        // The host's party must hold both characters before the start, or the adventure could
        // begin without the guest's.
        club.RunUntil(() => host.Get(() => PartyManager.Required.charactersInParty.Count) == 2);
        Begin(club, [host, guest]);

        guest.Do(() => GameStateManager.Required.QuitAdventure());
        club.Run(1);
        Assert.Equal(1, host.Disconnects);
    }

    [Fact]
    public void AnEndingWaitsForTheSlowestDeviceAndShowsNobodyADisconnect()
    {
        using var club = new Club();
        var players = Embark(club, "Ida", "Bob", "Cyd");
        // An incoming message takes effect when the interceptor calls deliver. This one never
        // does, so Cyd's device hears nothing of the ending.
        players[2].Do(() => RoomClient.Current.Interceptor = (_, _) => { });

        players[0].Do(() => GameStateManager.Required.currentDialog!.Choose("Farewell"));
        club.Run(5);
        // Bob is done and has left, but the host stays in the room for Cyd, who gets to the title
        // screen once messages come through again.
        Assert.Equal([true, false, true], players.Select(player => player.IsInRoom));

        players[2].Do(() => RoomClient.Current.Interceptor = null);
        club.RunUntil(() => players.All(player => player.Screen == SceneNames.Title && !player.Device.Work.IsBusy));
        Assert.All(players, player => Assert.Equal(0, player.Disconnects));
        Assert.NotNull(club.Sit("Cyd").Get(() => CharacterManager.Required.GetCharacterById("Cyd")));
    }

    [Fact]
    public void ADeviceThatNeverHearsOfTheEndingHoldsNobodyUpAndIsToldItWasLeftBehind()
    {
        using var club = new Club();
        var players = Embark(club, "Ida", "Bob");
        var (host, guest) = (players[0], players[1]);
        guest.Do(() => RoomClient.Current.Interceptor = (_, _) => { });
        // The guest does not finish the adventure, so its saved game has to outlast being left
        // behind and confirming the popup.
        guest.Device.Preferences.SetString(PartyAdventureData.PreferenceKey, "an old game");

        host.Do(() => GameStateManager.Required.currentDialog!.Choose("Farewell"));
        club.RunUntil(() => host.Screen == SceneNames.Title);
        club.RunUntil(() => guest.Popups.Count > 0);

        var told = Assert.Single(guest.Popups);
        Assert.Equal(("PLAYER_LEFT_BEHIND_TITLE", 0, false), (told.Title, guest.Disconnects, guest.IsInRoom));
        guest.Do(told.OnConfirm!);
        Assert.Equal(SceneNames.Title, guest.Screen);
        Assert.True(guest.Device.Preferences.HasKey(PartyAdventureData.PreferenceKey));
        Assert.Contains(club.Warnings, warning => warning.Contains("left behind"));
    }

    [Fact]
    public void AMemberWhoSaysItReachedTheEndBeforeThePartyDidSplitsItAsAnyLeaverDoes()
    {
        using var club = new Club();
        var players = Embark(club, "Ida", "Bob", "Cyd");
        var (host, liar, third) = (players[0], players[1], players[2]);
        // A false claim to have finished must not cost the others their saved game. They get the
        // ordinary disconnect dialog and no popup.
        host.Device.Preferences.SetString(PartyAdventureData.PreferenceKey, "the game so far");

        // The story waits on the host's choice, which nobody can have gone past.
        liar.Do(() => RoomClient.Current.LeaveRoom(finished: true));
        club.Run(5);

        Assert.All([host, third], player => Assert.Equal((1, false), (player.Disconnects, player.IsInRoom)));
        Assert.All([host, third], player => Assert.Empty(player.Popups));
        Assert.DoesNotContain(club.Warnings, warning => warning.Contains("left behind"));
        Assert.Equal("the game so far", host.Device.Preferences.GetString(PartyAdventureData.PreferenceKey, ""));
    }

    [Fact]
    public void AGameOverALossyNetworkRepeatsFromItsSeeds()
    {
        var first = Play();
        // Without a lost message, the comparison would say nothing about a lossy network.
        Assert.Contains(first, line => line.StartsWith("lost"));
        Assert.Equal(first, Play());

        static List<string> Play()
        {
            using var club = new Club();
            var players = club.Gather("Ida", "Bob", "Cyd", "Dot");
            // One generator serves all the devices, so a single message out of order shifts the
            // later draws and shows in the transcript.
            var (chance, transcript) = (new Random(7), new List<string>());
            foreach (var player in players)
            {
                player.Do(() => RoomClient.Current.Interceptor = (incoming, deliver) =>
                {
                    // Next(5) gives 0 to 4, so about one message in five is lost.
                    var isLost = chance.Next(5) == 0;
                    transcript.Add($"{(isLost ? "lost" : "got")} in frame {player.Device.Clock.FrameCount}: {incoming}");
                    if (!isLost)
                    {
                        deliver();
                    }
                });
            }

            Begin(club, players);
            players[0].Do(() => GameStateManager.Required.currentDialog!.Choose("Farewell"));
            club.RunUntil(() => players.All(player => player.Screen == SceneNames.Title));
            return transcript;
        }
    }

    private static Player[] Embark(Club club, params string[] names) => Begin(club, club.Gather(names));

    /// <summary>
    /// The first player has to be the host, since it is the one that starts the adventure.
    /// </summary>
    private static Player[] Begin(Club club, Player[] players)
    {
        players[0].Do(() => GameStateManager.Required.StartAdventure(Player.Adventure));
        club.RunUntil(() => players.All(player => player.Get(() => InstructionProcessor.Required.IsAwaitingChoice)));

        // Long enough for one resend, which brings the early entries to those who came later.
        club.Run(2.5f);
        return players;
    }
}
