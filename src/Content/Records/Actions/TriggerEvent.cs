namespace VarnelAdv.AuthModels;

/// <summary>The events on which actions fire.</summary>
public enum TriggerEvent
{
    Immediate,
    OnAbility,
    OnAbilityEnd,
    OnRoundStart,
    OnRoundEnd,
    OnTurnStart,
    OnTurnEnd,
    OnCombatBegin,
    OnCombatEnd,
    OnCombatLost,
    OnCombatWon,
    OnSceneEnter,
    OnSceneExit,
    OnEquip,
    OnUnequip,
    OnPCAction,
    OnCharacterSelectContinue,
    OnNoValidCharactersToSelect,
    OnCardScanRequested,
    OnCardScanned,
    OnCardScanCancelled,
    OnCardScanFailed,
    OnCardScanFinished,
    OnSceneOrElementChange,
    OnWounded,
    OnDeath,
    OnStatisticChanged,
    OnPendingStatisticChange,
    OnTagAdded,
    OnTagRemoved,

    /// <summary>Also stands for no trigger at all.</summary>
    Count,

    /// <summary>From here on, actions run at once instead of through the queue.</summary>
    [EnumAlias]
    ReactiveTriggerStart = OnWounded,

    [EnumAlias]
    OnPendingStaticChange = OnPendingStatisticChange,

    [EnumAlias]
    OnCharacterSelected = OnCharacterSelectContinue,
}

/// <summary>Questions about triggers.</summary>
public static class TriggerExtensions
{
    /// <summary>The trigger's own name; <c>ToString</c> may give an alias.</summary>
    public static string GetName(this TriggerEvent trigger) => trigger switch
    {
        TriggerEvent.OnWounded => nameof(TriggerEvent.OnWounded),
        TriggerEvent.OnPendingStatisticChange => nameof(TriggerEvent.OnPendingStatisticChange),
        TriggerEvent.OnCharacterSelectContinue => nameof(TriggerEvent.OnCharacterSelectContinue),
        _ => trigger.ToString(),
    };

    public static bool SkipIfSceneOrElementChanging(this TriggerEvent trigger) =>
        trigger is not (TriggerEvent.OnSceneExit or TriggerEvent.OnSceneOrElementChange);
}
