namespace VarnelApp.Simulation;

public sealed partial class CharacterModel
{
    /// <summary>Arms the rules of the passive items for an adventure.</summary>
    public void EquipPassiveItems()
    {
        _passiveItems = PassiveIds.ConvertAll(id => new PassiveItem(id, ID));
        foreach (var item in _passiveItems)
        {
            item.Logic?.Evaluate(TriggerEvent.OnEquip);
            item.Logic?.Evaluate(TriggerEvent.Immediate);
        }
    }

    public void UnequipPassiveItems()
    {
        _passiveItems?.ForEach(item => item.Logic?.Evaluate(TriggerEvent.OnUnequip));
        _passiveItems = null;
    }

    public override void EvaluateTrigger(TriggerWithId trigger)
    {
        base.EvaluateTrigger(trigger);
        for (var i = 0; i < _passiveItems?.Count; i++)
        {
            _passiveItems[i].Logic?.Evaluate(trigger);
        }
    }

    /// <summary>An equipped passive item.</summary>
    public struct PassiveItem
    {
        public string? PassiveId;

        /// <summary>Null for an item read from the account server, until it is equipped again.</summary>
        public LogicEngine? Logic;

        public PassiveItem(string? id, string selfId)
        {
            PassiveId = id;
            Logic = AuthDataCache.FindObjectByID<AbilityData>(id) is { } ability
                ? new LogicEngine(ability.Name, ability.actionGroups, false, new TargetResolutionContext(selfId, null, null))
                : new LogicEngine(oneTimeActions: true);
        }
    }
}
