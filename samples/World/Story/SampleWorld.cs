using System.Text;
using VarnelApp.Foundation;

namespace VarnelApp.World;

/// <summary>Everything in the world that is words and rules, as the files that hold it.</summary>
public static class SampleWorld
{
    /// <summary>The same bytes every time. Adventures are listed in the order they are meant to be played.</summary>
    public static WorldRecords Write()
    {
        Script[] scripts = [new FirstLamp(), new LongEvening(), new DawnBell()];
        var packWords = new Wording();
        var pack = new PackBuilder(packWords).Build();
        List<ContentFile> files = [];
        var catalogue = new AdvContentList();
        foreach (var script in scripts)
        {
            var words = new Wording();
            var adventure = script.Build(words, packWords);
            catalogue.Adventures.Add(adventure.BaseInfo);
            files.Add(new(AdvManager.AdvContentManifest, Json(adventure), adventure.BaseInfo.ID));
            files.Add(new(QzLocalizationManager.TablePath, words.ToCsv(), adventure.BaseInfo.ID));
        }

        Proofreading.Check("The pack", packWords.Texts, new Dictionary<string, string[]>());
        files.Add(new(IPManager.IpContentManifest, Json(pack)));
        files.Add(new(QzLocalizationManager.TablePath, packWords.ToCsv()));
        return new WorldRecords(Json(new ContentList { IPs = [pack.IPInfo] }), Json(catalogue), files);
    }

    internal static byte[] Json<T>(T record) => Encoding.UTF8.GetBytes(Serialization.Serialize(record));
}

/// <summary>The two master lists, and the record files and string tables that they lead to.</summary>
public sealed record WorldRecords(byte[] PackList, byte[] AdventureList, IReadOnlyList<ContentFile> Files);

/// <summary>A file that the game downloads, named from the folder of the pack or of one of its adventures.</summary>
public sealed record ContentFile(string Path, byte[] Bytes, string? AdventureID = null);
