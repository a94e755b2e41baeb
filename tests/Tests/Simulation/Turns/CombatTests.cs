/*
 * Plays fights through the combat manager and checks what becomes of them: who wins, which
 * triggers fire in which order, what is logged, and which device is asked for a choice. A test
 * usually alters the story, its monsters or its rules first, then calls Start, makes choices with
 * Use or EndTurn, and reads the combat model or the host's log. Changes to the story come before
 * Start, because the table is built from it there. The numbers rest on the defaults of the helper:
 * Hit deals 4, the rat has 8 health and each character has 10.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Simulation;
using static VarnelAdv.AuthModels.TriggerEvent;
using static VarnelAdv.DataType;

namespace VarnelApp.Tests.Simulation;

public sealed class CombatTests : IDisposable
{
    private readonly Skirmish _skirmish = new("Rat");

    /// <summary>
    /// Looked up at each use, because the answer depends on the device for which the code runs:
    /// inside seat.Ask it is that seat's manager.
    /// </summary>
    private static CombatManager Manager => CombatManager.Required;

    /// <summary>
    /// The live monster in the current fight, unlike _skirmish.Rat, which is the definition it is
    /// made from. It can be read once the fight has started, and is looked up each time since the
    /// line-up or the whole fight may be replaced.
    /// </summary>
    private MonsterModel Rat => _skirmish.Combat.monsters[0];

    public void Dispose() => _skirmish.Dispose();

    [Fact]
    public void AFightWithSummonsAndDeathActionsIsWonWithNoScreenAtAll()
    {
        // Two Hits of 4 fell the rat with its 8 health, and its death brings in the bat. A third
        // Hit takes the bat's 4 health, and its death adds 1 to Count, so the 1 shows that both
        // death actions ran.
        _skirmish.Story.Monster("Bat", 4).OnDeath.Add(On.Start(Do.Add("Count", 1)));
        _skirmish.Rat.OnDeath.Add(On.Start(Do.That(new(Target_Adventure, None), Operation_Add, new(None, Value_Monster, "Bat"))));
        _skirmish.Start(options: new TableOptions(ShowScreens: false));

        // Rat.ID is read anew for each Hit, so the last one can aim at the summoned bat.
        Array.ForEach([0, 1, 2], _ => _skirmish.Use("Hit", Rat.ID));

        Assert.True(_skirmish.Combat.IsFinished);
        Assert.Equal(1, _skirmish.Table.Tag("Count"));
        Assert.Equal(["OnTurnEnd", "OnRoundEnd", "OnCombatEnd", "OnCombatWon"], _skirmish.Triggers.TakeLast(4));
    }

    [Fact]
    public void AFallenPartySuffersTheDeathRuleAndLoses()
    {
        // Plague takes all 10 health from everyone at once, after both characters have ended their
        // turns.
        _skirmish.Rat.AttackOrder[0].AbilitiesOrder.Add(_skirmish.Story.Ability("Plague", Do.Damage(Target_AllEnemies, 10)).ID);
        _skirmish.Rules.resultsData.Add(On.Start(Do.Add("Count", 1, on: Target_Self)));
        _skirmish.Start(characters: 2);
        _skirmish.EndTurn();
        _skirmish.EndTurn();

        // Each victim gets exactly 1, so the death rule runs once for each, with the victim itself
        // as Target_Self.
        Assert.Equal([1, 1], _skirmish.Party.Select(character => character.GetTagAsInt("Count")));
        Assert.All(_skirmish.Party, victim => Assert.Equal(Rat.ID, _skirmish.Combat.lastActorToAttackActor[victim.ID]));
        Assert.Equal(["OnCombatEnd", "OnCombatLost"], _skirmish.Triggers.TakeLast(2));
    }

    [Fact]
    public void EveryOpponentThatAnAbilityAimsAtCountsAsAttackedEvenIfItIsSpared()
    {
        // With a second rat, both snarl in the same round, which shows that the later attacker
        // replaces the earlier one in the record.
        _skirmish.Fight.Monsters.Add("Rat");
        // The snarl's condition never holds, and it would hurt the rat and its kin too.
        var snarl = _skirmish.Story.Ability(
            "Snarl", Do.Damage(Target_AllEnemies, 1), Do.Damage(Target_Self, 1), Do.Damage(Target_AllAllies, 1));
        _skirmish.Story.Pack.ActionInfo.Actions.Find(action => action.ID == "Snarl action")!.When(If.Is("Count", 99));
        _skirmish.Rat.AttackOrder[0].AbilitiesOrder.Add(snarl.ID);
        _skirmish.Start(characters: 2);
        _skirmish.EndTurn();
        _skirmish.EndTurn();

        var lastRat = _skirmish.Combat.monsters[1].ID;
        Assert.Equal([lastRat, lastRat], _skirmish.Party.Select(victim => _skirmish.Combat.lastActorToAttackActor[victim.ID]));
        // Two entries mean that the party alone was recorded. The rats aimed at themselves and
        // each other as well, but that does not count as an attack by an opponent.
        Assert.Equal(2, _skirmish.Combat.lastActorToAttackActor.Count);
        Assert.All(_skirmish.Party, victim => Assert.Equal(10, Skirmish.Health(victim)));
    }

    [Fact]
    public void AFightWithoutMonstersIsWonAsSoonAsItsFirstRoundStarts()
    {
        // The field's fight has a rat in it, so this test builds one without monsters and leaves
        // the field unstarted.
        using var empty = new Skirmish();
        empty.Story.Dialog("After", Story.Response("on"));
        empty.Fight.Logic.Add(On.Trigger(OnCombatWon, Do.GoTo("After")));
        empty.Start();

        Assert.Equal("After", empty.Table.Game.currentElement?.ID);
        // The round is opened and closed properly before the win is declared. The filter drops
        // other triggers, such as those of turns, so this pins the order of fight and round alone.
        Assert.Equal(
            ["OnCombatBegin", "OnRoundStart", "OnRoundEnd", "OnCombatEnd", "OnCombatWon"],
            empty.Triggers.Where(name => name.StartsWith("OnCombat") || name.StartsWith("OnRound")));
    }

    [Fact]
    public void AnAbilityAnnouncesItselfPausesThenActsBeforeItsMods()
    {
        // The order shows in the result: Set and then Double gives 3 × 2 = 6, while Double first
        // would leave Count at 3.
        _skirmish.Story.Ability("Set", Do.Set("Count", 3));
        _skirmish.Story.Ability("Double", Do.That(Side.Tag("Count"), Operation_Multi, 2));
        _skirmish.Start();
        // Triggers reads the log, so what the start of the fight wrote there has to go first.
        _skirmish.Table.Host.LogLines.Clear();

        // Sent directly, because Use would run on to the next choice and skip the moments between.
        // The unknown mod is passed over without stopping the one after it.
        Assert.True(Manager.SendExecuteAbility("Set", ["Unknown", "Double"], null));
        _skirmish.Table.Run(0.45);
        Assert.Equal(["OnPCAction"], _skirmish.Triggers);
        _skirmish.Table.Run(2.2);
        // Except also removes repeats, so a trigger that fires for both the ability and its mod is
        // listed once here.
        Assert.Equal(["OnPCAction", "OnAbility", "Immediate", "OnAbilityEnd"], _skirmish.Triggers.Except(["OnTagAdded"]));
        Assert.Equal((6, null), (_skirmish.Table.Tag("Count"), Manager.Prompt));
        // Even after OnAbilityEnd the prompt stays null for a moment. It returns when the sub-turn
        // has been counted, which takes it from 0 to 1.
        _skirmish.Table.Run(0.4);
        Assert.Equal((CombatPrompt.ChooseAbility, 1), (Manager.Prompt, _skirmish.Combat.currentSubTurnNumber));
    }

    [Fact]
    public void TheLogShowsEachChoiceAndStepAsItIsTakenUpAndTheirListsWhenTheyAreDone()
    {
        _skirmish.Start();
        _skirmish.Use("Hit", Rat.ID);

        var use = $"Ada uses [Hit] on {ReportUtil.ToName(Rat)}";
        // The two kinds of line are picked out of one log, so this also pins their order: the
        // choice comes first, then the steps that it causes.
        Assert.Equal(
            [
                $"Intention : <color=#00ff00ff>IntentionUseAbility</color>: {use}",
                $"Instruction : <color=#ff0000ff>ExecuteAbility</color>: {use}",
                "Instruction : <color=#ff0000ff>Wait</color>: ",
                "Instruction : <color=#ff0000ff>EndSubTurn</color>: ",
                "Instruction : <color=#ff0000ff>EvaluateTurnFlow</color>: ",
                "Instruction : <color=#ff0000ff>ProcessNextIntention</color>: ",
            ],
            _skirmish.Table.Host.LogLines.Where(line => line.StartsWith("Intention : ") || line.StartsWith("Instruction : "))
                .TakeLast(6));
        // The same choice was bright green in the log when taken up and is dark green in the list
        // now that it is done. Unmark is needed because the list's text is compared without the
        // marks of typed text.
        Assert.Equal(
            $"<color=#008000ff>IntentionUseAbility</color>: {use}",
            TypedText.Unmark(NetworkIntentionQueue.Required.IntentionEnumerator.Last()!.ToReportString("")));
        // The last step is still waiting for the next choice, so it keeps the colour of one under
        // way.
        Assert.Equal(
            ["<color=#008000ff>EvaluateTurnFlow</color>: ", "<color=#00ff00ff>ProcessNextIntention</color>: "],
            _skirmish.Combat.Instructions.InstructionEnumerator.Select(step => step.ToReportString("")).TakeLast(2));
    }

    [Fact]
    public void AForcedTargetReplacesTheChosenOneUntilTheTurnEnds()
    {
        _skirmish.Fight.Monsters.Add("Rat");
        _skirmish.Start();
        _skirmish.Party[0].OverrideTarget = _skirmish.Combat.monsters[1].ID;
        // Of these two uses just one lands, and it lands on the forced rat: 8 - 4 = 4, while the
        // chosen rat keeps its 8.
        _skirmish.Use("Hit", target: null);
        _skirmish.Use("Hit", Rat.ID);
        Assert.Equal([8, 4], _skirmish.Combat.monsters.Select(Skirmish.Health));

        // Ending the turn lifts the override, so the same choice now hurts the first rat: 8 - 4 =
        // 4.
        _skirmish.EndTurn();
        _skirmish.Use("Hit", Rat.ID);
        Assert.Equal([4, 4], _skirmish.Combat.monsters.Select(Skirmish.Health));
    }

    /// <summary>
    /// The Hit before the parley leaves the rat at 4. Resuming keeps that and counts the
    /// interrupted round as ended, while a new fight has a fresh rat with 8 and no round behind it.
    /// Either way the sub-turns start from 0.
    /// </summary>
    [Theory]
    [InlineData(Value_ExistingCombat, 4, 1)]
    [InlineData(Value_NewCombat, 8, 0)]
    public void AFightLeftMidwayIsResumedWithANewRoundOrStartedOver(DataType way, int ratHealth, int roundsEnded)
    {
        _skirmish.Story.Ability("Parley", Do.GoTo("Talk"));
        _skirmish.Story.Dialog("Talk", Story.Response("fight on", Do.GoTo("Fight", way)));
        _skirmish.Start();
        _skirmish.Use("Hit", Rat.ID);
        _skirmish.Use("Parley");
        _skirmish.Table.Choose("fight on");

        Assert.Equal((ratHealth, roundsEnded), (Skirmish.Health(Rat), _skirmish.Combat.roundNumber));
        Assert.Equal((CombatPrompt.ChooseAbility, 0), (Manager.Prompt, _skirmish.Combat.currentSubTurnNumber));
    }

    [Fact]
    public void ChoicesOutOfTurnChangeNothingAndOneTapSendsOneChoice()
    {
        _skirmish.Start(characters: 2);
        // Ada is the one to act. These go straight into the queue, past the manager's Send
        // methods, so the refusal has to come from where intentions are processed.
        IntentionBase[] outOfTurn =
        [
            new IntentionUseAbility("Bram", "Hit", [], Rat.ID),
            new IntentionUseAbility(Rat.ID, "Hit", [], "Ada"),
            new IntentionSelectActiveCharacter("Bram"),
            new IntentionChooseDialogOption("yes"),
        ];
        var before = GameStateSummary.Build();
        foreach (var intention in outOfTurn)
        {
            NetworkIntentionQueue.Required.Enqueue(intention);
            _skirmish.Table.Settle();
            Assert.Equal(before, GameStateSummary.Build());
        }

        // The second call comes before anything has settled, while Ada is still the current actor.
        // Were it sent too, it could end Bram's turn along with hers.
        Assert.Equal([true, false], [Manager.SendEndTurn(), Manager.SendEndTurn()]);
        _skirmish.Table.Settle();
        Assert.Equal("Bram", _skirmish.Combat.currentActor?.ID);
    }

    /// <summary>
    /// USER2 is played on seat 1, although seats 0 and 2 also list that account among their others.
    /// The guest is known to those two seats alone, and the first of them plays.
    /// </summary>
    [Theory]
    [InlineData("USER2", 1)]
    [InlineData("a guest without a device", 0)]
    public void InARoomExactlyOneDevicePlaysACharacter(string owner, int device)
    {
        _skirmish.Start(characters: 2, devices: 3, prepare: table =>
        {
            // Each of the other two devices has the owner signed in as well.
            table.Game.characters[1].UserId = owner;
            Array.ForEach([0, 2], seat => table.Seats[seat].Account.OtherAccounts.Add(owner));
        });
        // The owner was given to the second character, so Ada's turn has to pass first.
        _skirmish.EndTurn();

        var playing = _skirmish.Table.Seats.Where(seat => seat.Ask(_ => Manager.Prompt) == CombatPrompt.ChooseAbility);
        Assert.Same(_skirmish.Table.Seats[device], Assert.Single(playing));
    }

    [Fact]
    public void TheScreenIsPromptedOnceForEachChoiceEvenIfItComesLateAndItsFaultsStayItsOwn()
    {
        _skirmish.Start();
        var view = new FaultyView();
        // The prompt is already up when the view is attached, and the view must still be told of
        // it. The change of health that follows must not make it be told again.
        Manager.Attach(view);
        _skirmish.Table.Run(1);
        Skirmish.SetHealth(_skirmish.Party[0], 9);
        _skirmish.Table.Run(1);
        Assert.Equal([CombatPrompt.ChooseAbility], view.Prompts);

        _skirmish.Use("Hit", Rat.ID);
        Assert.Equal([CombatPrompt.ChooseAbility, CombatPrompt.ChooseAbility], view.Prompts);
        // The view throws while the Hit is carried out, yet the rat loses its 4 and the next
        // prompt arrives. The exception surfaces as a logged error, which the next line expects.
        Assert.Equal(4, Skirmish.Health(Rat));
        _skirmish.Table.ExpectError(FaultyView.Fault);
    }

    /// <summary>
    /// In the first row the damaged side is random, so the side that supplies the amount decides.
    /// In the second both sides name a selected actor, and the style follows the right one. In the
    /// last neither does, so nothing is to be picked.
    /// </summary>
    [Theory]
    [InlineData(Target_RandomEnemy, Target_SelectedAlly, TargetingStyle.TargetAlly)]
    [InlineData(Target_SelectedAlly, Target_AllButSelectedEnemy, TargetingStyle.TargetEnemy)]
    [InlineData(Target_SelectedEnemyPlusAdjacents, Target_RandomAlly, TargetingStyle.TargetEnemy)]
    [InlineData(Target_RandomEnemy, Target_RandomAlly, TargetingStyle.NotTargeted)]
    public void TheFirstOutcomeAboutASelectedActorSaysWhatToPick(DataType left, DataType right, TargetingStyle style)
    {
        var ability = _skirmish.Story.Ability("Odd", Do.Add("Count", 1), Do.Damage(left, Side.Stat(Story.Health, right)));
        // Neither an unknown action in front nor the outcome about Count, which involves no
        // selected actor, may settle the style.
        ability.actionGroups.Insert(0, new ActionGroup(PogAnimationType.None, ["Unknown"]));
        _skirmish.Start();
        Assert.Equal(style, CombatManager.GetAbilityTargetingStyle("Odd"));
    }

    /// <summary>
    /// Records each prompt, and throws when an ability is shown or an animation is played. The
    /// other calls do nothing.
    /// </summary>
    private sealed class FaultyView : ICombatView
    {
        public const string Fault = "This screen cannot show abilities.";

        public List<CombatPrompt> Prompts { get; } = [];

        public void ShowPrompt(CombatPrompt prompt) => Prompts.Add(prompt);

        public void SetStateExecuteAbility(string actorID, string abilityID) => throw new InvalidOperationException(Fault);

        public void PlayAnimation(string actorID, PogAnimationType animation) => throw new InvalidOperationException(Fault);

        /// <summary>
        /// False, so that the rules have no animation to wait for.
        /// </summary>
        public bool AreAnimationsRunning(bool transformAnimation) => false;

        public void PlayTallyAnimation(string actorID, PogTallyAnimationType animation, string? textOverride)
        {
        }

        public void PopulateCharacterPogs()
        {
        }

        public void PopulateMonsterPogs()
        {
        }

        public void RemoveActorPogFromCombat(string id)
        {
        }
    }
}
