using System.Diagnostics;
using VarnelAdv;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Protocol;
using VarnelApp.Simulation;
using VarnelApp.Tests.Server;

namespace VarnelApp.Tests.Online;

/// <summary>
/// Members of other accounts send all that the server lets them, by hand, to honest devices that run at a player's pace around
/// the real server. Whatever they send, the honest devices keep their seats and little of it.
/// </summary>
public sealed class FloodTests
{
    [Fact]
    public async Task Two_accounts_writing_choices_for_slots_far_ahead_get_nobody_dropped_and_have_little_kept()
    {
        using var club = new Club();
        var players = club.Gather("Ida", "Bob");
        var code = players[0].Get(() => PartyManager.Required.partyRoomId)!;
        var (sync, version) = players[0].Get(() => (NetworkDataSync.Required.SyncKey, AdminSettings.GameVersion));
        var before = players.Select(player => player.Get(() => NetworkDataSync.Required.CharactersKept)).ToList();
        List<Guest> forgers = [];
        foreach (var name in new[] { "Eve", "Mal" })
        {
            var forger = await Guest.Connect(club.Server.Address, club.Server.Register(name), version);
            await forger.Join(code);
            await forger.Next<RoomEntry>();
            forgers.Add(forger);
        }

        // Each within its own budget: 95 entries of 10,000 characters a second, every one for a slot of its own.
        using var stop = new CancellationTokenSource();
        var value = new string('x', 10_000);
        var flooding = Task.WhenAll(forgers.Select((forger, number) => Every(95, stop.Token, sent =>
            forger.Send.Raise(2, $"Intention{1000 + (number * 1_000_000) + sent}---{sync}---1---{value}", true, null))));
        club.RunInRealTime(8);
        await stop.CancelAsync();
        await flooding;

        foreach (var (player, kept) in players.Zip(before))
        {
            Assert.Equal((true, 0), (player.IsInRoom, player.Disconnects));
            Assert.InRange(player.Get(() => NetworkDataSync.Required.CharactersKept) - kept, 0, 2 * 600_000);
        }

        await Task.WhenAll(forgers.Select(forger => forger.DisposeAsync().AsTask()));
    }

    [Fact]
    public async Task Two_accounts_joining_and_leaving_over_and_over_get_nobody_dropped_and_a_friend_still_joins()
    {
        using var club = new Club();
        var (host, bob) = (club.Sit("Ida"), club.Sit("Bob"));
        var code = host.Host();
        Assert.Equal(SceneNames.ManageCharacter, bob.Join(code));

        // Five heroes as large as the server stores them, four of them the host's.
        var portrait = new string('x', CharacterFunctions.MaxRecordSize - 1000);
        foreach (var (player, id) in new[] { (host, "a"), (host, "b"), (host, "c"), (host, "d"), (bob, "e") })
        {
            player.Do(() =>
            {
                var hero = Player.Character(id);
                hero.CharacterPortraitFilePath = portrait;
                NetworkGameState.RequestCharacterAdd(hero);
            });
        }

        club.RunUntil(() => bob.Get(() => PartyManager.Required.charactersInParty.Count) == 5);
        var version = host.Get(() => AdminSettings.GameVersion);
        List<Guest> churners = [];
        foreach (var name in new[] { "Eve", "Mal" })
        {
            churners.Add(await Guest.Connect(club.Server.Address, club.Server.Register(name), version));
        }

        // Each account comes and goes five times a second, well within what the server lets it send.
        using var stop = new CancellationTokenSource();
        var churning = Task.WhenAll(churners.Select(churner => Every(5, stop.Token, async _ =>
        {
            await churner.Join(code);
            while (await churner.Skip<object>() is not (RoomEntry or RoomRefusal))
            {
            }

            await churner.Send.Leave(finished: false);
        })));
        club.RunInRealTime(8);
        await stop.CancelAsync();
        await churning;
        await Task.WhenAll(churners.Select(churner => churner.DisposeAsync().AsTask()));

        foreach (var player in new[] { host, bob })
        {
            Assert.Equal((true, 0), (player.IsInRoom, player.Disconnects));
        }

        // The host tells the room that a place is free at most twice a second; a friend comes a moment later.
        club.Run(1);
        var friend = club.Sit("Cyd");
        Assert.Equal(SceneNames.ManageCharacter, friend.Join(code));
        club.RunUntil(() => friend.Slots.Split(' ').Order().SequenceEqual(["Bob:e", "Cyd:", "Ida:a", "Ida:b", "Ida:c", "Ida:d"]));
    }

    /// <summary>Does the deed the given number of times a second, on a thread of its own, until stopped or hung up on.</summary>
    private static Task Every(double perSecond, CancellationToken stop, Func<int, Task> deed) => Task.Run(async () =>
    {
        var clock = Stopwatch.StartNew();
        try
        {
            for (var time = 0; !stop.IsCancellationRequested; time++)
            {
                var due = TimeSpan.FromSeconds(time / perSecond);
                // Read once: read again, the clock may have passed the due time, and a negative wait throws.
                if (due - clock.Elapsed is { Ticks: > 0 } wait)
                {
                    await Task.Delay(wait, CancellationToken.None);
                }

                await deed(time);
            }
        }
        catch (InvalidOperationException)
        {
            // Hung up on: whoever sends too much pays for it.
        }
    });
}
