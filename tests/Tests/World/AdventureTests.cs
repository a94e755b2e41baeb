/*
 * Plays the sample world's adventures with bots and checks how the games end, then stages single
 * scenes to check one rule at a time. The broad tests go through Playthrough.Of, which takes a
 * title, party size, seed and tactics and reports the steps, survivors and outcome. The staged
 * tests seat heroes at a table, mostly launch it, jump to a scene by name, settle, and then choose
 * or tap what is on offer. Seeds are fixed numbers throughout, so a failure can be looked up by
 * its title, size and seed.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelApp.Tests.World.SamplePack;

namespace VarnelApp.Tests.World;

public sealed class AdventureTests
{
    private static readonly int[] PartySizes = [1, 2, 4, 6];
    private static readonly string[] Titles = [Tag("Lamplighter"), Tag("Bellbearer"), Tag("Dawnbringer")];

    /// <summary>
    /// Crosses three adventures with four party sizes, which makes twelve cases.
    /// </summary>
    public static MatrixTheoryData<string, int> Parties => new([FirstLamp, LongEvening, DawnBell], PartySizes);

    [Theory]
    [MemberData(nameof(Parties))]
    public void EveryPartyCanWinAndEarnItsTitleOrLoseAndEarnNothing(string title, int size)
    {
        // Games is lazy, so First plays seeds from 1 upwards and stops at the first match. If none
        // of the 30 seeds gives the wanted ending, First throws and the test fails.
        var won = Games(title, size, Tactics.Sensible).First(game => game.IsWon);
        var lost = Games(title, size, Tactics.Idle).First(game => !game.IsWon);

        // A win must bring the whole party through: a won game of size 4 with three survivors
        // fails here.
        Assert.Equal(size, won.Survivors.Count);
        Assert.All(won.Survivors, hero => Assert.Contains(Titles, hero.HasTag));
        Assert.All(lost.Survivors, hero => Assert.DoesNotContain(Titles, hero.HasTag));
        Assert.All(won.Survivors.Concat(lost.Survivors), hero => Assert.Empty(hero.Buffs));
    }

    /// <summary>
    /// For each party size, seeds 1 to 10 are played and at least 8 must be won. Changing the
    /// opener's fights or the bot's random draws can shift this count.
    /// </summary>
    [Fact]
    public void TheOpenerIsWonByMostPartiesThatAttackAtRandom() =>
        Assert.All(PartySizes, size =>
            Assert.InRange(Games(FirstLamp, size, Tactics.Random).Take(10).Count(game => game.IsWon), 8, 10));

    [Theory]
    [InlineData(FirstLamp)]
    [InlineData(LongEvening)]
    [InlineData(DawnBell)]
    public void EveryEndingAndEveryOtherBeatCanBeReached(string title)
    {
        // Starts with each scene element of the adventure and strikes off those that a game steps
        // on. ToDictionary throws on a repeated ID, so IDs must be unique across the scenes. The
        // names are kept so that a failure lists what was not reached.
        var unseen = Adventure(title).ScenesInfo.Scenes.SelectMany(scene => scene.SceneElementNodes)
            .ToDictionary(element => element.ID, element => element.GetName());

        for (var seed = 1; seed <= 3000 && unseen.Count > 0; seed++)
        {
            // Seeds 4, 8, 12 and so on may choose to lie down in the snow, which the other games
            // refuse to do. Without them the elements behind that choice would stay unseen.
            var game = Playthrough.Of(title, partySize: 2, seed, Tactics.Sensible, givesUp: seed % 4 == 0);
            game.Steps.ForEach(step => unseen.Remove(step.ID));
        }

        Assert.Empty(unseen.Values);
    }

    [Fact]
    public void ThreeDevicesWalkTheLongRoadToTheSameEnd()
    {
        var game = Playthrough.Of(LongEvening, partySize: 4, seed: 3, Tactics.Sensible, devices: 3);

        Assert.True(game.IsWon);
        Assert.Equal(4, game.Survivors.Count(hero => hero.HasTag(Tag("Bellbearer"))));
    }

    [Fact]
    public void TheFinaleOpensOnceAnyHeroIsABellbearer()
    {
        using var table = Seat(Adventure(DawnBell), Pack.PreMadeCharacterInfo.PreMadeCharacters.Take(2), seed: 1);
        // The evaluator is not handed the table, so it reads the game that the seated table set
        // up. A local function is used because the condition has to be evaluated afresh after the
        // tag changes.
        bool IsOpen() =>
            ConditionEvaluator.EvaluateCondition(Adventure(DawnBell).AdvInfo.PreReq.Condition, new TargetResolutionContext());

        Assert.False(IsOpen());
        // The second hero gets the tag, not the first, which shows that the condition looks beyond
        // the head of the party.
        table.Game.characters[1].SetTagValue(Tag("Bellbearer"), 1);
        Assert.True(IsOpen());
    }

    /// <summary>
    /// The right tune is low, high, middle. The other rows go wrong at the second, third and first
    /// note, and each stops at its wrong note because the chimes leave the screen then.
    /// </summary>
    [Theory]
    [InlineData("low high middle", true)]
    [InlineData("low middle", false)]
    [InlineData("low high high", false)]
    [InlineData("high", false)]
    public void OnlyTheLullabyOpensTheDoor(string notes, bool opens)
    {
        using var table = Seat(Adventure(DawnBell), Pack.PreMadeCharacterInfo.PreMadeCharacters.Take(1), seed: 1).Launch();
        PropertyUtil.SetScene(null, Adventure(DawnBell).ScenesInfo.Scenes.Single(scene => scene.Name == "The chimes").ID);
        table.Settle();
        // Single also asserts that the scene's opening element offers exactly one way on, which
        // leads to the chimes.
        table.Choose(table.Offered.Single());
        var chimes = table.Game.currentCustomLayoutElementModel!;

        foreach (var note in notes.Split(' '))
        {
            // The same chimes must still be up before each tap, so a correct note short of the
            // last must not close them.
            Assert.Same(chimes, table.Game.currentElement);
            chimes.Tap(chimes.ShownItems.Single(item => item.Name == $"chime-{note}"));
            table.Settle();
        }

        Assert.Equal(opens, table.Game.currentDialog!.GetName() == "Open");
    }

    [Theory]
    [InlineData("The cub", "Keep it busy with a biscuit.")]
    [InlineData("The field", "Crumble them a biscuit.")]
    public void ABiscuitGivenAwayComesOutOfTheFirstPocketThatHasOne(string scene, string choice)
    {
        // Ilyra has none, Borrum one and Tam three.
        var heroes = new[] { "Ilyra", "Borrum Coalbeard", "Tam Rook" }
            .Select(name => Pack.PreMadeCharacterInfo.PreMadeCharacters.Single(hero => hero.CharacterName == name));
        // Seating order matters: the heroes sit in the order named above, and the search for a
        // biscuit follows it.
        using var table = Seat(Adventure(LongEvening), heroes, seed: 1).Launch();
        PropertyUtil.SetScene(null, Adventure(LongEvening).ScenesInfo.Scenes.Single(each => each.Name == scene).ID);
        table.Settle();
        // Steps through the lead-up until the wanted choice is offered. Single throws if an
        // earlier element offers several choices, so the way there must stay linear.
        while (table.Game.currentDialog!.OfferedResponses.All(response => response.Text != choice))
        {
            table.Choose(table.Offered.Single());
        }

        table.Choose(table.Game.currentDialog.OfferedResponses.Single(response => response.Text == choice).ID);

        // Pockets start at 0, 1 and 3. Ilyra is passed over, Borrum pays his only biscuit, and
        // Tam's three are untouched.
        Assert.Equal([0, 0, 3], table.Game.characters.Select(hero => hero.GetTagAsInt(Tag("Biscuits"))));
    }

    [Fact]
    public void TheTaleSoFarTellsWhatThePartyDidOnTheRoadAndStillDoesWhenThePartyGathersAgain()
    {
        using var table = Seat(Adventure(LongEvening), Pack.PreMadeCharacterInfo.PreMadeCharacters.Take(2), seed: 3).Launch();
        table.Host.Player = new Adventurer(3, Tactics.Sensible, givesUp: false).Play;
        List<string[]> byScene = [];
        // Takes a snapshot of the tale at each scene start, so that its growth can be checked
        // along the road and not just at the end.
        table.Game.OnNewSceneStarted += () => byScene.Add(TaleSoFar(table));
        table.RunUntil(() => table.Game.currentScene?.GetName() == "The last mile", seconds: 20_000);
        var told = TaleSoFar(table);

        // Every line is one of the world's own sentences, and a few more are written at every stage of the road.
        Assert.All(told, line => Assert.Matches("^[A-Z][^<>]*[a-z]\\.$", line));
        Assert.InRange(told.Length, 8, 20);
        // At most two of the scene starts may have an empty tale. The tale so far is the failure
        // message.
        Assert.True(byScene.Count(lines => lines.Length > 0) >= byScene.Count - 2, string.Join("\n", told));
        Assert.Equal(told.Distinct(), told);

        // The bot is taken away before the reload, so that it does not play on and add to the tale
        // before the comparison.
        table.Host.Player = null;
        table.Game.QuitAdventure();
        table.Game.LoadAdventure(PartyAdventureData.GetAdventureData());
        table.Settle();
        Assert.Equal(told, TaleSoFar(table));
    }

    // What the party profile lists: the adventure's tags that are placed on the sheet, under their names in its table.
    private static string[] TaleSoFar(RulesTable table)
    {
        // Splits each row at its first comma only, so commas inside the text survive. A row such
        // as key,"Fed, at last.",, gives Fed, at last. under key. Keys must be unique or
        // ToDictionary throws.
        var words = File.ReadLines(Path.Join(Folder, Adventure(LongEvening).BaseInfo.ID, QzLocalizationManager.TablePath))
            .Select(row => row.Split(',', 2)).ToDictionary(row => row[0], row => row[1].Trim(',').Trim('"'));
        // Hidden tags are left out. A tag whose name has no row in the table falls back to its own
        // name.
        return
        [
            .. table.Adventure.ValueTags.Select(tag => tag.Data).OfType<TagData>()
                .Where(tag => tag.LocCharSheet != CharSheetLoc.Hidden)
                .Select(tag => words.GetValueOrDefault(tag.NameStringId ?? "", tag.GetName())),
        ];
    }

    /// <summary>
    /// Nothing is played until the result is enumerated, and enumerating it again plays the games
    /// again.
    /// </summary>
    private static IEnumerable<Playthrough> Games(string title, int size, Tactics tactics) =>
        Enumerable.Range(1, 30).Select(seed => Playthrough.Of(title, size, seed, tactics));
}
