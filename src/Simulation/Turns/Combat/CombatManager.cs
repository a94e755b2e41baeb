namespace VarnelApp.Simulation;

/// <summary>
/// Stands between the rules, the current combat and its screen. It belongs to the base scene, so that a fight goes the same
/// way whether its screen is up, still loading or absent.
/// </summary>
public sealed partial class CombatManager : SingletonBehavior<CombatManager>
{
    /// <summary>The combat screen, while there is one.</summary>
    public ICombatView? combatController { get; private set; }

    public LogicEngine? CombatLogicEngine => Combat?.combatLogicEngine;

    private static CombatModel? Combat => GameStateManager.Instance?.currentCombat;

    public static bool AreAnimationsRunning(bool transformAnimation) =>
        Instance?.combatController?.AreAnimationsRunning(transformAnimation) == true;

    /// <summary>The next living actor of a kind from a position on. The search wraps only if the position stays put.</summary>
    public static T? GetNextActorInAttackOrder<T>(
        ref int externalAttackOrderIndex, IReadOnlyList<ActorModel> actorsInAttackOrder, bool dontUpdateValues)
        where T : ActorModel
    {
        var (start, count) = (externalAttackOrderIndex, actorsInAttackOrder.Count);
        var end = dontUpdateValues ? start + count : count;
        for (var position = start; position < end; position++)
        {
            if (actorsInAttackOrder[position % count] is T actor && !actor.IsDead())
            {
                externalAttackOrderIndex = dontUpdateValues ? start : position + 1;
                return actor;
            }
        }

        externalAttackOrderIndex = dontUpdateValues ? start : count;
        return null;
    }

    /// <summary>Shows the combat, as far as it has got, on this screen from now on.</summary>
    public void Attach(ICombatView view)
    {
        combatController = view;
        _shownPrompt = null;
        view.PopulateCharacterPogs();
        view.PopulateMonsterPogs();
    }

    public void Detach(ICombatView view)
    {
        if (combatController == view)
        {
            combatController = null;
        }
    }

    public void SetupCombat()
    {
        GameStateManager.Required.ClearChangeTargets();
        Combat?.StartRound();
    }

    public void AddAbilityActionToQueue(LogicUnit logic) => CombatLogicEngine?.Add(logic);

    public void PlayAnimation(ActorModel actor, PogAnimationType animation) =>
        Show(view => view.PlayAnimation(actor.ID, animation));

    public void PlayTallyAnimation(ActorModel actor, PogTallyAnimationType tallyAnimation, string? textOverride) =>
        Show(view => view.PlayTallyAnimation(actor.ID, tallyAnimation, textOverride));

    public void RemoveActorPogFromCombat(string id) => Show(view => view.RemoveActorPogFromCombat(id));

    public void OnExecuteAbility(string actorID, string abilityId) =>
        Show(view => view.SetStateExecuteAbility(actorID, abilityId));

    public ActorModel? GetNextCharacterInAttackOrder() => Combat?.PeekNextCharacter();

    public ActorModel? GetNextMonster() => Combat?.PeekNextMonster();

    /// <summary>Brings a monster into the current combat; outside one, does nothing.</summary>
    public void AddMonster(string? id)
    {
        if (Combat is { } combat)
        {
            combat.AddMonster(id);
            Show(view => view.PopulateMonsterPogs());
        }
    }

    /// <summary>Runs what the combat rules say happens to a character who dies in a combat.</summary>
    public void AddIPDeathActionsAndEvaluate(string id) =>
        AddDeathActionsAndEvaluate("Combat Rule: On Death", CombatModel.Rules.resultsData, id);

    public void AddMonsterDeathActionsAndEvaluate(MonsterModel monster) =>
        AddDeathActionsAndEvaluate(monster.ID, monster.OnDeath, monster.ID);

    private void AddDeathActionsAndEvaluate(string label, List<ActionData> actions, string sourceID)
    {
        if (CombatLogicEngine is { } engine)
        {
            actions.ForEach(action => engine.AddToActionQueue(label, action, sourceID, null));
            engine.Evaluate(TriggerEvent.Immediate);
        }
    }

    // A fault in one device's screen must not cut short a step that the other devices complete.
    private void Show(Action<ICombatView> change)
    {
        if (combatController is { } view)
        {
            Guard.Run(change, view);
        }
    }
}
