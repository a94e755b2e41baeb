/*
 * Opens the party profile over a running conversation and checks what it lists, where its
 * portraits stand and how it closes. Tale supplies a two-step story whose Loot response sets two
 * tags and moves on, while Finish ends the adventure. OpenProfile takes a seat from the
 * conversation through the menu to the profile. One test leaves by Escape, the other has the host
 * move the story on while the guest is still looking.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public sealed class PartyProfileTests
{
    [Fact]
    public void It_lists_the_shared_tags_and_leads_to_a_sheet_and_back_to_the_game()
    {
        using var table = Table.Start(Tale(), new() { Characters = 5 });
        var host = table.Host;
        OpenProfile(host);
        // No response has been chosen yet, so neither tag has been set.
        Assert.True(host.Shows("NoTags"));
        host.Press(Key.Escape);
        host.Click("Loot");

        OpenProfile(host);
        // Loot sets both tags, Gold to 12 and Secret to 1, but Tale marks only Gold as Listed.
        // Secret must stay hidden although it has a value.
        Assert.True(host.Shows("Gold") && host.Shows("12") && !host.Shows("Secret") && !host.Shows("NoTags"));
        var places = host.FindAll(Locator.Of<PartyProfileButton>()).ConvertAll(portrait => portrait.Transform.ScreenRect.Center);
        // Five portraits on three distinct heights, with the fifth midway between the first two:
        // with those centred at 100 and 300, it belongs at 200.
        Assert.Equal((5, 3), (places.Distinct().Count(), places.DistinctBy(place => place.Y).Count()));
        Assert.Equal((places[0].X + places[1].X) / 2, places[4].X, 0.01f);

        host.Click("Member3/Portrait");
        host.WaitFor(SceneNames.ManageCharacter);
        Assert.True(host.Shows("Cora") && !host.Shows("SelectCharacter"));
        host.Press(Key.Escape);
        host.WaitFor(SceneNames.PartyProfile);
        host.Press(Key.Escape);
        host.Press(Key.Escape);
        host.WaitFor(SceneNames.ConversationDialog);
        Assert.False(host.Game.inPartyProfile);
        host.Click("Finish");
    }

    /// <summary>
    /// The cases cover a move to another conversation with the profile alone, the same with a
    /// character sheet open, and the end of the adventure with a sheet open.
    /// </summary>
    [Theory]
    [InlineData("Loot", false, SceneNames.ConversationDialog)]
    [InlineData("Loot", true, SceneNames.ConversationDialog)]
    [InlineData("Finish", true, SceneNames.Title)]
    public void It_closes_with_the_old_screen_when_the_story_moves_on(string response, bool withSheet, string next)
    {
        using var table = Table.Start(Tale(), new() { Devices = 2 });
        var guest = table.Seats[1];
        OpenProfile(guest);
        if (withSheet)
        {
            guest.Click("Member1/Portrait");
            guest.WaitFor(SceneNames.ManageCharacter);
        }

        table.Host.Click(response);
        table.WaitFor(next);
        guest.Run(1);
        // The whole list is compared, order included, so a profile or sheet scene left loaded
        // fails the test even if the right screen is in front.
        Assert.Equal([SceneNames.Base, next], guest.Device.Scenes.Loaded.Select(scene => scene.Name));
        Assert.False(guest.Game.inPartyProfile);
        table.AssertInStep();
    }

    private static void OpenProfile(Seat seat)
    {
        // Time passes before the wait because Cellar and Stairs share a scene name: straight after
        // Loot, the wait alone could be met by the conversation that is being left.
        seat.Run(1);
        seat.WaitFor(SceneNames.ConversationDialog);
        seat.Click("MenuButton");
        seat.Click("PartyProfile");
        seat.WaitFor(SceneNames.PartyProfile);
    }

    private static Story Tale()
    {
        var story = new Story().Tags("Gold", "Secret");
        story.Pack.TagData.Tags.Find(tag => tag.ID == "Gold")!.LocCharSheet = CharSheetLoc.Listed;
        story.Dialog(
            "Cellar",
            Story.Response("Loot", Do.Set("Gold", 12), Do.Set("Secret", 1), Do.GoTo("Stairs")),
            Story.Response("Finish", Do.End()));
        story.Dialog("Stairs", Story.Response("Finish", Do.End()));
        return story;
    }
}
