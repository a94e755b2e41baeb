/*
 * Checks that a hero's name is shown exactly as typed, even when it looks like markup or a text
 * command. The main test gives such a name to the first hero and leads it through a character
 * choice, a dialog, a skill check, a fight and the game log, reading the name on each. The second
 * test covers a name that holds a private-use character. StylesOf serves the dialog check, where
 * equal text is not enough: the letters must also have kept the plain style.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using static VarnelApp.Screens.CombatControllerState;

namespace VarnelApp.Tests.Screens;

public sealed class TypedNameTests
{
    // The dialog's own markup around the name: a command on either side, which the name must not stop, and a bold word.
    private const string Passage = "<DTE(Gold, rich, poor)>: <ATTS(SelectedCharacter)> goes first, <b>boldly</b>. <Random(x, x)>";

    /// <summary>
    /// Tags that are closed, crossed with others or left open, commands, stray brackets, and a
    /// picture token. The verbatim string holds a backslash and an n, two typed characters that
    /// must not become a line break.
    /// </summary>
    public static TheoryData<string> HostileNames => new(
        "<size=90>BIG</size>",
        "<b>Bo</b><i>ld</i><u>!</u>",
        "<color=red>Red</color><color=#00FF00>",
        "<RandomString(Ada,Ada)>",
        "<CTTS(Gold, SELF)>",
        $"<link='{new string('x', 36)}'><color=blue><u>me</u></color></link>",
        "Ada <b",
        "Ada >) (<",
        @"Ada\nBram",
        $"{string.Format(QzLocText.ImageReplacementToken, "Pack", "/assets/pogs/veteran.jpg")} Ada");

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_name_shows_as_typed_in_a_dialog_a_skill_check_a_fight_and_the_log(string name)
    {
        var battle = new Battle(monsters: 1, health: 30);
        var story = battle.Story.Tags("Gold");
        // Replaces the first step of the scene, so that the story opens on the character choice
        // and reaches the fight only by way of the dialog and the check.
        story.CurrentScene.Logic[0] = On.Start(Do.GoTo("Pick"));
        story.Element(new AdvCharacterSelectData
        {
            ID = "Pick",
            Logic = [On.Trigger(TriggerEvent.OnCharacterSelectContinue, Do.GoTo("Gate"))],
        });
        story.Dialog("Gate", Story.Response("Leap", Do.GoTo("Bridge"))).OnScreenText = Passage;
        story.SkillCheck("Bridge", Do.GoTo("Fight"), Do.GoTo("Fight"));
        var setup = new TableSetup { Characters = 2, Settings = new() { Dev = true } };
        using var table = Table.Start(story, setup, (hero, index) => hero.Name = index == 0 ? name : hero.Name);
        var player = table.Host;

        // The token is still found under "Ada", although that hero's name is now the hostile one.
        player.Click("Pog Ada/Token");
        player.Click("Continue");
        var passage = player.Ask(() => player.Find(Locator.TextContaining("goes first")).Require<Label>());
        // The passage's own commands must run on both sides of the name while the name stays
        // untouched. Random has two equal choices, so its result is certain.
        Assert.Equal($"poor: {name} goes first, boldly. x", passage.PlainText);
        Assert.Equal(FontStyle.Bold, StylesOf(passage, "boldly").First().Style);
        // Compares each letter of the name with the plain word "poor"; a colour, size or underline
        // taken from the name would differ.
        Assert.All(StylesOf(passage, name), style => Assert.Equal(StylesOf(passage, "poor").First(), style));

        player.Click("Leap");
        player.WaitFor(SceneNames.SkillCheck);
        Assert.Contains(name, player.Texts);
        player.Click("Done");
        player.WaitFor(SceneNames.Combat);

        player.WaitFor(ChooseAbility);
        player.Click("Ability Cleave");
        player.Click(player.Pog(player.Game.monsters[0]));
        player.Find("Melee 1");
        // The fight announces in capitals, so the whole expected line, name included, is raised
        // too.
        Assert.Contains($"{name} uses Cleave".ToUpperInvariant(), player.Texts);

        player.Do(GameLog.Show);
        player.Run(0.5f);
        var texts = player.Texts;
        Assert.All(
            [$"Setting Adventure's Tag SelectedCharacter to {name}", $"Start Turn #1 - {name}", $"Trigger:OnTurnStart {name}"],
            line => Assert.Contains(line, texts));
    }

    [Fact]
    public void A_mark_typed_into_a_name_before_marks_were_refused_is_gone_before_any_command_reads_the_name()
    {
        var story = new Story();
        story.Dialog("Gate").OnScreenText = "<CTTS(SelectedCharacter, SELECTED_CHAR)> for <ATTS(SelectedCharacter)>";
        using var table = Table.Start(story, dress: (hero, index) => hero.Name = index == 0 ? "Br\uE000am" : hero.Name);

        var passage = table.Host.Ask(() => table.Host.Find(Locator.TextContaining(" for ")).Require<Label>());

        Assert.Equal("true for Bram", passage.PlainText);
    }

    /// <summary>
    /// Takes one style per character, from the first place where the text occurs: after "poor: "
    /// the name starts at 6. The text must occur in the label, since IndexOf gives -1 otherwise and
    /// Skip would then start at the beginning.
    /// </summary>
    private static IEnumerable<CharacterStyle> StylesOf(Label label, string shown) => label.Block.Layout.Shaped.Source.Styles
        .Skip(label.PlainText.IndexOf(shown, StringComparison.Ordinal)).Take(shown.Length);
}
