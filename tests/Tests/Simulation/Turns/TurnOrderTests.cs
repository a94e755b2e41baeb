/*
 * Checks who takes part in a fight and in what order they act. Each test builds its own Skirmish,
 * since the line-up or the rules differ, and sets the rules before Start. Turns then plays on and
 * reads the order from the turn headings in the host's log, one letter for each turn. Other tests
 * ask the combat model who is next, or pick the next character by hand from one of several
 * devices.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class TurnOrderTests
{
    // Turns are written as initials: Ada, Bram, Cora, Dov, and m for any monster.
    [Theory]
    [InlineData(InterLeaveOrder.Team, WhoGoesFirst.Player, 2, 2, "ABmm")]
    [InlineData(InterLeaveOrder.Team, WhoGoesFirst.Monsters, 2, 2, "mmAB")]
    [InlineData(InterLeaveOrder.Team, WhoGoesFirst.DefaultInitiative, 2, 1, "mAB")]
    [InlineData(InterLeaveOrder.Individual, WhoGoesFirst.Player, 4, 2, "AmBmCD")]
    [InlineData(InterLeaveOrder.Individual, WhoGoesFirst.Monsters, 1, 3, "mAmm")]
    [InlineData(InterLeaveOrder.Proportional, WhoGoesFirst.Player, 4, 2, "AmBCmD")]
    [InlineData(InterLeaveOrder.Proportional, WhoGoesFirst.Monsters, 1, 4, "mAmmm")]
    [InlineData(InterLeaveOrder.Proportional, WhoGoesFirst.Monsters, 2, 6, "mAmmmBmm")]
    public void TheSidesTakeTurnsByTheRules(InterLeaveOrder order, WhoGoesFirst first, int party, int rats, string round)
    {
        // Individual alternates until one side runs out, so 4 against 2 gives AmBm and then CD.
        // Proportional spreads the smaller side over the round, giving AmBCmD for the same
        // numbers. Two rounds are played to show that the order repeats.
        using var skirmish = new Skirmish([.. Enumerable.Repeat("Rat", rats)]);
        skirmish.Rules.interleaveOrder = order;
        skirmish.Fight.WhoGoesFirst = first;
        skirmish.Start(party);
        Assert.Equal(round + round, Turns(skirmish, 2 * round.Length));
    }

    [Fact]
    public void InitiativeOrdersASideAndDecidesBetweenTheSidesAndTheDeadLoseTheirTurn()
    {
        using var skirmish = new Skirmish("Rat");
        // The rat's 5 beats Cora's 4, yet the party is expected to go first, so the sides are not
        // simply ranked by their highest score. Within the party Cora's 4 comes before Ada, who
        // was given none.
        skirmish.Fight.WhoGoesFirst = WhoGoesFirst.DefaultInitiative;
        skirmish.Rat.Stats.Add(new(5, 5, "Initiative"));
        skirmish.Start(3, prepare: table =>
        {
            table.Game.characters[1].SetupStatistics([new(2, 2, "Initiative")]);
            table.Game.characters[2].SetupStatistics([new(4, 4, "Initiative")]);
        });
        // Bram dies after the fight has begun, so a turn already planned for him has to be
        // dropped. Settling lets the rules deal with his death before turns are counted.
        Skirmish.SetHealth(skirmish.Party[1], 0);
        skirmish.Table.Settle();

        Assert.Equal("CAmCAm", Turns(skirmish, 6));
    }

    [Fact]
    public void EachDieIsRolledOnceAndAskingWhoIsNextRollsNone()
    {
        using var skirmish = new Skirmish("Rat", "Rat");
        (skirmish.Rules.teamOrder, skirmish.Rules.enemyOrder) = (TeamOrder.InitiativeAndDieRoll, EnemyOrder.InitiativeAndDieRoll);
        // Drawing resources uses random numbers too, and would spoil the count below.
        skirmish.Rat.DrawsPerRound = 0;
        skirmish.Start(4);
        CombatManager.Required.AddMonster("Rat");
        // One die each for 4 characters, 2 rats and the latecomer.
        Assert.Equal(7, NetworkRNG.Required.RandomNumberCount);

        // The highest score acts first, so byScore[0] is already having its turn and byScore[1] is
        // next. Looking up a roll must not roll again, which the last line of the test confirms.
        var byScore = skirmish.Party.OrderByDescending(skirmish.Combat.CheckInitiativeRoll).ToList();
        Assert.Same(byScore[1], skirmish.Combat.PeekNextCharacter());
        var quickest = skirmish.Combat.monsters.Take(2).MaxBy(skirmish.Combat.CheckInitiativeRoll);
        Assert.Same(quickest, skirmish.Combat.PeekNextMonster());

        // The latecomer sits the first round out.
        var party = string.Concat(byScore.Select(character => character.Name[0]));
        // 4 + 2 turns in the first round and 4 + 3 in the second make 13.
        Assert.Equal($"{party}mm{party}mmm", Turns(skirmish, 13));
        Assert.Equal(7, NetworkRNG.Required.RandomNumberCount);
    }

    [Fact]
    public void ThePrimaryControllerPicksAmongThoseYetToActAndTheLastNeedsNoPicking()
    {
        using var skirmish = new Skirmish("Rat");
        skirmish.Rules.teamOrder = TeamOrder.Choice;
        skirmish.Start(3, devices: 2);
        // The first device is asked to pick and the other is not. Once Bram is picked, the second
        // device plays him while the first waits.
        Assert.Equal([CombatPrompt.SelectCharacter, CombatPrompt.Neutral], Prompts());

        Pick("Bram");
        Assert.Equal([CombatPrompt.WaitForPlayer, CombatPrompt.ChooseAbility], Prompts());
        skirmish.EndTurn();
        // Choose insists that one device sends each pick, so the wrong ones do go out and have to
        // be ignored when processed. Bram has already acted, the second is a monster and the third
        // does not exist, which leaves Cora. Ada, as the last, then starts without being picked.
        Array.ForEach(["Bram", skirmish.Combat.monsters[0].ID, "Nobody", "Cora"], Pick);
        skirmish.EndTurn();

        Assert.Equal("BCA", Turns(skirmish, 3));
        // All devices must have arrived at the same state, wrong picks included.
        skirmish.Table.AssertInStep();

        void Pick(string id) => skirmish.Choose(() => CombatManager.Required.SendChooseActiveCharacter(id));
        IEnumerable<CombatPrompt?> Prompts() => skirmish.Table.Seats.Select(seat => seat.Ask(_ => CombatManager.Required.Prompt));
    }

    /// <summary>
    /// Two players get 1 pick from the closet, three get the 4 given for four players. With three,
    /// the boss and 4 bats leave room for one of the two listed rats, as 1 + 4 + 1 = 6. The unknown
    /// monster is skipped.
    /// </summary>
    [Theory]
    [InlineData(2, "Boss Bat Rat Rat")]
    [InlineData(3, "Boss Bat Bat Bat Bat Rat")]
    public void TheLineUpIsBossesThenPicksForThePartySizeThenTheListedUpToSix(int party, string expected)
    {
        using var skirmish = new Skirmish("Rat", "Unknown", "Rat");
        Array.ForEach(["Boss", "Bat"], name => skirmish.Story.Monster(name, 1));
        skirmish.Fight.MonsterClosetID = "Closet";
        skirmish.Story.Adventure.ClosetInfo.Closets.Add(new ClosetData
        {
            ID = "Closet",
            TwoPlayer = 1,
            FourPlayer = 4,
            BossIds = ["Boss"],
            MinorMon = [new("Rat", 0), new("Bat", 3)],
        });
        skirmish.Start(party);

        Assert.Equal(expected, string.Join(' ', skirmish.Combat.monsters.Select(monster => monster.MonsterId)));
        // Monsters of the same kind share a MonsterId, so each needs its own ID to be targeted.
        Assert.Distinct(skirmish.Combat.monsters.Select(monster => monster.ID));
    }

    /// <summary>
    /// Ends turns until the log holds enough headings, then gives one letter for each: the initial
    /// of a hero, or m for a monster.
    /// </summary>
    private static string Turns(Skirmish skirmish, int count)
    {
        // This query is left unevaluated on purpose: each Count reads the log afresh and so sees
        // the turns just added. Turned into a list here, it would never grow and the loop would
        // not end.
        var names = skirmish.Logged("<color=\"cyan\">Start Turn #").Select(rest => rest.Split(" - ")[1].Split('<')[0]);
        while (names.Count() < count)
        {
            skirmish.EndTurn();
        }

        return string.Concat(names.Take(count).Select(name => RulesTable.Heroes.Contains(name) ? name[0] : 'm'));
    }
}
