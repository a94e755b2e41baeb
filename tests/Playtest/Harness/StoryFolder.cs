/*
 * Writes a story in the folder layout that the content server offers: a list of packs, the pack's
 * list of adventures, then the pack and each adventure as a data file with a manifest beside it.
 * The manifests name only that data file, so there is nothing else for a client to fetch.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using static VarnelAdv.AssetFileHandler;

namespace VarnelApp.Playtest;

/// <summary>Publishes a <see cref="Story"/> as a content folder with no pictures, sounds or string tables.</summary>
public static class StoryFolder
{
    /// <summary>The pack is given the heroes of a <see cref="RulesTable"/> as its ready-made characters.</summary>
    /// <param name="alongside">Further adventures of the pack, listed after the story's own.</param>
    public static void WriteTo(this Story story, string folder, params AdvModel[] alongside)
    {
        var (pack, adventure) = (story.Pack, story.Adventure);
        // This replaces the list on the story's own pack, so the story stays changed after the
        // call. It has to come before the pack is serialized below.
        pack.PreMadeCharacterInfo.PreMadeCharacters = [.. RulesTable.Heroes.Select(name => new PremadeCharacterData
        {
            ID = name,
            CharacterName = name,
            StartingAbilities = [.. story.HeroAbilities],
            StartingStatistics = [new(10, 10, Story.Health)],
        })];

        var packFolder = Path.Join(folder, AdminSettings.ProdBranch, pack.IPInfo.ID);
        Write(Path.Join(folder, AdminSettings.DataVersion, IPManager.MasterIpListUrl), new ContentList { IPs = [pack.IPInfo] });
        AdvModel[] adventures = [adventure, .. alongside];
        Write(Path.Join(packFolder, AdvManager.AdvMasterManifest), new AdvContentList
        {
            Adventures = [.. adventures.Select(listed => listed.BaseInfo)],
        });
        // Path.Join skips a null part, so the pack's files land in the pack folder itself, and
        // each adventure's in a subfolder named by its ID.
        WriteListed(null, IPManager.IpContentManifest, AssetType.IPDataFiles, pack);
        Array.ForEach(adventures, listed =>
            WriteListed(listed.BaseInfo.ID, AdvManager.AdvContentManifest, AssetType.AdvDataFiles, listed));

        void WriteListed<T>(string? adventureID, string file, AssetType type, T record)
        {
            var entry = new ManifestEntry(file, type.ToString(), fileSize: 1, timeStamp: 1);
            var manifest = new AssetManifest { IpId = pack.IPInfo.ID, AdvId = adventureID, entries = { [entry.Key] = entry } };
            Write(Path.Join(packFolder, adventureID, file), record);
            Write(Path.Join(packFolder, adventureID, AssetManifest.RelativeFilename), manifest);
        }
    }

    private static void Write<T>(string path, T record)
    {
        // WriteAllText does not create missing folders. CreateDirectory accepts one that exists,
        // as when a manifest follows its record.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Serialization.Serialize(record));
    }
}
