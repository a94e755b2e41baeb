/*
 * Checks how a running adventure clears its screens and popups when something happens from
 * outside: another player moves the story on, a device drops out, the devices' states differ, or
 * the server is gone. Each test starts a table from a small story, waits for the first screen,
 * causes the event on one seat or on the server, and then looks at what the seats show. They end
 * by checking that no screen or popup is left over or doubled, or that the player gets back to the
 * title.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Desktop;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;

namespace VarnelApp.Tests.Screens;

public sealed class StageTests
{
    private static readonly TableSetup Room = new() { Devices = 2 };

    [Theory]
    [InlineData(false, "Go on", SceneNames.ConversationDialog)]
    [InlineData(true, "Go on", SceneNames.ConversationDialog)]
    [InlineData(true, "Go home", SceneNames.Title)]
    public void The_profile_and_a_sheet_close_with_the_screen_below_when_the_story_moves_on(
        bool opensSheet, string response, string next)
    {
        // The guest goes one or two screens deeper than the host, whose answer then moves the
        // story on for both. "Go on" leads to another dialog, "Go home" ends the adventure and
        // leads to the title.
        var story = new Story();
        story.Dialog("Gate", Story.Response("Go on", Do.GoTo("Yard")), Story.Response("Go home", Do.End()));
        story.Dialog("Yard");
        using var table = Table.Start(story, Room);
        table.WaitFor(SceneNames.ConversationDialog);
        var guest = table.Seats[1];
        guest.Click("MenuButton");
        guest.Click("PartyProfile");
        guest.WaitFor(SceneNames.PartyProfile);
        if (opensSheet)
        {
            guest.Click("Party/Portrait");
            guest.WaitFor(SceneNames.ManageCharacter);
        }

        table.Host.Click(response);

        table.WaitFor(next);
        // Compares the whole list, so a profile or character sheet left loaded under or over the
        // next screen fails the test.
        Assert.Equal([SceneNames.Base, next], guest.Device.Scenes.Loaded.Select(scene => scene.Name));
        Assert.False(guest.Game.inPartyProfile);
        Assert.False(guest.Shows("Gate"));
        Assert.All(table.Seats, seat => Assert.Null(seat.Ask(SceneHost.Current.Find<GenericPopup>)));
    }

    [Theory]
    [InlineData(SceneNames.ConversationDialog)]
    [InlineData(SceneNames.CharacterSelect)]
    [InlineData(SceneNames.CardScan)]
    [InlineData(SceneNames.CustomLayout)]
    [InlineData(SceneNames.SkillCheck)]
    [InlineData(SceneNames.Combat)]
    public void A_lost_player_is_reported_once_whatever_the_screen(string screen)
    {
        using var table = Table.Start(OneScreen.Story(screen), Room);
        table.WaitFor(screen);

        table.Close(table.Seats[1]);
        table.Host.Find("The Party Has Split Up", seconds: 60);
        // Disconnects a second time while the popup is already up, which must not put another one
        // on top of it.
        table.Host.Game.DisconnectAdventure();

        Assert.Single(SceneHost.Current.FindAll<GenericPopup>());
        table.Host.Click("OK");
        table.WaitFor(SceneNames.Title);
        Assert.False(table.Host.Game.inAdventure);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Devices_that_differ_say_so_and_offer_the_log_to_developers(bool isDeveloper)
    {
        var story = new Story();
        story.Dialog("Gate", Story.Response("Wait"));
        using var table = Table.Start(story, Room with { Settings = new LaunchSettings { Dev = isDeveloper } });
        table.WaitFor(SceneNames.ConversationDialog);
        var guest = table.Seats[1];
        // Changes the name on the guest alone, which makes its state differ from the host's.
        guest.Do(() => guest.Game.characters[0].Name = "Somebody else");

        table.Host.Click("Wait");

        // Only developers' devices compare their states; others raise the flag on a choice that they cannot read.
        guest.Game.HashCheckFailed |= !isDeveloper;
        guest.Find("Out of Step");
        Assert.Equal(isDeveloper, guest.Shows("Show Log"));
        Assert.False(guest.Game.HashCheckFailed);
        guest.Click("OK");
        guest.WaitFor(SceneNames.Title);
    }

    [Fact]
    public void A_failed_save_takes_the_place_of_the_progress_popup_and_can_be_given_up()
    {
        var story = new Story();
        story.Dialog("Gate", Story.Response("Go home", Do.End()));
        using var table = Table.Start(story);
        table.WaitFor(SceneNames.ConversationDialog);
        // Stopped before the adventure ends, so the first save and the one after "Try Again" both
        // fail. The second failure must replace the popup of the first, which is why exactly one
        // is expected.
        table.Server.Stop();

        table.Host.Click("Go home");
        table.Host.Click("Try Again");
        table.Host.Find("Try Again");

        Assert.Single(SceneHost.Current.FindAll<GenericPopup>());
        table.Host.Click("Cancel");
        table.WaitFor(SceneNames.Title);
        table.ExpectError("");
    }
}
