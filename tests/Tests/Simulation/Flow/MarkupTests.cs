/*
 * Checks how text written by authors is expanded: commands such as <ATTS(Tag)> by
 * TextSubstitutionPostProcessor, and links, which run a piece of story logic, by
 * TextLogicProcessor. DisplayText.Of combines both for the screen, with commands first. Logic in a
 * link can change tags, so the tests separate text processed inside the rules, which must agree on
 * all devices, from text merely shown, which must leave the shared state alone.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Playtest.Story;

namespace VarnelApp.Tests.Simulation;

public sealed class MarkupTests
{
    /// <summary>
    /// A null expectation means that the text must come back unchanged, as with unknown commands,
    /// wrong case or a lone "&lt;". Commands nest: Motto holds "&lt;ATTS(Gold)&gt; or bust", so the
    /// second case gives "12 or bust". Curly quotes keep the comma of “a, b” inside one argument.
    /// An unknown hero or entity makes DCTE and DETE choose the false text, whereas CTTS and ETTS
    /// report an error.
    /// </summary>
    [Theory]
    [InlineData("Hello <ATTS(Gold)>!", "Hello 12!")]
    [InlineData("<DTE(Gold, <TTS(Motto)>, nothing)>", "12 or bust")]
    [InlineData("<b><TagToString(Gold)></b> <STS(Gold)>", "<b>12</b> 0")]
    [InlineData("<DTE(Gold, <b>yes</b>, no)>", null)]
    [InlineData("<ATTS(Gold)> and 3 < 4", null)]
    [InlineData("<ATTS(a>b)> <atts(Gold)> <(Gold)>", null)]
    [InlineData("<DTE(Gold, (a), b)> <DTE(Gold, \u201Ca, b\u201D, c)>", "(a) a, b")]
    [InlineData("\u201Cquoted\u201D", null)]
    [InlineData("<CTTS(Gold, PLAYER2)> <CTTS(Gold, Bram)> <CTTS(Gold, SELF)>", "7 7 0")]
    [InlineData("<CTTS(SelectedCharacter, SELECTED_CHAR)>", "true")]
    [InlineData("<CTTS(Gold, <ATTS(SelectedCharacter)>)> <DCTE(Gold, <ATTS(SelectedCharacter)>, y, n)>", "0 n")]
    [InlineData("<DCTE(Gold, HOST, y, n)><DCTE(Gold, Nobody, y, n)><DCTE(Gold, Bram, y, n)>", "nny")]
    [InlineData("<ETTS(Gold, Town)> <DETE(Gold, Town, y, n)><DETE(Gold, Moon, y, n)><DSTE(Nope, y, n)>", "900 ynn")]
    [InlineData("<ATTS(Gold, Silver)>", "ERROR (ATTS): Incorrect number of parameters. Format: ATTS(Tag)")]
    [InlineData(
        "<DETE(Gold)>",
        "ERROR (DETE): Incorrect number of parameters. Format: DETE(Tag, Entity Name, StringIfTrue, StringIfFalse)")]
    [InlineData("<DTE(Nope, y, n)>", "ERROR (DTE): No tag 'Nope' exists in IP or adventure.")]
    [InlineData("<CTTS(Gold, PLAYER5)>", "ERROR (CTTS): No character named PLAYER5 found.")]
    [InlineData("<ETTS(Gold, Moon)>", "ERROR (ETTS): No entity named Moon found.")]
    public void CommandsExpand(string text, string? expected)
    {
        // Gold has a different value per holder, so a result shows which one was read: 12 for the
        // adventure, 900 for Town, 7 for Bram and 0 for Ada and the scene.
        var story = new Story().Tags("Gold").Tags(TagType.String, "Motto");
        story.Adventure.AdvInfo.StartingTags =
            [new() { TagID = "Gold", StartValue = "12" }, new() { TagID = "Motto", StartValue = "<ATTS(Gold)> or bust" }];
        story.Adventure.EntityInfo.Entities.Add(
            new() { Name = "Town", StartTags = [new() { TagID = "Gold", StartValue = "900" }] });
        story.Dialog("Gate");
        using var table = RulesTable.Start(story, characters: 2);
        table.Game.characters[1].SetTagValue("Gold", 7, false);

        Assert.Equal(expected ?? text, TextSubstitutionPostProcessor.Process(text));
    }

    [Fact]
    public void AnImageCommandFindsThePacksPictureWithoutItsFolderOrEnding()
    {
        using var folder = new TempFolder();
        // Declared after the folder and so disposed before it, which keeps the data folder in
        // place as long as the table exists.
        using var table = new RulesTable(new Story(), options: new(DataFolder: folder.Path));
        var picture = VarnelFileManager.LocalPathFor("/assets/dialog_images/portrait.jpg", false);
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        // An empty file is enough, because the command looks for a path and does not read the
        // picture.
        File.WriteAllText(picture, "");

        // The found name keeps its ending and is followed by a space; the error for a missing one
        // shows the path without an ending.
        Assert.Equal(
            "IP_Pack_IMAGE_/assets/dialog_images/portrait.jpg ",
            TextSubstitutionPostProcessor.Process("<Image(portrait)>"));
        Assert.Equal(
            "ERROR (Image): No file found at path /assets/dialog_images/ghost",
            TextSubstitutionPostProcessor.Process("<Image(ghost)>"));
    }

    [Fact]
    public void AHerosNameThatACommandPutsIntoAPicturesPathIsPartOfThePath()
    {
        var story = new Story();
        story.Dialog("Gate");
        using var table = RulesTable.Start(story);

        // The command is expanded before the path is stored, so the override holds
        // "/assets/Ada.jpg" and no markup.
        PropertyUtil.SetImage(table.Game.currentDialog!.LeftDialogImageTarget, "/assets/<ATTS(SelectedCharacter)>.jpg");

        Assert.Equal("/assets/Ada.jpg", table.Game.currentDialog.LeftPortraitOverride);
    }

    [Fact]
    public void RandomPicksAreSharedInsideTheRulesAndFreeOnScreen()
    {
        var story = new Story().Tags(TagType.String, "Diary");
        // Twenty separate outcomes make twenty picks, each adding one letter to Diary.
        story.Dialog("Gate", Response("Write", [.. Enumerable.Repeat(Do.Add("Diary", "<Random(a, b)>"), 20)]));
        using var table = RulesTable.Start(story, devices: 2);
        // These picks are made on one device only, before the choice. If they drew from the rules'
        // generator, the diaries compared below would drift apart.
        Assert.Equal(
            2,
            Enumerable.Range(0, 20).Select(_ => TextSubstitutionPostProcessor.Process("<Random(a, b)>")).Distinct().Count());

        table.Choose("Write");

        // Single after Distinct demands one common diary; the check for both letters then rules
        // out a pick that is always the same.
        var diary = Assert.Single(
            table.Seats.Select(seat => seat.Ask(game => game.currentAdventure!.GetTagAsString("Diary"))).Distinct());
        Assert.Equal(['a', 'b'], diary.Distinct().Order());
    }

    [Fact]
    public void LinksExpandLeftToRightEvenWhileAChangeIsPending()
    {
        // Loud appends "!" to the link's text, Mute has no outcome that yields text, and Outer
        // replaces its text by a link to Loud, which has to be expanded in turn: "in" becomes
        // "in!".
        var story = new Story()
            .Link("Loud", Do.LinkText("!", DataType.Operation_Plus))
            .Link("Mute")
            .Link("Outer", Do.LinkText(LinkTo("Loud", "in")));
        story.Dialog("Gate");
        using var table = RulesTable.Start(story);
        // Leaves a scene change pending while the links are processed, which must not keep their
        // logic from giving text.
        table.Adventure.nextSceneID = "Start";

        Assert.Equal(
            "hey! in! ERROR: LOGIC NOT FOUND",
            TextLogicProcessor.Process($"{LinkTo("Loud", "hey")} {LinkTo("Outer")} {LinkTo("Nope")}"));
        Assert.Equal("ERROR: LOGIC UNABLE TO RESOLVE TO VALID TEXT", TextLogicProcessor.ProcessInRules(LinkTo("Mute")));
        // Malformed markup comes back as it was. The last case cuts seven characters, the length
        // of "</link>", and so leaves a link that is never closed.
        Assert.All(
            ["<link='short'></link>", $"</link>{LinkTo("Loud")}", "<link='", LinkTo("Loud")[..^7]],
            broken => Assert.Equal(broken, TextLogicProcessor.Process(broken)));
    }

    [Fact]
    public void ALinkInADialogTakesEffectOnceOnEveryDeviceHoweverOftenItIsShown()
    {
        var story = new Story().Tags("Visits").Link("Count", Do.Add("Visits", 1), Do.LinkText("visit <ATTS(Visits)>"));
        var gate = story.Dialog("Gate");
        gate.OnScreenText = LinkTo("Count");
        using var table = RulesTable.Start(story, devices: 2);

        // The link ran when the rules opened the dialog: Visits rose to 1 and the text was built
        // from that. Showing it again must repeat the result, not count "visit 2".
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal("visit 1", DisplayText.Of(null, gate.OnScreenText)));
        // Same logic but another text, processed outside the rules, so it has to leave Visits
        // alone.
        TextLogicProcessor.Process(LinkTo("Count", "in a tooltip"));

        Assert.Equal(1, table.Tag("Visits"));
        table.AssertInStep();
    }

    /// <summary>
    /// The {0} stands in for a link because attribute arguments must be constants. In the first
    /// case the link arrives through a tag's value, so it exists only once the command is expanded.
    /// In the second both Visits commands read 0, since the link adds its 1 afterwards; its curly
    /// quotes are shown as straight ones.
    /// </summary>
    [Theory]
    [InlineData("<ATTS(Notice)>", "again!")]
    [InlineData("<ATTS(Visits)> before, {0}", "0 before, 0 \"so far\"!")]
    public void ADialogsCommandsAreExpandedBeforeItsLinksRun(string text, string expected)
    {
        var story = new Story().Tags("Visits").Tags(TagType.String, "Notice")
            .Link("Count", Do.Add("Visits", 1), Do.LinkText("!", DataType.Operation_Plus));
        story.Adventure.AdvInfo.StartingTags = [new() { TagID = "Notice", StartValue = LinkTo("Count", "again") }];
        var gate = story.Dialog("Gate");
        gate.OnScreenText = text.Replace("{0}", LinkTo("Count", "<ATTS(Visits)> \u201Cso far\u201D"));
        using var table = RulesTable.Start(story);

        Assert.Equal((expected, 1), (DisplayText.Of(null, gate.OnScreenText), table.Tag("Visits")));
    }

    [Fact]
    public void PicturesAndSoundsThatTheRulesPickAreTheSameOnEveryDevice()
    {
        // Three picks from four letters give 64 strings, so three devices that picked for
        // themselves would hardly agree.
        const string Pick = "<Random(a, b, c, d)><Random(a, b, c, d)><Random(a, b, c, d)>";
        var story = new Story().Tags("Plays").Link("Track", Do.Add("Plays", 1), Do.LinkText(Pick));
        var portrait = new Side(DataType.Target_DialogPortraitLeft, DataType.Value_Image, Pick);
        story.Dialog("Gate").Logic.Add(On.Start(
            Do.That(portrait, DataType.Operation_Equals, portrait),
            Do.Action(DataType.Action_PlayMusic, LinkTo("Track"))));
        story.CurrentScene.BGImage = Pick;

        using var table = RulesTable.Start(story, devices: 3);

        // Single also fails if a device played the music more than once or not at all.
        var shown = table.Seats.Select(seat =>
            seat.Ask(game => $"{seat.Stage.Background} {game.currentDialog!.LeftPortraitOverride} {seat.Stage.Sounds.Single()}"));
        Assert.Matches("^[a-d]{3} [a-d]{3} music [a-d]{3}$", Assert.Single(shown.Distinct()));
        Assert.Equal(1, table.Tag("Plays"));
    }

    [Fact]
    public void MarkupThatProducesItselfComesToAnEnd()
    {
        var story = new Story().Tags(TagType.String, "Echo").Link("Twice", Do.LinkText(LinkTo("Twice") + LinkTo("Twice")));
        story.Dialog("Gate");
        using var table = RulesTable.Start(story);
        // The tag's value is the command that reads it, so expansion would go on for ever without
        // a stop; the text comes back as it was.
        table.Adventure.SetTagValue("Echo", "<ATTS(Echo)>", false);

        Assert.Equal("<ATTS(Echo)>", TextSubstitutionPostProcessor.Process("<ATTS(Echo)>"));
        // Each pass turns one link into two, so the text would double without end until the
        // safeguard breaks off.
        TextLogicProcessor.ProcessInRules(LinkTo("Twice"));

        table.ExpectError("Broke Process because of safeguard!");
        // RemoveAll accepts any number of these messages, so the test does not depend on how often
        // the logic is reported.
        table.Host.Errors.RemoveAll(error => error.Contains("keeps calling itself"));
    }
}
