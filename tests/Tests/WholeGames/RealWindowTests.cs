using SkiaSharp;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Server;

namespace VarnelApp.Tests.WholeGames;

/// <summary>The game as it is shipped, in a real window on a virtual screen, played by pointer and keys.</summary>
[Collection(nameof(RealWindowTests))]
public sealed class RealWindowTests
{
    [Fact]
    public void A_newcomer_registers_plays_the_opener_to_its_end_and_after_a_restart_finds_the_hero_as_left()
    {
        using var data = new TempFolder();
        SKBitmap fresh, left;
        bool won;
        using (var game = GameInWindow.Start(data.Path))
        {
            var player = new WindowPlayer(game);
            player.Download();
            player.Register("Newcomer", "lantern-light");
            fresh = player.FirstHero();
            player.SetOutAlone();
            player.PlayToTheEnd();

            Assert.Contains(game.Log, line => line.Contains("dialog Ending: ", StringComparison.Ordinal));
            won = game.Log.Any(line => line.Contains("dialog Ending: Lamplighters", StringComparison.Ordinal));
            left = player.FirstHero();
            game.Quit();
        }

        using (var game = GameInWindow.Start(data.Path))
        {
            // The saved sign-in brings the player straight back to the title.
            var found = new WindowPlayer(game).FirstHero();
            Assert.Equal(0, Differences(left, found));
        }

        // A won opener gives every hero a title, oil and a lamp, which the sheet shows.
        Assert.Equal(won, Differences(fresh, left) > 0);
    }

    [Fact]
    public async Task Two_windows_meet_on_a_server_of_their_own_by_code_and_make_a_choice_together()
    {
        using var folders = new TempFolder();
        await using var server = await ServerProcess.Start(folders["server"], SampleContent.Folder);
        using var host = GameInWindow.Start(folders["host"], "--server", $"{server.Address}");
        using var guest = GameInWindow.Start(folders["guest"], "--server", $"{server.Address}");
        var (hosting, joining) = (new WindowPlayer(host), new WindowPlayer(guest));
        foreach (var (player, name) in (ReadOnlySpan<(WindowPlayer, string)>)[(hosting, "Hostess"), (joining, "Guest")])
        {
            player.Download();
            player.Register(name, "lantern-light");
        }

        hosting.Gather();
        joining.Join(hosting.Invite());
        hosting.SetForthAndPlay();

        // The host answers for the party, and the guest's game takes the same answer from the room.
        guest.WaitFor(SceneNames.ConversationDialog);
        var choice = Choice(hosting.ChooseLowest());
        guest.WaitForLog(choice);
        Assert.Equal(host.Log.Where(WindowPlayer.IsChoice).Select(Choice), guest.Log.Where(WindowPlayer.IsChoice).Select(Choice));
    }

    /// <summary>A logged choice without the time at which it was logged.</summary>
    private static string Choice(string line) => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..];

    private static int Differences(SKBitmap one, SKBitmap other) =>
        one.Pixels.Zip(other.Pixels).Count(pair => pair.First != pair.Second);
}
