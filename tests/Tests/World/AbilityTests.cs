/*
 * Checks what abilities, items, monsters' moves and states do in a small staged fight. Each test
 * sets up a Sparring, acts through Use, Suffer, Give or Pass, and mostly compares its Changes, a
 * text that sums up how the actors differ from the start. The last test instead searches whole
 * playthroughs for a fight in which the king has summoned help.
 */
using VarnelApp.Simulation;
using static VarnelApp.Tests.World.SamplePack;

namespace VarnelApp.Tests.World;

// The expected changes are worked out from the abilities' texts, for the actors that Sparring describes.
public sealed class AbilityTests
{
    /// <summary>
    /// An expected text lists only the actors that changed, with amounts first and states after
    /// them. Amounts ending in "a" are counted apart from plain ones, so "foe -1a -3" holds two
    /// separate losses. Items follow the ability after a plus sign: Cleave alone takes 3, and with
    /// two Keen Edges 6. Mend stays at 4 with Lamp Oil and Keen Edge, which add nothing to healing.
    /// </summary>
    [Theory]
    [InlineData("Cleave", "foe -1a -3")]
    [InlineData("Hammerfall", "foe -1a -1 Dazed")]
    [InlineData("Ember Ward", "pal +5a Warded")]
    [InlineData("Challenge", "me +3a Challenging")]
    [InlineData("True Shot", "foe -1a -4")]
    [InlineData("Volley", "foe -1a -1, other -2")]
    [InlineData("Snare", "foe -1a -2 Snared")]
    [InlineData("Owl’s Eye", "foe Marked")]
    [InlineData("Kindle", "foe -1a -2 Burning")]
    [InlineData("Wildfire", "foe Burning, other Burning")]
    [InlineData("Flare", "me -2, foe -1a -6")]
    [InlineData("Borrowed Hour", "pal Inspired")]
    [InlineData("Toll", "foe -5")]
    [InlineData("Mend", "pal +4")]
    [InlineData("Mend", "down +4", "down")]
    [InlineData("Evensong", "me +2, pal +2")]
    [InlineData("Vigil", "pal +1 Warmed")]
    [InlineData("Winged Vow", "me +4a, pal +4a")]
    [InlineData("False Dawn", "foe -1a -1 Dazed, other -2 Dazed")]
    [InlineData("Call the Pack", "me Inspired, pal Inspired")]
    [InlineData("Firebird", "me +6, pal +6, down +6")]
    [InlineData("Cleave + Drakefire", "foe -1a -4 Burning")]
    [InlineData("Cleave + Keen Edge + Keen Edge", "foe -1a -6")]
    [InlineData("Cleave + Hot Tea", "me +4, foe -1a -3")]
    [InlineData("Cleave + Firepot", "foe -1a -4, other -1")]
    [InlineData("Cleave + Storm Lantern", "foe -1a -3 Marked")]
    [InlineData("Cleave + Heartroot", "me +1, foe -1a -3")]
    [InlineData("Cleave + Lamp Oil", "foe -1a -3 Burning")]
    [InlineData("Owl’s Eye + Raven Quill", "foe -1 Marked")]
    [InlineData("Mend + Lamp Oil + Keen Edge", "pal +4")]
    public void AHerosAbilityDoesWhatItsCardSays(string ability, string changes, string? at = null)
    {
        using var bout = new Sparring();
        // A null target leaves the choice to Sparring; only the second Mend row names one, the
        // actor "down".
        bout.Use(ability, at);
        Assert.Equal(changes, bout.Changes);
    }

    [Theory]
    [InlineData("Guild Cuirass", "me +3a")]
    [InlineData("Fur Boots", "me Swift")]
    [InlineData("Wool Cloak", "me Warded")]
    [InlineData("Ember Pendant", "me +1")]
    public void APassiveItemWorksByItself(string item, string changes)
    {
        // The item is given at the start and no ability is used, so whatever has changed comes
        // from the item.
        using var bout = new Sparring(item);
        Assert.Equal(changes, bout.Changes);
    }

    [Theory]
    [InlineData("Scratch", "pal -3")]
    [InlineData("Bite", "pal -4")]
    [InlineData("Halberd", "pal -4")]
    [InlineData("Tantrum", "pal -5")]
    [InlineData("Ice Lance", "pal -5")]
    [InlineData("Rake", "pal -5")]
    [InlineData("Crush", "pal -8")]
    [InlineData("Wind Up", "pal -2")]
    [InlineData("Sceptre", "pal -2")]
    [InlineData("Cold Hand", "pal -3")]
    [InlineData("Wing Dust", "pal -2 Drowsy")]
    [InlineData("Wick Web", "pal -2 Snared")]
    [InlineData("Drain", "pal -3, foe +2")]
    [InlineData("Lullaby", "me Chilled, pal Chilled")]
    [InlineData("Rouse", "foe Inspired, other Inspired")]
    [InlineData("Close Ranks", "foe +4a")]
    [InlineData("Freeze Over", "me -2, pal -2, foe +4a")]
    [InlineData("Furnace Breath", "me -3 Burning, pal -3 Burning")]
    [InlineData("Not Yet", "me -2, pal -2")]
    [InlineData("Run Down", "me -6, foe -1a -6", "Flare")]
    [InlineData("Black Feathers", "foe -1a +2", "Cleave")]
    public void AMonstersMoveDoesWhatItsTextSays(string move, string changes, string? after = null)
    {
        using var bout = new Sparring();
        if (after is not null)
        {
            // Changes adds up both actions. Flare costs "me" 2 and Run Down takes 4 more, which
            // makes -6; Cleave takes 3 from "foe" and Black Feathers gives back 5, which makes +2.
            bout.Use(after);
        }

        bout.Suffer(move);
        Assert.Equal(changes, bout.Changes);
    }

