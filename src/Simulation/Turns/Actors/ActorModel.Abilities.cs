using static VarnelAdv.AuthModels.AbilityData;

namespace VarnelApp.Simulation;

public abstract partial class ActorModel
{
    /// <summary>The live ability IDs by slot, an empty slot being null or ""; null if the actor has no such slots.</summary>
    public virtual List<string?>? GetAbilityList(AbilityType type) => null;

    /// <summary>The records of the filled slots in order, with null for an ID that names none.</summary>
    public List<AbilityData?> GetAllAbilities(AbilityType type) => (GetAbilityList(type) ?? [])
        .Where(id => !string.IsNullOrEmpty(id))
        .Select(AuthDataCache.FindObjectByID<AbilityData>)
        .ToList();

    public int GetAbilitySlotById(string? abilityId, AbilityType type) => GetAbilityList(type)?.IndexOf(abilityId) ?? -1;

    public string? GetAbilityBySlot(int slot, AbilityType type) => GetAbilityList(type)?.ElementAtOrDefault(slot);

    public void SetAbilitySlot(int slot, AbilityType type, string? abilityId)
    {
        if (slot < 0 || GetAbilityList(type) is not { } slots)
        {
            return;
        }

        while (slots.Count <= slot)
        {
            slots.Add(null);
        }

        slots[slot] = abilityId;
    }

    public bool IsAbilityRestricted(string abilityID) =>
        Buffs.Exists(buff => AbilityUtil.IsAbilityRestrictedByBuff(abilityID, buff));
}
