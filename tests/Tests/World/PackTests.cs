/*
 * Checks the shipped sample pack as it lies on disk: references resolve, listed files exist at
 * their listed size, and writing the records again gives the same bytes. The reference test
 * flattens the JSON manifests into pairs of key and text with Fields, then finds IDs, file paths,
 * pictures and text keys by pattern. The remaining tests look at the loaded adventures and hold
 * their scenes to rules about choices.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Server;
using VarnelApp.World;
using static VarnelAdv.AssetFileHandler;
using static VarnelApp.Tests.World.SamplePack;

namespace VarnelApp.Tests.World;

public sealed partial class PackTests
{
    private static IEnumerable<AdvSceneData> Scenes => Adventures.SelectMany(adventure => adventure.ScenesInfo.Scenes);

    [Theory]
    [InlineData(SamplePack.FirstLamp)]
    [InlineData(SamplePack.LongEvening)]
    [InlineData(SamplePack.DawnBell)]
    public void NothingThatIsReferredToIsMissing(string title)
    {
        var id = Adventure(title).BaseInfo.ID;
        // The pack's records and the adventure's are searched together, since an adventure may
        // refer to what the pack defines.
        List<(string Key, string Text)> fields =
            [.. Fields(IPManager.IpContentManifest), .. Fields(id + AdvManager.AdvContentManifest)];
        // A text counts as a definition when its key is ID or TargetID. Other places where such an
        // ID occurs are references.
        var defined = fields.Where(field => field.Key is "ID" or "TargetID").Select(field => field.Text).ToList();
        var files = Read<AssetManifest>(AssetManifest.RelativeFilename).entries.Values.Select(entry => entry.FileName)
            .ToHashSet();
        var table = LocDict.LoadFromCSV(Path.Join(Folder, QzLocalizationManager.TablePath));
        // The adventure's table is added to the pack's, so that a key may stand in either.
        table.AddAll(LocDict.LoadFromCSV(Path.Join(Folder, id, QzLocalizationManager.TablePath)));
        var texts = fields.ConvertAll(field => field.Text);

        Assert.Equal(defined.Distinct(), defined);
        // IDs are also found inside longer texts, such as within a tag in a sentence. What is left
        // after taking away the defined ones is a dangling reference.
        Assert.Empty(texts.SelectMany(text => AnID().Matches(text)).Select(match => match.Value).Except(defined));
        Assert.Empty(texts.Where(text => text.StartsWith('/')).Except(files));
        Assert.Empty(texts.SelectMany(text => InlineImage().Matches(text))
            .Select(match => $"/assets/dialog_images/{match.Groups[1]}").Except(files));
        // Each filled-in text key must lead to an English text that the records hold too, so a
        // table out of step with the records fails. Empty fields are passed over.
        Assert.All(
            fields.Where(field => field.Text != "" && StringTagKey().IsMatch(field.Key)),
            field => Assert.Contains(table.GetStringWithTag(field.Text, SystemLanguage.English)!, texts));
    }

    [Fact]
    public void EveryBranchServesEveryListedFile()
    {
        Assert.Equal(AdminSettings.DefaultIP, Assert.Single(Read<ContentList>("../../" + IPManager.MasterIpListUrl).IPs).ID);
        // The empty owner stands for the pack itself, whose manifest lies beside the adventures'
        // folders. The listing is read from one folder, but the files are measured in each branch,
        // so a branch that lacks a file or holds another size fails.
        Assert.All(
            from branch in AdminSettings.Branches
            from owner in Adventures.Select(adventure => adventure.BaseInfo.ID).Append("")
            from entry in Read<AssetManifest>($"{owner}/{AssetManifest.RelativeFilename}").entries.Values
            select (entry.FileSize,
                Path: Path.Join(SampleContent.Folder, branch, AdminSettings.DefaultIP, owner, entry.FileName)),
            listed => Assert.Equal(listed.FileSize, new FileInfo(listed.Path).Length));
    }

    /// <summary>
    /// Compares byte for byte, so the writer must give stable IDs and a stable order. A failure
    /// names the file's path.
    /// </summary>
    [Fact]
    public void WritingAgainGivesTheShippedRecords() => Assert.All(
        SampleWorld.Write().Files,
        file => Assert.True(file.Bytes.SequenceEqual(File.ReadAllBytes(Path.Join(Folder, file.AdventureID, file.Path))),
            file.Path));

    [Fact]
    public void AdventuresForSeveralDevicesHaveNoChoiceThatOnlyOneDeviceHears() => Assert.All(
        new[] { SamplePack.FirstLamp, SamplePack.LongEvening }.SelectMany(title => Adventure(title).ScenesInfo.Scenes)
            .SelectMany(scene => scene.SceneElementNodes),
        element => Assert.False(element is AdvCharacterSelectData or AdvCardScanData or CustomLayoutElementData));

    /// <summary>
    /// At least one response must have no condition and no behaviour after being chosen, or a party
    /// could find nothing left to pick.
    /// </summary>
    [Fact]
    public void EveryDialogHasAChoiceThatIsAlwaysOffered() => Assert.All(
        Scenes.SelectMany(scene => scene.Dialogs),
        dialog => Assert.Contains(dialog.Responses, response =>
            response is { Condition: [], PostSelectionBehaviour: PostSelectionBehaviourType.None }));

    private static IEnumerable<(string Key, string Text)> Fields(string file) =>
        Fields("", JsonNode.Parse(File.ReadAllText(Path.Join(Folder, file))));

    /// <summary>
    /// Walks the JSON depth first. Items of a list take the list's key, so {"Tags": ["a", "b"],
    /// "Size": 3} gives (Tags, a) and (Tags, b). Numbers, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<(string Key, string Text)> Fields(string key, JsonNode? node) => node switch
    {
        JsonObject record => record.SelectMany(field => Fields(field.Key, field.Value)),
        JsonArray list => list.SelectMany(item => Fields(key, item)),
        JsonValue value when value.TryGetValue(out string? text) => [(key, text)],
        _ => [],
    };

    /// <summary>
    /// Matches lower-case GUIDs anywhere in a text, but names beginning with DefaultTag only at its
    /// start.
    /// </summary>
    [GeneratedRegex(@"[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}|^DefaultTag\w+")]
    private static partial Regex AnID();

    /// <summary>
    /// Captures the file name up to the first closing bracket followed by &gt;.
    /// </summary>
    [GeneratedRegex(@"<Image\((.*?)\)>")]
    private static partial Regex InlineImage();

    /// <summary>
    /// Goes by the end of the key and ignores case, so NameStringId counts as well.
    /// </summary>
    [GeneratedRegex("(StringId|TextID|LabelID|NpcName)$", RegexOptions.IgnoreCase)]
    private static partial Regex StringTagKey();
}
