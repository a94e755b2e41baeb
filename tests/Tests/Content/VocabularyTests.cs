/*
 * Pins down the numbers behind DataType and the animation types, and the rules that sort them into
 * classes. Classes pairs a list of numbers with a predicate, and EachClassHoldsExactlyItsKinds
 * expands the list and compares it with what the predicate accepts. Whoever adds or moves a kind
 * has to bring the affected rows into line. The other tests cover legacy markers, specs without
 * data and animation families.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using static VarnelAdv.DataType;

namespace VarnelApp.Tests.Content;

public sealed class VocabularyTests
{
    // The code names its kinds; these give them by number, so that moving or adding one cannot go unnoticed.
    private static readonly (string Numbers, Func<DataType, bool> Holds)[] Classes =
    [
        ("0-61", SpecExtentions.IsTarget),
        ("62-109", SpecExtentions.IsValue),
        ("110-111", SpecExtentions.IsFakeValue),
        ("112-121", SpecExtentions.IsOperator),
        ("122-125", SpecExtentions.IsMath),
        ("139-168", SpecExtentions.IsExplicit),
        ("169-178", SpecExtentions.IsMeta),
        ("179-182", SpecExtentions.IsFakeTarget),
        ("60 183-190", SpecExtentions.IsActionType),
        ("2-34 37-48 53-58", SpecExtentions.IsActorType),
        ("3-5 8-9 12-13 26 28 44 46", SpecExtentions.IsActorGroup),
        ("78 89-93 96-97 99 101", SpecExtentions.IsSceneElementType),
        ("52 62 64-73 75 94 102 110", SpecExtentions.IsInteger),
        ("61-62 74 103 106-107 111", SpecExtentions.IsString),
        ("3-4 6 8 10 12 14-15 17 20 22-23 26-27 30 32 40-41 44-45 48 53-58", kind => kind.GetSide() == TargetSide.Ally),
        ("5 7 9 11 13 16 18 21 24-25 28-29 31 33 42-43 46-47", kind => kind.GetSide() == TargetSide.Enemy),
        ("7 11 16 18 21 24-25 29 31 33 42-43 47", new ReferenceTagData { Type = ReferenceTagType.Enemy }.IsMatchingDataType),
        ("78 80 89-93 96-101", new ReferenceTagData { Type = ReferenceTagType.Navigation }.IsMatchingDataType),
        ("73-81 88-93 96-97 104-105", kind => !kind.RequiresTarget()),
        ("64-73 75 102", kind => kind.GetExplicitType() == ExplicitType.Int),
        ("0 63 74 82-83 103 106-107", kind => kind.GetExplicitType() == ExplicitType.String),
        ("20-21 30-33 64-68 71 95", kind => kind.GetCompanionValue() == ExplicitStatistic),
        ("22-29 62 69 86-87", kind => kind.GetCompanionValue() == ExplicitTag),
        ("20-33 40-47 59-60 62-69 71-74 76-83 86-87 89-93 95-97 100-105 108-111", kind => kind.GetCompanionValue().IsExplicit()),
        ("112-121 126-136", kind => kind.GetData() is { FormatLongInfoString: false }),
        ("39 94 164-168", kind => kind.GetData() is { Name: "" }),
        ("0-1 39 94 103 119-120 139-182", kind => kind.GetData() is { ShortInfoString: "" }),
        ("0-1 39 94 100-101 137-143 145-178", kind => kind.GetData() is { LongInfoString: "" }),
    ];

    /// <summary>
    /// "60 183-190" expands to 60 and then 183 to 190; a lone number is a range whose two ends
    /// coincide. The sequences are compared in order, so a row must list its numbers in ascending
    /// order. The probe runs from -1 to 198, beyond both ends of the table, so the predicates must
    /// also turn down numbers that no row mentions.
    /// </summary>
    [Fact]
    public void EachClassHoldsExactlyItsKinds() => Assert.All(Classes, kinds => Assert.Equal(
        kinds.Numbers.Split(' ').Select(range => range.Split('-').Select(int.Parse).ToArray())
            .SelectMany(ends => Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)),
        Enumerable.Range(-1, 200).Where(number => kinds.Holds((DataType)number))));

    [Fact]
    public void LegacyMarkersActAsTheKindsThatReplacedThem()
    {
        // The markers are the multiples of 1000. For example, 2000 gives 62, the first number of
        // the IsValue row, while 11000 has no replacement and comes back as it is.
        Assert.Equal(
            [2, 62, 110, 112, 126, 137, 139, 169, 179, 122, 11_000],
            Enumerable.Range(1, 11).Select(thousands => (int)((DataType)(thousands * 1000)).FindReplacementType()));
        Assert.Same(Target_Self.GetData(), Target_First.GetData());

        // One marker each for a target, a value and an operator, converted in place on the clause.
        var clause = new ActionsOutcomeData { Target2 = Target_First, ReferenceValue1 = Value_First, Operator = Operation_First };
        clause.ConvertLegacyDataTypes();
        Assert.Equal((Target_Self, Value_Tag, Operation_Add), (clause.Target2, clause.ReferenceValue1, clause.Operator));
    }

    [Theory]
    [InlineData(ExplicitTag, "", true)]
    [InlineData(None, "x", true)]
    [InlineData(Value_Int, "", false)]
    [InlineData(ExplicitTag, "x", false)]
    public void OnlyAnExplicitKindNeedsData(DataType type, string value, bool isNull) =>
        Assert.Equal(isNull, new Spec(type, value).IsNull());

    [Fact]
    public void AnimationsFallIntoFamilies()
    {
        // The buffs are the twenty numbers from 31 to 50.
        Assert.Equal(Enumerable.Range(31, 20), PogAnimationTypeCategory.Buff.GetTypeList().Select(type => (int)type));
        // Count is no family of its own, so its list holds just None.
        Assert.Equal([PogAnimationType.None], PogAnimationTypeCategory.Count.GetTypeList());
        // The pairs 10 and 11, and 70 and 71, lie on either side of a border between families; 81
        // falls back to category 0, like None.
        Assert.Equal(
            [0, 1, 2, 5, 6, 0], new[] { 0, 10, 11, 70, 71, 81 }.Select(number => (int)((PogAnimationType)number).GetCategory()));
    }
}
