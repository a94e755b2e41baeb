/*
 * Checks how a character's numeric statistics behave when they are damaged, healed, derived from a
 * formula, displayed, or loaded from storage. Most tests build a disposable arena, run scripted
 * outcomes in it, and compare the resulting changes or the logged triggers with an expected
 * string. Setup outcomes have to run before the measured one, because only what happens inside the
 * measuring call is compared. Formula tests share a helper that adds a derived statistic to the
 * story and gives it to Ada before handing back the arena.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.AuthModels.TriggerEvent;

namespace VarnelApp.Tests.Simulation.Logic;

public sealed class StatisticTests
{
    /// <summary>
    /// The three protectors hold 3 + 2 + 1 = 6 points, so a blow to Health has to exceed 6 before
    /// Health itself drops.
    /// </summary>
    private const string Guarded =
        "Self.StatisticCurrent(Armor) = 3; Self.StatisticCurrent(Shield) = 2; Self.StatisticCurrent(Ward) = 1";

    /// <summary>
    /// Ward absorbs first, then Shield, then Armor, and Health takes the rest. A blow of 4 empties
    /// Ward (1) and Shield (2) and takes 1 from Armor, leaving 2; a blow of 8 uses up all 6 points
    /// and costs Health 2.
    /// </summary>
    [Theory]
    [InlineData(2, "Ada.Shield=1/100, Ada.Ward=0/100")]
    [InlineData(4, "Ada.Armor=2/100, Ada.Shield=0/100, Ada.Ward=0/100")]
    [InlineData(8, "Ada.Armor=0/100, Ada.Health=8/10, Ada.Shield=0/100, Ada.Ward=0/100")]
    public void DamagePassesThroughEveryProtectorFromTheOutsideIn(int damage, string changes)
    {
        using var arena = new Arena();
        arena.Run(Guarded);

        Assert.Equal(changes, arena.Changes($"Self.StatisticCurrent(Health) - {damage}"));
    }

    [Fact]
    public void ProtectorsThatFormACircleEachAbsorbOnce()
    {
        // Making Health protect Ward closes the chain into a ring. Of the 7 damage the protectors
        // still take only 6 in total, so Health loses 1 and ends at 9.
        using var arena = new Arena(story =>
            Arena.Protects(story.Pack.StatisticsInfo.Statistics.Single(record => record.ID == Story.Health), "Ward"));
        arena.Run(Guarded);

        Assert.Contains("Ada.Health=9/10", arena.Changes("Self.StatisticCurrent(Health) - 7"));
    }

    /// <summary>
    /// When a protector takes part of the blow, its triggers come before those of the statistic
    /// behind it. In the fourth row Ward absorbs 1 of the 2 points and Shield loses the other; in
    /// the last, Armor takes 1 of 3 and Health 2.
    /// </summary>
    [Theory]
    [InlineData("", "Self.StatisticCurrent(Health) - 3", "Pending Health, Wounded Health, Changed Health")]
    [InlineData("", "Self.StatisticCurrent(Health) + 3", "Pending Health, Changed Health")]
    [InlineData("", "Self.StatisticCurrent(Initiative) = 3", "Pending Initiative")]
    [InlineData(Guarded, "Self.StatisticCurrent(Shield) - 2", "Pending Ward, Changed Ward, Pending Shield, Changed Shield")]
    [InlineData(
        "Self.StatisticCurrent(Armor) = 1",
        "Self.StatisticCurrent(Health) - 3",
        "Pending Armor, Wounded Armor, Changed Armor, Pending Health, Wounded Health, Changed Health")]
    public void ChangesAreAnnouncedInOrder(string before, string outcome, string triggers)
    {
        using var arena = new Arena();
        arena.Run(before);

        Assert.Equal(triggers, Triggers(arena, outcome));
    }

    [Fact]
    public void AChangeCausedByAnotherWaitsForItsOverflow()
    {
        // The condition makes the reaction fire just once: when Armor is wounded Health is still
        // 10, but by the time Health's own wound is announced it has dropped to 8.
        var reaction = Clause.On(OnWounded, "Self.StatisticCurrent(Initiative) = 1", when: "Self.StatisticCurrent(Health) == 10");
        using var arena = new Arena(story => story.Logic(reaction));
        arena.Run("Self.StatisticCurrent(Armor) = 1");

        // The reaction starts at Armor's wound, yet its Initiative change has to come after
        // Health's last announcement, so the overflow of the first blow is finished before any
        // consequence of it begins.
        Assert.EndsWith("Changed Health, Pending Initiative", Triggers(arena, "Self.StatisticCurrent(Health) - 3"));
    }

    /// <summary>
    /// The blow is 6 against a Wolf with 10 Health. Halving the pending amount leaves 7, and
    /// setting it to zero cancels both the change and its announcement. Clearing Self's pending
    /// amount leaves the Wolf's blow intact. The last row stores 10, not 4, because the rule sees
    /// the value before the blow lands.
    /// </summary>
    [Theory]
    [InlineData("TriggerContextActor.StatisticPending(Health) / 2", "Wolf.Health=7/10", true)]
    [InlineData("TriggerContextActor.StatisticPending(Health) = 0", "", false)]
    [InlineData("Self.StatisticPending(Health) = 0", "Wolf.Health=4/10", true)]
    [InlineData("Scene.Tag(Gold) = TriggerContextActor.TriggerContextStatistic", "Scene.Gold=10, Wolf.Health=4/10", true)]
    public void RulesMayRewriteAChangeBeforeItIsApplied(string reaction, string changes, bool isAnnounced)
    {
        using var arena = new Arena(story => story.Logic(Clause.On(OnPendingStatisticChange, reaction)));
        var triggers = "";

        // The inner call fills the captured trigger text while the outer one records the changes,
        // so this assertion has to run before the next one reads that text.
        Assert.Equal(changes, arena.Changes(() => triggers = Triggers(arena, "SelectedEnemy.StatisticCurrent(Health) - 6")));
        Assert.Equal(isAnnounced, triggers.Contains("Changed"));
    }

    /// <summary>
    /// With Health 7/10 and Luck 3/100, the first formula gives 7 + 3 * 2 = 13 from current values
    /// and 10 + 100 * 2 = 210 from maximums. Fractions survive until the end: 7 / 2 becomes 4, 3 /
    /// 2 + 1 = 2.5 becomes 2, and 1 - 3.5 * 4 is exactly -13. Dividing by zero yields 0, so the
    /// last row is 1.
    /// </summary>
    [Theory]
    [InlineData("Health + Luck * 2", 13, 210)]
    [InlineData("Health - Luck - 1", 3, -91)]
    [InlineData("Health / 2", 4, 5)]
    [InlineData("Luck / 2 + 1", 2, 51)]
    [InlineData("1 - Health / 2 * 4", -13, -19)]
    [InlineData("Health / 0 + 1", 1, 1)]
    public void FormulasReadTheSamePartOfOtherStatistics(string formula, int current, int max)
    {
        using var arena = WithPower(formula, out var power);
        // The final outcome tries to lower the derived statistic directly; the expected values
        // show that this leaves no trace, since the formula alone decides.
        arena.Run("Self.StatisticCurrent(Health) = 7; Self.StatisticCurrent(Luck) = 3; Self.StatisticCurrent(Power) - 1");

        Assert.Equal((current, max), (power.Current, power.Max));
    }

    [Theory]
    [InlineData("Health Luck", "lacks an operator")]
    [InlineData("Power * 0 + Power * 0", "keeps calling itself")]
    public void ABrokenFormulaIsLoggedAndCountsAsZero(string formula, string error)
    {
        using var arena = WithPower(formula, out var power);

        Assert.Equal(0, power.Current);
        arena.Table.ExpectError(error);
    }

    [Fact]
    public void LookingAtAFormulaWithADieDrawsNothing()
    {
        using var arena = WithPower("D100", out var power);
        // The count is taken after setup, so only draws caused by reading the statistic would show
        // up. Reading it again must also give the same number.
        var draws = Arena.Draws;

        Assert.InRange(power.Current, 1, 100);
        Assert.Equal((power.Current, draws), (power.Current, Arena.Draws));
    }

    [Fact]
    public void OutsideAnAdventureTheStartingValuesCount()
    {
        using var table = new RulesTable(new Story());
        var health = table.Game.characters[0].GetStatistic(Story.Health)!;

        // A start value above the maximum is kept as 12 in the brackets, while the value in use is
        // capped at 10.
        health.SetStartCurrentValue(12);
        Assert.Equal("Health : 10/10 [12/10]", health.GetReportString());

        // A start maximum of 150 is cut to 100, and the start and current values rise to that
        // limit with it.
        health.SetStartMaxValue(150);
        Assert.Equal("Health : 100/100 [100/100]", health.GetReportString());
    }

    [Fact]
    public void TextsShowTheWholeBlowEvenWhenLessWasLeft()
    {
        using var arena = new Arena();
        var health = arena["Bram"].GetStatistic(Story.Health)!;

        // Bram has only 10 Health, so the value stops at 0 while the text still reports the full
        // 13.
        health.Damage(13, allowProtection: true);
        Assert.Equal(("-13 Health", "Health : 0-13/10 [10/10]"), (health.FormatPendingDamage(), health.GetReportString()));

        // The finished blow is cleared from the display first, so the next text shows the heal
        // alone. One point of 8 is 12.5 percent, shown as 12%.
        health.ClearVisualPending();
        health.SetMax(8);
        health.Heal(1);
        Assert.Equal(
            ("+1 Health", "Health: 1/8", "12%"),
            (health.FormatPendingDamage(), health.GetStatStringWithName(), health.FormatStatValuesPercent()));
    }

    /// <summary>
    /// The single start value of version 1 becomes both the start current value and the start
    /// maximum, and the pending amount is dropped when the statistic is written again.
    /// </summary>
    [Fact]
    public void TheOlderStoredFormIsConverted()
    {
        var statistic = Serialization.Deserialize<Statistic>("""
            {"$version":"1","_actorId":"Ada","_statisticId":"Luck","_currentValue":2,"_maxValue":9,
            "_startValue":7,"_pendingValue":-1}
            """);

        Assert.Equal(
            """{"$version":"2","_actorId":"Ada","_statisticId":"Luck","_currentValue":2,"_maxValue":9,"""
            + "\"_startCurrentValue\":7,\"_startMaxValue\":7}",
            Serialization.Serialize(statistic));
    }

    /// <summary>
    /// Reduces the log to one entry per trigger, such as "Pending Health". A matching line ends in
    /// brackets, so splitting it at them leaves the bracketed name second from last, before an
    /// empty piece.
    /// </summary>
    private static string Triggers(Arena arena, string outcome) => string.Join(
        ", ",
        arena.LogOf(() => arena.Run(outcome)).Where(line => line.Contains("Trigger:") && line.EndsWith(']')).Select(line =>
            $"{new[] { "Pending", "Wounded", "Changed" }.First(line.Contains)} {line.Split('[', ']')[^2]}"));

    /// <summary>
    /// Operands turn into two specs and operators into one, so "Health / 2" gives five. Words must
    /// be separated by single spaces. The caller disposes the arena.
    /// </summary>
    private static Arena WithPower(string formula, out Statistic power)
    {
        var arena = new Arena(story =>
        {
            var record = story.Statistic("Power");
            record.valueType = StatisticData.StatValue.Derived;
            record.statDerived = [.. formula.Split(' ').SelectMany<string, Spec>(word => word switch
            {
                "+" => [new(DataType.Math_Plus, null)],
                "-" => [new(DataType.Math_Minus, null)],
                "*" => [new(DataType.Math_Multi, null)],
                "/" => [new(DataType.Math_Divide, null)],
                "D100" => [new(DataType.Value_D100, null), new(DataType.NoData, null)],
                _ when char.IsDigit(word[0]) => [new(DataType.Value_Int, null), new(DataType.ExplicitInteger, word)],
                _ => [new(DataType.Value_Statistic, null), new(DataType.ExplicitStatistic, word)],
            })];
        });
        arena["Ada"].SetupStatistics([new(0, 0, "Power")]);
        power = arena["Ada"].GetStatistic("Power")!;
        return arena;
    }
}
