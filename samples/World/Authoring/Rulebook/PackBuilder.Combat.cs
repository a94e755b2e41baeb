/*
 * Fills the fighting side of the pack: abilities, buffs, monsters, named routines and the rules of
 * combat. AddCombat gathers the declared rules and hands each to the Record overload for its type,
 * writing into the pack that Build has begun. Recording has side effects: texts go into the string
 * table, and abilities and buffs add their actions to the pack through Groups.
 */
using static VarnelAdv.AuthModels.BuffData;
using static VarnelApp.World.Effect;
using static VarnelApp.World.Who;

namespace VarnelApp.World;

internal sealed partial class PackBuilder
{
    private void AddCombat()
    {
        List<Foe> foes = [.. Declared.In<Foe>(typeof(Foes))];

        // The character sheet offers every class ability whose conditions hold, and the monsters' moves are of that kind.
        var isNoHero = Declared.In<Calling>(typeof(Guild))
            .Aggregate(Test.Always, (test, calling) => test & Self.Lacks(calling.Badge));
        // Foes may share a move, so moves are made distinct by ID; otherwise the ability, its
        // actions and its bookkeeping buffs would be recorded once for each use.
        var moves = foes.SelectMany(foe => foe.Tactics).Select(tactic => tactic.Move).DistinctBy(move => move.ID);
        // The copy of a move differs only in Needs. Its ID comes from the name alone, so the IDs
        // that a foe lists for its attacks still match.
        List<Ability> abilities = [.. Deck.Abilities, .. moves.Select(move => move with { Needs = move.Needs & isNoHero })];
        _pack.AbilitiesInfo.Abilities = [.. abilities.Select(Record)];
        _pack.BuffInfo.buffs =
            [.. Declared.In<Buff>(typeof(States)).Concat(abilities.SelectMany(ability => ability.Bookkeeping)).Select(Record)];
        _pack.MonsterInfo.Monsters = [.. foes.Select(Record)];
        _pack.ActionInfo.Actions.AddRange(Declared.In<Routine>(typeof(Battle)).Select(Record));
        _pack.CombatRuleInfo = new CombatRulesData
        {
            interleaveOrder = InterLeaveOrder.Individual,
            teamOrder = TeamOrder.Initiative,
            DeathStatId = Stats.Health.ID,
            resultsData = new Binder("fall", words).AtOnce(Battle.Unburden(Self)),
        };
    }

    private ActionData Record(Routine routine) =>
        new(routine.ID) { Name = routine.Name, Outcome = new Binder(routine.ID, words).Outcomes(routine.Effect) };

    private AbilityData Record(Ability ability)
    {
        var record = new AbilityData { ID = ability.ID, type = ability.Type, icon = ability.Icon };
        (record.Name, record.NameStringId) = words.Add(ability.Name);
        (record.displayText, record.displayTextStringId) = words.Add(ability.Text);
        (record.ToolName, record.cardImage) = (record.Name, ability.Card?.Art.Card ?? "");
        record.Condition = ability.Needs.ToRecords();
        record.actionGroups = Groups(ability.ID, record.Name, ability.Parts);
        return record;
    }

    private BuffData Record(Buff buff)
    {
        var record = new BuffData { ID = buff.ID, name = buff.Name, shouldDisplay = buff.Icon is not null };
        // Without an icon, the name and text of a buff stay out of the string table.
        if (buff.Icon is { } icon)
        {
            (record.icon, record.nameStringId) = (icon, words.Add(buff.Name).Tag);
            (record.displayText, record.displayTextStringId) = words.Add(buff.Text);
        }

        // With Turns at 2 and the default moment, the buff drops off after two turn ends at which
        // Battle.OwnTurn holds; at 0 it gets no such limit.
        if (buff.Turns > 0)
        {
            record.dropOffPrereqs =
                [new() { activationCount = buff.Turns, trigger = buff.CountedAt, condition = Battle.OwnTurn.ToRecords() }];
        }

        // Forbids wins over ForbidsAll when both are set, as the record holds one kind of ban.
        if (buff.Forbids is { } ability)
        {
            (record.abilitiesForbiddenType, record.abilityIDs) = (AbilitiesForbidden.NoneBut, [ability]);
        }
        else if (buff.ForbidsAll)
        {
            record.abilitiesForbiddenType = AbilitiesForbidden.All;
        }

        var tick = buff.EachTurn ?? Look.Unseen();
        // The first part takes the buff off an immune holder. The second keeps the animation and
        // effect of the tick but not its trigger, so EachTurn runs at turn start whatever trigger
        // it was given.
        record.actionGroups = Groups(
            buff.ID,
            buff.Name,
            Look.Unseen(buff.Unless is { } immune ? If(immune, Self.Loses(buff)) : Nothing),
            new(tick.Animation, If(Battle.OwnTurn, tick.Effect), TriggerEvent.OnTurnStart));
        return record;
    }

    /// <summary>
    /// Every tactic keeps its place in AttackOrder, while Attacks names each move once: tactics X,
    /// Y, X give three entries in the order but two attacks. A foe with no armour gets no armour
    /// stat at all, rather than one at 0.
    /// </summary>
    private MonsterData Record(Foe foe) => new()
    {
        ID = foe.ID,
        Name = foe.Name,
        NameStringId = words.Add(foe.Name).Tag,
        Icon = foe.Face,
        TurnsPerRound = foe.Actions,
        DrawsPerRound = foe.Draws is [] ? 0 : 1,
        ResourcePool = [.. foe.Draws.Select(resource => new StartingResourceData(1, resource.ID))],
        Stats =
        [
            Stats.Health.At(foe.Health), .. foe.Armour > 0 ? [Stats.Armour.At(foe.Armour)] : Array.Empty<StartingStatisticData>(),
            Stats.Might.At(Stats.Might.Max), Stats.Wits.At(foe.Wits), Stats.Initiative.At(0),
        ],
        StartTags = foe.IsLeader ? [Tags.Monster.At(1), Tags.Leader.Held] : [Tags.Monster.At(1)],
        Attacks = [.. foe.Tactics.Select(tactic => tactic.Move.ID).Distinct()],
        AttackOrder =
        [
            .. foe.Tactics.Select(tactic => new AttackOrderResults
            {
                prerequisiteData = { Condition = tactic.When.ToRecords() },
                AbilitiesOrder = [tactic.Move.ID],
            }),
        ],
        OnDeath = new Binder(foe.ID, words).AtOnce(foe.OnDeath),
    };
}
