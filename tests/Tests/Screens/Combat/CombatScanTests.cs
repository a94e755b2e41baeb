/*
 * Checks what a scanned card does to the turn in a fight, without relying on recognition. Cards
 * arrive through the ScanRandomCard switch or by a direct call to OnCardScanned, while the camera
 * that Start sets up only sees a picture without a card. The tests follow the fight's state, its
 * boosts and the triggers in the log, so that a scan which is accepted, refused, cancelled or
 * empty leaves the turn where it should be.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Server;
using static VarnelAdv.AuthModels.AbilityData;
using static VarnelAdv.DataType;
using static VarnelApp.Screens.CombatControllerState;
using static VarnelApp.Tests.Simulation.Skirmish;

namespace VarnelApp.Tests.Screens;

public sealed class CombatScanTests
{
    private readonly Battle _battle = new(monsters: 1, health: 50);

    [Fact]
    public void Scanned_boosts_join_the_ability_and_a_talent_takes_its_place()
    {
        _battle.Card("Oil", AbilityType.Boost, "lamp-oil", Do.Damage(Target_SelectedEnemy, 2));
        _battle.Card("Tea", AbilityType.Boost, "hot-tea", Do.Damage(Target_SelectedEnemy, 4));
        _battle.Card("Firebird", AbilityType.EpicTalent, "firebird", Do.Damage(Target_AllEnemies, 20));
        using var table = Start();
        var (seat, monster) = (table.Host, table.Host.Game.monsters[0]);
        // With this switch a click on the scan button brings a card at once. While Cleave is
        // chosen it brings the two boosts, and with no ability chosen it brings the talent.
        CombatCardScan.ScanRandomCard = true;

        seat.Click("Ability Cleave");
        seat.Click("COMBAT_SCAN_CARD");
        seat.Click("COMBAT_SCAN_CARD");
        Assert.Equal(["Whetstone", "Oil", "Tea"], seat.Combat.GetCurrentModIds());
        seat.Click(seat.Pog(monster));
        seat.WaitFor(ChooseAbility);
        // Cleave 3, Whetstone 1, Oil 2 and Tea 4 make 10, so 50 falls to 40; Firebird then takes
        // it to 20.
        Assert.Equal(40, Health(monster));

        seat.Click("COMBAT_SCAN_CARD");
        seat.WaitFor(ConfiguringAbility);
        Assert.True(seat.CanClick("Ability Firebird") && !seat.CanClick("Ability Cleave"));
        seat.Click("COMBAT_CONFIRM");
        seat.WaitFor(ChooseAbility);
        Assert.Equal(20, Health(monster));
        Assert.True(seat.CanClick("Ability Cleave") && !seat.CanClick("Ability Firebird"));
        Assert.Equal(["OnCardScanned", "OnCardScanned", "OnCardScanned"], ScanTriggers(seat));
    }

    [Fact]
    public void A_card_that_does_not_fit_is_refused_with_the_reason()
    {
        _battle.Card("Oil", AbilityType.Boost, "lamp-oil");
        // The hero is not at 1 health as the fight begins, so this condition refuses the card.
        _battle.Card("Crown", AbilityType.EpicTalent, "crown").Condition
            .Add(If.That(Side.Stat(Story.Health, Target_Self), Comparison_Equals, 1));
        using var table = Start();
        var seat = table.Host;

        foreach (var (card, scanningMod, reason) in new[]
        {
            ("Oil", false, "Choose the ability first"), ("Crown", false, "cannot play"), ("Whetstone", true, "cannot play"),
        })
        {
            // The card is handed over directly, so the fight must first be put into the scanning
            // state that a click would have given it. After each refusal it is back at the choice
            // of ability, ready for the next card.
            seat.Combat.SetStateScanCard();
            seat.Combat.Object.Require<CombatCardScan>().OnCardScanned(card, scanningMod);
            seat.Find(Locator.TextContaining(reason));
            seat.Click("GenericPopup/OK");
            Assert.Equal(ChooseAbility, seat.Combat.State);
            Assert.Empty(seat.Combat.GetCurrentModIds());
        }
    }

    [Fact]
    public void A_scan_that_is_cancelled_or_finds_nothing_returns_to_where_it_began()
    {
        using var table = Start();
        var seat = table.Host;

        seat.Click("Ability Cleave");
        seat.Click("COMBAT_SCAN_CARD");
        seat.WaitFor(ScanCard);
        seat.Press(VarnelApp.Toolkit.Key.Escape);
        seat.WaitFor(ConfiguringAbility);
        Assert.Equal(["Whetstone"], seat.Combat.GetCurrentModIds());
        Assert.Equal(["OnCardScanRequested", "OnCardScanCancelled"], ScanTriggers(seat));

        // Set only now, because the first half needs a scan that stays open until Escape. The pack
        // has no card to find, so this scan ends at once with a request and nothing after it.
        CombatCardScan.ScanRandomCard = true;
        seat.Click("CANCEL");
        seat.Click("COMBAT_SCAN_CARD");
        Assert.Equal(ChooseAbility, seat.Combat.State);
        Assert.Equal(["OnCardScanRequested"], ScanTriggers(seat).Skip(2));
    }

    /// <summary>
    /// Cuts at colons and angle brackets and takes the third piece: "a:Trigger:OnCardScanned&lt;b"
    /// gives "OnCardScanned". It relies on one such mark standing before the word Trigger.
    /// </summary>
    private static IEnumerable<string> ScanTriggers(Seat seat) =>
        seat.LogLines.Where(line => line.Contains("Trigger:OnCardScan")).Select(line => line.Split(':', '<')[2]);

    private Table Start()
    {
        // A picture with no card in it keeps the scan open, so that a test can cancel it.
        var noCard = Directory.EnumerateFiles(SampleContent.Folder, "cave.jpg", SearchOption.AllDirectories).First();
        var table = _battle.Start(camera: noCard);
        table.Host.WaitFor(ChooseAbility);
        return table;
    }
}
