namespace VarnelApp.Simulation;

/// <summary>One action group of an ability that is being used. Its actions fire once.</summary>
public sealed class AbilityUse(ActionGroup group, TargetResolutionContext context) : LogicUnit(group, true, context)
{
    private readonly TargetResolutionContext _context = context;

    /// <summary>Counts every opponent that an outcome aims at as attacked, whether or not its conditions will hold.</summary>
    public void SetLastAttacker()
    {
        var game = GameStateManager.Required;
        var attacker = game.GetActorById(_context.SourceID);
        var opponents = attacker is MonsterModel ? TargetSideAbsolute.Character : TargetSideAbsolute.Monster;
        foreach (var outcome in _actionQueue.SelectMany(item => item.effects).SelectMany(effect => effect.Outcome))
        {
            var targets = TargetUtil.ResolveTargets(outcome.Target1, outcome.TargetData1, _context);
            TargetUtil.FilterBySide(targets, opponents);
            foreach (var victim in targets.OfType<ActorModel>())
            {
                game.LastAttackerToAttackActor(victim.ID, _context.SourceID ?? "");
            }
        }
    }
}
