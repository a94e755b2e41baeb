/*
 * Turns a completed hold on a combat token into a visit to the character screen. Init finds the
 * token's controller among the parents, and IsValidForHold demands a running combat and a token
 * with an actor ID.
 */
namespace VarnelApp.Screens;

/// <summary>On a combat token: a long press opens the actor's full character sheet over the combat.</summary>
public sealed class ShowCharacterSheet : PressAndHoldButton
{
    private CombatActorPogController? actorPog;

    private static bool InCombat => GameStateManager.Instance?.currentCombat is not null;

    protected override void Init() => actorPog = Object.GetInParents<CombatActorPogController>();

    protected override void OnButtonUp(bool doPressAction) => ResetColors();

    protected override bool IsValidForHold() => InCombat && !string.IsNullOrEmpty(actorPog?.ActorID);

    protected override void OnUpdateHoldCompleted()
    {
        ResetColors();
        // Asked again here, because the combat may have ended while the button was held.
        if (InCombat && actorPog is not null)
        {
            GameStateManager.Required.LoadPartyProfileCharacter(actorPog.ActorID);
            QzSSceneManager.Required.PushScene(SceneNames.ManageCharacter, 0, false);
        }
    }
}
