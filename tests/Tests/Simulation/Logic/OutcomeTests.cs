/*
 * Pins down what outcomes do to the game, from tags and references to statistics, buffs, monsters,
 * scenes and sound. Most tests build a fresh arena, run some preparing outcomes and compare a
 * textual summary of the changes made by the outcomes under test. An empty summary means that
 * nothing changed, so ignored outcomes are tested the same way as effective ones. The last test
 * reads the game directly, because it depends on a random roll.
 */
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation.Logic;

public sealed class OutcomeTests
{
    /// <summary>
    /// Division drops the fraction towards zero, so 7 / 2 gives 3 and -7 / 2 gives -3; dividing the
    /// smallest integer by -1 changes nothing. Several targets on the right are applied in turn:
    /// three enemies with 10 Health add up to 30, while an assignment keeps the last value. Itself
    /// means the target being changed, so Bram's 3 Gold becomes 6 and the others receive 0. A bag
    /// is listed as coins, note and owner, with an empty place for what is not set.
    /// </summary>
    [Theory]
    [InlineData("", "Self Add Tag(Gold); Self Add Tag(Title); Self Add Tag(Unknown)", "Ada.Gold=0, Ada.Title=")]
    [InlineData("Self.Tag(Gold) = 4", "Self Add Tag(Gold)", "")]
    [InlineData("", "Self Add ArrayTag(Bag); Scene Add ReferenceTag(Foe)", "Ada.Bag=||, Scene.Foe=")]
    [InlineData("", "Self Add AllEnemies.Tag(Wet)", "Ada.Wet=0")]
    [InlineData("Self.Tag(Gold) = 4", "Self Remove Tag(Gold); Self Remove Tag(Wet)", "-Ada.Gold")]
    [InlineData(
        "Self Add Tag(Wet); Self Add Tag(Gold); Self Add Tag(Cursed)",
        "Self Remove TagCategory(Ailment)",
        "-Ada.Cursed, -Ada.Wet")]
    [InlineData("Self.Tag(Gold) = 7", "Self.Tag(Gold) + 2; Self.Tag(Gold) * 3; Self.Tag(Gold) - 1", "Ada.Gold=26")]
    [InlineData(
        "Self.Tag(Gold) = 7; Scene.Tag(Gold) = -7",
        "Self.Tag(Gold) / 2; Scene.Tag(Gold) / 2",
        "Ada.Gold=3, Scene.Gold=-3")]
    [InlineData("Self.Tag(Gold) = -2147483648", "Self.Tag(Gold) / -1", "")]
    [InlineData("", "Self.Tag(Gold) + AllEnemies.StatisticCurrent(Health)", "Ada.Gold=30")]
    [InlineData("Ally3.Tag(Gold) = 3", "Scene.Tag(Gold) = AllAllies.Tag(Gold)", "Scene.Gold=3")]
    [InlineData("Ally2.Tag(Gold) = 3", "AllAllies.Tag(Gold) + Itself.Tag(Gold)", "Ada.Gold=0, Bram.Gold=6, Cora.Gold=0")]
    [InlineData("", "Self.Tag(Gold) = Ally4.Tag(Gold); Self.Tag(Gold) + 'x'; Self.Tag(Gold) = 'x'", "")]
    [InlineData("Adventure.Tag(Gold) = 12", "Self.Tag(Title) = 'a'; Self.Tag(Title) + '<ATTS(Gold)>'", "Ada.Title=a12")]
    [InlineData("", "Self.Tag(Title) = Self.StatisticCurrent(Health)", "Ada.Title=10")]
    [InlineData(
        "",
        "Self.Tag(Title) = Adventure.Tag(SelectedCharacter); Scene.Tag(Title) = '<ATTS(SelectedCharacter)>'; "
        + "Self.ArrayTag(Bag)[note] = Adventure.Tag(SelectedCharacter); Scene.Tag(Title) + Adventure.Tag(SelectedCharacter)",
        "Ada.Bag=|Ada|, Ada.Title=Ada, Scene.Title=AdaAda")]
    [InlineData(
        "",
        "Self.Tag(Title) = Entity(Door).ToolName; Scene.Tag(Title) = Scene.ToolName",
        "Ada.Title=Oak, Scene.Title=[Name]")]
    [InlineData(
        "",
        "Self.Tag(Title) = Ally2; Scene.Tag(Title) = Scene.PortraitPath",
        "Ada.Title=Bram, Scene.Title=[Portrait Path]")]
    [InlineData("", "Self.Tag(CombatRoundCount) = 5; Self.Tag(Gold) = Scene.Tag(ActiveMonsterCount)", "Ada.Gold=3")]
    [InlineData("", "Self Add Tag(AdventureOver)", "ending=True")]
    [InlineData(
        "",
        "Self.ArrayTag(Bag)[coins] = 2; Self.ArrayTag(Bag)[coins] + 3; Self.ArrayTag(Bag)[note] = 'hi'",
        "Ada.Bag=5|hi|")]
    [InlineData(
        "Self.ArrayTag(Bag)[coins] = 2; Scene.ArrayTag(Bag)[note] = 'x'",
        "Scene.ArrayTag(Bag) = Self.ArrayTag(Bag)",
        "Scene.Bag=2||")]
    public void Tags(string before, string outcomes, string changes) => Check(before, outcomes, changes);

