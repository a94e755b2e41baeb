/*
 * Overwrites an existing outcome so that it holds one command on the scene: remove a monster
 * instance, go to a dialog or scene, add a dialog response or start a combat. Each Setup method
 * picks only an operation and a value type; OnScene then clears the outcome and fills in four
 * fields. The same object comes back for chaining, so whoever else holds it sees the change.
 */
using static VarnelAdv.DataType;

namespace VarnelAdv.AuthModels;

/// <summary>Builds the outcomes that code, rather than an author, needs. Each call returns the outcome it was given.</summary>
public static class OutcomeExtensions
{
    /// <summary>Resets everything but the reference and array-key fields.</summary>
    public static ActionsOutcomeData Clear(this ActionsOutcomeData data)
    {
        data.Target1 = data.Value1 = data.Conjunction = data.Operator = data.Target2 = data.Value2 = None;
        data.TargetData1 = data.ValueData1 = data.TargetData2 = data.ValueData2 = null;
        return data;
    }

    public static ActionsOutcomeData SetupRemoveMonsterInstance(this ActionsOutcomeData data, string? monsterId) =>
        data.OnScene(Operation_Remove, Value_MonsterInstance, monsterId);

    public static ActionsOutcomeData SetupGotoDialog(this ActionsOutcomeData data, string? dialogID) =>
        data.OnScene(Operation_Equals, Value_Dialog, dialogID);

    public static ActionsOutcomeData SetupDialogResponse(this ActionsOutcomeData data, string? responseID) =>
        data.OnScene(Operation_Add, Value_DialogResponse, responseID);

    public static ActionsOutcomeData SetupStartCombat(this ActionsOutcomeData data, string? combatID) =>
        data.OnScene(Operation_Equals, Value_NewCombat, combatID);

    public static ActionsOutcomeData SetupGotoScene(this ActionsOutcomeData data, string? sceneID) =>
        data.OnScene(Operation_Equals, Value_Scene, sceneID);

    private static ActionsOutcomeData OnScene(this ActionsOutcomeData data, DataType operation, DataType value, string? id)
    {
        // Only four fields are set below, so without this an earlier Conjunction or Value1 would
        // survive in the new command.
        data.Clear();
        (data.Target1, data.Operator, data.Value2, data.ValueData2) = (Target_Scene, operation, value, id);
        return data;
    }
}
