/*
 * Keeps the fight's pogs in one dictionary by actor ID, heroes and monsters together. Populate
 * adds pogs only for actors that have none, so it can run again when more actors join. Animations
 * look their pog up by ID and are skipped when there is none. Each combat state that changes the
 * look of the actors does so through SetPogs.
 */
namespace VarnelApp.Screens;

public sealed partial class CombatController
{
    // The monsters' row is too near the top edge for the heroes' rise.
    private const int MonsterRise = 18;

    private readonly Dictionary<string, CombatActorPogController> _pogs = [];

    public PogAnimationSpecList PogAnimationSpecList { get; set; } = PogEffects.Standard;

    public void PopulateCharacterPogs() => Populate(_characterBar, Game.characters);

    public void PopulateMonsterPogs() => Populate(_monsterBar, Game.monsters);

    public void RemoveActorPogFromCombat(string id)
    {
        // The pog leaves the dictionary first, so SetPogs and the animation methods no longer
        // reach it.
        if (_pogs.Remove(id, out var pog))
        {
            pog.RemoveActorPogFromCombat();
        }
    }

    public CombatActorPogController? FindPog(string actorID) => _pogs.GetValueOrDefault(actorID);

    public bool AreAnyPogsSelectable() => _pogs.Values.Any(pog => pog.GetState() == PogState.Selectable);

    public void PlayAnimation(string actorID, PogAnimationType animation)
    {
        if (FindPog(actorID) is { } pog)
        {
            PogAnimator.PlayOn(pog.Object, PogAnimationSpecList.GetAnimationSpec(animation));
        }
    }

    public void PlayTallyAnimation(string actorID, PogTallyAnimationType animation, string? textOverride)
    {
        if (FindPog(actorID) is { } pog)
        {
            PogAnimator.PlayTallyOn(pog.Object, PogAnimationSpecList.GetTallyAnimationSpec(animation), textOverride);
        }
    }

    /// <summary>
    /// One pog that cannot take the animation is enough for true; with no pogs the answer is false.
    /// </summary>
    public bool AreAnimationsRunning(bool transformAnimation)
    {
        foreach (var pog in _pogs.Values)
        {
            if (!PogAnimator.CanPlayAnimation(pog.Object, transformAnimation))
            {
                return true;
            }
        }

        return false;
    }

    private void Populate(PogBarUI bar, IEnumerable<ActorModel> actors)
    {
        // The filter is evaluated as the loop goes, so a second actor with the same ID is skipped
        // too.
        foreach (var actor in actors.Where(actor => !_pogs.ContainsKey(actor.ID)))
        {
            var pog = _pogs[actor.ID] = PogLayout.Combat().Require<CombatActorPogController>();
            bar.Add(pog);
            pog.Init(actor.ID);
            if (!actor.IsCharacter)
            {
                pog.Pog._activeVerticalRise = MonsterRise;
                pog.Object.Faded(0).FadeTo(1, TimingTuning.Tuner.pogShuffleMoveTime / 2);
            }
        }
    }

    /// <summary>
    /// A pog whose actor can't be found becomes Normal, and stateOf is not asked about it.
    /// </summary>
    private void SetPogs(Func<ActorModel, PogState> stateOf)
    {
        foreach (var pog in _pogs.Values)
        {
            pog.SetState(pog.Actor is { } actor ? stateOf(actor) : PogState.Normal);

            // Its rays belong behind its neighbours.
            if (pog.GetState() == PogState.Active)
            {
                pog.Object.SetSiblingIndex(0);
            }
        }
    }
}
