using System.Globalization;
using System.Text.RegularExpressions;

namespace VarnelApp.World;

internal abstract partial class Script
{
    // Whoever lights a lamp has it on their sheet at once, so the tale counts the lamps of the road under this name.
    private static readonly Flag LampsOfTheRoad = new("Lamps");

    /// <summary>
    /// Walks every road through the script, keeping count of what the texts speak of, and stops the build where a text says
    /// a number that the rules do not make true: what a choice costs or gives in the lantern's flame or in oil, what a
    /// stretch of road burns, and how many lamps the heroes' sheets say they have lit.
    /// </summary>
    private void Reckon()
    {
        var entities = Declared.In<Entity>(GetType()).ToList();
        var start = Tally.Start(Declared.In<Flag>(GetType()), entities);
        var seen = new HashSet<string>();
        var roads = new Stack<(Chapter Scene, int Beat, Tally Tally)>([(_scenes[0], -1, start)]);
        while (roads.TryPop(out var road))
        {
            if (!seen.Add($"{road.Scene.Name}#{road.Beat}#{road.Tally}"))
            {
                continue;
            }

            foreach (var next in Onwards(road.Scene, road.Beat, road.Tally, entities))
            {
                roads.Push(next);
            }
        }
    }

    private IEnumerable<(Chapter, int, Tally)> Onwards(Chapter scene, int index, Tally tally, List<Entity> entities)
    {
        if (index < 0)
        {
            var where = $"{title}, {scene.Name}";
            return Moves(where, "", tally, scene.Opening, entities, scene.Toll)
                .SelectMany(move => move.Jump is null ? [(scene, 0, move.After)] : Land(move.Jump, scene, null, move.After));
        }

        var beat = scene.Beats[index];
        var here = $"{title}, {scene.Name}, {beat.Label}";
        return Moves(here, beat.Words, tally, beat.OnEntry, entities).SelectMany(entry => entry.Jump is { } jump
            ? Land(jump, scene, beat, entry.After)
            : beat.Ways.Where(way => entry.After.Holds(way.When) is not false).SelectMany(way =>
                Moves(here, way.Words, entry.After, way.Effect, entities, offered: true).SelectMany(move =>
                    Land(move.Jump ?? new(Effect.Unresolved, way.Label), scene, beat, move.After))));
    }

    /// <summary>Where a jump from a beat, or from the opening of its scene, can lead.</summary>
    private IEnumerable<(Chapter, int, Tally)> Land(Tally.Jump jump, Chapter scene, Beat? from, Tally tally)
    {
        switch (jump.Kind)
        {
            case DataType.Action_EndAdventure:
                return [];
            case DataType.Value_HighestWeightedScene:
                return _scenes.Where(other => other.Pool == jump.Label && !tally.HasSeen(other.Name))
                    .Select(other => (other, -1, tally.Seeing(other.Name)));
        }

        var label = from is null && jump.Label == Effect.Onward ? scene.Beats[0].Label : Resolved(jump.Label!, scene, from);
        var index = scene.Beats.FindIndex(beat => beat.AnswersTo(label));
        return index >= 0 ? [(scene, index, tally)]
            : _scenes.Find(other => other.Name == label) is { } next
                ? [(next, -1, next.Pool is null ? tally : tally.Seeing(label))]
            : throw new InvalidOperationException($"{title}, {scene.Name}, {from?.Label}: nothing is labelled \"{label}\".");
    }

    /// <summary>Plays an effect every way it can go, and checks each against what the words that go with it say.</summary>
    /// <param name="offered">Whether the words offer a choice, which has to do what it says.</param>
    /// <param name="toll">What the story has said the effect costs, once for every such scene.</param>
    private static IEnumerable<(Tally After, Tally.Jump? Jump)> Moves(
        string where, string words, Tally before, Effect effect, List<Entity> entities, int toll = 0, bool offered = false)
    {
        foreach (var (after, jump) in before.Play(effect))
        {
            foreach (var entity in entities)
            {
                foreach (var tag in entity.Tags)
                {
                    var what = tag.Name!.ToLowerInvariant();
                    Told(where, words, what, before.Of(entity, tag), after.Of(entity, tag), toll, offered);
                }
            }

            Told(where, words, "oil", before.HeroMoved(Tags.Oil), after.HeroMoved(Tags.Oil), 0, offered);
            Told(where, words, "oil", before.HostMoved(Tags.Oil), after.HostMoved(Tags.Oil), 0, offered);
            if (after.HeroMoved(Tags.LampsLit) is { } onSheets && after.Count(LampsOfTheRoad) is { } lit && onSheets != lit)
            {
                throw new InvalidOperationException(
                    $"{where}: the heroes' sheets say {onSheets} {Tags.LampsLit.Name}, but the party has lit {lit}.");
            }

            yield return (after.Spent(), jump);
        }
    }

    private static void Told(string where, string words, string what, int? before, int? after, int toll, bool offered)
    {
        if (before is not { } was || after is not { } now)
        {
            return;
        }

        var (moved, told) = (now - was, Said(words, what));
        if (told is [] && moved > 0 && what != "oil")
        {
            // Oil poured into something comes out as as much of what it feeds.
            told = Said(words, "oil");
        }

        // A cost takes what there is, when there is less.
        bool Fits(int count) => Math.Abs(moved) == count || moved == -Math.Min(count, was);

        var error = toll > 0 ? moved == -Math.Min(toll, was)
                ? null
                : $"is a stretch of road, which costs {toll} {what}, but it changes that by {moved}"
            : moved != 0 && told is [] ? $"changes the {what} by {moved}, and no text says so"
            : moved != 0 && !told.Any(Fits) ? $"says {told[0]} {what}, but changes it by {moved}"
            : moved == 0 && offered && told is [var count, ..] && was > 0 && what != "oil"
                ? $"says {count} {what}, but changes none"
            : null;
        if (error is not null)
        {
            throw new InvalidOperationException(words is "" ? $"{where} {error}." : $"{where}: \"{words}\" {error}.");
        }
    }

    // "2 flame", "one more flame", "3 <Image(oil.png)>oil".
    private static List<int> Said(string words, string what) =>
    [
        .. Amounts().Matches(words).Where(match => match.Groups[2].Value == what)
            .Select(match => Array.IndexOf(Numerals, match.Groups[1].Value) is var word and >= 0
                ? word
                : int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)),
    ];

    private static readonly string[] Numerals = ["no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    [GeneratedRegex(@"\b(\d+|one|two|three|four|five|six|seven|eight|nine)\s+(?:more\s+)?(?:<Image\([^)]*\)>\s*)?([a-z]+)\b")]
    private static partial Regex Amounts();
}
