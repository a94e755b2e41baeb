/*
 * Plays randomly written adventures on several simulated devices and requires all of them to pass
 * through identical states. Each seed decides the story, the number of devices, their speeds and
 * the bots that make the choices. Every device keeps a diary of its state at each intention and
 * each new scene element, and once all of them are back at the title screen the diaries are
 * compared entry by entry. Some devices also ask the questions a screen would ask during combat,
 * which must not change anything.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

/// <summary>Whatever their speed, their link and what their screens ask, all devices fight the same fights.</summary>
public sealed class CombatLockstepTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 25)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryDeviceIsInTheSameStateAtEveryChoice(int seed)
    {
        // The seed gives 2 to 6 devices; seed 7, for example, gives 2 + 7 % 5 = 4. All later
        // randomness comes from this generator, so a failing seed can be replayed.
        var (dice, devices) = (new Random(seed), 2 + (seed % 5));
        var story = RandomCombats.Write(seed);
        using var table = new RulesTable(story, devices, dice.Next(devices, 7), seed, new TableOptions(KeepLog: false));
        (table.Room.Loss, table.Room.MaxDelay) = (0.2, 1.5);
        foreach (var hero in table.Game.characters)
        {
            hero.SetupStatistics([new(3, 6, RandomCombats.Armour), new(dice.Next(4), 9, StatisticData.InitiativeStat)]);
            hero.SetAbilitySlot(0, AbilityData.AbilityType.PassiveItem, dice.Next(3) == 0 ? RandomCombats.Passive : null);
        }

        // The list has to be built at once, because equipping a device has side effects that must
        // be in place before the adventure starts. Each seat gets its own generator, so what one
        // device draws cannot shift another's.
        var diaries = table.Seats.Select(seat => Equip(seat, new Random(dice.Next()))).ToList();
        table.Game.StartAdventure(Story.AdventureID);
        table.RunUntil(() => table.Seats.All(seat => seat.Stage.Screens is [.., SceneNames.Title]), seconds: 5000);

        foreach (var diary in diaries)
        {
            // Pairing stops at the shorter diary, so the first differing entry is reported on its
            // own. The count check afterwards catches a device that merely stopped early or went
            // on longer.
            foreach (var (expected, actual) in diaries[0].Entries.Zip(diary.Entries))
            {
                Assert.Equal(expected, actual);
            }

            Assert.Equal(diaries[0].Entries.Count, diary.Entries.Count);
        }

        Assert.All(table.Seats, seat => Assert.Equal(0, seat.Stage.Disconnects));
        Assert.All(table.Seats, seat => Assert.NotEmpty(seat.Account.Uploaded));
    }

    /// <summary>Gives a device its own speeds, its own past, a player and, perhaps, an inquisitive screen.</summary>
    private static Diary Equip(RulesSeat seat, Random dice)
    {
        // Frames last between 1/39 and 1/4 of a second. Loading takes under 4 seconds and
        // animations under 2, and in about a third of cases each takes no time at all.
        seat.FrameTime = 1f / dice.Next(4, 40);
        seat.Stage.LoadTime = dice.Next(3) * dice.NextSingle() * 2;
        seat.Stage.AnimationTime = dice.Next(3) * dice.NextSingle();
        // About half the devices get a curiosity of 0 and never ask; the others ask on roughly one
        // turn in twenty.
        var (bot, curiosity, diary) = (new ChoiceBot(dice.Next()), dice.Next(2) * 0.05, new Diary());
        seat.Player = () =>
        {
            // Content this wild does run away, and has to be stopped alike everywhere.
            seat.Errors.RemoveAll(error => error.StartsWith("Stopped content that keeps"));
            bot.Play();
            if (dice.NextDouble() < curiosity)
            {
                AskWhatScreensAsk(seat.Game, dice);
            }
        };
        seat.Do(game =>
        {
            TimingTuning.Tuner.abilityUseDelayTime = dice.Next(2) * dice.NextSingle();
            TimingTuning.Tuner.abilityUseMinimumPostUseTime = dice.Next(2) * dice.NextSingle();
            AdminSettings.isDebugAvailable = true;
            // The devices start from different random seeds, so matching diaries cannot come from
            // a shared starting point.
            NetworkRNG.Required.Seed = dice.Next();
            IntentionProcessor.Required.Register(diary);
            // Elements can begin without any intention, so the diary is written here as well as in
            // the intention module.
            game.OnNewSceneElementStarted += diary.Write;
        });
        return diary;
    }

    private static void AskWhatScreensAsk(GameStateManager game, Random dice)
    {
        if (game.currentCombat is not { } combat)
        {
            return;
        }

        List<ActorModel> actors = [.. game.characters, .. game.monsters];
        var actor = actors[dice.Next(actors.Count)];
        // The override is left in place and differs between devices, as it would when players look
        // at different heroes. A monster gives null.
        game.overrideCurrentCharacter = dice.Next(2) == 0 ? actor as CharacterModel : null;
        _ = (actor.IsDead(), actor.GetStatValue(RandomCombats.Armour, StatisticPartType.Current), actor.GetReportLog());
        _ = (combat.PeekNextActor(canBeDead: false), combat.PeekNextMonster(), game.GetTargetByID(combat.ID));
        foreach (var ability in IPManager.Required.CurrentIP.AbilitiesInfo.Abilities)
        {
            var context = new TargetResolutionContext(actor.ID);
            TargetUtil.ResolvePossibleTargets(ability.ID, context);
            // Ability conditions are evaluated within an inquiry, while the target lookup above is
            // called directly; neither may leave a trace in the diaries.
            Inquiry.Ask(() => ConditionEvaluator.EvaluateCondition(ability.Condition, context));
        }
    }

    /// <summary>Notes the state, in more detail than the summary, at each intention and each new element.</summary>
    private sealed class Diary : IIntentionModule
    {
        public List<string> Entries { get; } = [];

        public bool ProcessIntention(IntentionBase intention)
        {
            // Checked before writing, so a mismatch already detected by the game fails at the
            // intention where it shows instead of at the final comparison.
            Assert.False(GameStateManager.Required.HashCheckFailed, "The writer's summary differs from this device's.");
            Write();
            Entries.Add(intention.ToJson());
            return false;
        }

        public void Write()
        {
            var game = GameStateManager.Required;
            var actors = game.characters.Concat<ActorModel>(game.monsters).SelectMany(actor => actor.GetReportLog()
                .Concat(actor.Buffs.Select(buff => $"{buff.GetBuffDuration()} left"))
                .Append($"{actor.ID} must hit {actor.OverrideTarget}"));
            // The entry puts the element and the summary first, then each actor's report,
            // remaining buff durations and forced target, so a difference in any of these becomes
            // visible even if the summary agrees.
            Entries.Add(string.Join('\n', [game.currentElement?.InstanceID, GameStateSummary.Build(), .. actors]));
        }
    }
}
