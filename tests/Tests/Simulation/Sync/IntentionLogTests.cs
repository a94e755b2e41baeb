/*
 * Tests how players' choices travel as numbered entries in the shared store and are read back as
 * intentions. IntentionFactory turns an intention into JSON and back, NetworkIntentionQueue hands
 * them out slot by slot, and the table's seats play on from what they read. Some tests write a
 * slot directly through Write to control its key or content, while others go through Enqueue or a
 * seat's own choice. The last ones cover what happens when devices lag behind or no longer agree.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class IntentionLogTests
{
    /// <summary>
    /// Each second value starts with a comma because it is appended after the two common fields.
    /// The blank before some closing quotes keeps the raw string from ending in a quote of its own,
    /// and TrimEnd takes it off again.
    /// </summary>
    public static TheoryData<string, string> WireForms => new()
    {
        { "IntentionEndTurn", "" },
        { "IntentionSelectActiveCharacter", ""","TargetID":"Ada" """ },
        { "IntentionChooseDialogOption", ""","ResponseID":"Fuß" """ },
        { "IntentionSkillCheckComplete", ""","result":4""" },
        { "IntentionUseAbility", ""","ActorID":"Ada","AbilityID":"Hit","ModIDs":[],"SelectedTargetID":"" """ },
        { "IntentionUseAbility", ""","ActorID":"Ada","AbilityID":"Hit","ModIDs":["a","b"],"SelectedTargetID":"Rat#2" """ },
    };

    private static NetworkIntentionQueue Log => NetworkIntentionQueue.Required;

    [Theory]
    [MemberData(nameof(WireForms))]
    public void TheWireFormIsReadAndWrittenBackToTheLetter(string kind, string ownFields)
    {
        // For IntentionEndTurn this gives {"IntentionIndex":4,"GameState":""}, and the fields of
        // the other kinds follow GameState. Their order matters, since the text written back is
        // compared letter by letter.
        var fields = $$"""{"IntentionIndex":4,"GameState":""{{ownFields.TrimEnd()}}}""";
        // The fields travel as a string inside the outer JSON, so their quotes are escaped once
        // more.
        var wire = $$"""{"IntentionType":"{{kind}}","IntentionJson":"{{fields.Replace("\"", "\\\"")}}"}""";

        var intention = IntentionFactory.CreateIntention(wire)!;

        Assert.Equal((kind, 4), (intention.GetType().Name, intention.IntentionIndex));
        Assert.Equal(wire, IntentionFactory.CreateJson(intention));
    }

    [Fact]
    public void SlotsAreReadOnceAndInTheOrderOfTheirKeysWhateverIndexTheyClaim()
    {
        using var table = new RulesTable(new Story());
        // Slot 1 is filled while slot 0 is still empty, so the reader has to wait instead of
        // skipping ahead, although this intention claims index 0.
        Write(1, new IntentionChooseDialogOption("second") { IntentionIndex = 0 });
        Assert.Null(Log.GetNextIntention());

        // With the gap closed, both come out by slot number: the claimed index int.MaxValue does
        // not push this one to the end.
        Write(0, new IntentionChooseDialogOption("first") { IntentionIndex = int.MaxValue });
        Assert.Equal(["first", "second"], [Read(), Read()]);
        Assert.Null(Log.GetNextIntention());

        // Slots 0 and 1 stay taken after they have been read, so the next intention goes into slot
        // 2.
        Log.Enqueue(new IntentionChooseDialogOption("third"));
        Assert.NotNull(NetworkDataSync.Required.Get("Intention2"));
        Assert.Equal("third", Read());

        static string Read() => Assert.IsType<IntentionChooseDialogOption>(Log.GetNextIntention()).ResponseID;
    }

    /// <summary>
    /// In turn: a kind that does not exist, a field of the wrong type, inner JSON that yields null,
    /// no inner JSON, outer JSON that yields null, and JSON that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{"IntentionType":"IntentionFlee","IntentionJson":"{}"}""")]
    [InlineData("""{"IntentionType":"IntentionUseAbility","IntentionJson":"{\"ModIDs\":3}"}""")]
    [InlineData("""{"IntentionType":"IntentionEndTurn","IntentionJson":"null"}""")]
    [InlineData("""{"IntentionType":"IntentionEndTurn"}""")]
    [InlineData("null")]
    [InlineData("{")]
    public void AnUnreadableIntentionRaisesTheAlarmOnce(string json)
    {
        using var table = RulesTable.Start(Corridor());
        NetworkDataSync.Required.Set("Intention0", json);
        table.Run(1);
        Assert.True(table.Game.HashCheckFailed);
        table.ExpectError("IntentionFactory cannot");

        // Lowering the flag by hand shows whether the bad slot is read a second time, which would
        // raise it again.
        table.Game.HashCheckFailed = false;
        table.Run(1);
        Assert.False(table.Game.HashCheckFailed);
    }

    [Fact]
    public void AnIntentionOfTheWrongKindIsPassedOverAndTheWaitGoesOn()
    {
        using var table = RulesTable.Start(Corridor(), devices: 2);
        // The dialog waits for a choice, so this entry has to be consumed without effect;
        // otherwise it would block the real choice queued behind it.
        Log.Enqueue(new IntentionEndTurn());
        table.Settle();
        table.Choose("on");

        Assert.All(table.Seats, seat => Assert.Equal("Second", seat.Game.currentElement?.ID));
        Assert.Contains(table.Host.LogLines, line => line.Contains("IntentionEndTurn is not a choice"));
    }

    [Fact]
    public void ADeviceThatLagsLeavesTheNextElementsIntentionForThatElement()
    {
        // The fight is left while it waits for Ada, and the guest's screen holds the change up until the host has chosen on.
        var story = new Story();
        story.Monster("Rat", 5);
        story.Combat("Fight", ["Rat"], On.Trigger(TriggerEvent.OnTurnStart, Do.GoTo("First")))
            .WhoGoesFirst = WhoGoesFirst.Player;
        story.Pack.CombatRuleInfo.teamOrder = TeamOrder.Initiative;
        using var table = new RulesTable(Corridor(story), devices: 2);
        var guest = table.Seats[1];
        // The slow stage keeps the guest in an earlier element while the host's next choice is
        // already in the store. If the guest's fight consumed that choice, the guest would never
        // get to Second.
        guest.Stage.LoadTime = 10;
        table.Game.StartAdventure(Story.AdventureID);

        // There is no current dialog until the host has left the fight, so the null comparison
        // keeps the table running until the choice is accepted.
        table.RunUntil(() => table.Game.currentDialog?.Choose("on") == true);
        table.Settle();

        Assert.Equal("Second", guest.Game.currentElement?.ID);
        table.AssertInStep();
    }

    [Theory]
    [InlineData("a\nbc\nd", "a\nbX\nd", 2, "bc || bX")]
    [InlineData("a\nb", "a\nbc", 2, " || ")]
    [InlineData("ab\nc", "abX\nc", 1, "ab || abX")]
    public void TheDesyncReportPointsAtTheFirstDifference(string theirs, string mine, int line, string mismatch)
    {
        using var table = new RulesTable(new Story());
        NetworkIntentionQueue.FailHashCheck(theirs, mine);
        // Only the last seven lines are compared, as setting up the table may have logged lines
        // before them.
        Assert.Equal(
            [$"DESYNC at line #{line}", $"MISMATCH: {mismatch}", "THEIRS", theirs, "MINE", mine, "END"],
            GameLog.GetLog().TakeLast(7));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithTheDeveloperToolsOnADeviceThatHasStrayedIsToldAndPlaysOn(bool toolsOn)
    {
        using var table = RulesTable.Start(Corridor(), devices: 3);
        AdminSettings.isDebugAvailable = toolsOn;
        // One extra draw moves only the third seat's generator on, so its state differs from the
        // others' when the next choice is checked. The alarm shows there only with the tools on,
        // yet the seat reaches Second either way.
        table.Seats[2].Do(_ => NetworkRNG.Required.Range(0, 2));
        table.Choose("on");

        Assert.Equal([false, false, toolsOn], table.Seats.Select(seat => seat.Game.HashCheckFailed));
        Assert.Equal("Second", table.Seats[2].Game.currentElement?.ID);
    }

    /// <summary>
    /// Goes past Enqueue, which would pick the slot itself.
    /// </summary>
    private static void Write(int slot, IntentionBase intention) =>
        NetworkDataSync.Required.Set($"Intention{slot}", IntentionFactory.CreateJson(intention));

    /// <summary>
    /// Two dialogs that lead to each other, so a test can always choose on. They are added behind
    /// whatever the given story already holds, such as a fight that comes first.
    /// </summary>
    private static Story Corridor(Story? story = null)
    {
        story ??= new Story();
        story.Dialog("First", Story.Response("on", Do.GoTo("Second")));
        story.Dialog("Second", Story.Response("back", Do.GoTo("First")));
        return story;
    }
}
