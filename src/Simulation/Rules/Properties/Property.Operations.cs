/*
 * Maps the kind of the argument to one PropertyUtil call for testing, adding, removing and
 * assigning. A kind without a mapping makes Has false and leaves the other operations without
 * effect. The argument's AuthID is passed on as authored, without the text substitution that
 * reading String applies. Assignments of plain text and numbers do not belong here;
 * AmbigiousExtensions.Set makes those through the Int and String setters and then calls
 * SetProperty.
 */
using static VarnelAdv.DataType;

namespace VarnelApp.Simulation;

// What these operations mean depends on the kind of the other property: this one only supplies the target.
public readonly partial struct Property
{
    public bool Has(Property otherProperty) => otherProperty.Kind switch
    {
        Value_Tag or Value_ReferenceTag or Value_ArrayTag => PropertyUtil.HasTag(Target, otherProperty.AuthID),
        Value_TagCategory => PropertyUtil.HasTagCategory(Target, otherProperty.AuthID),
        Value_Buff => PropertyUtil.HasBuff(Target, otherProperty.AuthID),
        Value_BuffWithTag => PropertyUtil.HasBuffWithTag(Target, otherProperty.AuthID),
        _ => false,
    };

    /// <summary>
    /// The context serves only buffs, which are added together with the ID of their caster.
    /// </summary>
    public void Add(Property otherProperty, TargetResolutionContext context)
    {
        var id = otherProperty.AuthID;
        switch (otherProperty.Kind)
        {
            case Value_Tag or Value_ReferenceTag or Value_ArrayTag:
                PropertyUtil.AddTag(Target, id);
                break;
            case Value_Buff:
                PropertyUtil.AddBuff(Target, id, context.CasterID);
                break;
            case Value_Monster:
                PropertyUtil.AddMonster(Target, id);
                break;
            case Value_DialogResponse:
                PropertyUtil.AddDialogResponse(Target, id);
                break;
        }
    }

    public void Remove(Property otherProperty)
    {
        // Each arm yields a method taking target and ID, so that one call at the end serves them
        // all; RemoveAllBuffs needs no ID and is wrapped to fit. Value_BuffWithTag takes away one
        // buff, Value_BuffsWithTag every buff with the tag.
        Action<Target?, string?>? remove = otherProperty.Kind switch
        {
            Value_Tag or Value_ReferenceTag or Value_ArrayTag => PropertyUtil.RemoveTag,
            Value_TagCategory => PropertyUtil.RemoveTagCategory,
            Value_Buff => PropertyUtil.RemoveBuff,
            Value_AllBuffs => static (target, _) => PropertyUtil.RemoveAllBuffs(target),
            Value_BuffWithTag => PropertyUtil.RemoveBuffWithTag,
            Value_BuffsWithTag => PropertyUtil.RemoveBuffsWithTag,
            Value_Monster => PropertyUtil.RemoveMonster,
            Value_MonsterInstance => PropertyUtil.RemoveMonsterInstance,
            _ => null,
        };
        remove?.Invoke(Target, otherProperty.AuthID);
    }

    /// <summary>The assignments that copy no number or text: navigation, images, a forced target, a whole array.</summary>
    public void SetProperty(Property otherProperty)
    {
        // The kind None means the other property is a bare target, and that target is the one to
        // force.
        if (Kind == Value_Target && otherProperty.Kind == None)
        {
            PropertyUtil.SetTarget(Target, otherProperty.Target);
        }
        else if (Kind == Value_ArrayTag && otherProperty.Kind == Value_ArrayTag)
        {
            // This is null when the other target lacks the tag or the tag is no array, and
            // SetArrayTagValue then changes nothing.
            var source = PropertyUtil.GetTag(otherProperty.Target, otherProperty.AuthID) as ArrayTag;
            PropertyUtil.SetArrayTagValue(Target, AuthID, source);
        }
        else
        {
            // From here on the kind of this property plays no part: assigning a scene navigates
            // whatever stands on the left.
            AssignmentOf(otherProperty.Kind)?.Invoke(Target, otherProperty.AuthID);
        }
    }

    /// <summary>
    /// The range of scene element kinds follows the numeric order of DataType, so a member inserted
    /// between its two ends would be treated as a scene element too.
    /// </summary>
    private static Action<Target?, string?>? AssignmentOf(DataType kind) => kind switch
    {
        Value_Image or Value_POGImage => PropertyUtil.SetImage,
        Value_Scene => PropertyUtil.SetScene,
        Value_Dialog or (>= Value_SkillCheck and <= Value_CustomLayoutElement) or FakeTarget_SceneElement =>
            PropertyUtil.SetSceneElement,
        Value_NewCombat => static (_, id) => PropertyUtil.StartCombat(id, forceNew: true),
        Value_ExistingCombat => static (_, id) => PropertyUtil.StartCombat(id, forceNew: false),
        Value_PreviousScene => static (target, _) => PropertyUtil.SetPreviousScene(target),
        Value_PreviousSceneElement => static (target, _) => PropertyUtil.SetPreviousSceneElement(target),
        Value_HighestWeightedScene => PropertyUtil.SetHighestWeightedScene,
        Value_HighestWeightedSceneElement => PropertyUtil.SetHighestWeightedSceneElement,
        _ => null,
    };
}
