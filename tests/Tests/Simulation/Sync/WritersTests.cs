/*
 * Tests who may write which key of the shared store, first in a running fight and then on the rule
 * alone. In the fight, a guest puts intentions straight into the next slot, bypassing the checks
 * of its own screen, and the other seat has to ignore them. The second test asks Writers.Judge
 * directly.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Playtest;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Simulation;

public sealed class WritersTests
{
    [Fact]
    public void In_a_fight_a_guest_neither_picks_who_acts_nor_acts_for_the_host_s_hero()
    {
        using var skirmish = new Skirmish("Rat");
        skirmish.Rules.teamOrder = TeamOrder.Choice;
        skirmish.Start(2, devices: 2);
        var (table, guest) = (skirmish.Table, skirmish.Table.Seats[1]);
        var rat = skirmish.Combat.monsters[0];

        // Before the host picks, the guest picks its own hero; once Ada acts, it has her hit the rat and end her turn.
        Forge(new IntentionSelectActiveCharacter("Bram"));
        Assert.Equal([CombatPrompt.SelectCharacter, CombatPrompt.Neutral], Prompts());
        skirmish.Choose(() => CombatManager.Required.SendChooseActiveCharacter("Ada"));
        Forge(new IntentionUseAbility("Ada", "Hit", [], rat.ID));
        Forge(new IntentionEndTurn());

        // The rat still has all 8 health and Ada is still acting, so neither the hit nor the end
        // of the turn took effect.
        Assert.Equal(
            (8, "Ada", "ChooseAbility WaitForPlayer"),
            (Skirmish.Health(rat), skirmish.Combat.currentActor?.ID, string.Join(' ', Prompts())));
        Assert.Single(table.Host.LogLines, line => line.StartsWith("Dropped Intention0 that came from user2"));

        // The host's own choices go on as ever, and so does the guest's for its own hero.
        skirmish.Use("Hit", rat.ID);
        skirmish.EndTurn();
        skirmish.Use("Hit", rat.ID);
        Assert.Equal((0, "Bram"), (Skirmish.Health(rat), skirmish.Combat.currentActor?.ID));
        table.AssertInStep();

        void Forge(IntentionBase intention)
        {
            guest.Do(_ =>
            {
                // Counts the intentions the guest sees, which gives the first free slot, so the
                // entry lands where the next real one would go.
                var slot = NetworkIntentionQueue.Required.IntentionEnumerator.Count();
                NetworkDataSync.Required.Set(NetworkIntentionQueue.GetIntentionKey(slot), IntentionFactory.CreateJson(intention));
            });
            table.Run(3);
        }

        IEnumerable<CombatPrompt?> Prompts() => table.Seats.Select(seat => seat.Ask(_ => CombatManager.Required.Prompt));
    }

    /// <summary>
    /// The part before the mark has to name the writer, ignoring case, and the part after it has to
    /// be a known request in full. Another member's name, a longer request or an additional part
    /// leads to refusal.
    /// </summary>
    [Theory]
    [InlineData("eve#@@#JoinSlot", "eve", EntryVerdict.Taken)]
    [InlineData("eve#@@#JoinChar", "EVE", EntryVerdict.Taken)]
    [InlineData("eve#@@#RemoveSlot", "bob", EntryVerdict.Refused)]
    [InlineData("eve#@@#JoinSlot2", "eve", EntryVerdict.Refused)]
    [InlineData("eve#@@#JoinSlot#@@#JoinSlot", "eve", EntryVerdict.Refused)]
    public void A_member_asks_the_host_only_for_what_a_party_needs_and_only_in_its_own_name(
        string key, string writer, EntryVerdict verdict) =>
        Assert.Equal(verdict, Writers.Judge(key, writer));
}
