/*
 * Builds the object tree of the combat screen and wires it to its components. Each widget is
 * written into a field of CombatController as it is made, and the controller, its CombatInput and
 * the card scan are then attached to the root together. The command buttons reach the controller
 * through a CombatControllerRelay found by walking up the parents, while Cancel calls CombatInput
 * directly.
 */
using static VarnelApp.Screens.CombatControllerRelay;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The combat screen: monsters above, heroes below, the message between them and the abilities at the foot.</summary>
public static class CombatLayout
{
    private const float ButtonWidth = 268;

    public static void Build(Scene scene)
    {
        // Made before the tree, because the As calls below store the widgets in its fields.
        var combat = new CombatController();
        // The same instance serves Cancel and is attached to the root, where CombatController
        // looks it up.
        var input = new CombatInput(combat);
        scene.Add(GameScreen(
                CombatMessageBarUI.Build().At(Anchor.Top, 0, -255).As(out combat._messasgeBar),
                PogRow("Monsters", y: 134).As(out combat._monsterBar),
                PogRow("Heroes", y: 474).As(out combat._characterBar),
                CombatAbilityBarUI.Build().At(Anchor.Bottom, 0, 10).As(out combat._abilityBar),
                Row(Theme.SmallGap).Named("Mods").At(Anchor.BottomLeft, 56, 104).As(out combat._modStrip),
                Command("COMBAT_SCAN_CARD", Message.Scan, CombatMessageBarUI.ScanIcon, Anchor.BottomLeft)
                    .As(out combat._scanButton),
                Command("COMBAT_END_TURN", Message.EndTurn, "hourglass", Anchor.BottomRight).Primary()
                    .As(out combat._endTurnButton),
                Command("COMBAT_CONFIRM", Message.ConfirmAbility, "check-mark", Anchor.BottomRight).Primary()
                    .As(out combat._confirmButton),
                Stack().Named(PogAnimator.TallyLayer),
                MenuBarWithoutBack(),

                // Clear of End Turn, which appears at once and must not catch the second half of a double click.
                Button("CANCEL", input.CancelConfigureAbility).Small().Width(180).At(Anchor.BottomRight, -80, 104)
                    .PressedByEscape().Hidden().As(out combat._cancelButton),
                AbilityToolTip.Build().As(out combat._abilityToolTip),
                ActorSheetToolTip.Build().As(out combat._actorSheet),
                BuffToolTip.Build().As(out combat._buffToolTip),
                CardScanLayout.Build().As(out CardScanPopup scanner))
            .Named(nameof(CombatController))
            .With(combat, input, new CombatCardScan(combat, scanner)));
    }

    /// <summary>
    /// The y given is the middle of the row, so half the pog size is taken off to get its top; the
    /// two rows stand 340 apart, at 134 and 474.
    /// </summary>
    private static SceneObject PogRow(string name, float y) =>
        new SceneObject(name, new PogBarUI { _defaultSpacing = 70, _minSpacing = 24 })
            .Place(93, y - (PogLayout.Size / 2), 1180, PogLayout.Size);

    /// <summary>
    /// The offset is 36 inwards from the left corner and -36 from the right one. End Turn and
    /// Confirm share the right corner, so they would cover each other if shown together. Each
    /// command starts hidden.
    /// </summary>
    private static SceneObject Command(string tag, Message message, string icon, Vector2 corner) => Button(tag, icon: icon)
        .Size(ButtonWidth, Theme.PrimaryButtonHeight)
        .At(corner, corner == Anchor.BottomLeft ? 36 : -36, 26)
        .With(new CombatControllerRelay(message))
        .Hidden();
}
