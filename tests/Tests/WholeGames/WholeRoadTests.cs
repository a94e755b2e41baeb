/*
 * Takes one player through the whole game by its screens: account, hero, adventure, a quit midway,
 * a restart and the ending. MakeWarden clicks through the hero's making, and PlayUntil then plays
 * on until a condition holds, once for the first scene and once for the rest. StoredTagsOf reads
 * the stored hero before and after, which shows that the reward was kept.
 */
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Tests.Screens;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.WholeGames;

public sealed class WholeRoadTests
{
    /// <summary>
    /// The limit is in the time of the device's clock and starts anew with each call of PlayUntil.
    /// </summary>
    private const float LongestGame = 3600;

    // Whatever else is chosen, these two lead to the ending that has a reward.
    private static readonly string[] WiseAnswers = ["Climb the ladder.", "Pour them some of your own oil."];

    [Fact]
    public void A_newcomer_makes_a_hero_breaks_off_comes_back_and_finishes_with_the_hero_stored()
    {
        using var table = new Table();
        var player = table.Host;
        player.FinishLoading();
        player.Click("CreateAccount");
        player.Submit("Wrenna", "wrenna@example.org", TestServer.Password, TestServer.Password);
        player.Click("Onward");
        MakeWarden(player, "Zoe");
        // The tag must be missing here, so that finding it at the end proves it was earned in the
        // adventure.
        Assert.DoesNotContain("Lamplighter", StoredTagsOf(player, "Zoe"));

        player.OpenLobby();
        player.AddCharacter("Zoe");
        player.SetForth();
        player.WaitFor(SceneNames.ConversationDialog);
        var opening = player.Game.currentScene!.ID;
        PlayUntil(player, () => player.Game.currentScene!.ID != opening);
        player.Run(3);
        var reached = player.Game.currentScene!.ID;
        player.Click("MenuButton");
        player.Click("Quit");
        player.WaitFor(SceneNames.Title);

        // Restart returns the seat to go on with, so the variable has to be replaced.
        player = table.Restart(player);
        player.WaitFor(SceneNames.Title);
        player.OpenLobby("Continue");
        player.SetForth();
        player.WaitFor(SceneNames.ConversationDialog);
        Assert.Equal(reached, player.Game.currentScene!.ID);
        PlayUntil(player, () => player.Scene == SceneNames.Title);

        Assert.False(player.Shows("Continue"));
        Assert.Contains("Lamplighter", StoredTagsOf(player, "Zoe"));
    }

    /// <summary>
    /// Single throws unless exactly one stored hero has the name; a tag without data gives a null
    /// in the list.
    /// </summary>
    private static List<string?> StoredTagsOf(Seat player, string name) =>
        player.Stored().Single(hero => hero.Name == name).ValueTags.ConvertAll(tag => tag.Data?.Name);

    /// <summary>From the first step of the wizard to the title screen.</summary>
    private static void MakeWarden(Seat player, string name)
    {
        // Each inner array is one step, closed by a click on Done: the third becomes Strong back,
        // Tinkering, Done.
        string[][] steps =
        [
            ["Warden"], ["Raised on the road"], ["Strong back", "Tinkering"], ["More", "More", "More"], ["More", "More", "More"],
            ["Digit 3", "Digit 0"], ["Digit 6"],
        ];
        foreach (var control in steps.SelectMany(step => step.Append("Done")))
        {
            player.Click(control);
        }

        player.Submit(name);
        player.WaitFor(SceneNames.ManageCharacter);
        // Index counts from 0 but the controls from 1, so Cleave goes into ActionMod1 and Ember
        // Ward into ActionMod3.
        foreach (var (slot, ability) in ((string[])["Cleave", "Hammerfall", "Ember Ward"]).Index())
        {
            player.Click($"ActionMod{slot + 1}/ActionContainer");
            player.Click($"Entries/{ability}");
            player.Press(Key.Enter);
        }

        player.Click("SaveCharacter");
        player.WaitFor(SceneNames.Title);
    }

    /// <summary>
    /// The condition is tested before each move, so nothing is played if it already holds. A wise
    /// answer on the screen goes before the bot's own choice, and one whose click fails is tried
    /// again after the next tick.
    /// </summary>
    private static void PlayUntil(Seat player, Func<bool> isThere)
    {
        var bot = new Bot(player, seed: 1);
        for (var end = player.Device.Clock.RealTime + LongestGame; !isThere(); player.Tick())
        {
            Assert.True(player.Device.Clock.RealTime < end, string.Join(" | ", player.Texts));
            if (WiseAnswers.SelectMany(answer => player.FindAll(answer)).FirstOrDefault() is { } wise)
            {
                player.TryClick(wise);
            }
            else
            {
                bot.Play();
            }
        }
    }
}
