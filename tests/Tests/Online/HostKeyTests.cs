/*
 * Checks over three devices that the party, setup state and playing keys obey the host alone. The
 * test seats one hero per device, records the party as Bob sees it, and lets Eve overwrite those
 * keys from her own device. Both other devices must then still show the recorded party and log
 * each forged key once, after which the host starts the adventure as usual.
 */
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Online;

public sealed class HostKeyTests
{
    [Fact]
    public void A_guests_setup_party_and_playing_change_nothing_on_the_other_devices()
    {
        using var table = Table.SignedIn(setup: new() { Devices = 3 });
        var (host, bob, eve) = (table.Host, table.Seats[1], table.Seats[2]);
        host.OpenLobby();
        host.AddCharacter();
        var code = host.Invite();
        foreach (var (guest, hero) in new[] { (bob, "Ilyra"), (eve, "Quillon") })
        {
            guest.Join(code);
            guest.SelectCharacter(hero);
        }

        host.Find("CharacterSlot3/Quillon");
        // Taken before Eve writes anything, as the baseline that both devices are compared with
        // afterwards.
        var slots = bob.Ask(Slots);

        // Eve takes every place, says that the adventure runs with her alone, and starts one of her own.
        var everyPlace = Serialization.Serialize(Enumerable.Repeat(new JoiningSlot(eve.Name, null), 6).ToList());
        eve.Do(() => NetworkDataSync.Required.Set(NetworkGameState.PartyKey, everyPlace));
        eve.Do(() => NetworkDataSync.Required.Set(GameStateManager.PlayingKey, eve.Name));
        eve.Do(() => eve.Game.StartAdventure(AdventureLaunch.Catalogue[0].BaseInfo.ID));
        // Long enough for the forgeries to be sent repeatedly, which gives the single log line per
        // key its meaning.
        host.Run(10);

        // Each forgery is sent again and again, and reported once.
        foreach (var seat in new[] { host, bob })
        {
            Assert.Equal((SceneNames.PartyCreation, false, slots), (seat.Scene, seat.Game.inAdventure, seat.Ask(Slots)));
            foreach (var key in new[] { NetworkGameState.StateKey, NetworkGameState.PartyKey, GameStateManager.PlayingKey })
            {
                Assert.Single(seat.LogLines, line => line.StartsWith($"Dropped {key} that came from {eve.Name}:"));
            }
        }

        // The host's own word still goes.
        host.SetForth();
        host.WaitFor(SceneNames.ConversationDialog);
        bob.WaitFor(SceneNames.ConversationDialog);
    }

    /// <summary>
    /// Joins the slots as "player:hero"; a reserved slot without a hero gives "Ida:" and a free one
    /// a bare ":", so moves and removals both change the string.
    /// </summary>
    private static string Slots() =>
        string.Join(' ', NetworkGameState.GetCharacterArray().Select(slot => $"{slot.Player}:{slot.Character?.Name}"));
}
