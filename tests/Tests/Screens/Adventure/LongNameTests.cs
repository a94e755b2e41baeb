using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public sealed class LongNameTests
{
    // As long as the character creation allows.
    private const string LongName = "Bartholomew of Ashenvale";

    [Theory]
    [InlineData(SceneNames.SkillCheck)]
    [InlineData(SceneNames.CharacterSelect)]
    [InlineData(SceneNames.Combat)]
    public void A_long_name_takes_a_second_line_on_its_plate_rather_than_be_cut(string screen)
    {
        var story = new Story();
        story.Monster("Rat", 5);
        _ = screen switch
        {
            SceneNames.SkillCheck => story.SkillCheck("Bridge", Do.End(), Do.End()),
            SceneNames.CharacterSelect => story.Element(new AdvCharacterSelectData { ID = "Pick" }),
            _ => (SceneElementData)story.Combat("Fight", ["Rat"]),
        };
        story.Pack.CombatRuleInfo.teamOrder = TeamOrder.Choice;
        using var table = Table.Start(story, new TableSetup { Characters = 2 }, (hero, index) => hero.Name = index == 0 ? LongName : "Bram");
        table.WaitFor(screen);
        table.Host.Run(2);

        var plates = table.Host.Ask(() => table.Host.FindAll("NamePlate").ConvertAll(plate => plate.GetInChildren<Label>()!.Block));
        var shown = plates.Select(block => block.Layout.Shaped.Text[..block.VisibleCharacters]);
        Assert.Equal([LongName, "Bram"], shown.Where(text => text is LongName or "Bram"));
        Assert.Equal([2, 1], plates.Where(block => block.VisibleCharacters > 0).Select(block => block.LineCount));
    }
}
