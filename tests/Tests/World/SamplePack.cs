/*
 * Loads the sample content from disk into static fields and lets tests find its records by display
 * name instead of ID. Seat turns ready-made heroes into stored characters at a rules table, which
 * the caller then starts and must dispose. The loaded records are shared between tests, so
 * changing one would carry over into the next.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Server;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.World;

/// <summary>The sample world as the build wrote it, read back from its files as strictly as the game reads it.</summary>
internal static class SamplePack
{
    public const string FirstLamp = "The First Lamp", LongEvening = "The Long Evening", DawnBell = "The Dawn Bell";

    /// <summary>
    /// Static fields initialise in textual order and Read uses Folder, so this must stay above Pack
    /// and Adventures.
    /// </summary>
    public static readonly string Folder = Path.Join(SampleContent.Folder, AdminSettings.ProdBranch, AdminSettings.DefaultIP);

    public static readonly IPModel Pack = Read<IPModel>(IPManager.IpContentManifest);

    /// <summary>
    /// The master manifest supplies the IDs; each is joined directly to the content manifest's name
    /// to find that adventure's own file.
    /// </summary>
    public static readonly IReadOnlyList<AdvModel> Adventures =
        Read<AdvContentList>(AdvManager.AdvMasterManifest).Adventures
            .ConvertAll(entry => Read<AdvModel>(entry.ID + AdvManager.AdvContentManifest));

    public static T Read<T>(string path) =>
        Serialization.Deserialize<T>(File.ReadAllText(Path.Join(Folder, path)), ignoreWarnings: false)!;

    /// <summary>
    /// Single throws if the name is missing or occurs twice, so a renamed record fails at the
    /// lookup.
    /// </summary>
    public static AdvModel Adventure(string title) => Adventures.Single(adventure => adventure.BaseInfo.Name == title);

    public static string Stat(string name) => Pack.StatisticsInfo.Statistics.Single(stat => stat.name == name).ID;

    public static string Tag(string name) => Pack.TagData.Tags.Single(tag => tag.Name == name).ID;

    public static AbilityData Ability(string name) => Pack.AbilitiesInfo.Abilities.Single(ability => ability.Name == name);

    /// <summary>Seats ready-made heroes, shared out among the devices, at a table where no time is spent on looking.</summary>
    public static RulesTable Seat(AdvModel adventure, IEnumerable<PremadeCharacterData> heroes, int seed, int devices = 1)
    {
        var table = new RulesTable(new Story(Pack, adventure), devices, characters: 0, seed,
            new TableOptions(false, ShowScreens: false));
        foreach (var (index, template) in heroes.Index())
        {
            var hero = new CharacterModel { ID = template.ID, Name = template.CharacterName };
            // Owners go round in turn: with two devices, heroes 0 and 2 belong to seat 0 and hero
            // 1 to seat 1.
            hero.UserId = table.Seats[index % devices].Account.DeviceUserName;
            hero.ResetAbilityData(new CharacterAbilityData(hero.ID, [.. template.StartingAbilities], [], []));
            hero.AddStartingTags(template.StartingTags);
            hero.SetupStatistics(template.StartingStatistics);
            table.Host.Account.Characters.Add(hero);
        }

        foreach (var seat in table.Seats)
        {
            seat.FrameTime = devices == 1 ? 5 : .25f;
        }

        return table;
    }
}
