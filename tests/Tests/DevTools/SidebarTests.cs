/*
 * Checks the sidebar of the developer tools: the handle that divides the window between it and the
 * game, and the adventure tree with its jumps, weights and tags. The tests open it through the
 * Host seat, naming the tree entries to unfold, and then act on rows such as "Haggle/Jump". The
 * division is read from the main camera's viewport, and the jumps from the element the game
 * arrives at.
 */
using VarnelAdv;
using VarnelApp.DevTools;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.DevTools;

public sealed class SidebarTests
{
    /// <summary>
    /// The left edge of the game's view as a fraction of the window, which is also the sidebar's
    /// share. It is read afresh on each use.
    /// </summary>
    private static float Split => Camera.Main!.Viewport.X;

    [Fact]
    public void The_handle_shares_out_the_window_and_stays_within_reach()
    {
        using var table = Tester.Start();
        var host = table.Host;
        Assert.Equal(SidebarDebugDraggableHandle.minSize, Split);
        host.OpenSidebar();
        Assert.Equal(new Rect(0.25f, 0, 0.75f, 1), Camera.Main!.Viewport);
        Assert.DoesNotContain(SceneNames.DebugPanel, QzSSceneManager.Required.SceneHierarchy);

        host.Resize(1024, 768);
        host.Run(1);
        // A quarter of 1024 is 256, which leaves 768 for the game. In 16:9 that is 432 high, and
        // centring it in 768 leaves 168 above and below.
        Assert.Equal(new Rect(256, 168, 768, 432), Camera.Main.PixelRect);

        // The drag goes far past the window's edge, so the handle must stop at its maximum.
        host.Drag("SidebarHandle", 3000, 0);
        Assert.Equal(SidebarDebugDraggableHandle.maxSize, Split);
        // On an open sidebar this closes it, and the next call brings back the width it had
        // before.
        host.OpenSidebar();
        Assert.Equal(SidebarDebugDraggableHandle.minSize, Split, 1e-5);
        host.OpenSidebar();
        Assert.Equal(SidebarDebugDraggableHandle.maxSize, Split, 1e-5);

        // Let go where its content has faded, it closes.
        host.Drag("SidebarHandle", -650, 0);
        host.Run(0.3f);
        Assert.Equal(SidebarDebugDraggableHandle.minSize, Split, 1e-5);
    }

    [Fact]
    public void Jumps_are_confirmed_and_the_marker_follows()
    {
        using var table = Tester.Start();
        var host = table.Host;

        // The tools' own texts stay as written while the game's are being tested.
        QzLocalizationManager.m_usePseudoTranslations = true;
        // Opened with pseudo translation already on, so the literal texts searched for below would
        // not be found if the tools' texts were translated too.
        host.OpenSidebar("Adventure", "Bridge");
        Assert.True(host.Shows("Toll/Current"));

        host.Click("Haggle/Jump");
        var question = host.Find("Would you like to jump directly to the Scene Element 'Haggle'?");
        Assert.Equal("Would you like to jump directly to the Scene Element 'Haggle'?", question.Require<Label>().Text);
        Assert.Contains("Cancel", host.Texts);
        host.Click("Jump!");
        host.WaitForElement("Haggle");
        Assert.True(host.Shows("Haggle/Current") && host.Shows("Toll/Jump"));

        host.Click("Market/Jump");
        host.Click("Jump!");
        host.WaitForElement("Stalls");
        Assert.True(host.Shows("Market/Current"));
        // The tree now unfolds Market, so Toll, an element of Bridge, is no longer listed.
        Assert.False(host.Shows("Sidebar/Toll"));

        host.Click("Bridge/Jump");
        host.Click("Jump!");
        // A jump to a scene arrives at its opening element, here Toll.
        host.WaitForElement("Toll");
        Assert.True(host.Shows("Toll/Current"));
    }

    [Fact]
    public void While_a_jump_changes_the_screen_the_sidebar_is_never_the_screen_on_show()
    {
        using var table = Tester.Start();
        var host = table.Host;
        host.OpenSidebar("Adventure", "Bridge");
        List<string> shown = [];
        // The active scene is noted at each layout, so the sidebar would be caught even if it were
        // active for a single frame.
        host.Device.LayoutPhase += () => shown.Add(host.Device.Scenes.Active.Name);

        host.Click("Haggle/Jump");
        host.Click("Jump!");
        host.WaitForElement("Haggle");

        Assert.DoesNotContain(SceneNames.DebugPanel, shown);
        // The last entry also proves that scenes were noted at all; an empty list would pass the
        // check above.
        Assert.Equal(SceneNames.ConversationDialog, shown[^1]);
    }

    [Fact]
    public void A_weight_takes_whole_numbers_only()
    {
        var story = Tester.TollBridge();
        story.CurrentScene.WeightedNavigation.Prerequisites.Add(If.Is("Gold", 50));
        using var table = Tester.Start(story);
        var host = table.Host;
        host.OpenSidebar("Adventure");
        Assert.True(host.Shows("Market/--"));
        Assert.False(host.Shows("Bridge/Weight"));

        // The valid 5 goes first, so that the refused "many" has a value it must leave alone.
        foreach (var text in (string[])["5", "many"])
        {
            host.Click("Market/Weight");
            host.Type(text);
            host.Press(Key.Enter);
        }

        Assert.True(host.Shows("Market/5"));
        Assert.Equal("Market", host.Game.currentAdventure!.GetHighestWeightedSceneInAdventure(null));
    }

    [Fact]
    public void After_a_continue_the_tree_shows_the_adventure_that_runs()
    {
        using var table = Tester.Start();
        var host = table.Host;
        host.Game.QuitAdventure();
        table.WaitFor(SceneNames.Title);

        host.Game.ContinueAdventure();
        host.Find("SidebarHandle");
        host.Game.LoadAdventure(NetworkGameState.AdventureData);
        host.WaitForElement("Toll");
        host.OpenSidebar("Adventure", "Tags");
        // The tag is set on the running adventure after the tree is open, so a tree still bound to
        // the adventure that was quit would not show it.
        host.Game.currentAdventure!.SetTagValue("Gold", 4);

        Assert.True(host.Shows("Gold: 4"));
    }
}
