/*
 * Measures loading from disk and lookups by ID against a device set up on a temporary folder. Run
 * loads the base scene first, since it brings in the content managers that the other methods reach
 * through Required. MeasureLoading writes a generated pack and adventure to the local store and
 * has Load read them back again and again; MeasureLookups then swaps in packs of two sizes and
 * times FindObjectByID. The records come from PackOf, SceneOf and ActionOf.
 */
using System.Diagnostics;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Content;
using VarnelApp.Engine;
using VarnelApp.Foundation;

namespace VarnelApp.Benchmarks;

/// <summary>Loading a large pack from the local store, and what a lookup costs as the tables grow.</summary>
internal static class ContentBenchmark
{
    private const int Scenes = 1000;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("tolvaren-benchmark-");
        try
        {
            // Device and scope are disposed on leaving the try block, before the finally block
            // deletes the folder under them.
            using var device = new Device(folder.FullName);
            using var scope = device.Enter();
            device.Scenes.Register(SceneNames.Base, ContentManagers.AddTo);
            device.Scenes.Load(SceneNames.Base);
            MeasureLoading();
            Report.Line("lookup_ns_100", MeasureLookups(100));
            Report.Line("lookup_ns_10000", MeasureLookups(10_000));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void MeasureLoading()
    {
        var pack = PackOf(500);
        var adventure = new AdvModel { ScenesInfo = { Scenes = [.. Enumerable.Range(0, Scenes).Select(SceneOf)] } };
        var text = Serialization.Serialize(adventure);
        ContentManagers.Use(pack, adventure);
        AtomicFile.WriteText(VarnelFileManager.LocalPathFor(IPManager.IpContentManifest, false), Serialization.Serialize(pack));
        AtomicFile.WriteText(VarnelFileManager.LocalPathFor(AdvManager.AdvContentManifest, true), text);

        // ToList runs the loads once, here; left lazy, each report below would load again. The
        // median skips the first 20 and covers the remaining 30.
        var times = Enumerable.Range(0, 50).Select(_ => Load(pack.IPInfo.ID, adventure.BaseInfo.ID)).ToList();
        Report.Line("adventure_mb", text.Length / 1e6);
        Report.Line("first_load_ms", times[0]);
        Report.Line("load_ms", Report.Percentile(times.Skip(20), 50));
        Report.Line("fastest_load_ms", times.Min());
    }

    /// <summary>From the files on disk to tables that answer.</summary>
    private static double Load(string packId, string adventureId)
    {
        var (files, catalogue) = (VarnelFileManager.Required, AdvManager.Required);
        var watch = Stopwatch.StartNew();
        // Emptied so that the adventure is not found ready from the last round.
        catalogue.adventures.Clear();
        // No success callback is passed, so each step counts on the one before being complete when
        // it returns.
        files.InitializeForIp(packId, catalogue.CurrentBranch, null, Fail);
        IPManager.Required.GetIPData(null, Fail);
        files.InitializeForAdventures(packId, [adventureId], catalogue.CurrentBranch, null, Fail);
        catalogue.GetAdvDataByID(adventureId, null, Fail);
        catalogue.SetCurrentAdventure(adventureId);
        _ = AuthDataCache.FindObjectByID<AdvSceneData>(catalogue.CurrentAdv.ScenesInfo.Scenes[Scenes - 1].ID)!.Name;
        return watch.Elapsed.TotalMilliseconds;

        // Turns a content error into an exception, so a failed load ends the benchmark instead of
        // being timed.
        static void Fail(ContentError error) => throw new InvalidOperationException(error.message);
    }

    /// <summary>Asks for a hundred IDs spread over the whole pack, so that only the size of the table differs.</summary>
    private static double MeasureLookups(int records)
    {
        const int rounds = 5000;
        var pack = PackOf(records);
        ContentManagers.Use(pack);
        // Takes the last ID of each of 100 equal chunks: for 10,000 records those at 99, 199 and
        // on to 9999. The copy is a new string object, so a lookup has to compare characters and
        // cannot stop at an equal reference. Fewer than 100 records would give a chunk size of 0,
        // which throws.
        string[] ids = [.. pack.ActionInfo.Actions.Chunk(records / 100).Select(chunk => new string(chunk[^1].ID))];
        return Report.Percentile(Enumerable.Range(0, 41).Select(_ => Sample()), 50);

        double Sample()
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < rounds * ids.Length; i++)
            {
                _ = AuthDataCache.FindObjectByID<ActionData>(ids[i % ids.Length])!.Trigger;
            }

            // One sample is 5000 rounds of 100 IDs, so the time is divided by 500,000 lookups.
            return watch.Elapsed.TotalNanoseconds / (rounds * ids.Length);
        }
    }

    private static IPModel PackOf(int actions) =>
        new() { ActionInfo = { Actions = [.. Enumerable.Range(0, actions).Select(number => ActionOf($"Action {number}"))] } };

    private static AdvSceneData SceneOf(int number) => new()
    {
        Name = $"Scene {number}",
        Logic = [ActionOf("Enter")],
        Dialogs =
        [
            new DialogData
            {
                OnScreenText = string.Concat(Enumerable.Repeat("The road winds on through the mist. ", 8)),
                Responses = [.. Enumerable.Range(0, 3).Select(i => new ResponseData(null, $"Choice {i}", null, [Jump()]))],
            },
        ],
        Combats = [new CombatData { Logic = [ActionOf("Won")] }],
    };

    private static ActionData ActionOf(string name) => new(name, TriggerEvent.OnSceneEnter)
    {
        Condition = [new() { Target1 = DataType.Target_Self, Operator = DataType.Comparison_Has, Value2 = DataType.Value_Tag }],
        Outcome = [Jump()],
    };

    private static ActionsOutcomeData Jump() => new ActionsOutcomeData().SetupGotoScene(Guid.NewGuid().ToString());
}
