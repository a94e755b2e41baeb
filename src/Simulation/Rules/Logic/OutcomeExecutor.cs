/*
 * Applies one outcome clause to the game. Execute sends clauses without a target to ExecuteAction,
 * and for the others resolves the left side and calls ExecuteInternal for each target found.
 * ExecuteInternal pairs one left property with a right property per right target, and the operator
 * decides how they combine. Calls to other actions go back to LogicEngineManager, which runs or
 * queues them, so a called action may still be waiting when Execute returns.
 */
using static VarnelAdv.DataType;

namespace VarnelApp.Simulation;

/// <summary>Carries out the "then" of an authored rule.</summary>
public static class OutcomeExecutor
{
    /// <param name="outcome">The clause to run.</param>
    /// <param name="context">On whose behalf it runs.</param>
    /// <param name="unionOfAffectedTargets">When given, collects the targets of the left side.</param>
    /// <param name="log">Whether the game log gets a line.</param>
    public static void Execute(
        ActionsOutcomeData outcome,
        TargetResolutionContext context,
        ISet<Target?>? unionOfAffectedTargets = null,
        bool log = true)
    {
        // Must come before Target1 is read, as the choice of path depends on the converted types.
        // ExecuteInternal converts again because it can be called directly; ExecuteAction does
        // not, and relies on its caller.
        outcome.ConvertLegacyDataTypes();
        if (outcome.Target1.IsActionType())
        {
            ExecuteAction(outcome);
            return;
        }

        if (log)
        {
            GameLog.Log($"<color=cyan>Execute</color> {outcome.GetShortInfoText()}");
        }

        foreach (var target in TargetUtil.ResolveTargets(outcome.Target1, outcome.TargetData1, context))
        {
            // Added whether or not the operation changes anything. The set keeps a target once
            // even if several outcomes hit it, so the action's animation is started once for it.
            unionOfAffectedTargets?.Add(target);
            ExecuteInternal(outcome, target, context);
        }
    }

    /// <summary>Runs an outcome that has no target: another action, a sound, the end of the adventure.</summary>
    public static void ExecuteAction(ActionsOutcomeData outcome)
    {
        var data = outcome.ValueData2 ?? "";
        switch (outcome.Target1)
        {
            case Target_CustomAction:
                CallAction(outcome.TargetData1);
                break;
            // The order of the cases matters. A call to another action passes even in an inquiry,
            // because that action's outcomes come back through this class and meet this check
            // themselves; everything below is skipped.
            case var _ when Inquiry.IsActive:
                break;
            case Action_RecalculateAllWeights:
                WeightedNavigationUtil.RecalculateAllWeights();
                break;
            case Action_EndAdventure:
                PropertyUtil.EndAdventure();
                break;
            case Action_PlayMusic or Action_PlayLoopedMusic:
                Play(data, (sound, path) => sound.PlayMusic(path, looped: outcome.Target1 == Action_PlayLoopedMusic));
                break;
            case Action_PlaySoundFX:
                Play(data, (sound, path) => sound.PlayAdventureSound(path));
                break;
            case Action_StopMusicInstantly or Action_FadeOutMusic:
                Ports.Sound?.StopMusic(instantly: outcome.Target1 == Action_StopMusicInstantly);
                break;
            case Action_PrintDebugMessage:
                GameLog.Log("\n");
                GameLog.Log($"<color=red>{ClauseSides.ExpandAll(data)}</color>");
                GameLog.Log("\n");
                break;
        }
    }

    /// <summary>Runs the operation for one target of the left side, with each target of the right side in turn.</summary>
    public static void ExecuteInternal(ActionsOutcomeData outcome, Target? target, TargetResolutionContext context)
    {
        outcome.ConvertLegacyDataTypes();
        var left = LeftProperty(outcome, target, context);
        // Without a reference the right side is Value2 itself; otherwise it is the property named
        // by ReferenceValue2, read on each right target.
        var rightValue = outcome.ReferenceValue2 == None
            ? new AbstractProperty(outcome.Value2, outcome.ValueData2, outcome.ArrayElementKeyData2, context)
            : new AbstractProperty(outcome.ReferenceValue2, outcome.ReferenceValueData2, outcome.ArrayElementKeyData2, context);
        // Add, Remove and joining text return after the first right target. The others go through
        // all of them on the same left property: 10 plus targets worth 2 and 3 ends at 15, while
        // Equals leaves the value of the last.
        foreach (var rightTarget in ClauseSides.RightTargets(outcome, rightValue, target, context))
        {
            var right = RightProperty(outcome, rightValue, rightTarget, context);
            switch (outcome.Operator)
            {
                case Operation_Add:
                    left.Add(right, context);
                    return;
                case Operation_Remove:
                    left.Remove(right);
                    return;
                // Has to stand before the numeric range, which also contains Operation_Plus.
                case Operation_Plus when (left.Type, right.Type) is (ExplicitType.String, ExplicitType.String):
                    left.String += TextLogicProcessor.ProcessInRules(right.String);
                    return;
                case Operation_Equals:
                    left.Set(right);
                    break;
                case Operation_PointTo:
                    left.String = AddressOf(right);
                    break;
                // Relies on the order of DataType: Calculate divides for whatever is not plus,
                // minus or multiply, so no other operation may lie in this range. A pair that is
                // not two integers changes nothing.
                case >= Operation_Plus and <= Operation_Divide
                    when (left.Type, right.Type) is (ExplicitType.Int, ExplicitType.Int):
                    Calculate(outcome.Operator, left, right.Int, context);
                    break;
            }
        }
    }

