/*
 * Drives character creation through clicks and keys on a simulated seat and checks what comes out.
 * Begin and OpenField build a small pack with Guildhall's Story, add the steps under test, sign in
 * at the NewCharacter scene and choose the Warden; Answer then makes the clicks of a stage and
 * confirms with Done. Results are read from labels on the screen, from the unfinished character
 * through Draft, or from the server through Stored. Steps must be in the pack before the table is
 * made, and the class must be answered before a step appears.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;
using static VarnelAdv.AuthModels.CharCreateData;
using static VarnelAdv.AuthModels.CharCreateData.InputType;
using static VarnelAdv.AuthModels.CharCreateData.OptionType;
using static VarnelApp.Tests.Screens.Guildhall;

namespace VarnelApp.Tests.Screens;

public sealed class CreationTests
{
    private const OptionType Tags = OptionType.Tag;

    /// <summary>
    /// Looked up at each use, so a test that moves between stages reads the character of that
    /// moment. Read it after a class has been answered, since a null is not caught here.
    /// </summary>
    private static CharacterModel Draft => GameStateManager.Required.currentCharacter!;

    [Fact]
    public void Every_kind_of_answer_reaches_the_server_and_the_sheet_opens_on_the_new_character()
    {
        // A Warden starts with Health 20, Might 4 and Rank 1 and has no Wits. The values expected
        // below are these plus the points that the steps give.
        using var table = Begin(
            Step(SelectOne, 1, Tags, "Brave", "Motto"),
            Step(AllocateN, 3, ExplictStat, "Might", "Wits"),
            Step(AllocateN, 2, Tags, "Rank", "Candles"),
            Step(SetValue, 0, Tags, "Coins"));
        var player = table.Host;

        // With an amount of 1, the second choice takes the place of the first, so Brave is kept
        // and Motto leaves no tag behind.
        Answer(player, "Option Motto", "Option Brave");
        player.Click("Allocate Might/More");
        // With the click above, Might goes up twice and down once, a net 1 point, and Wits takes
        // 2, which spends the 3 points exactly.
        Answer(player, "Allocate Might/More", "Allocate Might/Less", "Allocate Wits/More", "Allocate Wits/More");
        Answer(player, "Allocate Rank/More", "Allocate Rank/More");
        Answer(player, "Digit 4", "Digit 7", "DeleteDigit", "Digit 2");
        Assert.False(player.CanClick("Done"));
        // Going back from the first of the Warden's three portraits wraps round to the last.
        player.Click("PreviousPortrait");
        player.Type("<b>Zoë");
        player.Press(Key.Enter);
        player.WaitFor(SceneNames.ManageCharacter);

        var stored = Assert.Single(player.Stored());
        Assert.Equal(
            ("<b>Zoë", "Warden", "/third.png", player.Name), (stored.Name, stored.BaseID, stored.PortraitPath, stored.UserId));
        // Rank is 1 from the class plus 2 points. Candles was offered in the same step and got
        // none, yet it is kept with a value of 0.
        Assert.Equal(["Rank=3", "Brave=0", "Candles=0", "Coins=42"], stored.ValueTags.Select(tag => $"{tag.ID}={tag.Value}"));
        Assert.Equal(["20/20", "5/5", "2/2"], stored.Statistics.Select(statistic => statistic.FormatStatValues()));
        Assert.True(player.Shows("<b>Zoë") && player.Shows("2/2"));
        Assert.Null(player.Game.overrideCurrentCharacter);
    }

    [Fact]
    public void The_summary_shows_the_chosen_class_and_works_out_its_formulas()
    {
        var story = Story();
        var guard = story.Statistic("Guard");
        (guard.NameStringId, guard.locCharSheet, guard.valueType) =
            ("Guard", CharSheetLoc.LocationTwo, StatisticData.StatValue.Derived);
        // Guard is worked out from Might. The Rogue gets it below with 0 as its start value, so
        // the 4 expected in StatTwo can come from the formula alone.
        guard.statDerived = [new(DataType.Value_Statistic, null), new(DataType.ExplicitStatistic, "Might")];
        story.Pack.CharClassInfo.CharClasses[1].StartStatistics.Add(new(0, 0, "Guard"));
        using var table = Table.SignedIn(SceneNames.NewCharacter, story: story);
        var player = table.Host;
        Assert.False(player.CanClick("Done") || player.Shows("StatOne"));

        player.Click("Class Rogue");
        Assert.Equal(["20", "4", "2"], new[] { "StatOne", "StatTwo", "TagOne" }.Select(name => player.TextOf($"{name}/Value")));

        player.Click("Class Warden");
        Assert.False(player.Shows("StatTwo"));
    }

    [Fact]
    public void Several_options_are_chosen_up_to_the_amount_and_no_further()
    {
        using var table = Begin(Step(SelectN, 2, Tags, "Brave", "Sly", "Kind"));
        var player = table.Host;

        player.Click("Option Brave");
        Assert.False(player.CanClick("Done"));
        player.Click("Option Sly");
        // Two are chosen already, so this click changes nothing. Kind can be taken once Brave is
        // given up below.
        player.Click("Option Kind");
        Assert.True(player.Shows("2/2"));
        player.Click("Option Brave");
        // The focus is on Brave after the click. Two tabs move it past Sly to Kind, Space chooses
        // Kind and Enter confirms the step.
        player.Press(Key.Tab);
        player.Press(Key.Tab);
        player.Press(Key.Space);
        player.Press(Key.Enter);

        Assert.Equal(["Rank", "Sly", "Kind"], Draft.ValueTags.Select(tag => tag.ID));
    }

    // Each field refuses the keystroke that it cannot take and says why at once, so that nothing changes without a word.
    [Theory]
    [InlineData("Might, 3 points", "9", "0", "9 is more than the 3 points left.")]
    [InlineData("Might, 8 points", "9", "0", "9 is too many: Might can take at most 6.")]
    [InlineData("Might, 8 points", "25", "2", "25 is too many: Might can take at most 6.")]
    [InlineData("Might, 2 points", "124", "1", "14 is more than the 2 points left.")]
    [InlineData("Coins, 3 points", "9", "0", "9 is more than the 3 points left.")]
    [InlineData("Coins, 12 points", "1x07", "10", "107 is more than the 12 points left.")]
    [InlineData("Height, 4 to 7", "9", "", "9 is out of range: 4 to 7 only.")]
    [InlineData("Height, 4 to 7", "1", "", "1 is out of range: 4 to 7 only.")]
    [InlineData("Height, 5 to 30", "4", "", "4 is out of range: 5 to 30 only.")] // No second digit brings 4 into the range,
    [InlineData("Height, 5 to 30", "2", "2", "")] // but one does for 2.
    [InlineData("Height, 5 to 30", "35", "3", "35 is out of range: 5 to 30 only.")]
    [InlineData("Coins", "975", "975", "")]
    [InlineData("Coins", "99999999999", "999999999", "Too large: at most 2147483647.")]
    [InlineData("Name", "Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklmnopqrstuvwx", "A name can have at most 24 characters.")]
    public void An_entry_that_cannot_be_taken_is_refused_at_the_keystroke_with_the_reason(
        string field, string typed, string shown, string reason)
    {
        // When an entry breaks two limits, the tighter one gives the reason: Might starts at 4 of
        // at most 10 and can take 6, so with 3 points the points are named, and with 8 points the
        // 6. A refused digit leaves the text as it was, and typing goes on from there: for 124
        // with 2 points, 1 is kept, 12 is refused, and the 4 then makes 14, the number in the
        // final message.
        using var table = OpenField(field, out var entry, out var message);
        var player = table.Host;

        player.Type(typed);

        Assert.Equal(shown, player.Ask(entry));
        Assert.Equal(reason, player.Shows(message) ? player.TextOf(message) : "");
        // A refused entry must not turn the counter to the Theme.Health colour. Shows is asked
        // first, so that a screen without a counter passes.
        Assert.False(player.Shows("Counter") && player.Find("Counter").Require<Label>().Color == Theme.Health);
    }

    [Fact]
    public void A_refusal_goes_once_a_digit_is_taken_and_the_refused_entry_is_never_counted()
    {
        using var table = OpenField("Might, 3 points", out _, out var message);
        var player = table.Host;
        player.Type("9");
        Assert.True(player.Shows(message));

        player.Type("2");
        Assert.False(player.Shows(message));
        player.Press(Key.Enter);
        // In an allocation the counter gives the points left, 3 less the 2 taken, whereas a step
        // with several options counts those chosen.
        Assert.Equal("1/3", player.TextOf("Counter"));
        Assert.True(player.ShowsText("Spend all the points") && !player.CanClick("Done"));
    }

    [Fact]
    public void An_entry_left_on_the_pad_counts_before_anything_else_happens()
    {
        using var table = Begin(Step(AllocateN, 3, ExplictStat, "Might", "Wits"));
        var player = table.Host;
        player.Click("Allocate Might/CurrentValueInputField");
        player.Click("Digit 1");
        player.Click("Allocate Wits/CurrentValueInputField");
        player.Type("2");
        // Escape ends the entry but does not throw it away: 1 for Might and 2 for Wits leave 0 of
        // 3 points.
        player.Press(Key.Escape);
        Assert.Equal("0/3", player.TextOf("Counter"));

        player.Click("Allocate Wits/CurrentValueInputField");
        // This empties the entry for Wits, which then counts as 0. Done takes in that entry before
        // it acts, finds 2 points unspent and stays at this step.
        player.Press(Key.Backspace);
        player.Click("Done");

        Assert.Equal("2/3", player.TextOf("Counter"));
        Assert.False(player.CanClick("Done"));
    }

    [Fact]
    public void A_value_must_be_a_number_within_the_range()
    {
        using var table = Begin(Step(SetValue, 0, ExplictStat, "Might"), Step(SetValue, 0, Tags, "Coins"));
        var player = table.Host;
        Assert.True(player.Shows("About Might") && player.Shows("A number from 2 to 10"));

        // The 1 could still become 10, so during typing it holds back Done without a complaint.
        // Enter ends the entry, and 1 is then judged as it stands.
        player.Type("1");
        Assert.False(player.CanClick("Done") || player.ShowsText("out of range"));
        player.Press(Key.Enter);
        Assert.True(player.ShowsText("1 is out of range: 2 to 10 only."));
        Assert.False(player.CanClick("Done"));
        player.Click("ValueInput");
        // The refused 1 is still in the field, so the 0 makes it 10, the top of the range, and the
        // message goes.
        player.Type("0");
        Assert.False(player.ShowsText("out of range"));
        player.Press(Key.Enter);
        player.Press(Key.Enter);
        Assert.Equal("10/10", Draft.GetStatistic("Might")?.FormatStatValues());

        player.Type("7");
        player.Press(Key.Backspace);
        Assert.False(player.CanClick("Done"));
        player.Type("42");
        player.Click("Done");
        Assert.Equal(42, Draft.GetTagAsInt("Coins"));
    }

    [Theory]
    [InlineData("007", "007", "7")]
    [InlineData("0", "", "0")]
    [InlineData("", "", "0")]
    [InlineData("x", "", "x")]
    public void A_numeric_field_is_tidied_before_and_after_editing(string text, string before, string after)
    {
        using var bench = new WidgetBench();
        var field = VarnelApp.Screens.Widgets.Input().Require<InputField>();
        bench.Show(field.Object);

        // Before editing, a lone 0 or a text that is no number is cleared, while 007 stays. After
        // editing, an empty field becomes 0 and 007 becomes 7, while x stays.
        Assert.Equal(before, Tidied(InputFieldOnFocus.ClearInputField));
        Assert.Equal(after, Tidied(InputFieldOnFocus.SetDefaultValueOnInputField));

        string Tidied(Action<InputField> tidy)
        {
            field.Text = text;
            tidy(field);
            return field.Text;
        }
    }

    [Fact]
    public void Steps_that_do_not_apply_or_cannot_be_answered_are_skipped()
    {
        // Rank tells the classes apart, as a Warden has 1 and a Rogue 2. The step for Rogues is
        // passed over for this Warden without an error.
        CharCreateData forRogues = Step(SelectOne, 1, Tags, "Sly"), forWardens = Step(SelectOne, 1, Tags, "Kind");
        forRogues.conditions = [If.Is("Rank", 2, DataType.Target_Self)];
        forWardens.conditions = [If.Is("Rank", 1, DataType.Target_Self)];
        // Between the two conditional steps stand seven that cannot be answered, with one error
        // expected for each: an unknown input type, a choice among statistics, a choice with no
        // options, two picks from one option, 7 points where Might has room for 6 and Unknown does
        // not exist, a number for the text tag Motto, and a value for a missing statistic.
        using var table = Begin(
            forRogues,
            Step((InputType)9, 1, Tags, "Sly"),
            Step(SelectOne, 1, ExplictStat, "Might"),
            Step(SelectOne, 1, Tags),
            Step(SelectN, 2, Tags, "Sly"),
            Step(AllocateN, 7, ExplictStat, "Might", "Unknown"),
            Step(SetValue, 0, Tags, "Motto"),
            Step(SetValue, 0, ExplictStat, "Unknown"),
            forWardens);

        Assert.True(table.Host.Shows("About Kind"));
        Assert.Equal("1/1", table.Host.TextOf("NumberOfQuestions"));
        Assert.Equal(7, table.Host.Errors.Count);
        table.ExpectError("Error No matching Input Type: 9");
        table.ExpectError("invalid question has to be of type: Tag");
        table.ExpectError("has no possible answer");
    }

    [Fact]
    public void Going_back_to_a_stage_drops_what_came_after_it()
    {
        using var table = Begin(Step(SelectOne, 1, Tags, "Brave", "Sly"));
        var player = table.Host;
        Answer(player, "Option Brave");

        // Going back asks for confirmation. It drops Brave but keeps what the class stage gave, so
        // Rank is still there beside Sly.
        player.Click("CustomizeStep");
        player.Click("OK");
        Answer(player, "Option Sly");
        Assert.Equal(["Rank", "Sly"], Draft.ValueTags.Select(tag => tag.ID));
        Assert.Equal(("Warden", player.Name), (Draft.BaseID, Draft.UserId));

        player.Click("ClassStep");
        player.Click("OK");
        Assert.False(player.CanClick("CustomizeStep"));
        Answer(player, "Class Rogue");
        Assert.Equal(["Rank=2"], Draft.ValueTags.Select(tag => $"{tag.ID}={tag.Value}"));
    }

    [Theory]
    [InlineData(SceneNames.Title, true)]
    [InlineData(SceneNames.ManageCharacter, true, "Ann")]
    [InlineData(SceneNames.ManageCharacter, false, "Ann")]
    public void Backing_out_saves_nothing_and_asks_only_once_something_was_chosen(
        string destination, bool choosesClass, params string[] readyMade)
    {
        using var table = Table.SignedIn(SceneNames.NewCharacter, story: Story(readyMade));
        if (choosesClass)
        {
            Answer(table.Host, "Class Rogue");
        }

        table.Host.Press(Key.Escape);
        // The question comes up once a class has been answered. Without one, Escape must leave at
        // once, so there is no popup to click away.
        if (choosesClass)
        {
            table.Host.Click("Don’t Save");
        }

        table.Host.WaitFor(destination);

        Assert.Equal(readyMade, LoginManager.Required.HostCharacters.Select(character => character.Name));
    }

    [Fact]
    public void A_name_that_fills_the_field_is_told_so_as_a_note_and_can_be_taken()
    {
        using var table = Begin();
        var player = table.Host;
        player.Type(new string('a', 23));
        Assert.False(player.ShowsText("at most"));

        player.Type("b");
        Assert.True(player.ShowsText("A name can have at most 24 characters."));
        // A full name is no mistake, so the note must have neither error colour, the plain one or
        // the one for parchment.
        Assert.DoesNotContain(
            player.Find("NameLimit").Require<Label>().Color, new[] { Theme.ErrorText.color, Theme.ErrorText.onParchment!.color });
        Assert.True(player.CanClick("Done"));
        player.Press(Key.Backspace);
        Assert.False(player.ShowsText("at most"));
    }

    [Fact]
    public void The_step_counter_goes_up_by_one_a_step_and_counts_only_the_steps_this_character_meets()
    {
        var forRogues = Step(SelectOne, 1, Tags, "Sly");
        forRogues.conditions = [If.Is("Rank", 2, DataType.Target_Self)];
        using var table = Begin(Step(SelectOne, 1, Tags, "Brave"), forRogues, Step(SelectOne, 1, Tags, "Kind"));
        var player = table.Host;
        // The Rogue step in the middle is left out of the total from the start, so Kind becomes
        // 2/2 and not 3/3.
        Assert.Equal("1/2", player.TextOf("NumberOfQuestions"));

        Answer(player, "Option Brave");

        Assert.True(player.Shows("About Kind"));
        Assert.Equal("2/2", player.TextOf("NumberOfQuestions"));
    }

    [Fact]
    public void Two_presses_of_done_make_one_character()
    {
        using var table = Begin();
        var player = table.Host;
        player.Type("Zoe");
        // The button is held and clicked directly, so that the second press comes ahead of the
        // scene change that the first sets off.
        var done = player.Find("Done").GetInParents<Button>()!;

        done.Click();
        done.Click();
        player.WaitFor(SceneNames.ManageCharacter);

        Assert.Single(player.Stored());
    }

    [Fact]
    public void The_marks_of_typed_text_cannot_be_typed_into_a_name()
    {
        using var table = Begin();
        var player = table.Host;

        player.Type($"Br{TypedText.Start}a{TypedText.End}m\uF8FF");
        player.Press(Key.Enter);
        player.WaitFor(SceneNames.ManageCharacter);

        Assert.Equal("Bram", Assert.Single(player.Stored()).Name);
    }

    [Theory]
    [InlineData("Try Again", 1)]
    [InlineData("Don’t Save", 0)]
    public void A_failed_upload_can_be_tried_again_or_given_up(string choice, int stored)
    {
        using var table = Begin();
        var player = table.Host;
        player.Type("Zoe");
        // An ID that the server does not know makes the upload fail. Begin without steps stands at
        // the name stage, where Done uploads.
        Draft.DatabaseID = "no such record";

        player.Click("Done");
        // Finding the button waits for the popup. The ID is cleared before the choice is clicked,
        // since a second attempt with it would fail in the same way.
        player.Find(choice);
        table.ExpectError(Utility.BackendServiceName);
        Draft.DatabaseID = null;
        player.Click(choice);
        player.WaitFor(SceneNames.ManageCharacter);

        Assert.True(player.Shows("Zoe"));
        Assert.Equal(stored, player.Stored().Count);
    }

    [Fact]
    public void A_new_hero_of_the_sample_world_keeps_its_traits_and_is_offered_the_abilities_of_its_class()
    {
        // No story is passed, so the table has its default content, and the answers below follow
        // the order of that world's steps.
        using var table = Table.SignedIn(SceneNames.NewCharacter);
        var player = table.Host;
        Answer(player, "Warden");
        Answer(player, "Raised on the road");
        Answer(player, "Strong back", "Tinkering");
        Answer(player, "More", "More", "More");
        Answer(player, "More", "More", "More");
        Answer(player, "Digit 3", "Digit 0");
        Answer(player, "Digit 6");
        player.Type("Zoe");
        player.Press(Key.Enter);

        player.Click("AllStats");
        Assert.Equal("", player.Find("StatScreen/Strong back").Parent!.Find("TextValue")!.Require<Label>().Text);
        Assert.True(player.Stored().Single(hero => hero.Name == "Zoe").ValueTags.Exists(tag => tag.Data?.Name == "Strong back"));
        player.Press(Key.Escape);
        player.Click("ActionMod1/ActionContainer");

        Assert.Equal(4, player.FindAll(Locator.Of<CharacterAbilityListEntry>()).Count);
        Assert.True(player.Shows("Entries/Cleave"));
    }

    /// <summary>At the first step for a warden, on an account that has one character.</summary>
    private static Table Begin(params CharCreateData[] steps)
    {
        var story = Story("Ann");
        // The steps go in before SignedIn takes the story. With no steps, the class leads straight
        // to the name.
        story.Pack.CharCreateInfo.CharCreations.AddRange(steps);
        var table = Table.SignedIn(SceneNames.NewCharacter, story: story);
        Answer(table.Host, "Class Warden");
        return table;
    }

    /// <summary>
    /// At an entry field, named as "Might, 3 points" for an allocation row of a step of 3, "Height, 4 to 7" for a statistic
    /// in that range, "Coins" for a value of a tag, or "Name".
    /// </summary>
    private static Table OpenField(string field, out Func<string> entry, out string message)
    {
        var (name, detail) = field.Split(", ") is [var first, var rest] ? (first, rest) : (field, "");
        var story = Story("Ann");
        var steps = story.Pack.CharCreateInfo.CharCreations;
        // This must be asked first, as "Coins, 3 points" would otherwise fall to the branch for a
        // plain value of Coins.
        if (detail.EndsWith(" points", StringComparison.Ordinal))
        {
            var (type, other) = name == "Coins" ? (Tags, "Candles") : (ExplictStat, "Wits");
            steps.Add(Step(AllocateN, int.Parse(detail.Split(' ')[0]), type, name, other));
        }
        else if (name == "Height")
        {
            var height = story.Statistic("Height");
            (height.min, height.max) = (int.Parse(detail.Split(" to ")[0]), int.Parse(detail.Split(" to ")[1]));
            steps.Add(Step(SetValue, 0, ExplictStat, "Height"));
        }
        else if (name == "Coins")
        {
            steps.Add(Step(SetValue, 0, Tags, "Coins"));
        }

        var table = Table.SignedIn(SceneNames.NewCharacter, story: story);
        var player = table.Host;
        Answer(player, "Class Warden");
        var row = $"Allocate {name}";
        var isAllocation = steps is [{ inputType: AllocateN }];
        message = steps is [] ? "NameLimit" : isAllocation ? "AllocateRefusal" : "Refusal";
        // A reader is handed out and not a text, because the entry is wanted after the caller has
        // typed.
        entry = steps is [] ? () => player.EntryIn("NameInput")
            : isAllocation ? () => player.Find(row).Require<AllocateOptionData>().EntryText
            : () => player.EntryIn("ValueInput");
        // An allocation row takes typing once its field has been clicked. The value and name
        // fields take it as soon as they open.
        if (isAllocation)
        {
            player.Click($"{row}/CurrentValueInputField");
        }

        return table;
    }

    /// <summary>
    /// Clicks the controls in order and then Done, so that one call completes one stage.
    /// </summary>
    private static void Answer(Seat player, params string[] clicks)
    {
        foreach (var control in clicks.Append("Done"))
        {
            player.Click(control);
        }
    }
}
