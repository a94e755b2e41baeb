namespace VarnelApp.Tests.WholeGames;

/// <summary>The shipped game, killed without warning while it downloads and while it saves, and started again.</summary>
public sealed class KilledGameTests
{
    [Fact]
    public void A_game_killed_in_its_download_and_in_its_adventure_starts_again_with_nothing_lost()
    {
        using var data = new TempFolder();
        var random = new Random(11);
        for (var cut = 0; cut < 3; cut++)
        {
            using var game = GameInWindow.Start(data.Path);
            new WindowPlayer(game).StartDownload();
            Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * 3));
            game.Kill();
        }

        using (var game = GameInWindow.Start(data.Path))
        {
            var player = new WindowPlayer(game);
            player.Download();
            player.Register("Survivor", "lantern-light");
            player.SetOutAlone();

            // The fifth answer leaves the first scene, which saves the adventure; the game dies while it does or soon after.
            player.Answer(dialogs: 5);
            Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble()));
            game.Kill();
        }

        using (var game = GameInWindow.Start(data.Path))
        {
            var player = new WindowPlayer(game);
            player.Continue();
            player.PlayToTheEnd();

            Assert.DoesNotContain(game.Log, line => line.Contains("Wickhaven 1", StringComparison.Ordinal));
            Assert.Contains(game.Log, line => line.Contains("dialog Ending: ", StringComparison.Ordinal));
        }
    }
}
