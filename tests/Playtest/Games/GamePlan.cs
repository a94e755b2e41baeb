using static VarnelApp.Playtest.PlaytestException;

namespace VarnelApp.Playtest;

/// <summary>What a pack lets a party of its ready-made characters play.</summary>
public sealed record PackOutline(IReadOnlyList<(string ID, string Name)> Adventures, int MostCharacters, int MostDevices);

/// <summary>One game. All that happens in it follows from these values.</summary>
public sealed record GamePlan(int Seed, string AdventureID, string AdventureName, int Devices, int Characters, double Loss)
{
    /// <summary>Settles from the seed what the options leave open.</summary>
    /// <exception cref="PlaytestException">The pack has no such game.</exception>
    public static GamePlan Draw(int seed, PlaytestOptions options, PackOutline pack)
    {
        var adventures = pack.Adventures
            .Where(known => options.Adventure is not { } wanted || wanted == known.ID || wanted == known.Name)
            .ToList();
        Require(adventures.Count > 0, $"The pack has no adventure {options.Adventure ?? "at all"}.");
        Require(pack.MostCharacters > 0, "The pack has no ready-made characters for the bots to play.");
        Require(
            !(options.Devices < 1 || options.Devices > pack.MostDevices),
            $"--devices can be 1 to {pack.MostDevices} for this pack.");
        var fewest = options.Devices ?? 1;
        Require(
            !(options.Characters < fewest || options.Characters > pack.MostCharacters),
            $"--characters can be {fewest} to {pack.MostCharacters} here.");

        var dice = Dice.Of(seed, "plan");
        var (id, name) = dice.Any(adventures);
        var devices = options.Devices ?? dice.Next(1, Math.Min(pack.MostDevices, options.Characters ?? int.MaxValue) + 1);
        var characters = options.Characters ?? options.Devices ?? dice.Next(devices, pack.MostCharacters + 1);
        return new GamePlan(seed, id, name, devices, characters, options.Loss);
    }

    /// <summary>The options that play this game again.</summary>
    public override string ToString() => FormattableString.Invariant(
        $"--seed {Seed} --adventure \"{AdventureName}\" --devices {Devices} --characters {Characters} --loss {Loss}");
}
