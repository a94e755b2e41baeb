using static VarnelAdv.AuthModels.PogAnimationType;

namespace VarnelApp.World;

/// <summary>What an effect seems to be made of, in the order in which each family of animations is numbered.</summary>
internal enum Stuff
{
    Steel,
    Fire,
    Ice,
    Venom,
    Storm,
    Shadow,
    Light,
    Stone,
    Water,
    Thorn,
}

/// <summary>Gives the parts of an ability their animations.</summary>
internal static class Look
{
    public static Ability.Part Melee(Stuff stuff, params Effect[] effects) => Part(Melee01, stuff, effects);

    public static Ability.Part Ranged(Stuff stuff, params Effect[] effects) => Part(Ranged01, stuff, effects);

    public static Ability.Part Healing(Stuff stuff, params Effect[] effects) => Part(Heal01, stuff, effects);

    public static Ability.Part Blessing(Stuff stuff, params Effect[] effects) => Part(Buff01, stuff, effects);

    public static Ability.Part Curse(Stuff stuff, params Effect[] effects) => Part(Buff11, stuff, effects);

    public static Ability.Part Unseen(params Effect[] effects) => new(None, Effect.All(effects));

    private static Ability.Part Part(PogAnimationType family, Stuff stuff, Effect[] effects) =>
        new(family + (int)stuff, Effect.All(effects));
}
