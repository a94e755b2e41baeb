/*
 * Builds a small story in code, runs it on a RulesTable and drives the open element through its
 * model, as a tap or a scan would. Actions taken on a model are queued as rules, so the test calls
 * Settle before it reads tags or the current element. Results are mostly read from tags, either
 * counters such as Gold or a Trace string whose order shows the order in which logic ran. A table
 * is made by RulesTable.Start, or by its constructor followed by Launch when state must be set
 * before the story begins.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using VarnelApp.Tests.Simulation.Logic;
using static VarnelApp.Simulation.CardScanModel.Verdict;

namespace VarnelApp.Tests.Simulation;

/// <summary>
/// Character selects, card scans and custom layouts: the elements that act on the device where they are tapped.
/// </summary>
public sealed class LocalElementTests
{
    [Fact]
    public void PickingACharacterMovesTheSelectionTagsAndGoesOn()
    {
        var story = new Story();
        story.Element(new AdvCharacterSelectData { ID = "Who" })
            .Logic.Add(On.Trigger(TriggerEvent.OnCharacterSelectContinue, Do.GoTo("Talk")));
        story.Dialog("Talk");
        using var table = RulesTable.Start(story, characters: 3);
        var select = table.Game.currentCharacterSelectModel!;

        // Ada holds the selection at the start. Continuing with Bram moves it and leaves the
        // select; the second call, for Cora, comes after that and must change nothing.
        select.Continue(table.Game.characters[1]);
        select.Continue(table.Game.characters[2]);
        table.Settle();

        // The adventure stores names while each hero stores a flag, so the rows read adventure
        // "Bram/Ada", Ada "/true", Bram "true/" and Cora "/".
        TargetWithTags[] holders = [table.Adventure, .. table.Game.characters];
        Assert.Equal(
            ["Bram/Ada", "/true", "true/", "/"],
            holders.Select(
                holder =>
                    $"{holder.GetTagAsString("SelectedCharacter")}/{holder.GetTagAsString("PreviouslySelectedCharacter")}"));
        Assert.Equal("Talk", table.Game.currentElement!.ID);
    }

    [Fact]
    public void A_name_that_a_rule_copied_meets_a_prerequisite_and_is_found_again_as_the_previous_pick()
    {
        var story = new Story().Tags(TagType.String, "Title");
        story.Element(new AdvCharacterSelectData
        {
            ID = "Who",
            PrerequisiteTags = [new() { TagID = "Title", StartValue = "Ada" }],
        });
        // Replaces the scene's first logic, because the names have to be copied before the select
        // opens and checks its prerequisite. The second assignment writes SelectedCharacter over
        // itself, which must leave a name that can still be matched to a hero.
        story.CurrentScene.Logic[0] = On.Start([
            .. Clause.Outcomes("HostAccount.Tag(Title) = Adventure.Tag(SelectedCharacter); "
                + "Adventure.Tag(SelectedCharacter) = Adventure.Tag(SelectedCharacter)"),
            Do.GoTo("Who"),
        ]);
        using var table = RulesTable.Start(story, characters: 2);
        var select = table.Game.currentCharacterSelectModel!;

        // Title now holds "Ada", which equals the prerequisite's value, so Ada passes and Bram
        // does not. The list is taken before Continue moves the tags.
        var valid = select.GetValidCharacters();
        select.Continue(table.Game.characters[0]);

        Assert.Equal(["Ada"], valid.Select(character => character.Name));
        Assert.Equal(
            ("Ada", "true"),
            (table.Adventure.GetTagAsString("PreviouslySelectedCharacter"),
                table.Game.characters[0].GetTagAsString("PreviouslySelectedCharacter")));
    }

    [Theory]
    [InlineData("3", true)]
    [InlineData("03", true)]
    [InlineData("3.0", false)]
    [InlineData(null, false)]
    public void ASelectWithNobodyToPickShowsNoScreenAndTellsItsLogic(string? rank, bool isValid)
    {
        // Rank is compared with the prerequisite "3": "03" still matches, while "3.0" and an unset
        // rank do not.
        var story = new Story().Tags("Rank", "Nobody");
        story.Element(new AdvCharacterSelectData
        {
            ID = "Who",
            PrerequisiteTags = [new() { TagID = "Rank", StartValue = "3" }],
            Logic = [On.Trigger(TriggerEvent.OnNoValidCharactersToSelect, Do.Add("Nobody", 1))],
        });
        // Constructed without starting, since the rank must be on the hero before Launch opens the
        // select.
        using var table = new RulesTable(story);
        if (rank is not null)
        {
            table.Game.characters[0].SetTagValue("Rank", rank, false);
        }

        table.Launch();

        // The two outcomes exclude each other: a valid hero gives one screen and no trigger,
        // nobody valid gives no screen and Nobody raised to 1.
        Assert.Equal(isValid ? (1, 0) : (0, 1), (table.Host.Stage.Screens.Count, table.Tag("Nobody")));
    }

    [Fact]
    public void ACardScanJudgesCardsByTheirTagsCountsAttemptsAndPlaysTheConfirmedOne()
    {
        var story = new Story().Tags("Key").Tags(TagType.String, "Trace");
        Array.ForEach(["A", "B", "C"], name => story.Action(name, On.Start(Do.Add("Trace", name))));
        CardScanActionData key = new() { CardImage = "/key.png", Tags = ["Key"] };
        // "Unknown" names no action of the story and is passed over, so the two groups play A, B
        // and then C.
        key.Actions = [new(default, ["A", "Unknown", "B"]), new(default, ["C"])];
        CardScanActionData junk = new() { CardImage = "/junk.png" };
        story.Pack.CardScanActionsInfo.CardScanActions = [key, junk];
        story.Pack.CameraCardInfo.Cards.Add(new() { TargetID = "seen", Path = "/key.png" });
        var scanned = new Side(DataType.Target_CurrentlyScannedCard, DataType.None);
        story.Element(new AdvCardScanData
        {
            ID = "Lock",
            LimitAttempts = true,
            AttemptLimit = 3,
            Prerequisites = [If.That(scanned, DataType.Comparison_Has, Side.Tag("Key", DataType.None))],
            Logic = [On.Trigger(TriggerEvent.OnCardScanned, Do.Add("Trace", "!"))],
        });
        using var table = RulesTable.Start(story);
        var scan = table.Game.currentCardScanModel!;

        Assert.Same(key, Assert.Single(scan.GetAcceptableCards()));
        // With a limit of 3, the first two wrong cards are Invalid and the third is
        // TooManyAttempts. The right card is still judged Valid after that.
        Assert.Equal(
            [Invalid, Invalid, TooManyAttempts, Valid],
            ((CardScanActionData[])[junk, junk, junk, key]).Select(scan.Present));
        // The lookup goes from target id "seen" to the path "/key.png" and on to the action data
        // with that CardImage; an id without a camera card gives null.
        scan.OnCardScanned(CardScanActionUtil.GetCardScanActionDataByCardTargetID("seen")!);

        // The "!" comes last because the element's OnCardScanned logic follows the card's own
        // actions.
        Assert.Equal(("ABC!", 2), (table.Adventure.GetTagAsString("Trace"), scan.ScanAttempts));
        Assert.Null(CardScanActionUtil.GetCardScanActionDataByCardTargetID("unseen"));
    }

    [Fact]
    public void ALayoutShowsTheItemsAllowedWhenItOpensAndIgnoresTapsOnceItIsLeft()
    {
        var story = new Story().Tags("Gold");
        CustomLayoutTextData chest = new() { OnTappedLogic = [On.Start(Do.Add("Gold", 1), Do.GoTo("Talk"))] };
        CustomLayoutTextData shop = new() { DisplayPrerequisites = [If.AtLeast("Gold", 1)] };
        story.Element(new CustomLayoutElementData { ID = "Map", LayoutItems = [chest, shop] });
        story.Dialog("Talk");
        using var table = RulesTable.Start(story);
        var layout = table.Game.currentCustomLayoutElementModel!;

        layout.Tap(chest);
        table.Settle();
        // The layout was left by the first tap, so this one must not add a second Gold. That first
        // Gold would also satisfy the shop's prerequisite, yet ShownItems keeps what was decided
        // on opening, when Gold was 0.
        layout.Tap(chest);

        Assert.Same(chest, Assert.Single(layout.ShownItems));
        Assert.Equal(1, table.Tag("Gold"));
    }
}
