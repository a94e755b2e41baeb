/*
 * Tests the state an actor carries in a fight: statistics, abilities in slots, buffs, and the tags
 * and actions they set off. Each test gets a new skirmish with two rats, adds what it needs to the
 * story before Start, and then works on Ada, the first of the party. Effects are mostly made
 * visible through the tag Count, to which actions add amounts such as 1, 10 and 100, so the sum
 * tells which of them ran. Fire stands for the moments of a fight that trigger them.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.AuthModels.AbilityData;
using static VarnelAdv.AuthModels.BuffData;
using static VarnelAdv.AuthModels.TriggerEvent;
using static VarnelAdv.DataType;

namespace VarnelApp.Tests.Simulation;

public sealed class ActorTests : IDisposable
{
    private readonly Skirmish _skirmish = new("Rat", "Rat");

    private CharacterModel Ada => _skirmish.Party[0];

    public void Dispose() => _skirmish.Dispose();

    [Fact]
    public void ACharacterCanFallAndRiseAgainButAMonsterStaysDead()
    {
        _skirmish.Start();
        ActorModel[] actors = [Ada, _skirmish.Combat.monsters[0]];
        // Health goes down, up, down and up. Ada's state follows each step, while the rat stays
        // dead from the first zero on.
        foreach (var health in (int[])[0, 3, 0, 3])
        {
            Array.ForEach(actors, actor => Skirmish.SetHealth(actor, health));
            Assert.Equal([health == 0, true], actors.Select(actor => actor.IsDead()));
        }

        // Ada dies twice and the rat once; its second zero sets off nothing.
        Assert.Equal(3, _skirmish.Triggers.Count(trigger => trigger == "OnDeath"));
        // An actor without a health statistic does not count as dead.
        Assert.False(new CharacterModel().IsDead());
    }

    [Fact]
    public void LookingAtAnActorLeavesItAsItWas()
    {
        _skirmish.Story.Statistic("Luck").max = 7;
        _skirmish.Start();
        // A maximum of 0 leaves no health, so Ada is dead without any damage.
        Ada.UpdateOrAddStat(Story.Health, 0, StatisticPartType.Max);
        var before = Serialization.Serialize(Ada);

        Assert.True(Ada.IsDead());
        // Ada does not hold Luck, so the maximum comes from its definition in the story, and one
        // that is not defined gives 0. Neither question may add the statistic to her, which the
        // comparison of the serialized text proves.
        Assert.Equal(7, Ada.GetStatValue("Luck", StatisticPartType.Max));
        Assert.Equal(0, Ada.GetStatValue("Unknown", StatisticPartType.Max));
        Assert.Equal(before, Serialization.Serialize(Ada));
    }

    // Ada has 8 of 10 health behind 2 of 2 mail, and no luck.
    [Theory]
    [InlineData(StatisticPartType.Current, Story.Health, 5, "mail 0/2, health 7/10 from 10/10, luck none")]
    [InlineData(StatisticPartType.CurrentWithBypass, Story.Health, 5, "mail 2/2, health 5/10 from 10/10, luck none")]
    [InlineData(StatisticPartType.Current, Story.Health, 8, "mail 2/2, health 8/10 from 10/10, luck none")]
    [InlineData(StatisticPartType.Current, Story.Health, 9, "mail 2/2, health 9/10 from 10/10, luck none")]
    [InlineData(StatisticPartType.Max, Story.Health, 6, "mail 2/2, health 6/6 from 10/10, luck none")]
    [InlineData(StatisticPartType.StartingCurrent, Story.Health, 4, "mail 2/2, health 8/10 from 4/10, luck none")]
    [InlineData(StatisticPartType.StartingMax, Story.Health, 12, "mail 2/2, health 8/10 from 12/12, luck none")]
    [InlineData(StatisticPartType.Current, "Luck", 0, "mail 2/2, health 8/10 from 10/10, luck none")]
    [InlineData(StatisticPartType.Current, "Luck", 3, "mail 2/2, health 8/10 from 10/10, luck 3/7")]
    public void AStatisticIsWrittenByPartAndANewValueInPlayIsReachedByHealingOrDamage(
        StatisticPartType part, string statistic, int value, string after)
    {
        var mail = _skirmish.Story.Statistic("Mail");
        (mail.max, mail.type, mail.protectiveStat!.attrID) = (2, StatisticData.StatType.Protective, Story.Health);
        _skirmish.Story.Statistic("Luck").max = 7;
        // The mail has to be there before the fight starts, as the cases compare it at full
        // strength.
        _skirmish.Start(prepare: table => table.Game.characters[0].SetupStatistics([new(2, 2, "Mail")]));
        // Set with the bypass, or the mail would absorb the loss of 2 and not be whole at the
        // start of the case.
        Ada.UpdateOrAddStat(Story.Health, 8, StatisticPartType.CurrentWithBypass);

        // Writing 5 over 8 means 3 damage: the mail takes 2 and health loses 1, which gives 7.
        // With the bypass health is simply 5. A lower maximum pulls the current value down with
        // it, and a higher starting maximum lifts the starting value from 10 to 12. A statistic
        // she lacks is added only for a value other than 0.
        Ada.UpdateOrAddStat(statistic, value, part);

        string Show(string id) => Ada.GetStatistic(id) is { } held ? $"{held.Current}/{held.Max}" : "none";
        var start = $"{Ada.GetStatValue(Story.Health, StatisticPartType.StartingCurrent)}/"
            + Ada.GetStatValue(Story.Health, StatisticPartType.StartingMax);
        Assert.Equal(after, $"mail {Show("Mail")}, health {Show(Story.Health)} from {start}, luck {Show("Luck")}");
    }

    [Fact]
    public void AClassGivesItsStatisticsProtectorsFirstWithItsTagsAndDeath()
    {
        Array.ForEach(["Mail", "Ward"], name => _skirmish.Story.Statistic(name).type = StatisticData.StatType.Protective);
        _skirmish.Story.Pack.CharClassInfo.CharClasses.Add(new CharClassData
        {
            ID = "Knight",
            StartStatistics = [new(6, 9, Story.Health), new(1, 1, "Mail"), new(1, 1, "Unknown"), new(2, 2, "Ward")],
            StartTags = [new("4", "Count")],
            DeathAnimation = PogAnimationType.Death03,
        });
        _skirmish.Start();
        var knight = new CharacterModel("Knight");

        // Each protective statistic is put in front of those already there, so Ward, listed last,
        // comes first, and the unknown one is left out. Damage thus meets the protectors before
        // health.
        Assert.Equal(["Ward", "Mail", Story.Health], knight.Statistics.Select(statistic => statistic.StatisticsID));
        Assert.Equal((6, 4), (Skirmish.Health(knight), knight.GetTagAsInt("Count")));
        Assert.Equal(PogAnimationType.Death03, knight.DeathAnimation);
        // A class that does not exist still gives a character with an identifier of its own.
        Assert.NotEqual(Guid.Parse(knight.ID), Guid.Parse(new CharacterModel("Unknown").ID));
    }

    [Fact]
    public void SlotsGrowOnDemandAndASnapshotBringsThemBack()
    {
        _skirmish.Start();
        var snapshot = Ada.GetAbilitySnapshot();
        // Slots count from 1, so setting slot 2 also creates an empty slot 1. The third call
        // stores an identifier without an ability behind it, and the fourth, for slot 0, has no
        // effect.
        Ada.SetAbilitySlot(2, AbilityType.ClassAbility, "Hit");
        Ada.SetAbilitySlot(3, AbilityType.ClassAbility, "Unknown");
        Ada.SetAbilitySlot(0, AbilityType.Boost, "Hit");

        int[] slots = [-1, 1, 2, 4];
        Assert.Equal([null, null, "Hit", null], slots.Select(slot => Ada.GetAbilityBySlot(slot, AbilityType.ClassAbility)));
        // The empty slot 1 is left out, while slot 3 is listed as null because its ability cannot
        // be found.
        Assert.Equal(["Hit", null], Ada.GetAllAbilities(AbilityType.ClassAbility).Select(ability => ability?.ID));
        Assert.Equal(2, Ada.GetAbilitySlotById("Hit", AbilityType.ClassAbility));
        Assert.Equal(-1, Ada.GetAbilitySlotById("Hit", AbilityType.Boost));
        Assert.False(Ada.IsSame(snapshot));

        Ada.ResetAbilityData(snapshot);
        Assert.True(Ada.IsSame(snapshot));
    }

    [Fact]
    public void PassiveItemsWorkOnEveryDeviceFromEquippingToUnequipping()
    {
        _skirmish.Story.Ability("Charm").actionGroups =
            [Group(OnEquip, Do.Add("Count", 1)), Group(OnTurnStart, Do.Add("Count", 10)), Group(OnUnequip, Do.Add("Count", 100))];
        _skirmish.Start(devices: 2, prepare: _ => Ada.SetAbilitySlot(1, AbilityType.PassiveItem, "Charm"));
        // Equipping adds 1 and the first turn start 10.
        Assert.Equal(11, _skirmish.Table.Tag("Count"));
        _skirmish.Table.AssertInStep();

        Ada.UnequipPassiveItems();
        // The second call finds nothing left to unequip, so 100 is added once, and the turn start
        // after it adds no more 10: 1 + 10 + 100 is 111.
        Ada.UnequipPassiveItems();
        Fire(OnTurnStart);
        Assert.Equal(111, _skirmish.Table.Tag("Count"));
    }

    [Fact]
    public void ABuffActsOnItsLastTriggerAndDropsOffWhenAnyCounterRunsOut()
    {
        var poison = Buff("Poison", Group(OnTurnEnd, Do.Add("Count", 1)));
        // Either condition is enough to end the buff. The first counts down only at turn ends
        // where Count is at least 2; the second, with a count of 0, ends it the first time its
        // trigger comes, not before.
        poison.dropOffPrereqs =
        [
            new() { trigger = OnTurnEnd, activationCount = 2, condition = [If.AtLeast("Count", 2)] },
            new() { trigger = OnCombatEnd, activationCount = 0 },
        ];
        _skirmish.Start();
        PropertyUtil.AddBuff(Ada, "Poison", null);
        // The buff acts before its counters are checked: Count reaches 1, then 2, so only the
        // second turn end counts down, from 2 to 1.
        Fire(OnTurnEnd, OnTurnEnd);
        Assert.Equal(1, Assert.Single(Ada.Buffs).GetBuffDuration());
        // The third turn end raises Count to 3 and uses up the counter, and the fourth no longer
        // finds the buff.
        Fire(OnTurnEnd, OnTurnEnd);
        Assert.Equal((3, 0), (_skirmish.Table.Tag("Count"), Ada.Buffs.Count));

        PropertyUtil.AddBuff(Ada, "Poison", null);
        // A buff placed anew starts with its full count, not with what the last one had left.
        Assert.Equal(2, Assert.Single(Ada.Buffs).GetBuffDuration());
        Fire(OnCombatEnd);
        Assert.Empty(Ada.Buffs);
    }

    [Fact]
    public void ABuffRemovedDuringATriggerDoesNotActAndTheRestStillDo()
    {
        // Cleanse acts first and takes away itself and Curse while the buffs are still being gone
        // through. Blessing, between them, must not be skipped, and Curse must not add its 100.
        Buff("Cleanse", Group(OnTurnEnd, Remove("Cleanse"), Remove("Curse")));
        Buff("Blessing", Group(OnTurnEnd, Do.Add("Count", 1)));
        Buff("Curse", Group(OnTurnEnd, Do.Add("Count", 100)));
        _skirmish.Start();
        Array.ForEach(["Cleanse", "Blessing", "Curse"], id => PropertyUtil.AddBuff(Ada, id, null));
        Fire(OnTurnEnd);
        Assert.Equal(1, _skirmish.Table.Tag("Count"));

        static ActionsOutcomeData Remove(string id) =>
            Do.That(new(Target_Self, None), Operation_Remove, new(None, Value_Buff, id));
    }

    [Fact]
    public void BuffsThatPlaceBuffsStopAtTheLimitOnEveryDevice()
    {
        var spread = Do.That(new(Target_AllAllies, None), Operation_Add, new(None, Value_Buff, "Plague"));
        // Each Plague places two more on each ally at a turn start, so their number multiplies
        // until the limit stops it.
        Buff("Plague", Group(OnTurnStart, spread, spread));
        _skirmish.Fight.Logic.Add(On.Trigger(OnCombatBegin, spread));
        _skirmish.Start(characters: 2, devices: 2);
        for (var turn = 0; turn < 4; turn++)
        {
            _skirmish.EndTurn();
        }

        _skirmish.Table.AssertInStep();
        Assert.All(_skirmish.Table.Seats, seat =>
        {
            Assert.All(seat.Ask(game => game.characters), hero => Assert.Equal(ActorModel.MaxBuffs, hero.Buffs.Count));
            // RemoveAll counts the expected errors and also takes them off the seat's list. Each
            // device reports the limit twice, not once for each buff it turns away.
            Assert.Equal(2, seat.Errors.RemoveAll(error => error.Contains("keeps placing buffs")));
        });
    }

    /// <summary>
    /// AllBut spares the listed abilities and NoneBut forbids only those. Hit is listed, Kick is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(AbilitiesForbidden.All, true, true)]
    [InlineData(AbilitiesForbidden.AllBut, false, true)]
    [InlineData(AbilitiesForbidden.NoneBut, true, false)]
    [InlineData(AbilitiesForbidden.None, false, false)]
    [InlineData(AbilitiesForbidden.NotDefined, false, false)]
    public void ABuffForbidsAbilitiesByItsRule(AbilitiesForbidden rule, bool listed, bool other)
    {
        _skirmish.Start();
        Ada.Buffs.Add(new BuffModel(new BuffData { abilitiesForbiddenType = rule, abilityIDs = ["Hit"] }, Ada, null));
        Assert.Equal((listed, other), (Ada.IsAbilityRestricted("Hit"), Ada.IsAbilityRestricted("Kick")));
    }

    [Fact]
    public void ACardLeadsToTheAbilityWithItsPictureThePacksFirst()
    {
        var story = _skirmish.Story;
        // The card gives a picture path, and the path gives the ability. Blast in the pack and
        // Copy in the adventure share a picture, so the pack's is found; Own exists only in the
        // adventure, and card 3 is not defined.
        story.Ability("Blast").cardImage = "blast.png";
        story.Adventure.AbilitiesInfo.Abilities.AddRange(
            [new() { ID = "Copy", cardImage = "blast.png" }, new() { ID = "Own", cardImage = "own.png" }]);
        story.Pack.CameraCardInfo.Cards.AddRange(
            [new() { TargetID = "1", Path = "blast.png" }, new() { TargetID = "2", Path = "own.png" }]);
        _skirmish.Start();
        string[] scanned = ["1", "2", "3"];
        Assert.Equal(["Blast", "Own", null], scanned.Select(id => AbilityUtil.GetAbilityByCardTargetID(id)?.ID));
    }

    /// <summary>
    /// Sends the triggers one after another, so a buff or item dropped by one is gone for the next.
    /// </summary>
    private static void Fire(params TriggerEvent[] triggers) =>
        Array.ForEach(triggers, trigger => LogicEngineManager.Required.SendEventToLogicEngines(trigger));

    /// <summary>
    /// A group refers to actions by identifier only, so the action is registered in the story under
    /// a new unique one first.
    /// </summary>
    private ActionGroup Group(TriggerEvent trigger, params ActionsOutcomeData[] outcomes) =>
        new(PogAnimationType.None, [_skirmish.Story.Action(Guid.NewGuid().ToString(), On.Trigger(trigger, outcomes)).ID]);

    private BuffData Buff(string id, ActionGroup group)
    {
        // The identifier doubles as the name, and adding the buff to the pack lets
        // PropertyUtil.AddBuff find it by that identifier.
        var buff = new BuffData { ID = id, name = id, actionGroups = [group] };
        _skirmish.Story.Pack.BuffInfo.buffs.Add(buff);
        return buff;
    }
}