    /// <summary>
    /// A reference is followed when it is used. Rumour points to Foe and not to Bram, so after Foe
    /// moves on to Cora, it is Cora who gets the Gold. Entity(Oak) finds the entity by its name but
    /// is reported by its ID, Door. Outcomes through a reference that was never set change nothing.
    /// </summary>
    [Theory]
    [InlineData("", "Self.ReferenceTag(Foe) PointTo SelectedEnemy", "Ada.Foe=Wolf")]
    [InlineData("", "Self.ArrayTag(Bag)[owner] PointTo Entity(Oak)", "Ada.Bag=||Door")]
    [InlineData(
        "Self.ReferenceTag(Foe) PointTo SelectedEnemy",
        "Self.ReferenceTag(Foe).StatisticCurrent(Health) - 4",
        "Wolf.Health=6/10")]
    [InlineData("Self.ReferenceTag(Foe) PointTo Ally2", "Self.ReferenceTag(Foe) Add Tag(Wet)", "Bram.Wet=0")]
    [InlineData("Self.ArrayTag(Bag)[owner] PointTo Ally2", "Self.ArrayTag(Bag)[owner].Tag(Gold) + 1", "Bram.Gold=1")]
    [InlineData("", "Self.ReferenceTag(Foe).StatisticCurrent(Health) - 4", "")]
    [InlineData(
        "Self.ReferenceTag(Foe) PointTo Ally2; Ally2.Tag(Gold) = 8",
        "Scene.Tag(Gold) = Self.ReferenceTag(Foe).Tag(Gold)",
        "Scene.Gold=8")]
    [InlineData(
        "Self.ReferenceTag(Foe) PointTo Ally2; Scene.ReferenceTag(Rumour) PointTo Self.ReferenceTag(Foe); "
        + "Self.ReferenceTag(Foe) PointTo Ally3",
        "Scene.ReferenceTag(Rumour).Tag(Gold) = 1",
        "Cora.Gold=1")]
    [InlineData("Self.ReferenceTag(Foe) PointTo Scene(Cave)", "Adventure = Self.ReferenceTag(Foe)", "scene=Cave")]
    [InlineData("Self.ReferenceTag(Foe) PointTo Dialog(Talk)", "Scene = Self.ReferenceTag(Foe)", "element=Talk")]
    public void References(string before, string outcomes, string changes) => Check(before, outcomes, changes);