    /// <summary>
    /// The state given beforehand counts as a change and stays in the text unless the ability
    /// removes it, as Vigil does with Chilled. The amounts compare with the plain rows above:
    /// Inspired raises Cleave from 3 to 5, Marked raises True Shot from 4 to 8, and Snared brings
    /// Hammerfall from 1 to 0 but still lets it daze.
    /// </summary>
    [Theory]
    [InlineData("me", "Inspired", "Cleave", "me Inspired, foe -1a -5")]
    [InlineData("me", "Enraged", "Cleave", "me Enraged, foe -1a -5")]
    [InlineData("me", "Snared", "Hammerfall", "me Snared, foe -1a Dazed")]
    [InlineData("foe", "Marked", "Cleave", "foe -1a -5 Marked")]
    [InlineData("foe", "Marked", "True Shot", "foe -1a -8 Marked")]
    [InlineData("foe", "Burning", "Wildfire", "foe Burning, other Burning")]
    [InlineData("pal", "Chilled", "Vigil", "pal +1 Warmed")]
    public void AStateChangesWhatAnAbilityDoes(string holder, string state, string ability, string changes)
    {
        using var bout = new Sparring();
        bout.Give(holder, state);
        bout.Use(ability);
        Assert.Equal(changes, bout.Changes);
    }

    /// <summary>
    /// A state missing from the expected text has run out within the four rounds; of these, Warded
    /// and Enraged last longer.
    /// </summary>
    [Theory]
    [InlineData("Burning", "pal -4")]
    [InlineData("Chilled", "pal -3")]
    [InlineData("Warmed", "pal +6")]
    [InlineData("Warded Chilled Drowsy", "pal Warded")]
    [InlineData("Inspired Marked Snared Dazed Swift Drowsy Challenging Enraged", "pal Enraged")]
    public void StatesRunTheirCourse(string states, string changes)
    {
        using var bout = new Sparring();
        // States are given in the order written, so Warded is already held when Chilled arrives,
        // and the 3 that Chilled costs by itself is not lost.
        Array.ForEach(states.Split(' '), state => bout.Give("pal", state));
        bout.Pass(rounds: 4);
        Assert.Equal(changes, bout.Changes);
    }

    [Theory]
    [InlineData("Drowsy", 1)]
    [InlineData("Warded", 2)]
    [InlineData("Swift", 3)]
    public void AHeroHasTwoActionsUnlessDrowsyOrSwift(string state, int actions)
    {
        using var bout = new Sparring();
        bout.Give("me", state);
        string[] abilities = ["Cleave", "Toll", "Snare", "Volley"];
        // A used ability is refused for the rest of the turn, so each action needs another one.
        foreach (var ability in abilities[..actions])
        {
            Assert.True(bout.CanUse(ability));
            bout.Use(ability);
            Assert.False(bout.CanUse(ability));
        }

        // Volley comes fourth and at most three are used, so it is refused for want of actions and
        // not because it was used.
        Assert.False(bout.CanUse("Volley"));
    }

    [Fact]
    public void ASlowAbilityRestsForATurnAndAChallengeLastsUntilTheNext()
    {
        using var bout = new Sparring();
        bout.Use("Hammerfall");
        bout.Use("Challenge");
        // Eight draws in a row must hit the challenger; an even draw between the two would manage
        // that once in 256 times.
        Assert.All(Enumerable.Range(0, 8), _ => Assert.Equal("me", MonsterModel.ChooseRandom([bout["me"], bout["pal"]])));

        bout.Pass(rounds: 1);
        // After one round Hammerfall still rests, while Challenge is ready again and its hold on
        // the monsters has ended.
        Assert.Equal((false, true, false),
            (bout.CanUse("Hammerfall"), bout.CanUse("Challenge"), bout["me"].HasTag(Tag("PriorityTarget"))));

        bout.Pass(rounds: 1);
        Assert.True(bout.CanUse("Hammerfall"));
    }

    [Fact]
    public void TheKingSummonsHushlingsCutToThePartysSize()
    {
        // The seeds are played one by one only until a fight fits, and First throws if none of the
        // ten does. More than one monster is required because the summoned one is read at index 1.
        var fight = Enumerable.Range(1, 10).Select(seed => Playthrough.Of(DawnBell, partySize: 1, seed, Tactics.Idle))
            .Select(game => game.Steps.OfType<CombatModel>().Last())
            .First(combat => combat.GetName() == "The Sleepless King" && combat.monsters.Count > 1);

        var record = Pack.MonsterInfo.Monsters.Single(monster => monster.Name == "Hushling");
        Assert.Equal(record.ID, fight.monsters[1].MonsterId);
        Assert.True(fight.monsters[1].HasTag(Tag("Sized")));
    }
}
