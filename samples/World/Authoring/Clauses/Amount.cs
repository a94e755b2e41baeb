/*
 * Lets game rules be written as C# expressions. The operators and methods on amounts compute
 * nothing: each pairs two amounts with an operator in a Clause, which the return type then
 * converts into a Test or an Effect. When those are made into records, ToRecord flattens the
 * clause into the fields of the game's data.
 */
using System.Globalization;
using static VarnelAdv.DataType;

namespace VarnelApp.World;

/// <summary>One side of a clause: something's number, or a literal.</summary>
internal readonly record struct Amount(Who Of, DataType Kind, string? Data = null)
{
    public static readonly Amount Die = Named(Value_D100);

    /// <summary>
    /// Lets a plain number stand as an amount, so that amount &gt;= 5 gets a right side of
    /// Value_Int with "5". The invariant culture keeps that text the same on every machine.
    /// </summary>
    public static implicit operator Amount(int number) => Named(Value_Int, number.ToString(CultureInfo.InvariantCulture));

    public static Test operator >=(Amount left, Amount right) => new Clause(left, Comparison_GreaterThanEqual, right);

    public static Test operator <=(Amount left, Amount right) => new Clause(left, Comparison_LessThanEqual, right);

    public static Test operator >(Amount left, Amount right) => new Clause(left, Comparison_GreaterThan, right);

    public static Test operator <(Amount left, Amount right) => new Clause(left, Comparison_LessThan, right);

    /// <summary>A value that belongs to nobody.</summary>
    public static Amount Named(DataType kind, string? data = null) => new(default, kind, data);

    /// <summary>
    /// A named method, because == on a record struct compares the two values and gives a bool, not
    /// a Test.
    /// </summary>
    public Test Is(Amount other) => new Clause(this, Comparison_Equals, other);

    public Effect Becomes(Amount value) => new Clause(this, Operation_Equals, value);

    public Effect Up(Amount by) => new Clause(this, Operation_Plus, by);

    public Effect Down(Amount by) => new Clause(this, Operation_Minus, by);

    public Effect Times(Amount factor) => new Clause(this, Operation_Multi, factor);

    public Effect Over(Amount divisor) => new Clause(this, Operation_Divide, divisor);
}

/// <summary>A comparison or a change, before it is made into a record.</summary>
internal readonly record struct Clause(Amount Left, DataType Operator, Amount Right, DataType Joint = Conjunction_And)
{
    /// <summary>
    /// Joint stays And unless Test.ToRecords sets Or on the first clause of a later alternative. A
    /// default Right gives null data.
    /// </summary>
    public T ToRecord<T>() where T : ConditionOutcomeRoot, new() => new()
    {
        Target1 = Left.Of.Kind,
        TargetData1 = Left.Of.Data,
        Value1 = Left.Kind,
        ValueData1 = Left.Data,
        Operator = Operator,
        Target2 = Right.Of.Kind,
        TargetData2 = Right.Of.Data,
        Value2 = Right.Kind,
        ValueData2 = Right.Data,
        Conjunction = Joint,
    };
}
