/*
 * Compares two readers on one text. Run serialises enough generated records to come near the
 * target size, times Serialization and JsonSerializer on it in alternation, and reports the
 * medians of the later rounds with their ratio, where 1.5 means the dialect takes half as long
 * again.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;

namespace VarnelApp.Benchmarks;

/// <summary>Reads the same 5 MB of action records with our dialect and with plain System.Text.Json.</summary>
internal static class JsonBenchmark
{
    private const int TargetBytes = 5 << 20;
    private const int Rounds = 40;

    public static void Run()
    {
        // Sized from the first record alone; later names have longer numbers, so the text only
        // comes near the target and its true size is reported below.
        var count = TargetBytes / Serialization.Serialize(Action(0)).Length;
        var text = Serialization.Serialize(Enumerable.Range(0, count).Select(Action).ToList());
        // By default System.Text.Json skips public fields and refuses enum names; these options
        // lift both limits.
        var options = new JsonSerializerOptions { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

        // In turns, so that both meet the same load; the first half of the rounds warms up.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (
                Ours: Time(() => Serialization.Deserialize<List<ActionData>>(text)),
                Plain: Time(() => JsonSerializer.Deserialize<List<ActionData>>(text, options))))
            .ToList()[(Rounds / 2)..];
        var ours = Report.Percentile(rounds.Select(round => round.Ours), 50);
        var plain = Report.Percentile(rounds.Select(round => round.Plain), 50);
        Report.Line("megabytes", Encoding.UTF8.GetByteCount(text) / 1048576.0);
        Report.Line("dialect_ms", ours);
        Report.Line("system_text_json_ms", plain);
        Report.Line("read_ratio", ours / plain);
    }

    private static ActionData Action(int number) => new()
    {
        Name = $"Action number {number}",
        Condition = [Clause<ConditionData>(DataType.Comparison_Has)],
        Outcome = [Clause<ActionsOutcomeData>(DataType.Operation_Add), Clause<ActionsOutcomeData>(DataType.Operation_Remove)],
    };

    private static T Clause<T>(DataType operation) where T : ConditionOutcomeRoot, new() => new()
    {
        Target1 = DataType.Target_Self,
        Operator = operation,
        Value2 = DataType.Value_Tag,
        ValueData2 = Guid.NewGuid().ToString(),
    };

    private static double Time(Action read)
    {
        // Collects what the previous reading left, so that its garbage is not charged to this one.
        GC.Collect();
        var start = Stopwatch.GetTimestamp();
        read();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
