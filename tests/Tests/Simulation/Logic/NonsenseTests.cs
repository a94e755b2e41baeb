/*
 * Throws random clauses at the rules to show that no combination of kinds and data makes them
 * throw. For each of 100 games, 200 rounds evaluate a condition, resolve its target and execute an
 * outcome, after which the game itself runs on. There is no assertion on results: an exception
 * that escapes fails the test.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.DataType;

namespace VarnelApp.Tests.Simulation.Logic;

public sealed class NonsenseTests
{
    /// <summary>
    /// Mixes null, empty text, numbers and names of different sorts of content, so that data often
    /// does not suit the kind it is paired with.
    /// </summary>
    private static readonly string?[] Data =
    [
        null, "", "3", "-2", "Gold", "Title", "Foe", "Bag", "coins", "owner", "Ailment", "Cursed", Story.Health, "Armor", "Hex",
        "Rat", "Door", "Cave", "Talk", "Fight", "<ATTS(Gold)>",
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoMixOfKindsAndDataThrows(bool inCombat)
    {
        // The fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new Random(1);
        for (var game = 0; game < 100; game++)
        {
            using var arena = new Arena(inCombat: inCombat);
            for (var i = 0; i < 200; i++)
            {
                // The first name may also be null, when there are no monsters, or belong to
                // nobody.
                var context = new TargetResolutionContext(Pick("Ada", arena.Game.monsters.LastOrDefault()?.ID, "nobody"), "Bram");
                var condition = Any<ConditionData>(Comparison_Has, Comparison_PointingTo);
                ConditionEvaluator.EvaluateCondition([condition], context);
                TargetUtil.ResolvePossibleTargets(condition.Target1, condition.TargetData1, context);
                OutcomeExecutor.Execute(Any<ActionsOutcomeData>(Operation_Add, Operation_PointTo), context);
            }

            arena.Table.Run(1);
            // Complaints about bad content are expected here and dropped; those that mention an
            // exception stay in the list.
            arena.Table.Host.Errors.RemoveAll(error => !error.Contains("Exception"));
        }

        T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];

        // Takes the frequent kind at least a third of the time, since purely random kinds would
        // seldom form a meaningful clause. The range includes both ends and relies on the order of
        // the enum.
        DataType Kind(DataType first, DataType last, DataType often) =>
            Pick(often, (DataType)random.Next((int)first, (int)last + 1), (DataType)random.Next((int)first, (int)last + 1));

        // Only the operator range differs between conditions and outcomes; the other fields are
        // filled alike.
        T Any<T>(DataType firstOperator, DataType lastOperator) where T : ConditionOutcomeRoot, new() => new()
        {
            Target1 = Kind(None, Target_TextReplacement, Target_Self),
            Target2 = Kind(None, Target_TextReplacement, None),
            Value1 = Kind(Value_Tag, Tag_String, Pick(None, Value_ReferenceTag, Value_ArrayTag)),
            Value2 = Kind(Value_Tag, Tag_String, Pick(None, Value_ReferenceTag, Value_Int)),
            ReferenceValue1 = Pick(None, Kind(Value_Tag, Tag_String, None)),
            ReferenceValue2 = Pick(None, Kind(Value_Tag, Tag_String, None)),
            Operator = Kind(firstOperator, lastOperator, firstOperator),
            TargetData1 = Pick(Data),
            TargetData2 = Pick(Data),
            ValueData1 = Pick(Data),
            ValueData2 = Pick(Data),
            ReferenceValueData1 = Pick(Data),
            ReferenceValueData2 = Pick(Data),
            ArrayElementKeyData1 = Pick(Data),
            ArrayElementKeyData2 = Pick(Data),
        };
    }
}
