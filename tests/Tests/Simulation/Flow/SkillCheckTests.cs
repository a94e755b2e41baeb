/*
 * Tests how a skill check works out its target and odds, how its die is judged and when it is
 * rolled. Each test takes a new story from Climb, may alter its difficulty rows before
 * RulesTable.Start, and then reads or drives currentSkillCheck on the running table. The rows must
 * be in place first, because the check is already open when Start returns.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Simulation.SkillCheckModel;

namespace VarnelApp.Tests.Simulation;

public sealed class SkillCheckTests
{
    /// <summary>
    /// The target is the row for the party size, less the base modifier for that size, 15 per card
    /// from Ada, who has the tag, and 5 per card from Bram: 60 - 10 - 2 * 15 - 3 * 5 = 5. The
    /// chance is 101 less the target, kept within 5 and 95 by the critical bounds. Five players use
    /// the last row and last modifier: 60 - 20 = 40.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 115, 5)]
    [InlineData(2, 0, 0, 50, 51)]
    [InlineData(2, 1, 1, 30, 71)]
    [InlineData(2, 2, 3, 5, 95)]
    [InlineData(5, 0, 0, 40, 61)]
    public void TheOddsFollowThePartySizeAndTheCards(int party, int skilledCards, int plainCards, int target, int chance)
    {
        var story = Climb();
        story.Pack.SkillDataInfo.SkillCheck[0].playerData = [Row(120), Row(60)];
        story.CurrentScene.SkillChecks[0].BaseModifiers = [5, 10, 15, 20];
        using var table = RulesTable.Start(story, characters: party);
        var check = table.Game.currentSkillCheck!;
        table.Game.characters[0].AddTag("Nimble", false);

        check.SetCardCount("Ada", skilledCards);
        check.SetCardCount("Bram", plainCards);

        Assert.Equal((target, chance), (check.TargetNumber, check.ChanceOfSuccess));
    }

    // The die is not ours to set, so the table is set around what it is about to show.
    [Theory]
    [InlineData(0, 50, -50, Result.CriticalFailure)]
    [InlineData(-1, 0, 50, Result.CriticalSuccess)]
    [InlineData(-1, 1, 0, Result.Success)]
    [InlineData(-1, 1, 1, Result.Failure)]
    public void ARollIsJudgedOnceAtItsBoundaries(int criticalFail, int criticalPass, int target, Result expected)
    {
        int roll;
        using (var rehearsal = RulesTable.Start(Climb()))
        {
            roll = rehearsal.Game.currentSkillCheck!.RollD100();
        }

        // Relies on a fresh table repeating the rehearsal's first roll. A roll equal to
        // CriticalFail fails even when it beats the target by 50, and a roll equal to the target
        // succeeds.
        var story = Climb();
        story.Pack.SkillDataInfo.SkillCheck[0].playerData =
            [new() { CriticalFail = roll + criticalFail, CriticalPass = roll + criticalPass, BaseDifficulty = roll + target }];
        using var table = RulesTable.Start(story);

        Assert.Equal((expected, expected), (table.Game.currentSkillCheck!.RollDie(), table.Game.currentSkillCheck.RollDie()));
        Assert.Single(table.Host.LogLines, line => line.Contains("Rolled"));
    }

    [Fact]
    public void TheDieWaitsForEveryoneAndCountsCardsThatWereLostOnTheWay()
    {
        // Criticals at 0 and 101 lie outside a roll of 1 to 100, so the target alone decides. A
        // die rolled too early would face 200 and lead to Bottom; with Bram's cards it faces 200 -
        // 9 * 40, shown as 0.
        var story = Climb();
        story.Pack.SkillDataInfo.SkillCheck[0].playerData =
            [new() { BaseDifficulty = 200, ResourceBonus = 40, CriticalFail = 0, CriticalPass = 101 }];
        using var table = RulesTable.Start(story, devices: 2);
        var guest = table.Seats[1];
        Assert.Equal([true, false], table.Game.characters.Select(table.Game.currentSkillCheck!.CanCommitCards));
        table.Game.currentSkillCheck.Complete();
        table.Run(3);

        table.Room.Loss = 1;
        // This post is lost, so the count has to reach the host along with the guest's Complete.
        guest.Do(game => game.currentSkillCheck!.PostNetworkCardCount("Bram", 9));
        table.Run(0.2);
        table.Room.Loss = 0;
        guest.Do(game => game.currentSkillCheck!.Complete());
        table.RunUntil(() => table.Seats.All(seat => seat.Game.currentDialog is not null));

        Assert.All(table.Seats, seat => Assert.Equal("Top", seat.Game.currentElement!.ID));
        Assert.Contains(
            "against target <color=\"cyan\">0<",
            Assert.Single(table.Seats.SelectMany(seat => seat.LogLines), line => line.Contains("Rolled")));
    }

    [Fact]
    public void ACheckWithoutATableIsReportedAndRolledAtEvenOdds()
    {
        var story = Climb();
        story.Pack.SkillDataInfo.SkillCheck.Clear();

        using var table = RulesTable.Start(story);

        table.ExpectError("no difficulty table");
        Assert.Equal(50, table.Game.currentSkillCheck!.ChanceOfSuccess);
    }

    private static SkillPlayerData Row(int difficulty) =>
        new() { BaseDifficulty = difficulty, TagBonus = 15, ResourceBonus = 5, CriticalFail = 5, CriticalPass = 96 };

    private static Story Climb()
    {
        var story = new Story().Tags("Nimble");
        story.SkillCheck("Climb", Do.GoTo("Top"), Do.GoTo("Bottom")).TagIDs.Add("Nimble");
        story.Dialog("Top");
        story.Dialog("Bottom");
        return story;
    }
}
