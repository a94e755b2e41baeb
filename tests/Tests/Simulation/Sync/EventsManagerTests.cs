/*
 * Checks, on a table of three devices resting in an idle element, that a join notice followed by
 * an end-of-adventure event leaves each seat in its adventure with nothing uploaded, whichever of
 * the three sending routes of EventsManager carries the second event.
 */
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class EventsManagerTests
{
    [Theory]
    [InlineData("player")]
    [InlineData("others")]
    [InlineData("all")]
    public void NeitherAnEndOfTheAdventureNorAJoinNoticeEndsAnybodysAdventure(string to)
    {
        var story = new Story();
        story.LogicElement("Idle");
        using var table = RulesTable.Start(story, devices: 3);
        // The first route is addressed to number 3 alone, so a lambda fixes that number to give it
        // the same signature as the other two.
        Action<NetworkEvents, string> send = to switch
        {
            "player" => (code, content) => EventsManager.SendToPlayer(3, code, content),
            "others" => EventsManager.SendToOthers,
            _ => EventsManager.SendToAll,
        };

        EventsManager.SendToAll(NetworkEvents.UserJoinedRoom, "user4");
        send(NetworkEvents.EndOfAdventure, "");
        table.Run(1);

        Assert.All(table.Seats, seat => Assert.Equal((true, 0), (seat.Game.inAdventure, seat.Account.Uploaded.Count)));
    }
}
