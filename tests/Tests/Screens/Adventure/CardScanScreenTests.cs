/*
 * Plays the card scan screen with a story in which one card, the Coin, adds 1 Gold. The
 * constructor builds that story, a test may then change the scan's settings, and Start opens a
 * table and waits for the screen. The scan's three ways to end lead to three dialogs, so the
 * dialog that appears tells how it ended. xUnit makes a new instance for each case, so changed
 * settings do not carry over.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Screens;

public sealed class CardScanScreenTests
{
    private readonly Story _story = new Story().Tags("Gold");
    private readonly AdvCardScanData _scan;
    private readonly CardScanActionData _coin;

    public CardScanScreenTests()
    {
        var pay = _story.Action("Pay", On.Start(Do.Add("Gold", 1)));
        _coin = new CardScanActionData { ID = "Coin", Name = "Coin", Actions = [new(PogAnimationType.Melee01, [pay.ID])] };
        _story.Pack.CardScanActionsInfo.CardScanActions.Add(_coin);
        // Cards are accepted while Gold is below 2, so a Coin can be played twice.
        _scan = _story.Element(new AdvCardScanData
        {
            ID = "Toll",
            Prerequisites = [If.That(Side.Tag("Gold"), DataType.Comparison_LessThan, 2)],
            Logic =
            [
                On.Trigger(TriggerEvent.OnCardScanFinished, Do.GoTo("Finished")),
                On.Trigger(TriggerEvent.OnCardScanCancelled, Do.GoTo("Cancelled")),
                On.Trigger(TriggerEvent.OnCardScanFailed, Do.GoTo("Failed")),
            ],
        });
        Array.ForEach(["Finished", "Cancelled", "Failed"], name => _story.Dialog(name));
    }

    [Fact]
    public void A_card_that_is_taken_back_is_not_played_and_a_confirmed_one_is_played_once()
    {
        using var table = Start();
        var player = table.Host;

        player.Click("Coin");
        Assert.False(player.Shows("ConfirmAndAnother") || player.Shows("Chooser"));
        player.Press(Key.Escape);
        Assert.Single(player.Find("Cards").Children);
        player.Click("Coin");
        // Keeps the place of the button, since the second click must land there even if the first
        // one has removed it. A card played twice would leave 2 Gold.
        var confirm = player.Find("Confirm").Transform.ScreenRect.Center;
        player.ClickAt(confirm);
        player.ClickAt(confirm);

        player.Find("Finished");
        Assert.Equal(1, player.Game.currentAdventure!.GetTagAsInt("Gold"));
    }

    [Fact]
    public void The_chooser_is_built_after_each_card_has_had_its_effect_and_can_be_left_when_empty()
    {
        _scan.AllowMultipleScans = true;
        using var table = Start();
        Assert.Null(table.Host.Game.currentCardScanModel!.CurrentlyScannedCard);

        // Gold goes from 0 to 1 to 2, and at 2 the Coin no longer qualifies. A chooser built
        // before the second card took effect would still see 1 and offer it.
        for (var card = 0; card < 2; card++)
        {
            table.Host.Click("Cards/Coin");
            table.Host.Click("ConfirmAndAnother");
        }

        table.Host.Find("NoCards");
        Assert.False(table.Host.Shows("Coin"));
        table.Host.Click("Exit");
        table.Host.Find("Cancelled");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unacceptable_cards_are_counted_only_against_a_limit(bool isLimited)
    {
        (_scan.LimitAttempts, _scan.AttemptLimit, _scan.Prerequisites) = (isLimited, 3, [If.Is("Gold", 9)]);
        using var table = Start();
        var screen = SceneHost.Current.Find<CardScanController>()!;

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            screen.SetDebugAbility(_coin);
            table.Host.Find(_scan.MessageOnInvalidCard);
            Assert.Equal(isLimited, table.Host.ShowsText($"{attempt} of 3"));
            table.Host.Click("TryAgain");
        }

        // The third refusal uses up the limit and leads to Failed. Without a limit the player can
        // only be seen to leave, which is Cancelled.
        screen.SetDebugAbility(_coin);
        table.Host.Click(isLimited ? "GoOn" : "Exit");
        table.Host.Find(isLimited ? "Failed" : "Cancelled");
    }

    private Table Start()
    {
        var table = Table.Start(_story);
        table.WaitFor(SceneNames.CardScan);
        return table;
    }
}
