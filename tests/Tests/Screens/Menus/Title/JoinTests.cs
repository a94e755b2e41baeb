/*
 * Tries the join popup from the guest's side, with the host's device holding the room. OpenRoom
 * creates that room and returns its code, which the guest pastes or submits; the tests then look
 * for a message, a scene or a name in the room. Refusals are provoked by setting room properties,
 * by stopping the server or by a server with its own limits. The calls made directly on the
 * managers need the room to be open first.
 */
using VarnelAdv;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Server;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public sealed class JoinTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so rooms, properties and a stopped server do not
    /// carry over to the next one.
    /// </summary>
    private readonly Table _table = Table.SignedIn(setup: new() { Devices = 2 });

    private Seat Guest => _table.Seats[1];

    public void Dispose() => _table.Dispose();

    [Fact]
    public void A_code_pasted_in_lower_case_joins_once_however_often_enter_is_pressed()
    {
        var code = OpenRoom();
        // The entry has to drop the surrounding white space and raise the case: for a code BCDF
        // the clipboard holds a space, bcdf and a line break, and the field must read BCDF.
        Guest.Device.Platform.Clipboard = $" {code.ToLowerInvariant()}\n";

        Guest.Click("JoinParty");
        Guest.Press(Key.V, KeyModifiers.Control);
        Assert.Equal(code, Guest.EntryIn("JoinCode"));
        Guest.Press(Key.Enter);
        Assert.True(Guest.Shows("JoinPopup/Spinner"));
        // The first join is still under way, as the spinner shows. The time run after the scene
        // change gives a second join the chance to do harm before the last check.
        Guest.Press(Key.Enter);

        Guest.WaitFor(SceneNames.ManageCharacter);
        Guest.Run(5);
        Assert.True(RoomNetworkingManager.IsPlayerInRoom("Player2"));
    }

    [Fact]
    public void Each_refusal_is_explained_and_leaves_the_popup_open_for_another_try()
    {
        Guest.Click("JoinParty");
        // No room exists yet: three letters are refused for their length, while four get as far as
        // a failed join.
        Refused("BCD", "too short");
        Refused("BCDF", "could not be joined");

        var code = OpenRoom();
        // The properties pile up from here on, so each new reason must win over those already set.
        // The room is still marked full, for instance, when the message about a saved adventure is
        // expected.
        RoomNetworkingManager.SetRoomProperty(PartyManager.RoomFullKey, true);
        Refused(code, "party is full");

        RoomNetworkingManager.SetRoomProperty(PartyManager.RoomContinueKey, true);
        Refused(code, "continuing a saved adventure");

        RoomNetworkingManager.SetRoomProperty(PartyManager.IPVersionKey, "another");
        Refused(code, "content differs");

        // Signs the guest in under the host's account, which is in the room already.
        Guest.Await((done, failed) => LoginManager.Required.Login(0, "Player1", TestServer.Password, false, done, failed));
        Refused(code, "already in that party");

        void Refused(string attempt, string reason)
        {
            Guest.Submit(attempt);
            Guest.Find(Locator.TextContaining(reason));
            Assert.False(Guest.Shows("JoinPopup/Spinner"));
            // Asked on the guest's behalf, since the host stays connected to the room throughout.
            Assert.False(Guest.Ask(RoomNetworkingManager.IsConnectedToGame));
        }
    }

    [Fact]
    public void A_refusal_goes_as_soon_as_the_code_is_edited()
    {
        Guest.Click("JoinParty");
        Guest.Submit("BCDF");
        Guest.Find(Locator.TextContaining("could not be joined"));

        Guest.Press(Key.Backspace);

        Assert.False(Guest.ShowsText("could not be joined"));
        Assert.True(Guest.Shows("JoinHint"));
        // The entry is four letters long again, as it was when refused, but nothing has been
        // submitted, so the old message must not return.
        Guest.Type("G");
        Assert.False(Guest.ShowsText("could not be joined"));
    }

    [Fact]
    public void One_who_tries_code_after_code_is_told_to_wait()
    {
        // An hour's wait cannot run out during the test. The server is declared before the table,
        // so it is disposed after it.
        using var server = new TestServer(SampleContent.Folder, options => options.JoinFailureWait = TimeSpan.FromHours(1));
        using var table = Table.SignedIn(setup: new() { Server = server });
        var guesser = table.Host;
        guesser.Click("JoinParty");
        foreach (var code in new[] { "BCDF", "BCDG", "BCDH", "BCDJ" })
        {
            guesser.Submit(code);
            guesser.Find(Locator.TextContaining("could not be joined"));
        }

        // The first four wrong codes get the ordinary answer; the fifth is the one told to wait.
        guesser.Submit("BCDK");
        guesser.Find(Locator.TextContaining("Too many wrong codes"));
        Assert.True(guesser.Shows("JoinPopup/Join"));
    }

    [Fact]
    public void Whoever_was_turned_away_can_lead_a_party_of_their_own()
    {
        var code = OpenRoom();
        RoomNetworkingManager.SetRoomProperty(PartyManager.RoomFullKey, true);
        Guest.Join(code);
        Guest.Find(Locator.TextContaining("party is full"));
        Guest.Press(Key.Escape);

        Guest.OpenLobby();
        Guest.AddCharacter();
        Guest.SetForth();

        Guest.WaitFor(SceneNames.ConversationDialog);
    }

    [Fact]
    public void A_server_that_is_gone_is_reported()
    {
        // Both seats are signed in by now, so it is the join that meets the missing server.
        _table.Server.Stop();

        Guest.Click("JoinParty");
        Guest.Submit("BCDF");

        Guest.Find(Locator.TextContaining("cannot be reached"));
        _table.ExpectError("Failed To Join Room");
    }

    [Fact]
    public void Escape_calls_off_a_join_that_is_under_way()
    {
        var code = OpenRoom();
        Guest.Click("JoinParty");
        Guest.Submit(code);

        Guest.Press(Key.Escape);
        // Gives a late answer time to arrive; it must neither move the guest off the title nor put
        // them in the room.
        Guest.Run(5);

        Assert.Equal(SceneNames.Title, Guest.Scene);
        Assert.False(RoomNetworkingManager.IsPlayerInRoom("Player2"));
    }

    /// <summary>
    /// The room id is read only after the creation routine has reported success, which is why it is
    /// taken as not null.
    /// </summary>
    private string OpenRoom()
    {
        _table.Host.Await((done, failed) => PartyManager.Required.StartRoutine(RoomCreation.Create(_ => done(), failed)));
        return PartyManager.Required.partyRoomId!;
    }
}
