using VarnelAdv.AuthModels;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.World;

/// <summary>One whole game of a sample adventure, played by bots. It throws at a dead end or an error in the log.</summary>
/// <param name="Steps">Every element that was started, in order.</param>
/// <param name="AbilitiesUsed">By the whole party.</param>
/// <param name="Survivors">The heroes as they were stored at the end.</param>
internal sealed record Playthrough(List<SceneElementModel> Steps, int AbilitiesUsed, bool IsWon, List<CharacterModel> Survivors)
{
    public string Ending => Steps[^1].GetName();

    /// <summary>Plays with a party drawn by lot from the ready-made heroes.</summary>
    public static Playthrough Of(string title, int partySize, int seed, Tactics tactics, bool givesUp = false, int devices = 1)
    {
        PremadeCharacterData[] heroes = [.. SamplePack.Pack.PreMadeCharacterInfo.PreMadeCharacters];
        new Random(seed).Shuffle(heroes);
        using var table = SamplePack.Seat(SamplePack.Adventure(title), heroes.Take(partySize), seed, devices);
        var (steps, isWon, devicesDone) = (new List<SceneElementModel>(), true, 0);
        table.Game.OnNewSceneElementStarted += () => steps.Add(table.Game.currentElement!);
        table.Game.OnNewSceneStarted += () => isWon &= table.Game.currentScene!.GetName() != "Asleep";
        List<Adventurer> bots = [];
        foreach (var seat in table.Seats)
        {
            bots.Add(new Adventurer(seed + (1000 * bots.Count), tactics, givesUp));
            seat.Player = bots[^1].Play;
            seat.Game.OnAdventureEnded += () => devicesDone++;
        }

        table.Game.StartAdventure(SamplePack.Adventure(title).BaseInfo.ID);
        for (var frames = 0; devicesDone < devices; frames++)
        {
            table.Tick();
            if (frames > 60_000 * devices)
            {
                Assert.Fail($"{title}, party of {partySize}, seed {seed}: stuck at {steps.LastOrDefault()?.GetName()}.");
            }
        }

        var stored = table.Seats.SelectMany(seat => seat.Account.Uploaded);
        return new Playthrough(steps, bots.Sum(bot => bot.AbilitiesUsed), isWon, [.. stored]);
    }
}
