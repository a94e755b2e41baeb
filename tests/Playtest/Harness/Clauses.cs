/*
 * Builds the conditions, outcomes and actions of adventure logic in short expressions. A Side
 * holds one half of a clause, and Side.Clause copies two of them and an operator into the numbered
 * fields that outcomes and conditions share. Do.That and If.That pick which of the two is built,
 * and the named helpers beside them mostly fill in the sides and the operator. On wraps finished
 * outcomes in an action for a trigger, and When then adds conditions to it.
 */
using System.Globalization;
using VarnelAdv;
using VarnelAdv.AuthModels;
using static VarnelAdv.DataType;

namespace VarnelApp.Playtest;

/// <summary>One side of a clause. A number or a text converts to the side that states it.</summary>
public readonly record struct Side(DataType Target, DataType Value, string? Data = null, string? TargetData = null)
{
    /// <summary>
    /// Invariant formatting keeps the stored text the same under any system culture: 10 becomes
    /// (None, Value_Int, "10").
    /// </summary>
    public static implicit operator Side(int number) => new(None, Value_Int, number.ToString(CultureInfo.InvariantCulture));

    public static implicit operator Side(string text) => new(None, Value_String, text);

    public static Side Tag(string id, DataType on = Target_Adventure) => new(on, Value_Tag, id);

    public static Side Stat(string id, DataType of) => new(of, Value_StatisticCurrent, id);

    /// <summary>
    /// The initializer sets only members of ConditionOutcomeRoot, so one body serves both kinds of
    /// clause. Left fills the fields ending in 1 and right those ending in 2, so swapping the
    /// arguments turns an ordered comparison round.
    /// </summary>
    public static T Clause<T>(Side left, DataType operation, Side right) where T : ConditionOutcomeRoot, new() => new()
    {
        Target1 = left.Target,
        TargetData1 = left.TargetData,
        Value1 = left.Value,
        ValueData1 = left.Data,
        Operator = operation,
        Target2 = right.Target,
        TargetData2 = right.TargetData,
        Value2 = right.Value,
        ValueData2 = right.Data,
        Conjunction = Conjunction_And,
    };
}

/// <summary>Outcomes.</summary>
public static class Do
{
    public static ActionsOutcomeData That(Side left, DataType operation, Side right) =>
        Side.Clause<ActionsOutcomeData>(left, operation, right);

    public static ActionsOutcomeData Set(string tag, Side value, DataType on = Target_Adventure) =>
        That(Side.Tag(tag, on), Operation_Equals, value);

    public static ActionsOutcomeData Add(string tag, Side amount, DataType on = Target_Adventure) =>
        That(Side.Tag(tag, on), Operation_Plus, amount);

    /// <summary>
    /// The amount is subtracted, so pass it as a positive number.
    /// </summary>
    public static ActionsOutcomeData Damage(DataType target, Side amount) =>
        That(Side.Stat(Story.Health, target), Operation_Minus, amount);

    /// <summary>Goes to an element of the scene; a combat starts anew unless the kind says otherwise.</summary>
    public static ActionsOutcomeData GoTo(string? element, DataType kind = Value_Dialog) =>
        That(new Side(Target_Scene, kind), Operation_Equals, new Side(None, kind, element));

    /// <summary>
    /// Differs from GoTo in its target, the adventure instead of the scene. The kind goes on both
    /// sides, and only the right one carries the ID.
    /// </summary>
    public static ActionsOutcomeData GoToScene(string? scene, DataType kind = Value_Scene) =>
        That(new Side(Target_Adventure, kind), Operation_Equals, new Side(None, kind, scene));

    public static ActionsOutcomeData Weight(Side weight) =>
        That(new Side(Target_NavigationWeight, Value_CurrentNavigationWeight), Operation_Equals, weight);

    /// <summary>Writes the text of the link whose logic this is.</summary>
    public static ActionsOutcomeData LinkText(Side text, DataType operation = Operation_Equals) =>
        That(new Side(Target_TextReplacement, Value_CurrentTextReplacement), operation, text);

    /// <summary>One of the stand-alone actions, or <see cref="Target_CustomAction"/> with the action's ID.</summary>
    public static ActionsOutcomeData Action(DataType kind, string? data = null) =>
        new() { Target1 = kind, TargetData1 = data, ValueData2 = data };

    public static ActionsOutcomeData End() => Action(Action_EndAdventure);
}

/// <summary>Conditions.</summary>
public static class If
{
    public static ConditionData That(Side left, DataType comparison, Side right) =>
        Side.Clause<ConditionData>(left, comparison, right);

    public static ConditionData Is(string tag, Side value, DataType on = Target_Adventure) =>
        That(Side.Tag(tag, on), Comparison_Equals, value);

    /// <summary>
    /// The bound itself counts: AtLeast("Steps", 9) holds at 9.
    /// </summary>
    public static ConditionData AtLeast(string tag, Side value, DataType on = Target_Adventure) =>
        That(Side.Tag(tag, on), Comparison_GreaterThanEqual, value);
}

/// <summary>Actions.</summary>
public static class On
{
    /// <summary>
    /// The trigger's name is also the first constructor argument, so two actions for one trigger
    /// share it. The outcomes keep the order in which they are passed.
    /// </summary>
    public static ActionData Trigger(TriggerEvent trigger, params ActionsOutcomeData[] outcomes) =>
        new(trigger.ToString(), trigger) { Outcome = [.. outcomes] };

    public static ActionData Start(params ActionsOutcomeData[] outcomes) => Trigger(TriggerEvent.Immediate, outcomes);

    /// <summary>
    /// Changes the action it is given and returns that same object, so a second call adds to the
    /// conditions of the first.
    /// </summary>
    public static ActionData When(this ActionData action, params ConditionData[] conditions)
    {
        action.Condition.AddRange(conditions);
        return action;
    }

    public static ResponseData When(this ResponseData response, params ConditionData[] conditions)
    {
        response.Condition.AddRange(conditions);
        return response;
    }
}
