/*
 * Plays fights in which cards are recognised from a camera, with a video file standing in for the
 * camera. HoldUp films a card's picture into that file, the test opens the scan, and Watch ticks
 * the device in real time until the recogniser has had its effect. The constructor registers the
 * pictures that can be recognised and gives the fight a boost and an epic talent to find among
 * them. Other tests leave the video out or break the list of cards, to see that the fight goes on.
 */
using System.Diagnostics;
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.CardReader;
using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using static VarnelAdv.AuthModels.AbilityData;
using static VarnelAdv.DataType;
using static VarnelApp.Screens.CombatControllerState;
using static VarnelApp.Tests.Simulation.Skirmish;

namespace VarnelApp.Tests.Screens;

public sealed class CameraTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Battle _battle = new(monsters: 1, health: 50);

    public CameraTests()
    {
        _battle.Card("Tea", AbilityType.Boost, "hot-tea", Do.Damage(Target_SelectedEnemy, 4)).cardImage = Card("hot-tea");
        var firebird = _battle.Card("Firebird", AbilityType.EpicTalent, "firebird", Do.Damage(Target_AllEnemies, 20));
        firebird.cardImage = Card("firebird");
        // Recognition reports the target ID, so the picture of the loaf comes back as "id-loaf".
        // It has no ability in this fight, which one of the tests relies on.
        _battle.Story.Pack.CameraCardInfo.Cards.AddRange(
            new[] { "hot-tea", "firebird", "loaf", "cleave", "mend", "toll", "snare", "flare" }
                .Select(name => new CameraCardData { TargetID = $"id-{name}", Path = Card(name) }));
    }

    private string Video => _folder["camera.avi"];

    /// <summary>
    /// xUnit calls this after the test method has returned, when its table, and with it the use of
    /// the video, has been disposed.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_boost_and_an_epic_talent_are_played_from_a_video_of_the_cards()
    {
        using var table = _battle.Start(camera: Video);
        var (seat, monster) = (table.Host, table.Host.Game.monsters[0]);
        seat.WaitFor(ChooseAbility);

        // The video has to be written before the scan is opened, as the camera reads from that
        // path.
        HoldUp("hot-tea");
        seat.Click("Ability Cleave");
        seat.Click("COMBAT_SCAN_CARD");
        Watch(seat, () => seat.Combat.State == ConfiguringAbility);
        Assert.Equal(["Whetstone", "Tea"], seat.Combat.GetCurrentModIds());
        seat.Click(seat.Pog(monster));
        seat.WaitFor(ChooseAbility);
        // Cleave takes 3, its item Whetstone 1 and Tea 4, so 50 falls to 42. Firebird's 20 then
        // leaves 22.
        Assert.Equal(42, Health(monster));

        HoldUp("firebird");
        seat.Click("COMBAT_SCAN_CARD");
        Watch(seat, () => seat.Combat.State == ConfiguringAbility);
        seat.Click("COMBAT_CONFIRM");
        seat.WaitFor(ChooseAbility);
        Assert.Equal(22, Health(monster));
        Assert.False(seat.Device.Services.Get<RecognitionClient>().IsCameraActive);
    }

    [Fact]
    public void A_card_that_is_no_ability_leaves_the_scan_running_and_a_flip_starts_it_again_mirrored()
    {
        using var table = _battle.Start(camera: Video);
        var seat = table.Host;
        seat.WaitFor(ChooseAbility);
        HoldUp("loaf");
        seat.Click("COMBAT_SCAN_CARD");
        Watch(seat, () => Refusals() == 1);

        seat.Click("FlipCamera");
        // The same card is refused once more after the flip, which shows that recognition runs
        // again and not only the picture.
        Watch(seat, () => Refusals() == 2);

        var picture = seat.Find("CameraPicture");
        Assert.NotNull(picture.Require<Image>().Sprite);
        Assert.Equal((ScanCard, -1), (seat.Combat.State, picture.Transform.Scale.X));

        int Refusals() => seat.LogLines.Count(line => line.Contains("No matching ability or card scan action found for id-loaf"));
    }

    [Fact]
    public void Without_a_camera_a_popup_says_so_and_the_fight_goes_on()
    {
        // Nothing has been filmed here, so the path leads to no file and the device finds no
        // camera.
        using var table = _battle.Start(camera: Video);
        var seat = table.Host;
        var logged = new List<LogEntry>();
        seat.Device.Logged += logged.Add;
        seat.WaitFor(ChooseAbility);

        seat.Click("COMBAT_SCAN_CARD");
        Watch(seat, () => seat.Shows("No Camera"));
        seat.Click("GenericPopup/OK");

        seat.WaitFor(ChooseAbility);
        Assert.True(seat.CanClick("Ability Cleave"));
        // Once as the camera is looked for, and once in the fight's own log.
        var told = logged.Where(line => line.Message == CameraCardHandler.NoCameraLine).Select(line => line.Level);
        Assert.Equal([LogLevel.Notice, LogLevel.Info], told);
        Assert.DoesNotContain(logged, line => line.Level > LogLevel.Notice || line.Message.Contains("Scan error"));
    }

    [Fact]
    public void A_scan_that_fails_as_it_starts_hands_the_fight_back_to_the_ability()
    {
        using var table = _battle.Start(camera: Video);
        var seat = table.Host;
        seat.WaitFor(ChooseAbility);
        seat.Click("Ability Cleave");

        // A pack without its list of cards makes the start throw.
        seat.Do(() => IPManager.Required.CurrentIP.CameraCardInfo.Cards = null!);
        seat.Click("COMBAT_SCAN_CARD");

        seat.WaitFor(ConfiguringAbility);
        // The ability chosen before the scan must come back with its item, not only the state of
        // the fight.
        Assert.Equal(["Whetstone"], seat.Combat.GetCurrentModIds());
        Assert.False(seat.Shows("CameraPicture"));
        table.ExpectError("Error in CameraCardHandler.ScanCard");
    }

    private static string Card(string name) => $"/cards/{name}.jpg";

    /// <summary>The camera runs in real time, so the device's own clock says nothing about how long to wait.</summary>
    private static void Watch(Seat seat, Func<bool> condition)
    {
        // Tests the condition before each tick and sleeps 10 ms between ticks, which leaves the
        // recogniser time to work. After two minutes it fails with the last ten log lines.
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(2), string.Join('\n', seat.LogLines.TakeLast(10)));
            seat.Tick();
        }
    }

    /// <summary>
    /// Writes to the same path each time, so a new card takes the place of the last one. The fixed
    /// seed keeps the film the same from run to run.
    /// </summary>
    private void HoldUp(string name) =>
        new CardPhotos(seed: 3).Film(Video, File.ReadAllBytes(VarnelFileManager.LocalPathFor(Card(name), false)));
}
