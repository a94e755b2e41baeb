/*
 * Reads, writes and compares properties after checking at run time whether they hold text or a
 * whole number. The typed Set and TryGetValue overloads act only when the property's Type fits,
 * and the Set between two properties picks its copy from the pair of types, then leaves
 * navigation, images and whole arrays to Property.SetProperty. GetReferenceDestination stands
 * apart: it works on tag instance IDs and needs the running game.
 */
namespace VarnelApp.Simulation;

/// <summary>Operations on properties whose type is known only when the rule runs.</summary>
public static class AmbigiousExtensions
{
    public static void Set(this Property ambigiousValue, Property ambigiousValue2)
    {
        // A None property is a bare target with nowhere to store a value, so the right side is not
        // read and only SetProperty applies.
        if (ambigiousValue.AbstractProperty.ValueType != DataType.None)
        {
            switch (ambigiousValue.Type, ambigiousValue2.Type)
            {
                case (ExplicitType.String, ExplicitType.String):
                    ambigiousValue.String = ambigiousValue2.String;
                    break;
                case (ExplicitType.Int, ExplicitType.Int):
                    ambigiousValue.Int = ambigiousValue2.Int;
                    break;
                // A number stored into text is written out, so 5 becomes "5". This case returns,
                // while the two like-typed copies go on to SetProperty.
                case (ExplicitType.String, ExplicitType.Int):
                    ambigiousValue.String = DecimalText.Of(ambigiousValue2.Int);
                    return;
            }
        }

        ambigiousValue.SetProperty(ambigiousValue2);
    }

    public static void Set(this Property ambigiousValue, string? value)
    {
        // No conversion is made here: text offered to a property that is not text is dropped.
        if (ambigiousValue.Type == ExplicitType.String)
        {
            ambigiousValue.String = value;
        }
    }

    public static void Set(this Property ambigiousValue, int value)
    {
        if (ambigiousValue.Type == ExplicitType.Int)
        {
            ambigiousValue.Int = value;
        }
    }

    /// <summary>
    /// True tells only that the property is text; the value handed out may still be null.
    /// </summary>
    public static bool TryGetValue(this Property ambigiousValue, out string? value)
    {
        var isText = ambigiousValue.Type == ExplicitType.String;
        value = isText ? ambigiousValue.String : null;
        return isText;
    }

    public static bool TryGetValue(this Property ambigiousValue, out int value)
    {
        var isInteger = ambigiousValue.Type == ExplicitType.Int;
        value = isInteger ? ambigiousValue.Int : 0;
        return isInteger;
    }

    public static bool EvalHas(this Property ambigiousValue, Property ambigiousValue2) => ambigiousValue.Has(ambigiousValue2);

    /// <summary>
    /// Differing types are never equal, so the text "5" does not equal the number 5.
    /// </summary>
    public static bool EvalEquals(this Property ambigiousValue, Property ambigiousValue2) =>
        (ambigiousValue.Type, ambigiousValue2.Type) switch
        {
            (ExplicitType.String, ExplicitType.String) => Unmarked(ambigiousValue.String) == Unmarked(ambigiousValue2.String),
            (ExplicitType.Int, ExplicitType.Int) => ambigiousValue.Int == ambigiousValue2.Int,
            _ => false,
        };

    public static string? ToValueString(this Property ambigiousValue) => ambigiousValue.Type switch
    {
        ExplicitType.String => ambigiousValue.String,
        ExplicitType.Int => DecimalText.Of(ambigiousValue.Int),
        _ => "?",
    };

    /// <summary>
    /// Compares the target objects, not their IDs or values, so two properties without a target
    /// count as pointing to the same thing.
    /// </summary>
    public static bool IsPointingTo(this Property ambigiousValue, Property ambigiousValue2) =>
        ReferenceEquals(ambigiousValue.Target, ambigiousValue2.Target);

    /// <summary>Follows reference tags that point at one another to the ID they end at. A circle ends where it is cut.</summary>
    public static string? GetReferenceDestination(string? id)
    {
        var game = GameStateManager.Instance;
        // An ID that belongs to no tag ends the walk and is returned as it is; the step count
        // stops tags that point in a circle.
        for (var steps = 0; !string.IsNullOrEmpty(id) && game?.GetTagByInstanceID(id) is { } tag; steps++)
        {
            if (steps == RecursionGuard.MaxDepth)
            {
                RecursionGuard.Report("reference tag", GameLog.GetName(tag.ID));
                break;
            }

            id = tag.Value;
        }

        return id;
    }

    /// <summary>
    /// A text as it reads, for comparing: a hero's name is the same name whether or not it came marked as typed.
    /// </summary>
    internal static string? Unmarked(string? text) => text is null ? null : TypedText.Unmark(text);
}