    /// <summary>
    /// Armor takes damage first: with 2 Armor, 5 damage leaves 0 Armor and costs 3 Health, while
    /// StatisticBypass takes all 5 from Health. Current values stop at the maximum, so 9 + 5 gives
    /// 10, and lowering the maximum to 6 pulls the current value down with it. A maximum of 500 is
    /// cut to 100.
    /// </summary>
    [Theory]
    [InlineData("", "AllEnemies.StatisticCurrent(Health) - 3", "Bat.Health=7/10, Rat.Health=7/10, Wolf.Health=7/10")]
    [InlineData("Self.StatisticCurrent(Health) = 9", "Self.StatisticCurrent(Health) + 5", "Ada.Health=10/10")]
    [InlineData("Self.StatisticCurrent(Armor) = 2", "Self.StatisticCurrent(Health) - 5", "Ada.Armor=0/100, Ada.Health=7/10")]
    [InlineData("Self.StatisticCurrent(Armor) = 2", "Self.StatisticBypass(Health) - 5", "Ada.Health=5/10")]
    [InlineData(
        "",
        "Self.StatisticCurrent(Luck) = 0; Scene.StatisticCurrent(Luck) = 1; Ally2.StatisticCurrent(Luck) = 5",
        "Bram.Luck=5/100")]
    [InlineData("", "Self.StatisticMax(Health) = 6; Ally2.StatisticMax(Health) = 500", "Ada.Health=6/6, Bram.Health=10/100")]
    [InlineData(
        "",
        "Self.StatisticStartingMax(Health) + 5; Ally2.StatisticStartingCurrent(Health) = 4",
        "Ada.Health.start=15/15, Bram.Health.start=4/10")]
    [InlineData("", "Self.StatisticPending(Health) = -3", "")]
    public void Statistics(string before, string outcomes, string changes) => Check(before, outcomes, changes);

    /// <summary>
    /// Hex and Jinx both count as Cursed and last 2. A longer duration by tag reaches only the
    /// first of them, removing one by tag takes the last, and BuffsWithTag removes both.
    /// AnyResource sets the total: with 3 Claw, a total of 5 adds 2 Fang, and taking away 9 stops
    /// at zero for both. Removing the monster Rat takes both rats, the added one too.
    /// </summary>
    [Theory]
    [InlineData("", "Self Add Buff(Hex); Self Add Buff(Unknown); Scene Add Buff(Hex)", "Ada.buffs=Hex2")]
    [InlineData("Self Add Buff(Hex); Self Add Buff(Jinx)", "Self.BuffDurationByTag(Cursed) + 3", "Ada.buffs=Hex5+Jinx2")]
    [InlineData("Self Add Buff(Hex); Self Add Buff(Jinx); Self Add Buff(Hex)", "Self Remove Buff(Hex)", "Ada.buffs=Hex2+Jinx2")]
    [InlineData("Self Add Buff(Hex); Self Add Buff(Jinx)", "Self Remove BuffWithTag(Cursed)", "Ada.buffs=Hex2")]
    [InlineData(
        "AllAllies Add Buff(Hex); Self Add Buff(Jinx)",
        "Self Remove BuffsWithTag(Cursed); Ally2 Remove BuffsWithTag(Wet)",
        "Ada.buffs=")]
    [InlineData("Self Add Buff(Hex); Self Add Buff(Jinx)", "Self Remove AllBuffs", "Ada.buffs=")]
    [InlineData("", "SelectedEnemy.Resource(Claw) + 2; Self.Resource(Claw) + 2", "Wolf.Claw=2")]
    [InlineData("SelectedEnemy.Resource(Claw) = 3", "SelectedEnemy.AnyResource = 5", "Wolf.Fang=2")]
    [InlineData(
        "SelectedEnemy.Resource(Claw) = 2; SelectedEnemy.Resource(Fang) = 1",
        "SelectedEnemy.AnyResource - 9",
        "Wolf.Claw=0, Wolf.Fang=0")]
    [InlineData("Scene Add Monster(Rat)", "Scene Remove Monster(Rat)", "monsters=Wolf+Bat")]
    [InlineData("", "SelectedEnemy.Target = Ally2; Self.Target = Scene; Ally3 = Ally2", "Wolf.target=Bram")]
    public void BuffsAndMonsters(string before, string outcomes, string changes) => Check(before, outcomes, changes);

