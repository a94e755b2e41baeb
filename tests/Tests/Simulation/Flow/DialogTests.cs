/*
 * Tests how dialogs offer responses, accept a choice and carry out its actions. Each test builds a
 * short story, starts it on a simulated table, chooses by response id and checks the current
 * element, the tags or the portraits. Choose on the table plays a choice through, while Choose on
 * the dialog itself only reports whether the choice was accepted.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Playtest.Story;

namespace VarnelApp.Tests.Simulation;

public sealed class DialogTests
{
    [Fact]
    public void ADialogOffersWhatItsConditionsAllowAndStopsAResponseAtItsNavigation()
    {
        var story = new Story().Tags("Gold");
        var beg = Response("Beg", Do.Add("Gold", 5));
        beg.PostSelectionBehaviour = PostSelectionBehaviourType.Gray;
        story.Dialog(
            "Stall",
            beg,
            Response("Buy", Do.Add("Gold", -5), Do.GoTo("Thanks"), Do.Add("Gold", 100)).When(If.AtLeast("Gold", 5)));
        story.Dialog("Thanks");
        using var table = RulesTable.Start(story);
        // With no gold the condition on Buy does not hold, so choosing it directly is refused too.
        Assert.False(table.Game.currentDialog!.Choose("Buy"));

        // Two rounds of Beg give 10 gold, and the choice is remembered only once. Buy then takes 5
        // and navigates, leaving 5; the 100 listed after the navigation must not be added.
        table.Choose("Beg", "Beg");
        Assert.Equal(["Beg", "Buy"], table.Offered);
        Assert.Equal(["Beg"], ResponseUtil.PreviouslyChosenResponseIDs);
        table.Choose("Buy");

        Assert.Equal(("Thanks", 5), (table.Game.currentElement!.ID, table.Tag("Gold")));
    }

    [Fact]
    public void OnlyTheHostChoosesOnceAndTheOthersGetTimeToRead()
    {
        var story = new Story().Tags("Gold");
        story.Dialog("Stall", Response("Beg", Do.Add("Gold", 1)));
        using var table = RulesTable.Start(story, devices: 2);
        var guest = table.Seats[1];
        Assert.False(guest.Ask(game => game.currentDialog!.Choose("Beg")));

        Assert.Equal((true, false), (table.Game.currentDialog!.Choose("Beg"), table.Game.currentDialog.Choose("Beg")));
        // Retries until the dialog accepts a choice again. Shortly afterwards the host has counted
        // both choices and the guest only one, as it is still being given time to read.
        table.RunUntil(() => table.Game.currentDialog!.Choose("Beg"));
        table.Run(0.3);
        Assert.Equal((2, 1), (table.Tag("Gold"), guest.Ask(game => game.currentAdventure!.GetTagAsInt("Gold"))));

        table.Settle();
        table.AssertInStep();
    }

    [Fact]
    public void AChoiceThatTheDialogDoesNotHaveIsPassedOver()
    {
        var story = new Story();
        story.Dialog("Gate", Response("On", Do.GoTo("Yard")));
        story.Dialog("Yard");
        using var table = RulesTable.Start(story);

        // Put straight into the queue, as no response has this id. The choice that follows must
        // still work, so the unknown one may not block the queue.
        NetworkIntentionQueue.Required.Enqueue(new IntentionChooseDialogOption("Fly"));
        table.Settle();
        table.Choose("On");

        Assert.Equal("Yard", table.Game.currentElement!.ID);
    }

    [Fact]
    public void AChoiceOvertakenByItsScanRequestIsNotMadeAgainOnReturning()
    {
        var story = new Story();
        // The choice and the trigger it sets off both lead to Scan, so the trigger's navigation
        // overtakes the choice's own. After cancelling, a choice still pending would lead to Scan
        // again instead of resting at Gate.
        story.Dialog("Gate", Response("Show", Do.GoTo("Scan", DataType.Value_CardScan)))
            .Logic.Add(On.Trigger(TriggerEvent.OnCardScanRequested, Do.GoTo("Scan")));
        story.Element(
            new AdvCardScanData { ID = "Scan", Logic = [On.Trigger(TriggerEvent.OnCardScanCancelled, Do.GoTo("Gate"))] });
        using var table = RulesTable.Start(story);

        table.Choose("Show");
        table.Game.currentCardScanModel!.OnCancel();
        table.Settle();

        Assert.Equal("Gate", table.Game.currentElement!.ID);
    }

    [Fact]
    public void AnOutcomeReplacesOnePortrait()
    {
        var story = new Story();
        story.Dialog("Gate");
        using var table = RulesTable.Start(story);
        var dialog = table.Game.currentDialog!;
        List<string> raised = [];
        dialog.OnLeftPortraitOverriden += _ => raised.Add("left");
        dialog.OnRightPortraitOverriden += raised.Add;

        // The same side serves as target and as value; the copy drops the target and keeps only
        // the image.
        var image = new Side(DataType.Target_DialogPortraitRight, DataType.Value_Image, "/guard.png");
        LogicEngineManager.Required.ExecuteAction(
            On.Start(Do.That(image, DataType.Operation_Equals, image with { Target = DataType.None })),
            false);

        Assert.Equal((null, "/guard.png"), (dialog.LeftPortraitOverride, dialog.RightPortraitOverride));
        // The event may be raised more than once with the same image, but a "left" in the list
        // would fail.
        Assert.Equal(["/guard.png"], raised.Distinct());
    }
}
