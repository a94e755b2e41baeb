namespace VarnelApp.Simulation;

// Who goes next. The queries change nothing, so a screen may ask them freely.
public sealed partial class CombatModel
{
    public bool CanAct(ActorModel? actor, bool ignoreHasGone, bool canBeDead) =>
        actor is not null && (canBeDead || !actor.IsDead()) && (ignoreHasGone || !_actorsWhoHaveGoneThisRound.Contains(actor.ID));

    public int GetRemainingNumberOfCharactersWhoCanAct() =>
        characters.Count(character => CanAct(character, ignoreHasGone: false, canBeDead: false));

    /// <summary>The actor's initiative, plus its die roll where the rules use one.</summary>
    public int CheckInitiativeRoll(ActorModel actor) => actor.Initiative + _initiativeRolls.GetValueOrDefault(actor.ID);

    public ActorModel? PeekNextActor(bool canBeDead) =>
        GetNext(IsCharacterNext() ? characters : monsters, ignoreHasGone: false, canBeDead);

    public ActorModel? PeekNextCharacter() => PeekNextOf(characters);

    public ActorModel? PeekNextMonster() => PeekNextOf(monsters);

    /// <summary>Takes the next living actor. The dead ahead of it lose their turn.</summary>
    public ActorModel? PopUntilNextLivingActor()
    {
        while (PeekNextActor(canBeDead: true) is { } actor)
        {
            SetTurnTaken(actor);
            if (!actor.IsDead())
            {
                return actor;
            }
        }

        return null;
    }

    public void SetTurnTaken(ActorModel actor) => _actorsWhoHaveGoneThisRound.Add(actor.ID);

    public void RestoreTurn(ActorModel actor) => _actorsWhoHaveGoneThisRound.Remove(actor.ID);

    public bool IsCharacterNext()
    {
        var (charactersLeft, monstersLeft) = (AnyLeft(characters), AnyLeft(monsters));
        return !charactersLeft || !monstersLeft ? charactersLeft : Rules.interleaveOrder switch
        {
            InterLeaveOrder.Individual => IsCharcterTurnNextIndividual(),
            InterLeaveOrder.Proportional => IsCharacterTurnNextProportional(),
            _ => IsCharacterTeamFirst(),
        };
    }

    public bool IsCharcterTurnNextIndividual() => IsPartyBehind(characterShare: 1, monsterShare: 1);

    public bool IsCharacterTurnNextProportional()
    {
        // A side takes a turn for each time it outnumbers the other; against a lone actor, half as many.
        static int Share(int side, int other) => Math.Max(side / Math.Max(other, 1) / (other == 1 ? 2 : 1), 1);

        return IsPartyBehind(Share(characters.Count, monsters.Count), Share(monsters.Count, characters.Count));
    }

    public bool IsCharacterTeamFirst() => _data.WhoGoesFirst switch
    {
        WhoGoesFirst.Player => true,
        WhoGoesFirst.Monsters => false,
        _ => characters.Sum(actor => (long)CheckInitiativeRoll(actor)) > monsters.Sum(actor => (long)CheckInitiativeRoll(actor)),
    };

    private bool IsPartyBehind(int characterShare, int monsterShare)
    {
        var lag = (characterShare * monsterTurnCount) - (monsterShare * characterTurnCount);
        return lag == 0 ? IsCharacterTeamFirst() : lag > 0;
    }

    private bool AnyLeft(IEnumerable<ActorModel> side) => side.Any(actor => CanAct(actor, ignoreHasGone: false, canBeDead: true));

    private ActorModel? PeekNextOf(IEnumerable<ActorModel> side) =>
        GetNext(side, ignoreHasGone: false, canBeDead: false) ?? GetNext(side, ignoreHasGone: true, canBeDead: false);

    // Of equal scores, the first in the list wins.
    private ActorModel? GetNext(IEnumerable<ActorModel> side, bool ignoreHasGone, bool canBeDead) =>
        side.Where(actor => CanAct(actor, ignoreHasGone, canBeDead)).MaxBy(CheckInitiativeRoll);

    // Dice are rolled as actors join, not when a score is first asked for: that could be a screen, on one device only.
    private void RollInitiative()
    {
        foreach (var actor in characters.Concat<ActorModel>(monsters))
        {
            var usesDie = actor.IsCharacter
                ? Rules.teamOrder == TeamOrder.InitiativeAndDieRoll
                : Rules.enemyOrder == EnemyOrder.InitiativeAndDieRoll;
            if (usesDie && !_initiativeRolls.ContainsKey(actor.ID))
            {
                _initiativeRolls[actor.ID] = NetworkRNG.Required.Range(1, 101);
            }
        }
    }
}
