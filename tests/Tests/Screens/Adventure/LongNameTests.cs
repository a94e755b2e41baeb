/*
 * Checks, on three screens that show name plates, that a long name wraps onto a second line
 * instead of being cut or shrunk. One hero gets the long name and the other a short one, and the
 * text blocks of their plates are compared.
 */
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
    public void A_long_name_takes_a_second_line_on_its_plate_at_the_size_of_a_short_one(string screen)
    {
        var story = OneScreen.Story(screen);
        story.Pack.CombatRuleInfo.teamOrder = TeamOrder.Choice;
        var setup = new TableSetup { Characters = 2 };
        using var table = Table.Start(story, setup, (hero, index) => hero.Name = index == 0 ? LongName : "Bram");
        table.WaitFor(screen);
        table.Host.Run(2);

        var plates = table.Host.Ask(() =>
            table.Host.FindAll("NamePlate").ConvertAll(plate => plate.GetInChildren<Label>()!.Block));
        // Takes only the characters that are drawn, so a name cut short matches neither name and
        // drops out of the comparison.
        var shown = plates.Select(block => block.Layout.Shaped.Text[..block.VisibleCharacters]);
        Assert.Equal([LongName, "Bram"], shown.Where(text => text is LongName or "Bram"));
        // Plates that show no text are left out. The long name then comes first, with two lines
        // against one.
        var named = plates.Where(block => block.VisibleCharacters > 0).ToList();
        Assert.Equal([2, 1], named.Select(block => block.LineCount));
        Assert.Equal(named[1].Layout.SizeOf(0), named[0].Layout.SizeOf(0));
    }
}
