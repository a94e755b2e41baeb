/*
 * Moves a combat through rounds, turns and sub-turns by changing _state, firing triggers and
 * queuing evaluations. After StartRound and EndTurn, a round evaluation picks the next actor,
 * opens a new round or ends the combat; after StartTurn, a turn evaluation opens a sub-turn or
 * ends the turn. As these wait in the queue until the rules are idle, each decision sees what the
 * triggers caused.
 */
namespace VarnelApp.Simulation;

// Each step of the flow queues the instruction that decides the next one.
public sealed partial class CombatModel
{
    private ActorModel Acting => currentActor ?? throw new InvalidOperationException("No turn has started.");

    public void StartRound()
    {
        Announce($"Start Round #{roundNumber + 1}");
        turnNumber = currentSubTurnNumber = characterTurnCount = monsterTurnCount = 0;
        // This also lets in monsters that joined during the last round, as Enlist entered them as
        // having gone.
        _actorsWhoHaveGoneThisRound.Clear();
        Fire(TriggerEvent.OnRoundStart);
        Instructions.Enqueue(new InstructionEvaluateRoundFlow());
        _state = State.Round;
    }

    public void StartTurn(ActorModel actor)
    {
        Announce($"Start Turn #{turnNumber + 1} - {actor.NameInText}");
        currentActor = actor;
        currentSubTurnNumber = 0;
        // Needed for a character that RestoreTurn put back for a choice; for an actor just popped
        // it changes nothing.
        SetTurnTaken(actor);
        actor.OnTurnStart(this);
        Fire(TriggerEvent.OnTurnStart, actor);
        Instructions.Enqueue(new InstructionEvaluateTurnFlow());
        _state = State.Turn;
    }

    public void StartSubTurn()
    {
        Announce($"Start SubTurn #{currentSubTurnNumber + 1} {Acting.NameInText}");
        Acting.OnSubTurnStart(this);
        _state = State.SubTurn;
    }

    public void EndSubTurn()
    {
        Announce($"End SubTurn #{currentSubTurnNumber + 1} {Acting.NameInText}");
        Acting.OnSubTurnEnd(this);
        _state = State.Turn;
        currentSubTurnNumber++;
    }

    public void EndTurn()
    {
        Announce($"End Turn #{turnNumber + 1} - {Acting.NameInText}");
        Fire(TriggerEvent.OnTurnEnd, Acting);
        Acting.OnTurnEnd(this);
        UpdateHistory();
        turnNumber++;
        Instructions.Enqueue(new InstructionEvaluateRoundFlow());
        _state = State.Round;
    }

    public void EndRound()
    {
        Announce($"End Round #{roundNumber + 1}");
        Fire(TriggerEvent.OnRoundEnd);
        _state = State.BetweenRounds;
        roundNumber++;
    }

    public void EndCombat()
    {
        Announce($"End Combat");
        _state = State.Finished;
        // Cleared before the triggers fire, so that instructions queued because of them are kept.
        Instructions.ClearPending();
        Fire(TriggerEvent.OnCombatEnd);
        // Tested first, so a fight with both sides dead counts as lost. If both have survivors,
        // neither trigger fires.
        if (AllDead(characters))
        {
            Fire(TriggerEvent.OnCombatLost);
        }
        else if (AllDead(monsters))
        {
            Fire(TriggerEvent.OnCombatWon);
        }
    }

    public bool ShouldCombatFinish() => AllDead(monsters) || AllDead(characters);

    internal void EvaluateRoundFlow()
    {
        if (ShouldCombatFinish())
        {
            EndRound();
            EndCombat();
        }
        else if (PopUntilNextLivingActor() is not { } actor)
        {
            EndRound();
            StartRound();
        }
        else if (actor.IsCharacter && Rules.teamOrder == TeamOrder.Choice && GetRemainingNumberOfCharactersWhoCanAct() > 0)
        {
            // The pop has already marked this character as gone. With two left, one remains after
            // the pop, so both are offered; with one left, none remains and its turn starts
            // unasked.
            RestoreTurn(actor);
            StartChooseCharacter();
        }
        else
        {
            StartTurn(actor);
        }
    }

    internal void EvaluateTurnFlow()
    {
        // With a SubTurnCount of 2, sub-turns start at 0 and 1, and at 2 the turn ends.
        if (!ShouldCombatFinish() && !Acting.IsDead() && currentSubTurnNumber < Acting.SubTurnCount())
        {
            StartSubTurn();
        }
        else
        {
            EndTurn();
        }
    }

    /// <summary>
    /// Null entries count as dead, and so does an empty side, so a combat without monsters finishes
    /// at its first round evaluation.
    /// </summary>
    private static bool AllDead(IEnumerable<ActorModel?> actors) => actors.All(actor => actor is null || actor.IsDead());

    private static void Announce(FormattableString step) =>
        GameLog.Log($"<color=\"cyan\">{FormattableString.Invariant(step)}</color>");

    private static void Fire(TriggerEvent trigger, ActorModel? actor = null) =>
        LogicEngineManager.Required.SendEventToLogicEngines(trigger, actor?.ID, null, true);

    private void StartChooseCharacter() => CombatManager.Required.AwaitChoice(this);

    private void UpdateHistory()
    {
        if (Acting.IsCharacter)
        {
            lastActingCharacter = Acting.ID;
            characterTurnCount++;
        }
        else
        {
            lastActingMonster = Acting.ID;
            monsterTurnCount++;
        }
    }

    /// <summary>Ends whatever of sub-turn, turn and round is under way.</summary>
    private void Unwind()
    {
        // Works from the inside out, as each end leaves the state that the next test looks for:
        // SubTurn, Turn, Round, BetweenRounds.
        if (_state == State.SubTurn)
        {
            EndSubTurn();
        }

        if (_state == State.Turn)
        {
            EndTurn();
        }

        if (_state == State.Round)
        {
            EndRound();
        }
    }
}
