/*
 * Ties the type names found in content files to the record classes they stand for. Register runs
 * by itself when the module loads and passes each pair to RecordTypes. The names are literal
 * texts, independent of what the classes are called in code. A class can have more than one name,
 * as the tag classes do.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace VarnelApp.Content;

/// <summary>The records that a content file may name in a "$type".</summary>
internal static class StoredTypeNames
{
    /// <summary>
    /// The runtime calls this once, before other code of the module runs, so nothing needs to call
    /// it. The method must stay static, without parameters and not generic.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The names must be listed before any record is read.")]
    internal static void Register()
    {
        // Renaming a class in code must leave its text here unchanged, because existing files hold
        // the old name in their "$type".
        RecordTypes.Register<ResponseData>("VarnelAdv.AuthModels.ResponseData");
        RecordTypes.Register<WeightedResponseData>("VarnelAdv.AuthModels.WeightedResponseData");

        RecordTypes.Register<CustomLayoutItemData>("VarnelAdv.AuthModels.CustomLayoutItemData");
        RecordTypes.Register<CustomLayoutTextData>("VarnelAdv.AuthModels.CustomLayoutTextData");
        RecordTypes.Register<CustomLayoutImageData>("VarnelAdv.AuthModels.CustomLayoutImageData");

        // The base class is listed beside its subclasses because a file may name either.
        RecordTypes.Register<BaseTagData>("VarnelAdv.AuthModels.BaseTagData");
        RecordTypes.Register<TagData>("VarnelAdv.AuthModels.TagData");
        RecordTypes.Register<ReferenceTagData>("VarnelAdv.AuthModels.ReferenceTagData");
        RecordTypes.Register<ArrayTagData>("VarnelAdv.AuthModels.ArrayTagData");

        // Other tools may keep the tags beside the models. These names are read, never written.
        RecordTypes.Register<BaseTagData>("VarnelAdv.BaseTagData");
        // Maps to the same class as the longer name above, so both spellings lead to a TagData.
        RecordTypes.Register<TagData>("VarnelAdv.TagData");
        RecordTypes.Register<ReferenceTagData>("VarnelAdv.ReferenceTagData");
        RecordTypes.Register<ArrayTagData>("VarnelAdv.ArrayTagData");

        RecordTypes.Register<BaseData>("VarnelAdv.AuthModels.BaseData");
        RecordTypes.Register<AdvBaseData>("VarnelAdv.AuthModels.AdvBaseData");

        RecordTypes.Register<ConditionData>("VarnelAdv.AuthModels.ConditionData");
        RecordTypes.Register<ActionsOutcomeData>("VarnelAdv.AuthModels.ActionsOutcomeData");

        RecordTypes.Register<DialogData>("VarnelAdv.AuthModels.DialogData");
        RecordTypes.Register<AdvSkillCheckData>("VarnelAdv.AuthModels.AdvSkillCheckData");
        RecordTypes.Register<CombatData>("VarnelAdv.AuthModels.CombatData");
        RecordTypes.Register<AdvCharacterSelectData>("VarnelAdv.AuthModels.AdvCharacterSelectData");
        RecordTypes.Register<AdvCardScanData>("VarnelAdv.AuthModels.AdvCardScanData");
        RecordTypes.Register<LogicElementData>("VarnelAdv.AuthModels.LogicElementData");
        RecordTypes.Register<CustomLayoutElementData>("VarnelAdv.AuthModels.CustomLayoutElementData");
    }
}
