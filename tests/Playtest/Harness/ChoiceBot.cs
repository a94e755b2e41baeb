/*
 * Stands in for a player by answering whatever the current element of the story asks. Play looks
 * at the game afresh each frame and passes it to Talk, CommitCards or Fight, which report whether
 * they made a choice for ChoicesMade to count. The answers come from one seeded generator, so they
 * repeat as long as the game puts the same questions in the same order.
 */
using VarnelAdv.AuthModels;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>Makes, at random, every shared choice that falls to its device, and reads the texts as a screen would.</summary>
public sealed class ChoiceBot(int seed)
{
    private readonly Random _random = new(seed);

    public int ChoicesMade { get; private set; }

    /// <summary>Call it once a frame with the device entered.</summary>
    public void Play()
    {
        var game = GameStateManager.Required;
        // A dialog that is not open, or a check that is done or takes no input, falls through to
        // false, so the bot just waits for a later frame.
        var chose = game.currentElement switch
        {
            DialogModel { IsOpen: true } dialog => Talk(dialog),
            SkillCheckModel { TakesInput: true, IsDone: false } check => CommitCards(check, game.characters),
            CombatModel => Fight(game),
            _ => false,
        };
        ChoicesMade += chose ? 1 : 0;
    }

    private bool Talk(DialogModel dialog)
    {
        // The result is dropped, because working the text out is the point. It happens in each
        // frame of an open dialog, even when the choice is not this device's.
        DisplayText.Of(dialog.Data.OnScreenTextID, dialog.Data.OnScreenText);
        // The count is tested first because Any cannot pick from an empty list.
        return dialog is { CanChoose: true, OfferedResponses.Count: > 0 } && dialog.Choose(Any(dialog.OfferedResponses).ID);
    }

    private bool CommitCards(SkillCheckModel check, List<CharacterModel> party)
    {
        foreach (var character in party.Where(check.CanCommitCards))
        {
            // The upper bound of Next is exclusive, so the 1 lets MaxCards itself come up.
            // Committing 0 cards is possible too.
            check.PostNetworkCardCount(character.ID, _random.Next(SkillCheckModel.MaxCards + 1));
        }

        // Comes after the cards of the whole party, and counts as a choice even if no character
        // could commit any.
        check.Complete();
        return true;
    }

    private bool Fight(GameStateManager game)
    {
        var combat = CombatManager.Required;
        if (combat.Prompt == CombatPrompt.SelectCharacter)
        {
            return combat.SendChooseActiveCharacter(Any(game.characters).ID);
        }

        if (combat.Prompt != CombatPrompt.ChooseAbility)
        {
            return false;
        }

        var abilities = game.currentActor!.GetAllAbilities(AbilityData.AbilityType.ClassAbility).OfType<AbilityData>().ToList();
        // The dead stay in the list of monsters, so they are left out here to keep them from being
        // picked as targets.
        var enemies = game.monsters.FindAll(monster => !monster.IsDead());
        // Uses an ability two times out of three and otherwise ends the turn. It also ends the
        // turn when there is no ability or no living enemy, so the fight does not wait on a move
        // that cannot be made.
        return abilities.Count > 0 && enemies.Count > 0 && _random.Next(3) > 0
            ? combat.SendExecuteAbility(Any(abilities).ID, [], Any(enemies).ID)
            : combat.SendEndTurn();
    }

    private T Any<T>(IReadOnlyList<T> options) => options[_random.Next(options.Count)];
}
