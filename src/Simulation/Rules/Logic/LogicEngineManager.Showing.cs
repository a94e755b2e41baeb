/*
 * Links the rules' queue to what tokens show. Two things hold the queue: a statistic change that
 * is still pending, and the flag that PlayAnimation sets. Update asks the screen through
 * IsAnimating, clears the flag and, when a change is pending and nothing runs, calls
 * ShowStatChangeAnimation. That shows one statistic per actor, so an actor with two pending
 * changes needs two rounds before the queue can go on.
 */
namespace VarnelApp.Simulation;

public sealed partial class LogicEngineManager
{
    /// <summary>Whether some token cannot start an animation now; one that moves the token has to wait for more.</summary>
    public bool IsAnimating(bool transformAnimation) => CombatManager.AreAnimationsRunning(transformAnimation);

    public bool HasStatChangeNotificationPending()
    {
        // Asked several times a frame, hence the plain loops.
        if (GameStateManager.Instance is not { } game)
        {
            return false;
        }

        return AnyPending(game.characters) || (game.currentCombat is { } combat && AnyPending(combat.monsters));

        bool AnyPending<T>(List<T> actors) where T : ActorModel
        {
            foreach (var actor in actors)
            {
                if (HasStatChangeNotificationPending(actor))
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool HasStatChangeNotificationPending(ActorModel? actor) => actor?.GetStatWithPendingAnimation() is not null;

    public void ShowStatChangeAnimation() => Actors().ForEach(ShowOnePendingStatChangeAnimation);

    public void ShowOnePendingStatChangeAnimation(ActorModel actor)
    {
        if (actor.GetStatWithPendingAnimation() is { } statistic)
        {
            CombatManager.Instance?.PlayTallyAnimation(actor, TallyOf(statistic), statistic.FormatPendingDamage());
            // Cleared after its text has been read, and also when there is no CombatManager to
            // play it, since a change left pending would hold the queue.
            statistic.ClearVisualPending();
        }
    }

    /// <summary>
    /// The first arm that fits wins: a Protective statistic at -3 gives ArmorDamage even if it is
    /// fatal. Other fatal ones give Heal at +3 and Damage at -3.
    /// </summary>
    private static PogTallyAnimationType TallyOf(Statistic statistic) => statistic switch
    {
        { Data.type: StatisticData.StatType.Protective, PendingVisualChange: < 0 } => PogTallyAnimationType.ArmorDamage,
        _ when !statistic.IsFatalStat() => PogTallyAnimationType.Normal,
        { PendingVisualChange: > 0 } => PogTallyAnimationType.Heal,
        _ => PogTallyAnimationType.Damage,
    };

    private static List<ActorModel> Actors() =>
        GameStateManager.Instance is { } game ? [.. game.characters.OfType<ActorModel>(), .. game.monsters] : [];

    private void PlayAnimation(PogAnimationType animation, IEnumerable<Target?> targets)
    {
        foreach (var actor in targets.OfType<ActorModel>())
        {
            // Held with or without a screen, however short the animation is on this device.
            _isHeldByAnimation = true;
            CombatManager.Instance?.PlayAnimation(actor, animation);
        }
    }
}
