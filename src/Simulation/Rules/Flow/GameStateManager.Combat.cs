/*
 * Reads and writes the tallies that the current CombatModel holds, so they can be reached only
 * while that combat is the current element. The death checks ask each actor whether it has just
 * died, clear that flag, and then send the event, evaluate the death actions and show the
 * animation. Monsters are checked before characters, and characters are checked outside a combat
 * too.
 */
namespace VarnelApp.Simulation;

// Who did what in the current combat, and who has died. Without a combat the bookkeeping does nothing.
public sealed partial class GameStateManager
{
    public ActorModel? GetLastActingCharacter() => currentCombat is { } combat ? GetActorById(combat.lastActingCharacter) : null;

    public ActorModel? GetLastActingMonster() => currentCombat is { } combat ? GetActorById(combat.lastActingMonster) : null;

    public void StartTurnById(string id)
    {
        if (GetActorById(id) is { } actor)
        {
            currentCombat?.StartTurn(actor);
        }
    }

    public void ClearChangeTargets() => characters.ForEach(character => character.OverrideTarget = null);

    /// <summary>
    /// Looked up by stat or tag first, then by actor; a gap at either level, or no combat, gives 0.
    /// </summary>
    public int GetChangeAmountOfActor(ActorModel actor, string statOrTagId) =>
        currentCombat?.statisticsChangedByActor.GetValueOrDefault(statOrTagId)?.GetValueOrDefault(actor.ID) ?? 0;

    public void AddToChangeAmountOfActor(ActorModel actor, string statOrTagId, int delta)
    {
        if (currentCombat?.statisticsChangedByActor is { } changes)
        {
            // The inner table is made at the first change of a stat or tag. Deltas add up: 3 and
            // then -1 leave 2.
            var totals = changes[statOrTagId] = changes.GetValueOrDefault(statOrTagId) ?? [];
            totals[actor.ID] = totals.GetValueOrDefault(actor.ID) + delta;
        }
    }

    /// <summary>
    /// Keeps one attacker for each vID, so a later attack replaces the earlier one.
    /// </summary>
    public void LastAttackerToAttackActor(string vID, string attackerID) =>
        currentCombat?.lastActorToAttackActor[vID] = attackerID;

    public void CheckForDeath()
    {
        CheckAndUpdateMonstersOnDeath();
        CheckAndUpdateCharactersOnDeath();
    }

    public void CheckAndUpdateMonstersOnDeath()
    {
        if (currentCombat is not { } combat)
        {
            return;
        }

        // One death can remove or kill other monsters before the walk reaches them.
        foreach (var monster in Enumerable.Reverse(combat.monsters.ToArray()))
        {
            if (combat.monsters.Contains(monster) && monster.HasJustDied())
            {
                // Cleared before anything is triggered, so that a check made while the death logic
                // runs does not report this death again.
                monster.ClearJustDiedFlag();
                Send(TriggerEvent.OnDeath, monster.ID);
                CombatManager.Required.AddMonsterDeathActionsAndEvaluate(monster);
                LogicEngineManager.Required.ShowDeathAnimation(monster, true);
            }
        }
    }

    public void CheckAndUpdateCharactersOnDeath()
    {
        foreach (var character in characters)
        {
            if (character is not null && character.HasJustDied())
            {
                character.ClearJustDiedFlag();
                // Here the death actions are evaluated before the event is sent; for monsters it
                // is the other way round.
                CombatManager.Required.AddIPDeathActionsAndEvaluate(character.ID);
                Send(TriggerEvent.OnDeath, character.ID);
                LogicEngineManager.Required.ShowDeathAnimation(character, false);
            }
        }
    }
}
