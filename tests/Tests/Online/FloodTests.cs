using System.Diagnostics;
using VarnelAdv;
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
        var flooding = Task.WhenAll(forgers.Select((forger, number) => Task.Run(async () =>
        {
            var clock = Stopwatch.StartNew();
            for (var sent = 0; !stop.IsCancellationRequested; sent++)
            {
                var due = TimeSpan.FromSeconds(sent / 95.0);
                if (due > clock.Elapsed)
                {
                    await Task.Delay(due - clock.Elapsed, CancellationToken.None);
                }

                var slot = 1000 + (number * 1_000_000) + sent;
                await forger.Send.Raise(2, $"Intention{slot}---{sync}---1---{value}", true, null);
            }
        })));
        club.RunInRealTime(8);
        await stop.CancelAsync();
        await flooding;

        foreach (var (player, kept) in players.Zip(before))
        {
            Assert.Equal((true, 0), (player.IsInRoom, player.Disconnects));
            Assert.InRange(player.Get(() => NetworkDataSync.Required.CharactersKept) - kept, 0, 2 * 300_000);
        }

        await Task.WhenAll(forgers.Select(forger => forger.DisposeAsync().AsTask()));
    }
}
