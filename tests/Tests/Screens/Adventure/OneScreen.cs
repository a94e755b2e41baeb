using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;

namespace VarnelApp.Tests.Screens;

/// <summary>Stories that open on one screen of an adventure, for tests that are about every screen alike.</summary>
public static class OneScreen
{
    /// <summary>A story whose first element shows the given screen; a fight is against one rat.</summary>
    public static Story Story(string screen)
    {
        var story = new Story();
        story.Monster("Rat", 5);
        _ = screen switch
        {
            SceneNames.SkillCheck => story.SkillCheck("Bridge", Do.End(), Do.End()),
            SceneNames.Combat => story.Combat("Fight", ["Rat"]),
            SceneNames.CharacterSelect => story.Element(new AdvCharacterSelectData { ID = "Pick" }),
            SceneNames.CardScan => story.Element(new AdvCardScanData { ID = "Scan" }),
            SceneNames.CustomLayout => story.Element(new CustomLayoutElementData { ID = "Map" }),
            _ => (SceneElementData)story.Dialog("Gate"),
        };
        return story;
    }
}
