/*
 * Drives the sidebar's tag list through a simulated seat and checks what the running adventure
 * makes of the edits. The tests start a table with Tester.Start, which returns once the opening
 * dialog is up, and then open the sidebar at the adventure's or the hero's tags. Edit clicks a
 * row, types a value and presses a last key, and that key decides whether the value is kept. The
 * asserts read the screen, the log viewer or the tags of the game itself.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.DevTools;

public sealed class TagEditingTests
{
    [Fact]
    public void The_responses_follow_an_edited_tag()
    {
        using var table = Tester.Start();
        var host = table.Host;
        host.OpenSidebar("Adventure", "Tags");
        Assert.False(host.Shows("Pay"));

        // "Pay" needs at least 5 Gold and the story starts with 1, so 8 brings the response up and
        // removing the tag takes it away again.
        Edit(host, "Gold: 1", "8");
        Assert.True(host.Shows("Gold: 8") && host.Shows("Pay"));

        // The path still uses the label the row had before the edit, although the row now shows 8.
        host.Click("Gold: 1/Remove");
        host.Click("GenericPopup/Remove");
        Assert.False(host.Shows("Gold: 8") || host.Shows("Pay"));
    }

    [Fact]
    public void Leaving_the_field_applies_an_edit_but_escape_or_a_rebuilt_list_drops_it()
    {
        using var table = Tester.Start();
        var (host, adventure) = (table.Host, table.Host.Game.currentAdventure!);
        host.OpenSidebar("Adventure", "Tags");

        Edit(host, "Gold: 1", "2", Key.Escape);
        // End leaves the field open with 3 typed but not applied. Adding a tag then rebuilds the
        // list, which drops the 3, so Gold is still 1.
        Edit(host, "Gold: 1", "3", Key.End);
        adventure.AddTag("Pass");
        Assert.Equal(1, adventure.GetTagAsInt("Gold"));

        Edit(host, "Gold: 1", "4", Key.End);
        // Clicking the search box takes the focus from the open field, and that applies the 4.
        host.Click("Search");
        Assert.Equal(4, adventure.GetTagAsInt("Gold"));
    }

    [Fact]
    public void Every_kind_of_tag_is_shown_and_found_by_name_or_value()
    {
        var story = Tester.TollBridge();
        story.Pack.ReferenceTagData.ReferenceTags.Add(new ReferenceTagData { ID = "Leader", Name = "Leader" });
        story.Pack.ArrayTagData.ArrayTags.Add(
            new ArrayTagData { ID = "Purse", Name = "Purse", ElementData = [new TagData { ID = "Silver", Name = "Silver" }] });
        using var table = Tester.Start(story);
        var (host, hero) = (table.Host, table.Host.Game.hostCharacter!);
        hero.SetReferenceTagDestination("Leader", hero.ID);
        hero.AddTag("Purse");
        // The pack defines no tag "Forgotten", so its row is labelled "[Missing Tag Data]" and can
        // be found only by its value.
        hero.Tags.Add(new ValueTag("Forgotten", "silly"));
        host.OpenSidebar(hero.Name);
        Assert.True(host.Shows($"Leader: {hero.Name}"));

        host.Click("Purse/Row");
        Edit(host, "Silver: <empty>", "3");
        Assert.Equal("3", hero.GetArrayTagValue("Purse", "Silver"));
        Assert.False(host.Shows("Silver: <empty>/Remove"));

        host.Fill("Search", "PUR");
        Assert.True(host.Shows("Purse") && !host.ShowsText("silly"));
        // "SIL" finds the value "silly" whatever the case, but not Purse: the names of an array's
        // elements are not searched.
        host.Fill("Search", "SIL");
        Assert.False(host.Shows("Purse"));
        host.Click("[Missing Tag Data]: silly/Remove");
        host.Click("GenericPopup/Remove");
        Assert.False(hero.HasTag("Forgotten"));
    }

    [Fact]
    public void A_tag_is_added_after_one_question_and_the_end_of_the_adventure_after_two()
    {
        using var table = Tester.Start();
        var host = table.Host;
        host.OpenSidebar("Adventure", "Tags");
        host.Click("AddTag");
        host.Type("pa");
        Assert.False(host.Shows("TagChooser/Gold"));
        host.Click("TagChooser/Pass");
        host.Click("GenericPopup/Add");
        Assert.True(host.Shows("Pass: 0"));

        host.Click("AddTag");
        host.Type("over");
        host.Click("TagChooser/Row");
        host.Click("GenericPopup/Add");
        // The first Add only raises a second question, so nothing may have ended yet; the Add
        // after it ends the adventure.
        host.Find(Locator.TextContaining("Are you SURE"));
        Assert.False(host.Game.IsMovingOn || host.Game.currentAdventure!.adventureEnding);
        host.Click("GenericPopup/Add");
        table.WaitFor(SceneNames.Title);
        Assert.False(host.Shows("Sidebar"));
    }

    [Fact]
    public void In_a_room_an_edit_brings_up_the_desync_popup_and_its_log()
    {
        using var table = Tester.Start(devices: 2);
        var guest = table.Seats[1];
        table.Host.OpenSidebar("Adventure", "Tags");
        // The edit changes the host's copy alone. The guest still has 1 Gold when "Pay" is chosen,
        // hence the mismatch 8 against 1 in its log.
        Edit(table.Host, "Gold: 1", "8");
        table.Host.Click("Pay");

        guest.Click("Show Log");

        // The dialog starts again meanwhile, on a new screen.
        guest.Run(3);
        guest.ScrollIntoView("LogViewer/MISMATCH: Tag Gold = 8 || Tag Gold = 1");
        guest.Press(Key.Escape);
        Assert.False(guest.Shows("LogViewer"));
    }

    /// <summary>
    /// Typing replaces the old value: "8" typed over 1 gives 8, not 18. Enter applies it, Escape
    /// drops it, and End leaves the field open for the caller to settle.
    /// </summary>
    private static void Edit(Seat seat, string label, string value, Key last = Key.Enter)
    {
        seat.Click($"{label}/Row");
        seat.Type(value);
        seat.Press(last);
    }
}
