using VarnelApp.Foundation;
using VarnelApp.Playtest;

namespace VarnelApp.Tests.DevTools;

/// <summary>The ways to the tools, by pointer, and a small adventure to try them on.</summary>
internal static class Tester
{
    public static TableSetup Setup => new() { Settings = new() { Dev = true } };

    /// <summary>It starts at the dialog "Toll" of the scene "Bridge", where gold buys a second response.</summary>
    public static Story TollBridge()
    {
        var story = new Story().Tags("Gold", "Oil", "Pass").Logic(On.Start(Do.Set("Gold", 1), Do.Set("Oil", 17)));
        story.Monster("Troll", 30);
        story.Scene("Bridge");
        story.Dialog("Toll", Story.Response("Wait"), Story.Response("Pay").When(If.AtLeast("Gold", 5)));
        story.Dialog("Haggle", Story.Response("Give up", Do.GoTo("Toll")));
        story.Combat("Brawl", ["Troll"]);
        story.Scene("Market").WeightedNavigation.Enabled = true;
        story.Dialog("Stalls", Story.Response("Browse"));
        return story;
    }

    public static Table Start(Story? story = null, int devices = 1)
    {
        var table = Table.Start(story ?? TollBridge(), Setup with { Devices = devices });
        table.WaitFor(SceneNames.ConversationDialog);
        return table;
    }

    public static void OpenDebugPanel(this Seat seat, string group)
    {
        seat.Click("MenuButton");
        seat.Click("DebugButton");
        seat.OpenGroup(group);
    }

    public static void OpenGroup(this Driver player, string group) => player.Click($"{group} group/Heading");

    /// <summary>Slides the sidebar open, then opens these nodes of its tree, each below the one before.</summary>
    public static void OpenSidebar(this Seat seat, params string[] nodes)
    {
        seat.Click("SidebarHandle");
        seat.Run(0.3f);
        for (var depth = 1; depth <= nodes.Length; depth++)
        {
            seat.Click($"Sidebar/{string.Join('/', nodes[..depth])}/Row");
        }
    }

    public static void WaitForElement(this Seat seat, string id, string sceneName = SceneNames.ConversationDialog)
    {
        seat.RunUntil(() => seat.Game.currentElement?.ID == id);
        seat.WaitFor(sceneName);
    }
}
