/*
 * Plays the skill check screen through simulated devices, from counting cards to the roll and the
 * scene after it. The constructor builds a story whose check leads to the dialog "Across" on
 * success and on failure alike, so a test can wait for that dialog without knowing how the die
 * falls. A test first changes _story or _check, then calls Start, which opens the table and waits
 * for the check; after that it clicks and reads through the seats. xUnit makes a new instance for
 * each test case, so such changes do not reach the next one.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;
using VarnelApp.World;

namespace VarnelApp.Tests.Screens;

public sealed class SkillCheckScreenTests
{
    private readonly Story _story = new Story().Tags("Climber");
    private readonly AdvSkillCheckData _check;

    public SkillCheckScreenTests()
    {
        _check = _story.SkillCheck("Bridge", Do.GoTo("Across"), Do.GoTo("Across"));
        _story.Dialog("Across");
    }

    [Fact]
    public void Cards_are_counted_from_none_to_five_and_raise_the_chance()
    {
        // The check lists one ID that is known and one that is not, for resources and for tags;
        // the unknown ones must not keep Grit and Climber off the screen.
        _story.Pack.ResourceData.Resources.Add(new ResourceData("Grit", Pictures.Map.ChimeLow) { ID = "grit" });
        (_check.ResourceIDs, _check.TagIDs) = (["unknown", "grit"], ["Climber", "unknown"]);
        using var table = Start(new TableSetup());
        var player = table.Host;
        Assert.True(player.Shows("Resources/Grit") && player.Shows("Climber") && player.Shows("50%"));

        player.Click("Minus", evenIfDisabled: true);
        Assert.True(player.Shows("Rider/0") && !player.ShowsText("% Chance"));
        // Seven presses stop at 5, so the Minus after the loop leaves 4; without the limit it
        // would leave 6. Four cards at 5% each add 20% to the 50% shown at the start, which makes
        // 70%.
        for (var press = 0; press < 7; press++)
        {
            player.Click("Plus", evenIfDisabled: true);
        }

        player.Click("Minus");
        Assert.True(player.Shows("Rider/4") && player.Shows("+20% Chance") && player.Shows("70%"));
        player.Click("Done");
        player.Find("Across");
    }

    [Fact]
    public void A_long_description_is_kept_whole_and_scrolls_in_the_room_of_what_the_check_lacks()
    {
        _check.Description = string.Join(' ', Enumerable.Repeat("The ropes groan in the wind, and the far post leans.", 8));
        using var table = Start(new TableSetup());
        var player = table.Host;
        Assert.False(player.Shows("Check/BonusTags"));

        var (description, scroll) = player.Ask(() =>
            (player.Find("Description").Require<Label>().Block, player.Find("Check/Scroll").Require<ScrollView>()));
        // Eight sentences of 52 characters with 7 spaces between them make 423 characters, and all
        // must count as visible. The caption size at the first character shows that the text was
        // not shrunk to fit instead.
        Assert.Equal(_check.Description.Length, description.VisibleCharacters);
        Assert.Equal(Theme.CaptionSize, description.Layout.SizeOf(0));
        Assert.True(scroll.CanScroll);
        player.Scroll("Description", 2);
        Assert.True(player.Ask(() => scroll.Offset) > 0);
    }

    [Fact]
    public void Pseudo_translation_that_cuts_a_placeholder_in_half_does_not_stop_the_check()
    {
        // Switched on only once the check is up, so the texts that the clicks below bring up are
        // the ones that meet the padding.
        using var table = Start(new TableSetup());
        (QzLocalizationManager.m_usePseudoTranslations, QzLocalizationManager.m_pseudoTranslationPadding) = (true, 0.1f);

        table.Host.Click("Plus");
        table.Host.Click("Done");

        table.WaitFor(SceneNames.ConversationDialog);
    }

    [Fact]
    public void Each_device_counts_for_its_own_living_heroes_and_the_die_waits_for_all()
    {
        using var table = Start(new TableSetup { Devices = 2, Characters = 3 });
        // The three heroes are dealt out in turn: Ada and Cora to the host, Bram to the guest.
        var (host, guest) = (table.Host, table.Seats[1]);
        Assert.True(host.Shows("Hero Cora/Plus"));
        Assert.False(host.Shows("Hero Bram/Plus") || guest.Shows("Hero Ada/Plus"));

        guest.Click("Hero Bram/Plus");
        host.Find("Hero Bram/1");
        host.Click("Hero Ada/Plus");
        host.Click("Hero Cora/Plus");
        Assert.Equal([PogState.Normal, PogState.Normal, PogState.Active], States(host));
        // One card from each hero gives 50% + 3 × 5% = 65%. Reading it on the guest proves that
        // the host's two counts arrived there.
        guest.Find("65%");

        host.Click("Done");
        // Gives a roll that fails to wait for Bram the time to show itself before the checks
        // below.
        host.Run(3);
        Assert.True(host.Shows("Waiting for Bram") && guest.Shows("Hero Ada/Ready"));
        Assert.False(host.Shows("Plus") || host.Shows("Done"));
        Assert.DoesNotContain(PogState.Active, States(host));

        guest.Click("Done");
        table.RunUntil(seat => seat.Shows("Across"));
        table.AssertInStep();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_of_a_second_account_on_a_guests_device_is_played_there(bool continued)
    {
        _story.Pack.AllowMultiplePlayerLogins = true;
        using var table = Table.SignedIn(null, new TableSetup { Devices = 2 }, _story);
        var (host, guest) = (table.Host, table.Seats[1]);
        table.Server.Register("Extra");
        guest.Await((done, failed) => LoginManager.Required.Login(1, "Extra", TestServer.Password, false, done, failed));
        // Index 1 is Bram, who is owned by "Extra"; that account therefore has to be signed in on
        // the guest before the launch.
        table.Launch(
            Story.AdventureID,
            index => _story.Hero(RulesTable.Heroes[index], index == 1 ? "Extra" : NetworkGameState.PrimaryUserId));
        table.WaitFor(SceneNames.SkillCheck);
        if (continued)
        {
            // The guest comes back with its second account signed in, which is all that lets it into the saved party. The
            // title lets only a device whose own account has a hero join at all.
            guest.Do(() => LoginManager.Required.HostCharacters.Add(_story.Hero("Cora", guest.Name)));
            host.Click("MenuButton");
            host.Click("Quit");
            guest.Click("OK");
            table.WaitFor(SceneNames.Title);
            host.OpenLobby("Continue");
            guest.Join(host.Invite());
            // The party may set forth only after the guest's hero is back in its slot, so wait for
            // that first.
            host.Find("CharacterSlot2/Bram");
            host.SetForth();
            table.WaitFor(SceneNames.SkillCheck);
        }

        Assert.True(guest.Shows("Hero Bram/Plus") && !host.Shows("Hero Bram/Plus"));

        // The guest's count is the one that every device goes by.
        guest.Click("Hero Bram/Plus");
        host.Find("Hero Bram/1");
        table.Seats.ToList().ForEach(seat => seat.Click("Done"));
        table.RunUntil(seat => seat.Shows("Across"));
        table.AssertInStep();
    }

    [Fact]
    public void A_fallen_hero_commits_no_cards_and_holds_nobody_up()
    {
        // Goes in front of the scene's other logic. The 10 points fell Ada, so a single Done, for
        // Bram, must be enough to move on.
        _story.CurrentScene.Logic.Insert(0, On.Start(Do.Damage(DataType.Target_Ally1, 10)));
        using var table = Start(new TableSetup { Characters = 2 });

        Assert.False(table.Host.Shows("Hero Ada/Plus"));
        Assert.True(table.Host.Shows("Hero Bram/Plus"));
        table.Host.Click("Done");
        table.Host.Find("Across");
    }

    [Theory]
    [InlineData("0,0")]
    [InlineData("-1,0 1,0")]
    [InlineData("-1,1 1,1 0,-1")]
    [InlineData("-1,1 1,1 -1,-1 1,-1")]
    [InlineData("-2,1 0,1 2,1 -1,-1 1,-1")]
    [InlineData("-2,1 0,1 2,1 -2,-1 0,-1 2,-1")]
    public void Heroes_stand_in_centred_rows_and_none_covers_another(string halfSteps)
    {
        var count = halfSteps.Split(' ').Length;
        using var table = Start(new TableSetup { Characters = count });

        var heroes = table.Host.Find("Heroes").Transform;
        // One step is half the distance between neighbours, so heroes side by side differ by 2.
        // Five heroes, for example, stand at -2, 0 and 2 in one row and at -1 and 1 in the other,
        // each row centred on 0.
        var step = (heroes.Size - SkillCheckLayout.HeroSize) / 2;
        var places = heroes.Children.ToArray().Select(hero => hero.LocalPosition / step);
        // Adding 0 turns a negative zero into a plain one, which would otherwise print as "-0" and
        // fail the comparison.
        Assert.Equal(halfSteps, string.Join(' ', places.Select(place => $"{place.X + 0},{place.Y + 0}")));
        Assert.All(RulesTable.Heroes.Take(count), name => Assert.True(table.Host.CanClick($"Hero {name}/Plus")));
    }

    private static IEnumerable<PogState> States(Seat seat) =>
        seat.Device.Scenes.FindAll<CombatActorPogController>().Select(pog => pog.GetState());

    /// <summary>
    /// Starts from _story as it stands, so a test must finish changing the story before this call.
    /// The caller disposes the table.
    /// </summary>
    private Table Start(TableSetup setup)
    {
        var table = Table.Start(_story, setup);
        table.WaitFor(SceneNames.SkillCheck);
        return table;
    }
}
