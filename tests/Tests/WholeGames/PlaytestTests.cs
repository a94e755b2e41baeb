/*
 * Checks the playtest command by running it in process and reading its exit code and the lines it
 * prints. Run hands it a writer of its own, and the tests compare the last line, which sums up
 * games, finishes, desyncs and errors. The code is 0 for a finished run, 1 for a game that gets
 * stuck and 2 for arguments it turns down. The last test leaves the command aside and sets a
 * Referee over the two seats of one table.
 */
using VarnelApp.Foundation;
using VarnelApp.Playtest;

namespace VarnelApp.Tests.WholeGames;

public sealed class PlaytestTests
{
    [Theory]
    [InlineData("The First Lamp", 6, 6)]
    [InlineData("The Long Evening", 2, 3)]
    [InlineData("The Dawn Bell", 1, 4)]
    [InlineData("The Dawn Bell", 2, 2)]
    public void Bots_finish_the_sample_adventures_in_step(string adventure, int devices, int characters)
    {
        var run = Run("--adventure", adventure, "--devices", $"{devices}", "--characters", $"{characters}", "--loss", "0.2");
        // Exactly two lines may come out, any first one and then the summary, so one line more
        // fails the test too.
        Assert.True(run is (0, [_, "games=1 finished=1 desyncs=0 errors=0"]), string.Join('\n', run.Lines));
    }

    [Fact]
    public void Any_content_is_played_and_a_seed_repeats_its_game_whatever_else_is_going_on()
    {
        using var folder = new TempFolder();
        var story = RandomStory.Write(seed: 3, steps: 12);
        story.Pack.AllowMultiplePlayerLogins = true;
        story.WriteTo(folder.Path);
        string[] common = ["--content", folder.Path, "--devices", "3", "--loss", "0.3", "--log"];
        var shots = Path.Join(folder.Path, "shots");

        var (code, both) = Run([.. common, "--seed", "7", "--games", "2"]);
        var alone = Run([.. common, "--seed", "8", "--shots", shots]).Lines.SkipLast(1).Where(IsOfTheGame).ToList();
        var played = both.SkipLast(1).Where(IsOfTheGame).ToList();

        Assert.Equal((0, "games=2 finished=2 desyncs=0 errors=0"), (code, both[^1]));
        Assert.Contains(alone, line => line.StartsWith("Intention", StringComparison.Ordinal));
        // The run's two games take seeds 7 and 8, so its tail must equal the lone run with seed 8,
        // although that one takes pictures as well.
        Assert.Equal(alone, played.TakeLast(alone.Count));
        // The run opens with seed 7, and its lines must differ from those of seed 8, or the seed
        // would decide nothing.
        Assert.NotEqual(alone.SkipLast(1), played.Take(alone.Count - 1));
        Assert.True(File.Exists(Path.Join(shots, $"{SceneNames.PartyCreation}.png")));

        // A run notes each logged fault only once.
        static bool IsOfTheGame(string line) => !line.StartsWith("  ", StringComparison.Ordinal);
    }

    [Fact]
    public void A_dead_end_fails_the_run_and_says_where_it_is()
    {
        using var folder = new TempFolder();
        var story = new Story { Pack = { AllowCustomPlayerCharacters = false } };
        story.Dialog("Gate", Story.Response("Enter", Do.GoTo("Oubliette")));
        // A dialog without responses leaves the bots nothing to choose.
        story.Dialog("Oubliette");
        story.WriteTo(folder.Path);

        var (code, lines) = Run("--content", folder.Path);
        Assert.Equal((1, "games=1 finished=0 desyncs=0 errors=0"), (code, lines[^1]));
        Assert.Contains(lines, line => line.Contains("Start/Oubliette", StringComparison.Ordinal));

        foreach (var wrong in (string[][])[["--devices", "2"], ["--adventure", "Other"], ["--pack", "Other"], ["--loss", "1"]])
        {
            Assert.True(Run(["--content", folder.Path, .. wrong]) is (2, []), wrong[0]);
        }
    }

    [Fact]
    public void The_referee_names_the_first_difference()
    {
        var story = new Story().Tags("Gold");
        story.Dialog("Gate", Story.Response("Enter", Do.Set("Gold", 1), Do.GoTo("Hall")));
        story.Dialog("Hall", Story.Response("Leave", Do.End()));
        using var table = Table.Start(story, new() { Devices = 2 });
        var (referee, guest) = (new Referee(table.Seats), table.Seats[1]);
        table.Host.Click("Enter");
        guest.Find("Leave");
        Assert.Null(referee.Desync);

        // Only the guest's copy changes, from 1 to 2, and it must do so before Leave ends the
        // adventure.
        guest.Do(() => guest.Game.currentAdventure!.ValueTags.Single(tag => tag.ID == "Gold").Value = "2");
        table.Host.Click("Leave");
        table.RunUntil(_ => referee.HaveAllEnded);
        Assert.Equal("At intention 1, Player1 has \"Tag Gold = 1\" where Player2 has \"Tag Gold = 2\".", referee.Desync);
    }

    /// <summary>
    /// Empty lines are dropped, so the summary is the last element, and a run that prints nothing
    /// gives an empty array.
    /// </summary>
    private static (int Code, string[] Lines) Run(params string[] args)
    {
        using var output = new StringWriter();
        var code = PlaytestCommand.Run(args, output, TextWriter.Null);
        return (code, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
