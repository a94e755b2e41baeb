using System.Text.Json;
using VarnelApp.Foundation;
using static VarnelAdv.AssetFileHandler;

namespace VarnelApp.World;

/// <summary>Writes files into the pack together with the manifests from which the game learns what to download.</summary>
public sealed class Publisher(ContentWriter content)
{
    // Games fetch a file again only when its stamp has risen. In an empty folder every file gets this stamp, so that the output
    // is always the same: raise it with each release. A file that changes in a folder already in use is stamped by the clock.
    private const long Edition = 1_798_502_400;

    public void Publish(WorldRecords records, IEnumerable<ContentFile> assets)
    {
        List<AssetManifest> manifests = [.. assets.Concat(records.Files).GroupBy(file => file.AdventureID).Select(WriteFiles)];
        foreach (var manifest in manifests)
        {
            // Devices compare only the pack's stamp before they play together, so it answers for the adventures too.
            manifest.lastManifestUpload = manifests.SelectMany(any => any.entries.Values).Max(entry => entry.TimeStamp);
            content.WriteInPack(ManifestPath(manifest.AdvId), SampleWorld.Json(manifest));
        }

        content.WriteInPack(AdvManager.AdvMasterManifest, records.AdventureList);
        content.Write(AdminSettings.DataVersion + IPManager.MasterIpListUrl, records.PackList);
    }

    private static string ManifestPath(string? adventure) => $"{adventure}/{AssetManifest.RelativeFilename}";

    private static AssetType TypeOf(ContentFile file) => (file.Path, file.AdventureID) switch
    {
        (IPManager.IpContentManifest, _) => AssetType.IPDataFiles,
        (AdvManager.AdvContentManifest, _) => AssetType.AdvDataFiles,
        (_, not null) => AssetType.AdvLocalization,
        _ => Enum.GetValues<AssetType>().First(type =>
            VarnelFileManager.AssetPathForCategory(type) is { Length: > 0 } folder
                && file.Path.StartsWith(folder, StringComparison.Ordinal)),
    };

    private AssetManifest WriteFiles(IGrouping<string?, ContentFile> files)
    {
        var manifest = new AssetManifest { IpId = AdminSettings.DefaultIP, AdvId = files.Key, Branch = AdminSettings.ProdBranch };
        var before = ReadManifest(files.Key);
        foreach (var file in files)
        {
            var entry = new ManifestEntry(file.Path, TypeOf(file).ToString(), file.Bytes.Length, Edition);
            var hasChanged = content.WriteInPack($"{files.Key}/{file.Path}", file.Bytes);
            if (before?.entries.GetValueOrDefault(entry.Key)?.TimeStamp is { } stamp)
            {
                var fresh = Math.Max(stamp + 1, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
                entry.Update(Math.Max(Edition, hasChanged ? fresh : stamp));
            }

            manifest.entries.Add(entry.Key, entry);
        }

        return manifest;
    }

    private AssetManifest? ReadManifest(string? adventure)
    {
        var path = Path.Join(content.Root, ContentWriter.PackFolder, ManifestPath(adventure));
        try
        {
            return File.Exists(path) ? Serialization.Deserialize<AssetManifest>(File.ReadAllText(path)) : null;
        }
        catch (JsonException)
        {
            // It is about to be replaced anyway.
            return null;
        }
    }
}
