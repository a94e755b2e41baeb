using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class EventsManagerTests
{
    [Theory]
    [InlineData("player", false, false, true)]
    [InlineData("others", false, true, true)]
    [InlineData("all", true, true, true)]
    public void TheEndOfTheAdventureReachesThoseItIsSentToAndAJoinNoticeDoesNothing(string to, bool host, bool second, bool third)
    {
        var story = new Story();
        story.LogicElement("Idle");
        using var table = RulesTable.Start(story, devices: 3);
        Action<NetworkEvents, string> send = to switch
        {
            "player" => (code, content) => EventsManager.SendToPlayer(3, code, content),
            "others" => EventsManager.SendToOthers,
            _ => EventsManager.SendToAll,
        };

        EventsManager.SendToAll(NetworkEvents.UserJoinedRoom, "user4");
        send(NetworkEvents.EndOfAdventure, "");
        table.Run(1);

        Assert.Equal([host, second, third], table.Seats.Select(seat => seat.Account.Uploaded.Count > 0));
    }
}
