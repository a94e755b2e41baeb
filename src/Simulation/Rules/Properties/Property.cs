/*
 * Turns reads and writes of Int and String into PropertyUtil calls chosen by the value kind. The
 * struct keeps no value of its own: a read asks the target or the running state again, and copies
 * of the struct act on the same target. Type tells a caller which accessor fits, but the accessors
 * do not check it; a kind they have no case for gives 0 or null, and a write to it is dropped.
 * Some reads involve random draws, so a result that is needed twice should be kept.
 */
using static VarnelAdv.DataType;

namespace VarnelApp.Simulation;

/// <summary>
/// A value kind bound to a target: this monster's health, that scene's tag. A kind that the target does not have reads as 0 or
/// null and ignores writes.
/// </summary>
public readonly partial struct Property(Target? target, AbstractProperty property, int id, TargetResolutionContext context)
{
    public readonly AbstractProperty AbstractProperty = property;
    public readonly Target? Target = target;
    public readonly int ID = id;
    public readonly TargetResolutionContext Context = context;

    /// <summary>
    /// Binds a property that has no ID of its own; -1 takes the place of the ID.
    /// </summary>
    public Property(Target? target, AbstractProperty property, TargetResolutionContext context)
        : this(target, property, -1, context)
    {
    }

    public string? AuthID => AbstractProperty.Value;

    /// <summary>
    /// Worked out at each call, since the type of a tag comes from looking up its definition. Keep
    /// the result when testing it repeatedly.
    /// </summary>
    public ExplicitType Type => AbstractProperty.Type;

    public int Int
    {
        // Kinds not listed are tried as a statistic: Value_StatisticMax makes Part Max, and the
        // Max part of the statistic named by AuthID is read. When Part is null the result is 0.
        get => Kind switch
        {
            Value_Tag => PropertyUtil.GetTagValueInt(Target, AuthID),
            Value_ArrayTag => DecimalText.ReadOrZero(PropertyUtil.GetArrayTagValue(Target, AuthID, Element)),
            Value_BuffDurationByTag => PropertyUtil.GetBuffDurationByTag(Target, AuthID),
            Value_AnyResource => PropertyUtil.GetTotalResources(Target),
            Value_Resource => PropertyUtil.GetResource(Target, AuthID),
            Value_Int => ReadLiteral(AuthID),
            Value_D100 => PropertyUtil.RollD100(-1, Context),
            Value_CurrentNavigationWeight => WeightedNavigationUtil.CurrentWeightValue,
            _ => Part is { } part ? PropertyUtil.GetStatisticValue(Target, AuthID, part) : 0,
        };
        set
        {
            switch (Kind)
            {
                case Value_Tag:
                    PropertyUtil.SetTagValueInt(Target, AuthID, value);
                    break;
                case Value_ArrayTag:
                    // Array elements are exchanged as text, so a number is converted here, and the
                    // getter converts it back.
                    PropertyUtil.SetArrayTagValue(Target, AuthID, Element, DecimalText.Of(value));
                    break;
                case Value_BuffDurationByTag:
                    PropertyUtil.SetBuffDurationByTag(Target, AuthID, value);
                    break;
                case Value_AnyResource:
                    PropertyUtil.SetTotalResources(Target, value);
                    break;
                case Value_Resource:
                    PropertyUtil.SetResource(Target, AuthID, value);
                    break;
                case Value_CurrentNavigationWeight:
                    PropertyUtil.SetNavigationWeight(value);
                    break;
                // Part is null for literals and rolls, so writing to Value_Int or Value_D100 has
                // no effect.
                case var _ when Part is { } part:
                    PropertyUtil.SetStatisticValue(Target, AuthID, value, part);
                    break;
            }
        }
    }

    public string? String
    {
        // The kind None reads as the ID of the target itself. The two ranges follow the numeric
        // order of DataType, so a member added inside one of them starts to read as its expanded
        // AuthID.
        get => Kind switch
        {
            None => PropertyUtil.GetID(Target),
            Value_Tag or Value_ReferenceTag => Expand((Target as TargetWithTags)?.GetTagAsText(AuthID)),
            Value_ArrayTag => Expand(PropertyUtil.GetArrayTagValue(Target, AuthID, Element)),
            Value_String or (>= Value_Buff and <= Value_POGImage) or (>= Value_AllBuffs and <= Value_SkillCheck) =>
                Expand(AuthID),
            Value_CurrentTextReplacement => PropertyUtil.GetLinkText(Target),
            Value_ToolName => PropertyUtil.GetToolName(Target),
            Value_PortraitPath => TargetUtil.GetActor(PropertyUtil.GetID(Target))?.PortraitPath ?? "[Portrait Path]",
            _ => null,
        };
        // The value is handed on without expansion here. For a reference tag it is the ID to point
        // to, not a text to show. Literals and None have no case and stay as they are.
        set
        {
            switch (Kind)
            {
                case Value_Tag:
                    PropertyUtil.SetTagValueString(Target, AuthID, value);
                    break;
                case Value_ReferenceTag:
                    PropertyUtil.SetReferenceTagValue(Target, AuthID, value);
                    break;
                case Value_ArrayTag:
                    PropertyUtil.SetArrayTagValue(Target, AuthID, Element, value);
                    break;
                case Value_Image or Value_POGImage:
                    PropertyUtil.SetImage(Target, value);
                    break;
                case Value_CurrentTextReplacement:
                    PropertyUtil.SetLinkText(Target, value);
                    break;
            }
        }
    }

    private DataType Kind => AbstractProperty.ValueType;

    private string? Element => AbstractProperty.AdditionalValue;

    /// <summary>
    /// Null marks a kind that is no statistic, which the Int accessors rely on.
    /// Value_TriggerContextStatistic needs no arm, because the AbstractProperty constructor has
    /// already turned it into Value_StatisticCurrent.
    /// </summary>
    private StatisticPartType? Part => Kind switch
    {
        Value_StatisticCurrent => StatisticPartType.Current,
        Value_StatisticBypass => StatisticPartType.CurrentWithBypass,
        Value_StatisticMax => StatisticPartType.Max,
        Value_StatisticStartingCurrent => StatisticPartType.StartingCurrent,
        Value_StatisticStartingMax => StatisticPartType.StartingMax,
        Value_StatisticPending => StatisticPartType.Pending,
        _ => null,
    };

    /// <summary>
    /// Applied to authored texts and to tag values when they are read; link texts, tool names and
    /// portrait paths are returned without it.
    /// </summary>
    private static string? Expand(string? text) => TextSubstitutionPostProcessor.ProcessInRules(text);

    private static int ReadLiteral(string? text)
    {
        // A literal left blank counts as 0 silently, while one such as "abc" is logged as an
        // error.
        if (!DecimalText.TryRead(text, out var value) && !string.IsNullOrEmpty(text))
        {
            Log.Error($"\"{text}\" is not an integer; it counts as 0.");
        }

        return value;
    }
}
