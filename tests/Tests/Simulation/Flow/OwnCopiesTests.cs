using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using VarnelApp.Tests.Screens;

namespace VarnelApp.Tests.Simulation;

public sealed class OwnCopiesTests
{
    // Each change that the host makes to the guest's hero, and what shows it.
    private static readonly Dictionary<string, (Action<CharacterModel> Change, Func<CharacterModel, string> Read)> Changes = new()
    {
        ["name"] = (hero => hero.Name = "Changed", hero => hero.Name),
        ["abilities"] = (hero => hero.ResetAbilityData(new CharacterAbilityData(hero.ID, ["Smite"], [], [])),
            hero => string.Join(' ', hero.GetAbilitySnapshot().ActionIds)),
        ["starting health"] = (hero => hero.UpdateOrAddStat(Story.Health, 99, StatisticPartType.StartingMax),
            hero => $"{hero.GetStatValue(Story.Health, StatisticPartType.StartingMax)}"),
    };

    [Theory]
    [InlineData("name")]
    [InlineData("abilities")]
    [InlineData("starting health")]
    public void A_hero_changed_in_the_payload_is_played_and_stored_as_its_owner_brought_it(string change)
    {
        var story = new Story();
        story.Dialog("Gate", Story.Response("Farewell", Do.End()));
        using var table = Table.SignedIn(null, new TableSetup { Devices = 2 }, story);
        var (host, guest) = (table.Host, table.Seats[1]);
        var (alter, read) = Changes[change];
        var brought = "";

        table.Launch(
            Story.AdventureID,
            index => story.Hero(RulesTable.Heroes[index], NetworkGameState.PrimaryUserId),
            beforeStart: () =>
            {
                var theirs = PartyManager.Required.charactersInParty.Single(hero => hero.UserId == guest.Name);
                brought = read(theirs);
                alter(theirs);
            });
        table.WaitFor(SceneNames.ConversationDialog);

        Assert.NotEqual(brought, host.Ask(() => read(host.Game.characters[1])));
        Assert.Equal(brought, guest.Ask(() => read(guest.Game.characters[1])));
        table.ExpectError("The start payload holds a changed copy of Bram of Player2");

        host.Click("Farewell");
        table.WaitFor(SceneNames.Title);
        Assert.Equal(brought, guest.Ask(() => read(Assert.Single(guest.Stored()))));
    }
}
