/*
 * Checks how monsters draw resources, choose an ability and choose a target. The tests change the
 * rat's definition or the rules before the fight starts, then let the party end its turns so that
 * the rat acts. What it did is read from the Count tag, from health or from its resources. Two
 * tests also call the drawing and choosing methods directly, many times over, to see how the
 * random picks are spread.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.DataType;

namespace VarnelApp.Tests.Simulation;

public sealed class MonsterTests : IDisposable
{
    private readonly Skirmish _skirmish = new("Rat");

    private MonsterModel Rat => _skirmish.Combat.monsters[0];

    public void Dispose() => _skirmish.Dispose();

    // The rat has three actions a turn, draws two at a time, and bites only with cheese in hand.
    [Theory]
    [InlineData(ResourceDrawRule.StartOfTurn, 2, 3)]
    [InlineData(ResourceDrawRule.EndOfTurn, 2, 0)]
    [InlineData(ResourceDrawRule.StartOfAction, 6, 3)]
    [InlineData(ResourceDrawRule.EndOfAction, 6, 2)]
    public void ResourcesAreDrawnAtTheMomentTheRulesName(ResourceDrawRule rule, int drawn, int bites)
    {
        // Drawing at the start of the turn gives 2 cheese in time for all 3 bites, and at its end
        // gives none in time. Drawing with each action makes 3 × 2 = 6: before the action all 3
        // bite, after it the first goes without and 2 bite.
        _skirmish.Rules.resourceDrawRule = rule;
        (_skirmish.Rat.TurnsPerRound, _skirmish.Rat.DrawsPerRound, _skirmish.Rat.ResourcePool) = (3, 2, [new(0, "Cheese")]);
        _skirmish.Story.Ability("Bite", Do.Add("Count", 1)).Condition.Add(
            If.That(new Side(Target_Self, Value_Resource, "Cheese"), Comparison_GreaterThan, 0));
        _skirmish.Rat.AttackOrder[0].AbilitiesOrder.Add("Bite");
        _skirmish.Start();
        _skirmish.EndTurn();

        Assert.Equal((drawn, bites), (Rat.GetResource("Cheese"), _skirmish.Table.Tag("Count")));
        // The live rat holds what it drew; the definition it was made from must stay untouched.
        Assert.Empty(_skirmish.Rat.ResourceHand);
    }

    [Fact]
    public void DrawsFollowTheWeightsWithOneAsTheLeast()
    {
        // The weight of -2 counts as 1, so Rare has 1 chance in 1 + 3 = 4, or about 500 of 2000
        // draws. The range below leaves 60 either way, and the fixed seed makes the result
        // repeatable.
        _skirmish.Rat.ResourcePool = [new(-2, "Rare"), new(3, "Common")];
        _skirmish.Start();
        NetworkRNG.Required.Seed = 1;
        Rat.DrawsPerRound = 2000;
        Rat.DrawResources();

        Assert.InRange(Rat.GetResource("Rare"), 440, 560);
        Assert.Equal(2000, Rat.GetResource("Rare") + Rat.GetResource("Common"));
    }

    [Fact]
    public void TheFirstAbilityWhoseConditionsHoldIsChosenAndAForbiddenOneCostsTheAction()
    {
        _skirmish.Story.Ability("Never").Condition.Add(If.Is("Count", 99));
        _skirmish.Story.Ability("Squeak", Do.Add("Count", 1));
        // The first entry fails its prerequisite, and the second offers an unknown ability and one
        // whose condition fails. The third is therefore used, and Squeak is taken from it before
        // Hit.
        _skirmish.Rat.AttackOrder =
        [
            new() { prerequisiteData = { Condition = [If.Is("Count", 99)] }, AbilitiesOrder = ["Hit"] },
            new() { AbilitiesOrder = ["Unknown", "Never"] },
            new() { AbilitiesOrder = ["Squeak", "Hit"] },
        ];
        _skirmish.Start();
        _skirmish.EndTurn();
        Assert.Equal(1, _skirmish.Table.Tag("Count"));

        // The gag forbids Squeak and nothing else. The rat still settles on Squeak and loses its
        // action: Count stays at 1, and Ada's full health shows that it did not fall back on Hit.
        var gag = new BuffData { abilitiesForbiddenType = BuffData.AbilitiesForbidden.NoneBut, abilityIDs = ["Squeak"] };
        Rat.Buffs.Add(new BuffModel(gag, Rat, null));
        _skirmish.EndTurn();
        Assert.Equal((1, 10), (_skirmish.Table.Tag("Count"), Skirmish.Health(_skirmish.Party[0])));
    }

    [Fact]
    public void ALivingPriorityTargetDrawsEveryAttackUnlessAnotherIsForced()
    {
        _skirmish.Rat.AttackOrder[0].AbilitiesOrder.Add("Hit");
        _skirmish.Start(characters: 3);
        _skirmish.Party[1].AddTag(nameof(DefaultTagType.PriorityTarget), false);
        Assert.Equal(["Bram"], Picks());

        Rat.OverrideTarget = "Cora";
        // One end of turn for each of the three characters, so the rat attacks once: Cora drops to
        // 10 - 4 = 6, and Bram's priority does not save her.
        _skirmish.Party.ForEach(_ => _skirmish.EndTurn());
        Assert.Equal([10, 10, 6], _skirmish.Party.Select(Skirmish.Health));

        // A dead character is neither preferred nor picked, so the choice is open again between
        // the other two.
        Skirmish.SetHealth(_skirmish.Party[1], 0);
        Assert.Equal(["Ada", "Cora"], Picks());

        // Fifty picks reduced to the different names, sorted. That is enough for each possible
        // target to turn up almost certainly.
        IEnumerable<string?> Picks() =>
            Enumerable.Range(0, 50).Select(_ => MonsterModel.ChooseRandom(_skirmish.Party)).Distinct().Order();
    }
}
