/*
 * Plays fights on the combat screen by pointer and keyboard and checks what each seat shows: the
 * states of the tokens, the buttons on offer, the bars, the tooltips and the actor sheet. A test
 * sets up a Battle with its abilities, buffs and logic, starts a table from it, and waits for the
 * state in which the player may act. Changes to the battle come before the start, because the
 * fight's opening logic runs then. After that the tests click, hold or let time run, and compare
 * the screen with the game's own models.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Simulation;
using VarnelApp.Toolkit;
using static VarnelAdv.DataType;
using static VarnelApp.Screens.CombatControllerState;
using static VarnelApp.Screens.PogState;
using static VarnelApp.Tests.Simulation.Skirmish;

namespace VarnelApp.Tests.Screens;

public sealed class CombatScreenTests
{
    /// <summary>
    /// AssertOffers filters this list, so its callers must name the buttons they expect in this
    /// order.
    /// </summary>
    private static readonly string[] Buttons = ["COMBAT_SCAN_CARD", "COMBAT_END_TURN", "COMBAT_CONFIRM"];

    [Fact]
    public void A_fight_is_won_by_pointer_and_each_blow_is_seen_before_its_result()
    {
        // Health 4 is just what one Cleave takes: 3 from the blow and 1 from its item. Each
        // monster thus falls to a single attack, but in two steps that can be watched.
        var battle = new Battle(monsters: 2, health: 4);
        battle.Story.Dialog("Victory");
        battle.Fight.Logic.Add(On.Trigger(TriggerEvent.OnCombatWon, Do.GoTo("Victory")));
        using var table = battle.Start();
        var (seat, first, second) = (table.Host, table.Host.Game.monsters[0], table.Host.Game.monsters[1]);
        // Kept from before the attack, since the token is later destroyed and could no longer be
        // looked up.
        var pog = seat.Pog(first);

        seat.WaitFor(ChooseAbility);
        Assert.True(seat.ShowsText("Choose an ability"));
        seat.Click("Ability Cleave");
        seat.Click(pog);
        seat.Find("Melee 1");
        Assert.True(seat.ShowsText("Ada uses Cleave"));
        // The blow is being shown, but the bar must stay full until the tallies appear. One tick
        // after them it stands at 1 of 4, or 0.25.
        Assert.Equal(1, pog.GetStatBar(UIDisplayPos.Left)!.Value);
        seat.Find("Tally ArmorDamage/−2");
        seat.Find("Tally Damage/−3");
        seat.Tick();
        Assert.Equal(0.25f, pog.GetStatBar(UIDisplayPos.Left)!.Value);

        // The item in Cleave's slot deals the last point.
        seat.Find("Melee 7");
        Assert.False(pog.Pog.Dead);
        seat.Find("Death 1");
        seat.RunUntil(() => pog.Pog.Dead);
        seat.WaitFor(ChooseAbility);
        // Leaves time for the dead token to go and for the survivor to move to the middle, where X
        // is 0.
        seat.Run(1);
        Assert.True(pog.IsDestroyed);
        Assert.Equal(0, seat.Pog(second).RectTransform.LocalPosition.X);

        seat.Click("Ability Cleave");
        seat.Click(seat.Pog(second));
        seat.WaitFor(SceneNames.ConversationDialog);
    }

    [Fact]
    public void Each_kind_of_ability_offers_its_own_targets_and_can_be_put_back()
    {
        using var table = new Battle().Start(heroes: 2);
        var seat = table.Host;
        seat.WaitFor(ChooseAbility);
        // The states are listed heroes first, then monsters, so here only Ada is active.
        AssertOffers([Active, Normal, Normal, Normal], "COMBAT_SCAN_CARD", "COMBAT_END_TURN");

        Tap("Ability Cleave");
        AssertOffers([Active, Normal, PogState.Selectable, PogState.Selectable], "COMBAT_SCAN_CARD");
        Assert.Equal(["Whetstone"], seat.Combat.GetCurrentModIds());
        // Bram is no target for Cleave, so the tap must neither attack nor drop the ability.
        Tap(seat.Pog(seat.Game.characters[1]));
        Assert.Equal(ConfiguringAbility, seat.Combat.State);

        // Chosen straight over Cleave, without putting that back first; Whetstone must leave with
        // it.
        Tap("Ability Mend");
        AssertOffers([PogState.Selectable, PogState.Selectable, Normal, Normal], "COMBAT_SCAN_CARD");
        Assert.Empty(seat.Combat.GetCurrentModIds());

        // Three ways to put an ability back: tap it again, press Escape, or use the cancel button.
        // Each round ends with no ability chosen, which is where the next one starts. The cast
        // gives the list of lambdas a type, which foreach could not work out alone.
        foreach (var putBack in (Action[])[() => Tap("Ability Wildfire"), () => seat.Press(Key.Escape), () => Tap("CANCEL")])
        {
            Tap("Ability Wildfire");
            AssertOffers([Active, Normal, Affected, Affected], "COMBAT_SCAN_CARD", "COMBAT_CONFIRM");
            putBack();
            Assert.Equal((ChooseAbility, null), (seat.Combat.State, seat.Combat.GetCurrentAbilityId()));
        }

        Tap("Ability Wildfire");
        // A tap on one affected monster confirms the ability just as the button does, and still
        // hits both: 20 falls to 19 for each.
        Tap(seat.Pog(seat.Game.monsters[1]));
        seat.WaitFor(ChooseAbility);
        Assert.Equal([19, 19], seat.Game.monsters.Select(Health));

        void Tap(Locator what)
        {
            seat.Click(what);
            // Half a second lets the screen settle before the states are read.
            seat.Run(0.5f);
        }

        void AssertOffers(PogState[] states, params string[] buttons)
        {
            ActorModel[] actors = [.. seat.Game.characters, .. seat.Game.monsters];
            Assert.Equal(states, actors.Select(actor => seat.Pog(actor).GetState()));
            Assert.Equal(buttons, Buttons.Where(name => seat.Shows(name)));
        }
    }

    [Fact]
    public void In_a_room_the_host_picks_who_acts_and_only_that_heros_device_is_asked()
    {
        var battle = new Battle();
        battle.Story.Pack.CombatRuleInfo.teamOrder = TeamOrder.Choice;
        using var table = battle.Start(heroes: 3, devices: 2);
        var (host, guest) = (table.Host, table.Seats[1]);

        host.WaitFor(SelectCharacter);
        Assert.True(guest.ShowsText("The host is choosing"));
        // The guest's tap must have no effect: the host picks Bram next, and it is Bram who acts.
        guest.Click("Pog Ada");
        host.Click("Pog Bram");
        guest.WaitFor(ChooseAbility);
        host.WaitFor(WaitForPlayer);
        Assert.True(host.ShowsText("Waiting for Bram"));
        Assert.DoesNotContain(Buttons, name => host.Shows(name));

        guest.Click("Ability Wildfire");
        guest.Click("COMBAT_CONFIRM");
        host.Find("Ranged 2");
        guest.WaitFor(ChooseAbility);
        // The place is noted before the first click, because the button may be gone by the second.
        // The second click lands on the same spot, as in a double tap, and must not disturb the
        // next choice.
        var endTurn = guest.Find("COMBAT_END_TURN").Transform.ScreenRect.Center;
        guest.ClickAt(endTurn);
        guest.ClickAt(endTurn);

        host.WaitFor(SelectCharacter);
        // Bram has acted and can no longer be picked; Ada and Cora still can.
        Assert.Equal([SelectTurn, Normal, SelectTurn], host.Game.characters.Select(hero => host.Pog(hero).GetState()));
        Assert.Equal([19, 19], host.Game.monsters.Select(Health));
        table.AssertInStep();
    }

    [Fact]
    public void A_forbidden_ability_ignores_taps_but_explains_itself_with_its_item()
    {
        var battle = new Battle();
        battle.Buff("Dazed").abilitiesForbiddenType = BuffData.AbilitiesForbidden.All;
        battle.Fight.Logic.Add(On.Start(Battle.Give("Dazed", Target_Self)));
        using var table = battle.Start();
        var seat = table.Host;
        seat.WaitFor(ChooseAbility);
        Assert.True(seat.ShowsText("No ability is left to choose: end the turn") && !seat.ShowsText("Choose an ability"));

        seat.Click("Ability Cleave");
        Assert.Equal(ChooseAbility, seat.Combat.State);

        seat.Hold("Ability Cleave", 0.4f);
        seat.Find("Boosts/What Whetstone does.");
        seat.Click("Outside");
        // A right click explains an ability as holding does. Mend has no item, so the boosts shown
        // for Cleave must be gone.
        seat.RightClick("Ability Mend");
        seat.Find("AbilityToolTip/What Mend does.");
        Assert.False(seat.Shows("Boosts") || seat.ShowsText("What Cleave does."));
    }

    [Fact]
    public void A_monster_that_joins_gets_the_last_place_and_a_fallen_hero_stays_greyed()
    {
        var battle = new Battle(monsters: 1);
        // One ability does both things under test: it adds a monster to the scene and deals 99 to
        // the chosen ally, far more than Bram can survive.
        var summon = Do.That(new Side(Target_Scene, Value_Monster), Operation_Add, new Side(None, Value_Monster, "rime-wolf"));
        battle.Ability("Summon", PogAnimationType.Buff06, summon, Do.Damage(Target_SelectedAlly, 99));
        battle.Story.HeroAbilities[1] = "Summon";
        using var table = battle.Start(heroes: 2);
        var seat = table.Host;
        seat.WaitFor(ChooseAbility);

        seat.Click("Ability Summon");
        seat.Click("Pog Bram");
        seat.WaitFor(ChooseAbility);

        // In the order of the game's list, so the newcomer stands on the right; the two lie evenly
        // around 0.
        Assert.Equal([-120, 120], seat.Game.monsters.Select(monster => seat.Pog(monster).RectTransform.LocalPosition.X));
        var fallen = seat.Pog(seat.Game.characters[1]).Pog._portraitImage;
        Assert.Equal(0, fallen.Saturation);
        // The fallen hero is marked by the loss of colour alone: nothing above the portrait may
        // fade it as well.
        Assert.True(CanvasGroup.AllAbove(fallen.Object, group => group.Alpha == 1));
    }

    [Fact]
    public void The_actor_sheet_places_what_the_pack_shows_and_keeps_secrets()
    {
        var battle = new Battle(monsters: 1);
        var (story, foe) = (battle.Story, battle.Story.Pack.MonsterInfo.Monsters[0]);
        // One statistic for each place: Wit joins the featured ones, Grit goes to the list, and
        // Fate must not appear in either.
        var extras = new[] { ("Wit", CharSheetLoc.LocationTwo), ("Grit", CharSheetLoc.Listed), ("Fate", CharSheetLoc.Hidden) };
        foreach (var (name, place) in extras)
        {
            story.Statistic(name).locCharSheet = place;
            foe.Stats.Add(new StartingStatisticData(3, 3, name));
        }

        battle.Buff("Marked").isSecret = true;
        battle.Buff("Swift").shouldDisplay = false;
        battle.Fight.Logic.Add(On.Start(Battle.Give("Marked", Target_AllEnemies), Battle.Give("Swift", Target_AllEnemies)));
        using var table = battle.Start();
        var (seat, monster) = (table.Host, table.Host.Game.monsters[0]);
        seat.WaitFor(ChooseAbility);
        // Swift is not displayed and gets no badge, so the one badge is that of the secret Marked,
        // reduced to a question mark without a picture. The sheet does describe Swift.
        var icon = Assert.Single(seat.Pog(monster).Object.GetAllInChildren<ActorBuffUI>());
        Assert.Equal(("?", null), (icon.Text, icon.ImagePath));

        seat.Hold(seat.Pog(monster), 0.4f);
        Assert.Equal(["20/20", "Health", "3/3", "Wit"], Texts("Featured"));
        Assert.Equal(["Grit", "3/3"], Texts("Stats"));
        Assert.True(seat.Shows("Resources/0") && seat.ShowsText("What Swift does."));
        seat.Click("Unknown effect");
        seat.Find("BuffToolTip/?");
        Assert.False(seat.ShowsText("Marked"));
        // Escape closes only the topmost layer, the tooltip, and leaves the sheet open.
        seat.Press(Key.Escape);
        Assert.True(seat.Shows("ActorSheet") && !seat.Shows("BuffToolTip"));

        // Raises the maximum so that the share is not a full one: 3 of 9 is 33%. For a monster
        // that is not scouted the sheet gives this share in place of the numbers, and a question
        // mark for the resources.
        seat.Do(() => monster.GetStatistic("Grit")!.SetMax(9));
        seat.Combat.OnActorPogQueried(monster.ID, scouted: false);
        Assert.Equal(["Grit", "33%"], Texts("Stats"));
        seat.Find("Resources/?");

        seat.Click("ActorSheet/Dismiss");
        seat.RightClick("Pog Ada");
        Assert.Equal(["20/20", "Health", "2/2", "Armour"], Texts("Featured"));
        // The extra statistics and buffs were given to the monster alone, so Ada's sheet must
        // leave these groups out altogether.
        Assert.False(seat.Shows("Resources") || seat.Shows("Stats") || seat.Shows("BuffRow"));

        IEnumerable<string> Texts(string group) => seat.Find(group).GetAllInChildren<Label>().Select(label => label.PlainText);
    }

    [Fact]
    public void Holding_a_badge_explains_its_buff_alone_and_a_tap_on_it_is_a_tap_on_the_token()
    {
        var battle = new Battle(monsters: 1, health: 4);
        battle.Buff("Marked");
        battle.Fight.Logic.Add(On.Start(Battle.Give("Marked", Target_AllEnemies)));
        using var table = battle.Start();
        var (seat, monster) = (table.Host, table.Host.Game.monsters[0]);
        seat.WaitFor(ChooseAbility);
        seat.Run(1);
        var badge = Assert.Single(seat.Pog(monster).Object.GetAllInChildren<ActorBuffUI>());

        seat.Hold(badge, 0.4f);
        Assert.True(seat.Shows("BuffToolTip") && seat.ShowsText("What Marked does."));
        Assert.False(seat.Shows("ActorSheet") || seat.Shows("MoreBelow"));
        seat.Press(Key.Escape);
        Assert.False(seat.Shows("BuffToolTip"));

        seat.Click("Ability Cleave");
        // A badge lies on the token and could swallow the tap; the blow that follows shows that
        // the monster was targeted.
        seat.Click(badge);
        seat.Find("Melee 1");
    }

    [Fact]
    public void A_sheet_longer_than_its_frame_shows_that_more_follows_until_its_end_is_in_view()
    {
        var battle = new Battle(monsters: 1, health: 4);
        // Six descriptions are more than the frame holds. The first and the last serve as marks:
        // scrolling starts on Marked, and Warded must come into view as the hint disappears.
        string[] buffs = ["Marked", "Slowed", "Blessed", "Burning", "Dazed", "Warded"];
        Array.ForEach(buffs, name => battle.Buff(name));
        battle.Fight.Logic.Add(On.Start([.. buffs.Select(name => Battle.Give(name, Target_AllEnemies))]));
        using var table = battle.Start();
        var seat = table.Host;
        seat.WaitFor(ChooseAbility);

        seat.Hold(seat.Pog(seat.Game.monsters[0]), 0.4f);
        Assert.True(seat.Shows("ActorSheet/MoreBelow"));
        seat.Scroll("What Marked does.", 20);

        Assert.True(seat.ShowsText("What Warded does."));
        Assert.False(seat.Shows("MoreBelow"));
    }

    [Fact]
    public void A_token_that_carries_the_long_press_opens_the_character_sheet_over_the_fight()
    {
        using var table = new Battle().Start(heroes: 2);
        var seat = table.Host;
        seat.WaitFor(ChooseAbility);
        // Both are fetched while the fight is the screen in front, so that the fight can still be
        // checked once the sheet lies over it.
        var (combat, pog) = (seat.Combat, seat.Pog(seat.Game.characters[1]));
        pog.Pog._tweenRoot.Add(new ShowCharacterSheet());

        // Held much longer than the 0.4 that opens the actor sheet in other tests, since this
        // token has its own long press.
        seat.Hold(pog, 1.3f);

        seat.WaitFor(SceneNames.ManageCharacter);
        Assert.Equal("Bram", seat.Game.partyProfileActorID);
        Assert.False(combat.IsDestroyed);
    }
}