    private static void Play(string authoredPath, Action<ISound, string> play)
    {
        // A link in the path is a rule like any other: it runs on every device, also on one that plays nothing.
        var path = TextLogicProcessor.ProcessInRules(authoredPath);
        if (Ports.Sound is { } sound)
        {
            Guard.Run(() => play(sound, path));
        }
    }

    private static void CallAction(string? id)
    {
        if (id is not null && DataManager.GetActionByID(id) is { } action)
        {
            // Runs at once during weight or link logic and in an inquiry. Otherwise it goes
            // through the queue, and if that is held, the remaining outcomes of the calling action
            // run first.
            LogicEngineManager.Required.CallAction(action);
        }
        else
        {
            Log.Error($"No action has the ID {id}; the call is skipped.");
        }
    }

    /// <summary>
    /// PointTo is the exception because it changes the reference itself, not the thing it refers
    /// to.
    /// </summary>
    private static bool GoesThroughReference(ActionsOutcomeData outcome, DataType kind) =>
        kind is Value_ReferenceTag or Value_ArrayTag && outcome.Operator != Operation_PointTo;

    /// <summary>
    /// For a tag, the operation moves to the object the tag leads to, and ReferenceValue1, if set,
    /// names the property to change there. If the tag leads nowhere, the property stays on the
    /// target itself, under Value1.
    /// </summary>
    private static Property LeftProperty(ActionsOutcomeData outcome, Target? target, TargetResolutionContext context)
    {
        var element = outcome.ArrayElementKeyData1;
        var destination = GoesThroughReference(outcome, outcome.Value1)
            ? ClauseSides.Follow(target, outcome.ValueData1, outcome.Value1 == Value_ArrayTag ? element : null)
            : null;
        var value = destination is not null && outcome.ReferenceValue1 != None
            ? new AbstractProperty(outcome.ReferenceValue1, outcome.ReferenceValueData1, element, context)
            : new AbstractProperty(outcome.Value1, outcome.ValueData1, element, context);
        return new Property(destination ?? target, value, 0, context);
    }

    private static Property RightProperty(
        ActionsOutcomeData outcome, AbstractProperty value, Target? target, TargetResolutionContext context)
    {
        var destination = GoesThroughReference(outcome, outcome.Value2)
            ? ClauseSides.Follow(target, outcome.ValueData2, outcome.ArrayElementKeyData2)
            : null;

        // Assigning a reference to a scene or an element goes there.
        value = destination switch
        {
            SceneModel scene => new AbstractProperty(Value_Scene, scene.ID, null, context),
            SceneElementModel element => new AbstractProperty(FakeTarget_SceneElement, element.ID, null, context),
            _ => value,
        };
        return new Property(destination ?? target, value, 1, context);
    }

    /// <summary>
    /// The order of the arms matters: a reference tag yields the ID it holds, so the left side ends
    /// up pointing at the same object and not at the tag's owner. Without a target, the authored ID
    /// is used.
    /// </summary>
    private static string? AddressOf(Property property) => property switch
    {
        { AbstractProperty.ValueType: Value_ReferenceTag } => PropertyUtil.GetTagInstanceID(property.Target, property.AuthID),
        { Target: { } target } => PropertyUtil.GetID(target),
        _ => property.AuthID,
    };

    private static void Calculate(DataType operation, Property left, int operand, TargetResolutionContext context)
    {
        if (operation == Operation_Divide && operand == 0)
        {
            Log.Error("Divide by zero aborted!");
            return;
        }

        // Credits the caster, not the target that loses the points, and passes the full operand:
        // taking 5 from a statistic at 3 reports 5. An inquiry reports nothing.
        if (operation == Operation_Minus && left.AbstractProperty.ValueType is Value_StatisticCurrent or Value_StatisticBypass
            && left.AuthID is { } statistic && TargetUtil.GetActor(context.CasterID) is { } caster && !Inquiry.IsActive)
        {
            GameStateManager.Required.AddToChangeAmountOfActor(caster, statistic, operand);
        }

        // In 64 bits, because the lowest integer divided by -1 would throw.
        long value = left.Int;
        // Division drops the fraction, so -7 / 2 gives -3. The cast back to 32 bits wraps unless
        // the build checks for overflow: the lowest integer divided by -1 gives 2147483648, which
        // becomes the lowest integer again.
        left.Int = (int)(operation switch
        {
            Operation_Plus => value + operand,
            Operation_Minus => value - operand,
            Operation_Multi => value * operand,
            _ => value / operand,
        });
    }
}
