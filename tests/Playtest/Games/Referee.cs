/*
 * Finds the first point at which the devices' games differ, by comparing descriptions of their
 * state as text. Each seat gets handlers that count its own checkpoints, one for each intention
 * read and one for the ending. The first device to reach a checkpoint stores its description, and
 * the others are held against that. The seats share these lists without a lock, so they must not
 * run at the same time.
 */
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>Compares the devices' games as each reads the same intention, and once more as each reaches the end.</summary>
public sealed class Referee
{
    // What the first device to get there saw.
    private readonly List<(string Witness, string State)> _checkpoints = [];
    private readonly List<string> _stillPlaying;
    private readonly int _seats;

    public Referee(IReadOnlyList<Seat> seats)
    {
        (_stillPlaying, _seats) = ([.. seats.Select(seat => seat.Name)], seats.Count);
        foreach (var seat in seats)
        {
            // Watch looks up the managers through static members, so it has to run inside the
            // seat's Do to find that device's own.
            seat.Do(() => Watch(seat.Name));
        }
    }

    /// <summary>
    /// The count of the device that has read furthest, not a sum over the devices.
    /// </summary>
    public int Intentions { get; private set; }

    public bool HaveAllEnded => _stillPlaying.Count == 0;

    /// <summary>The devices that have not reached the end, once another one has.</summary>
    public IReadOnlyList<string> LeftBehind => _stillPlaying.Count < _seats ? _stillPlaying : [];

    /// <summary>The first difference, or null.</summary>
    public string? Desync { get; private set; }

    /// <summary>
    /// Puts facts on lines of their own, so that Compare can quote the one that differs instead of
    /// the whole state.
    /// </summary>
    private static string Describe(GameStateManager game) => string.Join('\n',
    [
        $"At {game.currentScene?.ID}/{game.currentElement?.ID}",
        .. from actor in game.characters.Concat<ActorModel>(game.monsters)
           select $"{actor.ID} has buffs {string.Join(", ", actor.Buffs.Select(buff => buff.Data?.ID))}",
        .. from entity in game.Entities
           from tag in entity.ValueTags
           select $"{entity.ID} has {tag.Data?.Name} = {tag.Value}",
        GameStateSummary.Build(),
    ]);

    private void Watch(string witness)
    {
        // Both handlers capture the same counter, so the ending takes the next checkpoint after
        // the last intention.
        var (game, reached) = (GameStateManager.Required, 0);
        NetworkIntentionQueue.Required.IntentionRead += intention =>
        {
            Compare(reached++, witness, $"{intention.GetType().Name}\n{Describe(game)}");
            Intentions = Math.Max(Intentions, reached);
        };
        game.OnAdventureEnding += () =>
        {
            Compare(reached++, witness, $"The end\n{Describe(game)}");
            _stillPlaying.Remove(witness);
        };
    }

    private void Compare(int checkpoint, string witness, string state)
    {
        // A device's checkpoints rise by one and each is stored on first sight, so the number is
        // never beyond the end of the list.
        if (checkpoint == _checkpoints.Count)
        {
            _checkpoints.Add((witness, state));
        }
        else if (_checkpoints[checkpoint] is var first && first.State != state)
        {
            // Zip stops at the shorter text, so the added line break gives each an empty last
            // line. For "a" against "a\nb" the pair found is "" and "b", where without it none
            // would be.
            var (theirs, mine) = $"{first.State}\n".Split('\n').Zip($"{state}\n".Split('\n'))
                .FirstOrDefault(lines => lines.First != lines.Second);
            Desync ??= $"At intention {checkpoint}, {first.Witness} has \"{theirs}\" where {witness} has \"{mine}\".";
        }
    }
}
