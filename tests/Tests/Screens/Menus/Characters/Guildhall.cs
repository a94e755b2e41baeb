/*
 * Builds the small game world that the tests of character creation play in, and adds shortcuts for
 * reading a seat. Story fills a pack with tags, statistics, abilities and two classes that differ
 * in Rank, and returns it unsigned, so that a test can still change it before a table is made from
 * it. Step makes a creation step to add to that pack, and Stored asks the server what was really
 * saved.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;
using static VarnelAdv.AuthModels.AbilityData;
using static VarnelAdv.AuthModels.CharCreateData;

namespace VarnelApp.Tests.Screens;

/// <summary>A small pack for the sheet and the wizard. Every record's ID is its name, and shows as that.</summary>
internal static class Guildhall
{
    /// <param name="readyMade">The names of the characters that every account has.</param>
    public static Story Story(params string[] readyMade)
    {
        var story = new Story().Tags("Brave", "Sly", "Kind", "Coins", "Candles", "Rank").Tags(TagType.String, "Motto");
        var pack = story.Pack;
        // Both classes start with Might 4, so the maximum of 10 leaves room for 6 more points.
        // Tests count on these numbers.
        var might = story.Statistic("Might");
        (might.min, might.max, might.locCharSheet) = (2, 10, CharSheetLoc.Listed);
        story.Statistic("Wits").max = 5;
        pack.StatisticsInfo.Statistics.Single(statistic => statistic.ID == "Health").locCharSheet = CharSheetLoc.LocationOne;
        // This names the statistics that exist by now. One that a test adds later needs its own
        // NameStringId if its name is to show.
        pack.StatisticsInfo.Statistics.ForEach(statistic => statistic.NameStringId = statistic.ID);
        pack.TagData.Tags.ForEach(tag => tag.NameStringId = tag.ID);
        pack.TagData.Tags.Single(tag => tag.ID == "Rank").LocCharSheet = CharSheetLoc.LocationOne;

        Ability("Cleave", AbilityType.ClassAbility);
        Ability("Parry", AbilityType.ClassAbility);
        // A Rogue meets this with Rank 2 from the start, a Warden not before Rank goes up from 1.
        Ability("Ambush", AbilityType.ClassAbility).Condition = [If.AtLeast("Rank", 2, DataType.Target_Self)];
        Ability("Lantern", AbilityType.Item);
        Ability("Cloak", AbilityType.PassiveItem);
        Class("Warden", rank: 1).Portraits = ["/first.png", "/second.png", "/third.png"];
        Class("Rogue", rank: 2);
        pack.PreMadeCharacterInfo.PreMadeCharacters.AddRange(readyMade.Select(name => new PremadeCharacterData
        {
            ID = name,
            CharacterName = name,
            ClassID = "Warden",
            StartingAbilities = ["Cleave"],
            StartingStatistics = [new(20, 20, "Health"), new(4, 4, "Might"), new(3, 3, "Wits")],
        }));
        return story;

        AbilityData Ability(string name, AbilityType type)
        {
            var ability = story.Ability(name);
            (ability.type, ability.NameStringId, ability.displayTextStringId) = (type, name, $"All about {name}");
            return ability;
        }

        CharClassData Class(string name, int rank)
        {
            pack.CharClassInfo.CharClasses.Add(new CharClassData
            {
                ID = name,
                NameStringId = name,
                StartStatistics = [new(20, 20, "Health"), new(4, 4, "Might")],
                StartTags = [new() { TagID = "Rank", StartValue = $"{rank}" }],
            });
            return pack.CharClassInfo.CharClasses[^1];
        }
    }

    /// <summary>
    /// The title comes from the first option, as in "About Might", so that a test can tell which
    /// step is open. Without options it is just "About ".
    /// </summary>
    public static CharCreateData Step(InputType input, int amount, OptionType options, params string[] ids) => new()
    {
        DisplayTextStringId = $"About {ids.FirstOrDefault()}",
        inputType = input,
        inputAmount = amount,
        optionType = options,
        optionIDs = [.. ids],
    };

    public static void Open(this Seat seat, string sceneName)
    {
        seat.Do(() => QzSSceneManager.Required.SwitchScene(sceneName));
        seat.WaitFor(sceneName);
    }

    public static string? TextOf(this Seat seat, string label) => seat.Find(label).Require<Label>().Text;

    /// <summary>The characters that the server keeps for the device's own account.</summary>
    public static List<CharacterModel> Stored(this Seat seat)
    {
        List<CharacterModel> stored = [];
        // The download hands over one character at a time through stored.Add. Await ties its end
        // to done or failed, so the list is returned filled. The host must be signed in.
        seat.Await((done, failed) =>
            CharacterManager.Required.DownloadCharacterData(LoginManager.Required.HostUser!, stored.Add, done, failed));
        return stored;
    }
}
