/*
 * Drives the developer tools in running games: the debug panel's pages, its cheats and reports,
 * the navigation panel and pseudo translation. Most tests start a table through Tester, click
 * controls by name on its Host seat, and then check what is on screen or what the game holds. The
 * tests of the pseudo localizer and of InfoPanel.Window call the code directly and need no table.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.DevTools;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.DevTools;

public sealed class DebugPanelTests
{
    [Fact]
    public void Without_the_switch_no_tool_can_be_reached()
    {
        // Table.Start is used without Tester's setup, which the other tests rely on to have the
        // tools at hand.
        using var table = Table.Start(Tester.TollBridge());
        table.WaitFor(SceneNames.ConversationDialog);

        GameLog.Show();
        table.Host.Click("MenuButton");
        // Finding the volume setting proves that the menu is open; otherwise the check for missing
        // buttons could pass too early.
        table.Host.Find("Volume");

        Assert.DoesNotContain(["DebugButton", "SidebarHandle", "LogViewer"], name => table.Host.Shows(name));
        Assert.Null(Device.Current.Services.Find<ILoadingChoosers>());
    }

    [Fact]
    public void Pseudo_localization_changes_the_texts_shown_next_and_goes_into_the_profile()
    {
        using var table = Tester.Start();
        // The plain text is read before pseudo translation is switched on, so that it can be shown
        // to be gone afterwards.
        var (host, plain) = (table.Host, QzLocalizationManager.GetStringByTag("OPTIONS_DIALOG_VOLUME"));
        host.OpenDebugPanel("Localization");
        host.Click("UsePseudoTranslations/+");
        host.Click("PseudoTranslationPadding/-");
        host.Click("Save");
        host.Press(Key.Escape);
        // The menu is opened only after the switch, because the change is promised for texts shown
        // from then on.
        host.Click("MenuButton");
        host.Run(0.3f);

        Assert.DoesNotContain(plain, host.Texts);
        Assert.True(host.Shows(Locator.TextContaining("[[V").Within("Options")));
        // One click on minus leaves the padding at 0.70. The scan switch is listed as well,
        // although this test never touches it.
        Assert.Equal(
            "1\nscanRandomCard,DebugPanel,False\nUsePseudoTranslations,DebugPanel,True\n"
            + "PseudoTranslationPadding,DebugPanel,0.70\n",
            File.ReadAllText(Path.Join(host.Device.DataFolder, "TuningValues.qzvars")));
    }

    [Fact]
    public void Every_pseudo_translated_letter_can_be_drawn_and_placeholders_stay()
    {
        // Enough rounds to draw every look-alike of every letter.
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
        var letters = string.Concat(Enumerable.Range(0, 500).Select(_ => QzPseudoLocalizer.Translate(alphabet, 0)));
        var font = Theme.BodyFont;
        FontFace[] faces = [font.Regular, font.Bold!, font.Italic!, font.BoldItalic!];

        // Joining the letters that some face lacks makes a failure name them. A letter counts as
        // drawable only if all four faces have it.
        Assert.Equal("", string.Concat(letters.Distinct().Where(letter => !faces.All(face => face.Has(letter)))));

        // The padding repeats the text, but must not offer a placeholder of its own.
        Assert.Matches(
            @"^\[\[\[actor\] \S+\[small\]\S+\[endsmall\] [^\[\]]+\]\]$",
            QzPseudoLocalizer.Translate("[actor] acts[small]now[endsmall]", 1));
    }

    [Fact]
    public void A_forced_scan_plays_a_card_without_the_camera()
    {
        var story = Tester.TollBridge();
        // The ability sets Gold to 99, so that value at the end proves that the forced scan really
        // played it.
        story.Ability("Sunburst", Do.Set("Gold", 99)).type = AbilityData.AbilityType.EpicTalent;
        using var table = Tester.Start(story);
        var host = table.Host;
        host.OpenDebugPanel("Cheats");
        host.Click("scanRandomCard/+");
        host.Click("ShowNavPanel/Run");
        host.Click("Combat list/Dropdown");
        host.Click("DropdownList/Brawl");
        host.WaitForElement("Brawl", SceneNames.Combat);

        host.Click("COMBAT_SCAN_CARD");
        host.Click("COMBAT_CONFIRM");

        host.RunUntil(() => host.Game.currentAdventure!.GetTagAsInt("Gold") == 99);
    }

    [Fact]
    public void The_navigation_panel_offers_what_there_is_and_can_be_left_without_a_jump()
    {
        using var table = Tester.Start();
        var host = table.Host;
        host.OpenDebugPanel("Cheats");
        host.Click("ShowNavPanel/Run");
        host.Click("Dialog list/Dropdown");
        // The story has no skill checks, so the panel leaves that list out instead of showing it
        // empty.
        Assert.False(host.Shows("Skill check list"));
        host.Click("DropdownList/None");
        host.Click("Scene list/Dropdown");
        // Escape closes one layer at a time: first the open list, then the panel. After the
        // second, no scene change may be pending.
        host.Press(Key.Escape);
        Assert.True(host.Shows("NavPanel") && !host.Shows("DropdownList"));
        host.Press(Key.Escape);
        Assert.False(host.Shows("NavPanel") || host.Game.SceneOrSceneElementChangeUpcoming);

        host.OpenDebugPanel("Cheats");
        host.Click("ShowNavPanel/Run");
        host.Click("Scene list/Dropdown");
        host.Click("DropdownList/Market");
        // Stalls is an element of Market, so seeing it proves that the same list does jump once a
        // scene is chosen.
        host.WaitForElement("Stalls");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_suspended_combat_goes_on_unless_a_new_one_is_asked_for(bool afresh)
    {
        using var table = Tester.Start();
        var host = table.Host;
        Navigate("Combat", "Brawl", SceneNames.Combat);
        // Kept to compare with the combat after the detour through Haggle: the same object means
        // that the suspended combat went on.
        var first = host.Game.currentCombat;
        Navigate("Dialog", "Haggle", SceneNames.ConversationDialog);
        Navigate("Combat", "Brawl", SceneNames.Combat);

        Assert.Equal(afresh, host.Game.currentCombat != first);

        void Navigate(string kind, string name, string sceneName)
        {
            host.OpenDebugPanel("Cheats");
            host.Click("ShowNavPanel/Run");
            // The wish for a new combat must come before the choice in the list, since that choice
            // starts the jump.
            if (afresh)
            {
                host.Click("NewCombat");
            }

            host.Click($"{kind} list/Dropdown");
            host.Click($"DropdownList/{name}");
            host.WaitForElement(name, sceneName);
        }
    }

    [Fact]
    public void Reports_show_the_game_and_an_empty_log_stays_empty()
    {
        using var table = Tester.Start();
        var host = table.Host;
        host.Click("Wait");
        host.Run(2);
        // Cleared once the game has had time to settle, so an entry found at the end must come
        // from opening the panel or its reports.
        GameLog.GetLog().Clear();
        host.OpenDebugPanel("Info");
        (string Report, string Text)[] cases =
        [
            ("ShowLog", "No data to display."), ("ShowAdventureInfo", "Oil"), ("ShowSceneInfo", "Bridge"),
            ("ShowCombatInfo", "No data to display."), ("ShowCharacterInfo", host.Game.hostCharacter!.Name),
            ("ShowEnemyInfo", "No data to display."), ("ShowIntentions", "Wait"),
        ];

        foreach (var (report, text) in cases)
        {
            host.Click($"{report}/Run");
            // The search is limited to the info panel, as a text such as "Wait" may also stand
            // elsewhere on the screen.
            host.Find(Locator.TextContaining(text).Within("InfoPanel"));
            host.Press(Key.Escape);
        }

        Assert.Empty(GameLog.GetLog());
    }

    /// <summary>
    /// The cases agree with a limit of 16,000 characters, line breaks between the lines included:
    /// 158 lines of 100 make 15,957, and 159 would make 16,058. A single line that is one character
    /// too long is left out whole, not cut.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 158)]
    [InlineData(2, 16000, 1)]
    [InlineData(1, 16001, 0)]
    public void The_info_panel_shows_the_newest_lines_that_fit(int count, int length, int shown)
    {
        var lines = Enumerable.Range(0, count).Select(index => $"{index}".PadRight(length)).ToList();

        Assert.Equal(lines.TakeLast(shown), InfoPanel.Window(lines));
    }

    [Fact]
    public void Quitting_lets_the_clock_run_and_gives_the_game_the_whole_window_again()
    {
        using var table = Tester.Start();
        // The open sidebar takes part of the window from the game, so the full viewport at the end
        // shows that quitting gave it back.
        table.Host.OpenSidebar();
        table.Host.OpenDebugPanel("Content");
        table.Host.Click("QuitAdventure/Run");

        table.WaitFor(SceneNames.Title);
        Assert.Null(SceneHost.Current.GetLoaded(SceneNames.DebugPanel));
        Assert.Equal(Rect.Unit, Camera.Main!.Viewport);
    }
}
