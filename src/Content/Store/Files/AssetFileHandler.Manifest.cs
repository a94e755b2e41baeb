namespace VarnelAdv;

public sealed partial class AssetFileHandler
{
    public static string GenerateKey(string fileName, string fileType) => $"{fileType}//{fileName}";

    public static bool IsAdventureAsset(AssetType type) => type is AssetType.AdvDataFiles or AssetType.AdvLocalization;

    /// <exception cref="InvalidDataException">The text is neither the name nor the number of a type.</exception>
    public static AssetType ParseAssetType(string text) =>
        text == "IPFiles" ? AssetType.IPDataFiles
        : Enum.TryParse(text, out AssetType type) && Enum.IsDefined(type) ? type
        : throw new InvalidDataException($"\"{text}\" is no asset type.");

    /// <summary>Converts a manifest of format 5 or lower, whose names were whole server paths.</summary>
    public static void UpgradeManifestV6(ref AssetManifest manifest)
    {
        Log.Info($"<color=yellow>Old manifest has {manifest.entries.Count} entries </color>");
        var upgraded = new AssetManifest();
        foreach (var (key, entry) in manifest.entries)
        {
            try
            {
                UpgradeEntry(entry, upgraded);
            }
            catch (InvalidDataException exception)
            {
                Log.Info($"<color=red>Problems with {key} due to {exception.Message} so skipping </color>");
            }
        }

        Log.Info($"<color=yellow>Upgraded manifest has {upgraded.entries.Count} entries </color>");
        manifest = upgraded;
    }

    private static void UpgradeEntry(ManifestEntry old, AssetManifest upgraded)
    {
        if (old.FileName.Contains("AdvMasterManifest", StringComparison.Ordinal))
        {
            Log.Info($"<color=red>Removing {old.FileName} as its not supposed to be in manifest </color>");
            return;
        }

        // A name is relative to the content's folder, inside which each type has its place.
        var type = ParseAssetType(old.FileType);
        var name = Utility.PathCombiner(VarnelFileManager.AssetPathForCategory(type), Utility.FileWithoutPath(old.FileName));
        var entry = new ManifestEntry(name, type.ToString(), old.FileSize, old.TimeStamp);
        Log.Info(upgraded.entries.TryAdd(entry.Key, entry)
            ? $"<color=cyan>upgraded {old.FileName} </color>"
            : $"<color=red>Key Collision on {entry.Key} for {old.FileName} </color>");
    }

    /// <summary>The files of a pack or an adventure. The server and the local store use the same format.</summary>
    public sealed class AssetManifest : IAfterRead
    {
        public const string RelativeFilename = "AssetManifest.json";

        public string? IpId;
        public string? AdvId;
        public string? Branch;
        public Dictionary<string, ManifestEntry> entries = [];

        /// <summary>The server's stamp of the manifest's upload. The local copy keeps the highest it has seen.</summary>
        public long lastManifestUpload;
        public int Version = AssetFileHandlerVersion;

        public bool IsAdventure() => !string.IsNullOrEmpty(AdvId);

        // A null entry becomes a nameless one, and is then refused or skipped like any other that names no file.
        void IAfterRead.AfterRead() =>
            entries = entries?.ToDictionary(pair => pair.Key, pair => pair.Value ?? new ManifestEntry("", "", 0, 0)) ?? [];
    }

    /// <summary>One listed file.</summary>
    public sealed class ManifestEntry(string fileName, string fileType, long fileSize, long timeStamp) : IAfterRead
    {
        /// <summary>Relative to the folder of its pack or adventure.</summary>
        public string FileName { get; private set; } = fileName;

        /// <summary>The name of an <see cref="AssetType"/>.</summary>
        public string FileType { get; private set; } = fileType;

        public long FileSize { get; private set; } = fileSize;

        /// <summary>The server's stamp of the file's last upload, which is only ever compared.</summary>
        public long TimeStamp { get; private set; } = timeStamp;

        public string Key => GenerateKey(FileName, FileType);

        public void Update(long fileSize, long timeStamp) => (FileSize, TimeStamp) = (fileSize, timeStamp);

        public void Update(long timeStamp) => TimeStamp = timeStamp;

        void IAfterRead.AfterRead() => (FileName, FileType) = (FileName ?? "", FileType ?? "");
    }
}
