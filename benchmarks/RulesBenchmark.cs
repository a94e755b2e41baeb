using System.Diagnostics;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Benchmarks;

/// <summary>How many dialog choices one thread plays in a second, and whether a choice costs more in a longer story.</summary>
internal static class RulesBenchmark
{
    private const int ChoicesPerRound = 30_000;
    private const int Rounds = 9;

    public static void Run()
    {
        int[] sizes = [100, 1_000, 10_000];
        var stories = Array.ConvertAll(sizes, Write);

        // The sizes take turns, so that a busy spell of the machine falls on all alike. The first two rounds only warm up.
        var rounds = Enumerable.Range(0, Rounds + 2).Select(_ => Array.ConvertAll(stories, SecondsPerChoice)).ToList()[2..];
        double Median(int size) => Report.Percentile(rounds.Select(round => round[size]), 50);

        Report.Line("choices_per_s", Math.Round(1 / Median(1)));
        Report.Line("growth_ratio", Median(2) / Median(0));
    }

    /// <summary>
    /// A ring of dialogs. Each tests one condition, has one text command, and changes two tags whatever is chosen.
    /// </summary>
    private static Story Write(int dialogs)
    {
        var story = new Story().Tags("Gold", "Steps");
        for (var index = 0; index < dialogs; index++)
        {
            var responses = Enumerable.Range(1, 3).Select(stride => Story.Response(
                $"Response {index}.{stride}",
                Do.Add("Gold", stride),
                Do.Add("Steps", 1),
                Do.GoTo($"Dialog {(index + stride) % dialogs}"))).ToArray();
            responses[2].When(If.AtLeast("Gold", 0));
            story.Dialog($"Dialog {index}", responses).OnScreenText = "The road goes on. Your purse holds <ATTS(Gold)> coins.";
        }

        return story;
    }

    /// <summary>
    /// The whole way of a choice: the text is read, the intention written and read back, and the next dialog started.
    /// </summary>
    private static double SecondsPerChoice(Story story)
    {
        using var table = new RulesTable(story, options: new(KeepLog: false, ShowScreens: false)).Launch();
        var watch = Stopwatch.StartNew();
        for (var choices = 0; choices < ChoicesPerRound; table.Tick())
        {
            if (table.Game.currentDialog is { CanChoose: true } dialog)
            {
                DisplayText.Of(dialog.Data.OnScreenTextID, dialog.Data.OnScreenText);
                dialog.Choose(dialog.OfferedResponses[choices++ % 3].ID);
            }
        }

        var seconds = watch.Elapsed.TotalSeconds;
        return table.Tag("Steps") == ChoicesPerRound
            ? seconds / ChoicesPerRound
            : throw new InvalidOperationException($"Only {table.Tag("Steps")} choices took effect.");
    }
}
