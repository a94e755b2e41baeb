/*
 * Starts three devices on one server with a story of a single dialog and checks that they reach it
 * in step.
 */
using VarnelApp.Playtest;

namespace VarnelApp.Tests.Desktop;

public sealed class TableTests
{
    [Fact]
    public void Whole_apps_meet_on_the_real_server_and_start_in_step()
    {
        var story = new Story();
        story.Dialog("Gate", Story.Response("Farewell", Do.End()));

        using var table = Table.Start(story, new TableSetup { Devices = 3, Characters = 5 });
        table.RunUntil(seat => seat.Game.currentDialog is not null);

        table.AssertInStep();
        // Five characters go round three players in turn, so the fourth is Player1's again.
        Assert.Equal(
            ["Player1", "Player2", "Player3", "Player1", "Player2"],
            table.Seats[2].Ask(() => table.Seats[2].Game.characters.Select(hero => hero.UserId).ToList()));
    }
}
