using System.Text.Json.Nodes;

namespace VarnelApp.Tests.Content;

/// <summary>
/// A small hand-written pack "P" with the adventures "A" and "B", on a server, and a data folder to mirror it into.
/// </summary>
internal sealed class PublishedPack : IDisposable
{
    public const string Root = "V2/Production/P/";
    public const string MasterList = "V2/IPMasterManifest.json";
    public const string AdventureList = Root + "AdvMasterManifest.json";
    public const string Manifest = Root + "AssetManifest.json";
    public const string Icon = "/assets/icons/axe.png";

    private readonly TempFolder _sandbox = new();

    public PublishedPack()
    {
        Files[MasterList] = """{"IPs":[{"Name":"Zeal","ID":"P","QAVer":5,"ProdVer":4},{"Name":"amber","ID":"Q"}]}""";
        Files[AdventureList] = """{"Adventures":[{"ID":"B","ProdVer":8},{"ID":"A","QAVer":3}]}""";
        Publish("", "/IPManifest.json", "IPDataFiles", """{"IPInfo":{"Name":"Zeal","ID":"P","QAVer":99}}""");
        Publish("", Icon, "AbilityIcons", "an axe", size: 1_572_864);
        Publish("", "assets/localization/locstrings.csv", "Localization", "ID,en,fr,de\nAXE,\"Axe, great\",Hache,Axt\n");
        Publish("A/", "AdvManifest.json", "AdvDataFiles", """{"BaseInfo":{"Name":"Abbey","ID":"A","QAVer":99}}""");
        Publish("B/", "AdvManifest.json", "AdvDataFiles", """{"BaseInfo":{"Name":"Barrow","ID":"B"}}""");
    }

    public LoopbackStorage Server { get; } = new();

    public IDictionary<string, string> Files => Server.Files;

    /// <summary>Deep inside the sandbox, so that a path which climbs out of the store still lands where it is seen.</summary>
    public string DataFolder => _sandbox["home/user/data"];

    /// <summary>Every file in the sandbox, by its path from the data folder.</summary>
    public Dictionary<string, string> Stored => Directory.GetFiles(_sandbox.Path, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(DataFolder, path).Replace('\\', '/'), File.ReadAllText);

    public static string KeyOf(string file) => Root + file.TrimStart('/');

    public string LocalPath(string key) => Path.Combine(DataFolder, key);

    /// <summary>Uploads a file of the pack, or of the adventure in the folder, and lists it in that folder's manifest.</summary>
    public void Publish(string folder, string name, string type, string content, long stamp = 1, long? size = null)
    {
        Files[KeyOf(folder + name)] = content;
        var key = Root + folder + "AssetManifest.json";
        var manifest = JsonNode.Parse(Files.TryGetValue(key, out var text) ? text : """{"entries":{}}""")!;
        manifest["lastManifestUpload"] = 1000 + stamp;
        manifest["entries"]![$"{type}//{name}"] = new JsonObject
        {
            ["FileName"] = name,
            ["FileType"] = type,
            ["FileSize"] = size ?? content.Length,
            ["TimeStamp"] = stamp,
        };
        Files[key] = manifest.ToJsonString();
    }

    /// <summary>
    /// Starts the app, loads to the end and quits; gives the keys it asked for, but for manifests and master lists.
    /// </summary>
    public List<string> Mirror()
    {
        using var app = new StartingApp(this);
        Assert.Null(app.Load());
        return app.Requested.FindAll(key => !key.EndsWith("AssetManifest.json") && !key.EndsWith("MasterManifest.json"));
    }

    public void AssertMirrored()
    {
        var expected = Files.Where(file => file.Key is not (MasterList or AdventureList)).ToDictionary();
        var stored = Stored;
        Assert.Equal(expected.Keys.Order(), stored.Keys.Order());
        Assert.All(
            expected.Keys.Where(key => !key.EndsWith("AssetManifest.json")), key => Assert.Equal(expected[key], stored[key]));
    }

    public void Dispose()
    {
        Server.Dispose();
        _sandbox.Dispose();
    }
}
