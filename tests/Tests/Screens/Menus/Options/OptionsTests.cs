/*
 * Plays the options menu as a player would, clicking, sliding and pressing keys on the seats of a
 * Table and then checking what is shown, stored or opened. A test starts either signed in at the
 * title or, through InAnAdventure, in the first conversation of a small story. Most checks pair
 * something that must be there with something that must not, so they first make sure the menu is
 * open. InAnAdventure also serves the title and account tests, so a change to its story or pack
 * reaches them too.
 */
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public class OptionsTests
{
    /// <summary>
    /// Returns only once the table has reached the conversation, so callers can use the menu at
    /// once. The caller owns the table and has to dispose it.
    /// </summary>
    internal static Table InAnAdventure(int devices)
    {
        var story = new Story { Pack = { AllowMultiplePlayerLogins = true, MaxPlayers = 6 } };
        story.Dialog("Gate", Story.Response("Knock"));
        var table = Table.Start(story, new() { Devices = devices });
        table.WaitFor(SceneNames.ConversationDialog);
        return table;
    }

    [Fact]
    public void The_volume_is_stored_and_shown_again()
    {
        using var table = Table.SignedIn();
        var player = table.Host;
        player.Click("MenuButton");
        player.Run(0.3f);
        Assert.False(player.Shows("MenuButton") || player.Shows("DebugButton"));

        player.Slide(Locator.Of<Slider>(), 0.25f);
        // Closing and reopening the menu makes the slider show its value afresh. The second
        // assertion reads the device's preferences, so a value kept only by the screen would not
        // pass.
        player.Press(Key.Escape);
        player.Click("MenuButton");

        Assert.Equal(0.25f, player.Find(Locator.Of<Slider>()).Require<Slider>().Value, 0.01f);
        Assert.Equal(0.25f, player.Device.Preferences.GetFloat(AudioManager.MasterVolumePreferenceKey), 0.01f);
    }

    [Theory]
    [InlineData("https://example.org/about", null)]
    [InlineData(null, "https://example.org/privacy")]
    public void A_link_is_offered_only_when_it_has_an_address(string? about, string? privacy)
    {
        // One address is null in each case, so a single run sees one link offered and the other
        // left out.
        using var table = Table.SignedIn(setup: new() { Settings = new() { AboutUrl = about, PrivacyUrl = privacy } });
        var player = table.Host;
        player.Click("MenuButton");
        Follow("Privacy Policy", privacy);
        player.Click("ShowAboutPage");
        Follow("Visit Our Website", about);

        player.Click("AboutPage/Dismiss");
        Assert.True(player.Shows("Options") && !player.Shows("AboutPage"));

        void Follow(string link, string? address)
        {
            player.Run(0.3f);
            // Checked both ways: with a null address the link has to be missing, otherwise it has
            // to show and open exactly that address.
            Assert.Equal(address is not null, player.Shows(link));
            if (address is not null)
            {
                player.Click(link);
                Assert.Equal(address, player.Device.Platform.LastOpenedUrl);
            }
        }
    }

    [Fact]
    public void Signing_out_in_a_lobby_leaves_its_room()
    {
        using var table = Table.SignedIn();
        var player = table.Host;
        player.Click("NewAdventure");
        player.Click("Invite");
        // Without this wait the final check for a lost connection could pass because there had
        // never been one.
        player.RunUntil(RoomNetworkingManager.IsConnectedToGame);
        player.Press(Key.Escape);

        player.Click("MenuButton");
        player.Click("Logout");
        player.Click("GenericPopup/OK");

        player.WaitFor(SceneNames.Login);
        Assert.False(RoomNetworkingManager.IsConnectedToGame());
        Assert.Empty(LoginManager.Required.SignedIn);
    }

    [Fact]
    public void In_an_adventure_the_menu_leads_to_the_party_and_only_the_host_saves()
    {
        using var table = InAnAdventure(devices: 2);
        var (host, guest) = (table.Host, table.Seats[1]);
        guest.Click("MenuButton");
        // Finding Quit first proves that the guest's menu is open, so the absences checked next
        // are not merely those of a closed menu.
        guest.Find("Quit");
        Assert.False(guest.Shows("Save and Quit") || guest.Shows("Logout") || guest.Shows("BackButton"));

        host.Click("MenuButton");
        host.Click("PartyProfile");
        host.WaitFor(SceneNames.PartyProfile);
        host.Click("MenuButton");
        host.Find("Save and Quit");
        // The path limits the search to the options, as the party profile is the scene behind
        // them.
        Assert.False(host.Shows("Options/PartyProfile"));

        // The options, then the profile; the adventure itself is never left this way.
        for (var press = 0; press < 3; press++)
        {
            // Two presses are enough to close both layers. The third reaches the conversation
            // itself and must change nothing.
            host.Press(Key.Escape);
            host.Run(1);
        }

        Assert.Equal(SceneNames.ConversationDialog, host.Scene);
        Assert.True(host.CanClick("MenuButton"));
    }
}
