/*
 * Checks who plays a hero when its owner arrives in the middle of a skill check. Two of three
 * devices launch the adventure, with the host playing the third hero for an owner signed in on it
 * as a second account. The owner then joins from a device of its own, and the check must finish
 * with the host still in charge of that hero.
 */
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Online;

public sealed class LatecomerTests
{
    [Fact]
    public void An_owner_who_joins_mid_check_leaves_its_hero_to_the_device_that_has_been_playing_it()
    {
        var story = new Story();
        story.SkillCheck("Climb", Do.GoTo("Top"), Do.GoTo("Bottom"));
        story.Dialog("Top");
        story.Dialog("Bottom");
        using var table = Table.SignedIn(null, new TableSetup { Devices = 3, Characters = 3 }, story);
        var (host, guest, owner) = (table.Host, table.Seats[1], table.Seats[2]);

        // The host brings Cora for her owner, who is signed in there too and comes in later on a device of his own.
        host.Await((done, failed) => LoginManager.Required.Login(1, owner.Name, TestServer.Password, false, done, failed));
        // Only two devices start; the third hero carries the owner's name while the other two
        // belong to each device's primary account.
        table.Launch(
            Story.AdventureID,
            index => story.Hero(RulesTable.Heroes[index], index == 2 ? owner.Name : NetworkGameState.PrimaryUserId),
            members: 2);
        // The owner is left out of the wait because its device has no skill check before it joins.
        table.RunUntil(seat => seat == owner || seat.Ask(() => seat.Game.currentSkillCheck is not null));
        table.JoinLate(owner);
        table.RunUntil(seat => seat.Ask(() => seat.Game.currentSkillCheck is not null));

        // Only the host and the guest press Done. The check has to end without the owner, which it
        // could not do if the hero had passed to the new device.
        host.Do(() => host.Game.currentSkillCheck!.Complete());
        guest.Do(() => guest.Game.currentSkillCheck!.Complete());
        table.RunUntil(seat => seat.Ask(() => seat.Game.currentDialog is not null));

        table.AssertInStep();
        Assert.All(table.Seats, seat => Assert.Equal(host.Name, seat.Ask(() => seat.Game.characters[2].PlayedBy())));
    }
}
