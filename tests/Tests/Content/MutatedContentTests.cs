/*
 * Feeds randomly damaged files to a start and demands that it either loads or fails without an
 * exception, and that it writes nothing outside the pack's folder. For one file at a time, every
 * round damages the intact text anew, by Garble as raw text or by ReplaceValue as valid JSON with
 * a wrong value. When the damaged content loads after all, UseEverything reads through the
 * records, because bad data may do harm only when it is used.
 */
using System.Text.Json.Nodes;
using VarnelAdv;
using VarnelAdv.AuthModels;
using static VarnelApp.Tests.Content.PublishedPack;

namespace VarnelApp.Tests.Content;

public sealed class MutatedContentTests
{
    private static readonly string[] Replacements =
    [
        "null", "[]", "{}", "[null]", "-1", "5", "9223372036854775807", "true", "\"\"", "\"P\"", "\"..\"", "\"../../../x\"",
        "\"/\"", "\"{0\"", "\"A\"", """{"$ref":"1"}""", """{"$type":"System.IO.FileInfo"}""", """{"$version":"1"}""",
    ];

    public static TheoryData<string> Targets =>
    [
        MasterList, Manifest, AdventureList, Root + "A/AssetManifest.json", Root + "IPManifest.json", Root + "A/AdvManifest.json",
        Root + "assets/localization/locstrings.csv",
    ];

    [Theory]
    [MemberData(nameof(Targets))]
    public void DamagedContentLoadsOrFailsCleanlyAndStaysInTheStore(string key)
    {
        // The seed depends on the key alone, so a failing round comes back in the next run.
        var random = new Random(key.Length);
        using var pack = new PublishedPack();
        pack.Files[Root + "IPManifest.json"] = HandWritten.Pack;
        pack.Files[Root + "A/AdvManifest.json"] = HandWritten.Adventure;
        var original = pack.Files[key];
        for (var round = 0; round < 60; round++)
        {
            // Every fourth round, 15 of the 60, breaks the syntax of a JSON file; the others keep
            // it valid and change a value. A .csv file has no nodes to replace, so it is garbled
            // every time.
            pack.Files[key] = key.EndsWith(".csv") || round % 4 == 0 ? Garble(original, random) : ReplaceValue(original, random);
            using var app = new StartingApp(pack);
            if (app.Load() is null)
            {
                UseEverything();
            }

            app.ForgiveErrors();
            Assert.All(pack.Stored.Keys, path => Assert.StartsWith(Root, path));
            // The published stamp does not change between rounds. Without this deletion the stored
            // copy would count as current, and the next damaged text would not be fetched.
            if (File.Exists(pack.LocalPath(key)))
            {
                File.Delete(pack.LocalPath(key));
            }
        }
    }

    private static string Garble(string text, Random random)
    {
        // Up to 2 junk characters replace up to 11 of the text, from 0 in both cases, so a round
        // may leave it intact. Math.Min keeps the end within the text when the start is close to
        // it.
        var start = random.Next(text.Length);
        var junk = random.GetString("\"\\,{}[]\n\0é", random.Next(3));
        return text[..start] + junk + text[Math.Min(text.Length, start + random.Next(12))..];
    }

    private static string ReplaceValue(string json, Random random)
    {
        var root = JsonNode.Parse(json)!;
        var nodes = Descendants(root).ToList();
        // The root is not among the nodes, since a node needs a parent to be replaced. The
        // replacement is parsed afresh because a JsonNode can belong to just one parent.
        nodes[random.Next(nodes.Count)].ReplaceWith(JsonNode.Parse(Replacements[random.Next(Replacements.Length)]));
        return root.ToJsonString();
    }

    /// <summary>
    /// Gives each child before its own descendants: {"a":[1]} yields [1] and then 1. OfType skips
    /// JSON nulls, which are null references here.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        (node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [])
        .OfType<JsonNode>().SelectMany(child => Descendants(child).Prepend(child));

    private static void UseEverything()
    {
        QzLocalizationManager.LoadIPLanguages();
        foreach (var adventure in AdvManager.Required.adventures)
        {
            // The adventure is made current before the tables are read, so that AdvLookupTable
            // covers the one being visited.
            AdvManager.Required.CurrentAdv = adventure;
            QzLocalizationManager.LoadAdventureLanguages(adventure.BaseInfo.ID);
            foreach (var record in AuthDataCache.IPLookupTable.Values.Concat(AuthDataCache.AdvLookupTable.Values))
            {
                // Joining the lazy sequences into strings forces them to be evaluated, so an
                // exception hidden in one would surface here.
                Assert.NotNull(record switch
                {
                    AdvSceneData scene => scene.GetFullName() + string.Concat(scene.SceneElementNodes.Select(n => n.GetName())),
                    ActionData action => action.BuildDescriptionLine(),
                    StatisticData statistic => statistic.statDerived.GetLongInfoText(),
                    AbilityData ability => string.Concat(ability.actionGroups.SelectMany(group => group.actionIDs)),
                    _ => record.GetName(),
                });
            }
        }
    }
}
