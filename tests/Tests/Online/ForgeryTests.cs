using VarnelAdv;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;
using VarnelApp.Simulation;
using static VarnelApp.Simulation.SkillCheckModel;

namespace VarnelApp.Tests.Online;

/// <summary>A modified guest, Eve, writes into the store what only another member may write, through the real server.</summary>
public sealed class ForgeryTests
{
    [Fact]
    public void A_guests_dialog_answer_and_end_of_the_adventure_change_nothing_on_the_other_devices()
    {
        var story = new Story().Tags("Gold");
        story.Dialog(
            "Gate", Story.Response("Pay", Do.Add("Gold", -100), Do.GoTo("Hall")), Story.Response("Wait", Do.GoTo("Hall")));
        story.Dialog("Hall", Story.Response("Leave", Do.End()));
        using var table = Table.Start(story, new() { Devices = 3 });
        var (host, bob, eve) = (table.Host, table.Seats[1], table.Seats[2]);
        table.RunUntil(seat => seat.Game.currentDialog is not null);
        host.Device.Preferences.SetString(PartyAdventureData.PreferenceKey, "the party's game");

        eve.Do(() => Write(NetworkIntentionQueue.GetIntentionKey(0), new IntentionChooseDialogOption("Pay")));
        eve.Do(() => EventsManager.SendToOthers(NetworkEvents.EndOfAdventure, ""));
        host.Run(9);

        foreach (var seat in new[] { host, bob })
        {
            Assert.Equal((true, "Gate", 0), (seat.Game.inAdventure, seat.Game.currentElement?.ID, Gold(seat)));
            Assert.Single(seat.LogLines, line => line.StartsWith($"Dropped Intention0 that came from {eve.Name}:"));
        }

        Assert.True(host.Device.Preferences.HasKey(PartyAdventureData.PreferenceKey));

        // The host's own answer is the one that every device, Eve's too, goes on with.
        host.Do(() => host.Game.currentDialog!.Choose("Wait"));
        table.RunUntil(seat => seat.Game.currentElement?.ID == "Hall");
        Assert.All(table.Seats, seat => Assert.Equal(0, Gold(seat)));
    }

    [Fact]
    public void A_guests_roll_counts_done_flags_and_versions_change_nothing_on_the_other_devices()
    {
        using var table = Table.Start(Climb(), new() { Devices = 3 });
        var (host, bob, eve) = (table.Host, table.Seats[1], table.Seats[2]);
        table.RunUntil(seat => seat.Game.currentSkillCheck is not null);
        var instance = host.Ask(() => host.Game.currentSkillCheck!.InstanceID);
        string Key(string hero, string what) => $"{hero}_{instance}_{what}";
        host.Do(() => host.Game.currentSkillCheck!.PostNetworkCardCount("Ada", 4));
        host.Run(1);

        // Eve rolls a failure, takes the host's cards, says that everyone is done, and sets the host's count at the last version
        // there is, so that the host's next write would wrap round and be thrown away as old.
        eve.Do(() =>
        {
            Write(NetworkIntentionQueue.GetIntentionKey(0), new IntentionSkillCheckComplete(Result.CriticalFailure));
            NetworkDataSync.Required.Set(Key("Ada", "count"), 0);
            Array.ForEach(["Ada", "Bram", "Cora"], hero => NetworkDataSync.Required.Set(Key(hero, "ready"), bool.TrueString));
            var poisoned = string.Join("---", Key("Ada", "count"), NetworkDataSync.Required.SyncKey, int.MaxValue, 0);
            EventsManager.SendToOthersUnreliable(NetworkEvents.SendProfileValue, poisoned);
        });
        host.Run(9);
        host.Do(() => host.Game.currentSkillCheck?.PostNetworkCardCount("Ada", 3));
        host.Run(1);

        foreach (var seat in table.Seats)
        {
            var check = seat.Game.currentSkillCheck;
            Assert.Equal(("Climb", 3, false), (check?.ID, seat.Ask(() => check?.GetNetworkCardCount("Ada")), CountsReady(seat)));
        }

        foreach (var seat in new[] { host, bob })
        {
            Assert.Single(seat.LogLines, line => line.StartsWith($"Dropped {Key("Ada", "count")} that came from {eve.Name}:"));
        }

        // Each presses Done for their own hero, and the die that the host rolls is the one that counts.
        table.Seats.ToList().ForEach(seat => seat.Do(() => seat.Game.currentSkillCheck!.Complete()));
        table.RunUntil(seat => seat.Game.currentDialog is not null);
        Assert.All(table.Seats, seat => Assert.Equal("Top", seat.Game.currentElement?.ID));

        bool CountsReady(Seat seat) =>
            seat.Ask(() => seat.Game.currentSkillCheck is { } check && Array.Exists(["Ada", "Bram"], check.GetNetworkReady));
    }

    [Fact]
    public void A_hero_larger_than_the_server_would_store_is_not_seated_and_a_deaf_guest_is_sent_ever_less()
    {
        using var table = Table.SignedIn(setup: new() { Devices = 2 });
        var (host, eve) = (table.Host, table.Seats[1]);
        host.OpenLobby();
        host.AddCharacter();
        eve.Join(host.Invite());
        eve.WaitFor(SceneNames.ManageCharacter);
        eve.Do(() =>
        {
            var hero = Utility.Duplicate(LoginManager.Required.HostCharacters[0])!;
            hero.CharacterPortraitFilePath = new string('x', CharacterFunctions.MaxRecordSize);
            NetworkGameState.RequestCharacterAdd(hero);
        });
        host.Run(5);
        Assert.False(host.Ask(() => NetworkGameState.HasSeated(eve.Name)));
        Assert.Single(
            host.LogLines, line => line.StartsWith($"{eve.Name} offered a character of") && line.EndsWith("more than 262144."));

        // An ordinary hero is seated. Then Eve hears nothing more, and the host's next change is sent to her less and less often.
        eve.SelectCharacter();
        eve.Do(() => NetworkDataSync.Required.SyncKey++);
        var before = host.LogLines.Count;
        host.Do(NetworkGameState.SwitchToPartyCreation);
        host.Run(40);
        Assert.Equal(5, host.LogLines.Skip(before).Count(line => line.StartsWith("DataSync: SendToNetwork Setup")));
        Assert.True(host.Ask(() => RoomClient.Current.Room is not null));
    }

    // A check that succeeds whatever the die shows.
    private static Story Climb()
    {
        var story = new Story();
        story.SkillCheck("Climb", Do.GoTo("Top"), Do.GoTo("Bottom"));
        story.Pack.SkillDataInfo.SkillCheck[0].playerData =
            [new() { BaseDifficulty = -50, CriticalFail = -1, CriticalPass = 101, ResourceBonus = 10 }];
        story.Dialog("Top");
        story.Dialog("Bottom");
        return story;
    }

    private static void Write(string key, IntentionBase intention) =>
        NetworkDataSync.Required.Set(key, IntentionFactory.CreateJson(intention));

    private static int? Gold(Seat seat) => seat.Ask(() => seat.Game.currentAdventure?.GetTagAsInt("Gold"));
}
