/*
 * Runs a monster's turn: the turn hooks draw resources at the moment that the combat rules name,
 * and OnSubTurnStart chooses an action and queues it. Nothing is carried out here, as RunAI only
 * adds an instruction to the combat's queue. Random targets come from NetworkRNG, so the number
 * and order of draws is part of the behaviour that devices must share.
 */
namespace VarnelApp.Simulation;

public sealed partial class MonsterModel
{
    /// <summary>The ID of a random living actor, a priority target if there is one. No draw is made when all are dead.</summary>
    public static string? ChooseRandom<T>(IEnumerable<T> actors) where T : ActorModel
    {
        var living = actors.Where(actor => !actor.IsDead()).ToList();
        var priority = living.FindAll(actor => PropertyUtil.HasDefaultTag(actor, DefaultTagType.PriorityTarget));
        var candidates = priority.Count > 0 ? priority : living;
        // With A, B and C alive and only B a priority target, the list is just B; Range is still
        // called for that single candidate.
        return candidates.Count > 0 ? candidates[NetworkRNG.Required.Range(0, candidates.Count)].ID : null;
    }

    public override void OnTurnStart(CombatModel combat) => DrawResourcesAt(ResourceDrawRule.StartOfTurn);

    public override void OnTurnEnd(CombatModel combat)
    {
        base.OnTurnEnd(combat);
        DrawResourcesAt(ResourceDrawRule.EndOfTurn);
    }

    public override void OnSubTurnStart(CombatModel combat)
    {
        // Drawing comes before RunAI, so the hand already holds the new resources when the action
        // is decided.
        DrawResourcesAt(ResourceDrawRule.StartOfAction);
        RunAI(combat);
        // Both are queued even if RunAI chose nothing, so that a monster without a usable ability
        // still ends its action and the combat moves on.
        combat.Instructions.Enqueue(new InstructionEndSubTurn());
        combat.Instructions.Enqueue(new InstructionEvaluateTurnFlow());
    }

    public override void OnSubTurnEnd(CombatModel combat) => DrawResourcesAt(ResourceDrawRule.EndOfAction);

    /// <summary>Decides one action and queues it. A forbidden ability costs the action; no other is tried.</summary>
    public void RunAI(CombatModel combat)
    {
        GameLog.LogFormat("Thinking - {0}", Name);
        // The search is lazy and stops at the first match, so the conditions of later entries are
        // not tested and take no draws.
        if (GetAttackAbility() is not { } ability || IsAbilityRestricted(ability.ID))
        {
            GameLog.Log("Cannot use ability");
            return;
        }

        GameLog.LogFormat("Using Ability - {0}", ability.Name);
        string? target = null;
        var style = CombatManager.GetAbilityTargetingStyle(ability.ID);
        if (style != TargetingStyle.NotTargeted)
        {
            // An override replaces the random pick for either side, and no draw is made then. If
            // nobody is alive to pick, the target stays null and the ability is queued all the
            // same.
            target = OverrideTarget
                ?? (style == TargetingStyle.TargetAlly ? ChooseRandom(combat.monsters) : ChooseRandom(Ports.Party.Characters));
            GameLog.LogFormat("Selected Target - {0}", GameLog.GetName(target));
        }

        combat.Instructions.Enqueue(new InstructionExecuteAbility(ID, target, ability.ID, null));
    }

    /// <summary>The first ability of the attack order whose conditions hold. Testing them may take shared draws.</summary>
    public AbilityData? GetAttackAbility() => AttackOrder
        .Where(entry => Holds(entry.prerequisiteData.Condition))
        .SelectMany(entry => entry.AbilitiesOrder)
        .Select(AbilityUtil.GetAbilityData)
        .FirstOrDefault(ability => ability is not null && Holds(ability.Condition));

    private bool Holds(List<ConditionData> condition) =>
        ConditionEvaluator.EvaluateCondition(condition, new TargetResolutionContext(ID, null, null));

    private void DrawResourcesAt(ResourceDrawRule moment)
    {
        if (CombatModel.Rules.resourceDrawRule == moment)
        {
            DrawResources();
        }
    }
}