    /// <summary>
    /// Outside combat, monsters can be neither added nor removed. Assigning a scene moves the game
    /// there even when the left side is a tag, which then stays unset. NewCombat is reported as
    /// started anew, ExistingCombat is not.
    /// </summary>
    [Theory]
    [InlineData("Self.Tag(Title) = Scene(Cave)", "scene=Cave")]
    [InlineData("Scene = SkillCheck(Leap)", "element=Leap")]
    [InlineData("Scene = CustomLayoutElement(Map)", "element=Map")]
    [InlineData("Scene = NewCombat(Brawl)", "anew=True, element=Brawl")]
    [InlineData("Scene = ExistingCombat(Brawl)", "element=Brawl")]
    [InlineData("Scene = Image(hall)", "background=hall")]
    [InlineData("DialogPortraitRight.POGImage = POGImage(troll)", "portraits=|troll")]
    [InlineData("Scene Add Monster(Rat); Scene Remove Monster(Rat); Scene Add DialogResponse(Stay)", "")]
    [InlineData("EndAdventure", "ending=True")]
    [InlineData("PlayMusic(march)", "sound=music march")]
    [InlineData("PlayLoopedMusic(march)", "sound=loop march")]
    [InlineData("PlaySoundFX(bell)", "sound=sound bell")]
    [InlineData("StopMusicInstantly", "sound=stop")]
    [InlineData("FadeOutMusic", "sound=fade")]
    public void InADialog(string outcomes, string changes)
    {
        using var arena = new Arena(inCombat: false);

        Assert.Equal(changes, arena.Changes(outcomes));
    }

    /// <summary>
    /// The default arena starts at the element Fight in the scene Start, which is where the way
    /// back must lead.
    /// </summary>
    [Theory]
    [InlineData("Scene = Dialog(Talk)", "Scene = PreviousSceneElement", "element=Fight")]
    [InlineData("Scene = Scene(Cave)", "Scene = PreviousScene", "scene=Start")]
    public void GoesBack(string away, string back, string changes)
    {
        using var arena = new Arena();
        arena.Run(away);
        // Lets the move away finish first, so that the changes measured next belong to the return
        // alone.
        arena.Table.Settle();

        Assert.Equal(changes, arena.Changes(back));
    }

    /// <summary>
    /// Each outcome must fail as a whole: the state stays as it was and the log names the cause.
    /// </summary>
    [Theory]
    [InlineData("Self.StatisticCurrent(Health) / 0", "Divide by zero aborted!")]
    [InlineData("Self.StatisticCurrent(Health) - Int(many)", "\"many\" is not an integer")]
    [InlineData("CustomAction(Missing)", "No action has the ID Missing")]
    public void BrokenContentIsLoggedAndChangesNothing(string outcome, string error)
    {
        using var arena = new Arena();

        Assert.Equal("", arena.Changes(outcome));
        arena.Table.ExpectError(error);
    }

    /// <summary>
    /// Rolling once for the damage and again for the credit would make the two amounts differ on
    /// nearly every run.
    /// </summary>
    [Fact]
    public void TheCasterIsCreditedWithTheVeryRollThatWasDealt()
    {
        using var arena = new Arena();
        // The maximum goes up first, since a current value above it would be cut. With 100 Health
        // even the highest roll is dealt in full.
        arena.Run("SelectedEnemy.StatisticMax(Health) = 100; SelectedEnemy.StatisticCurrent(Health) = 100");

        arena.Run("SelectedEnemy.StatisticCurrent(Health) - D100");

        var dealt = 100 - arena["Wolf"].GetStatValue(Story.Health, StatisticPartType.Current);
        Assert.InRange(dealt, 1, 100);
        Assert.Equal(dealt, arena.Game.GetChangeAmountOfActor(arena["Ada"], Story.Health));
    }

    /// <summary>
    /// The preparing outcomes run before the measurement, so their effects do not appear in the
    /// expected text. There, a leading minus marks a tag that was removed.
    /// </summary>
    private static void Check(string before, string outcomes, string changes)
    {
        using var arena = new Arena();
        arena.Run(before);

        Assert.Equal(changes, arena.Changes(outcomes));
    }
}
