namespace VarnelApp.Simulation;

public static partial class PropertyUtil
{
    public static int GetResource(Target? target, string? resourceID) =>
        target is MonsterModel monster && resourceID is not null ? monster.GetResource(resourceID) : 0;

    public static void SetResource(Target? target, string? resourceID, int value)
    {
        if (resourceID is not null)
        {
            Changeable<MonsterModel>(target)?.SetResource(resourceID, value);
        }
    }

    public static int GetTotalResources(Target? target) =>
        (target as MonsterModel)?.ResourceHand.Sum(held => held.StartValue) ?? 0;

    /// <summary>Draws or discards at random, one unit at a time, until the hand has this size.</summary>
    public static void SetTotalResources(Target? target, int value)
    {
        if (Changeable<MonsterModel>(target) is not { } monster)
        {
            return;
        }

        var current = GetTotalResources(monster);
        for (var count = current; count < value; count++)
        {
            AddRandomResource(monster);
        }

        for (var count = current; count > value && CountDiscardable(monster) > 0; count--)
        {
            RemoveRandomResource(monster);
        }
    }

    public static void AddRandomResource(Target? target) => Changeable<MonsterModel>(target)?.DrawOneResource();

    /// <summary>Every unit in the hand is equally likely to go.</summary>
    public static void RemoveRandomResource(Target? target)
    {
        if (Changeable<MonsterModel>(target) is not { } monster || CountDiscardable(monster) is not (> 0 and var total))
        {
            return;
        }

        var draw = NetworkRNG.Required.Range(0, total);
        foreach (var held in monster.ResourceHand.Where(held => held.StartValue > 0))
        {
            draw -= held.StartValue;
            if (draw < 0)
            {
                held.StartValue--;
                return;
            }
        }
    }

    /// <summary>Adds a monster to the current combat, whatever the target is.</summary>
    public static void AddMonster(Target? target, string? monsterID)
    {
        if (!Inquiry.IsActive)
        {
            CombatManager.Instance?.AddMonster(monsterID);
        }
    }

    public static void RemoveMonster(Target? target, string? monsterID) =>
        RemoveMonsters(monster => monster.MonsterId == monsterID);

    public static void RemoveMonsterInstance(Target? target, string? instanceID) =>
        RemoveMonsters(monster => monster.ID == instanceID);

    private static int CountDiscardable(MonsterModel monster) => monster.ResourceHand.Sum(held => Math.Max(held.StartValue, 0));

    /// <summary>The monsters leave without dying: no trigger is sent and no death action runs.</summary>
    private static void RemoveMonsters(Predicate<MonsterModel> leaves)
    {
        if (ChangeableGame is not { } game)
        {
            return;
        }

        if (game.currentCombat is not { } combat)
        {
            Log.Warning("Monsters cannot be removed outside of combat");
            return;
        }

        // A new list, because whoever caused this may be walking the old one.
        var removed = combat.monsters.FindAll(leaves);
        combat.monsters = combat.monsters.FindAll(monster => !leaves(monster));
        removed.ForEach(monster => CombatManager.Instance?.RemoveActorPogFromCombat(monster.ID));
    }
}
