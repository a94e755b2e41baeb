/*
 * Builds the hero choice as a widget tree and ties it to its controller. Build creates the
 * controller first, because the widgets are stored straight into its fields and the buttons take
 * its methods as callbacks. The body starts hidden, and the controller's Init shows it. Pog makes
 * a single cell, which the controller requests for each hero once it has worked out the row
 * height.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The story's question over one or two rows of heroes, with the pick and the way on below.</summary>
public static class CharacterSelectLayout
{
    public static void Build(Scene scene)
    {
        var select = new CharacterSelectController();
        scene.Add(GameScreen(
            TitleBand().As(out select.titleText),
            Stack(
                    Column(Theme.WideGap,
                            SceneWidgets.Prompt(out select.descriptionText),
                            Column(Theme.SmallGap,
                                    Row(Theme.Gap).Named("FirstRow").As(out select.characterBar),
                                    Row(Theme.Gap).Named("SecondRow").As(out select.characterBar2))
                                .AlignChildren(Anchor.Center)
                                .FlexibleHeight()
                                .As(out select._rows))
                        .Stretch(Theme.Margin, 88, Theme.Margin, 108),
                    Band(
                            Body("CHARACTER_SELECT_PROMPT").Italic().OneLine().As(out select._prompt),
                            Heading().Named("SelectedName").Verbatim().As(out select.selectedCharacterNameText))
                        .Width(700)
                        .At(Anchor.Bottom, 0, 44),
                    SceneWidgets.SameEverywhereHint()?.At(Anchor.Bottom, 0, 8),
                    Button("CHARACTER_SELECT_SCAN_CARD", select.ScanCardButtonClicked, icon: "card-pick").Named("ScanCard")
                        .Width(280).At(Anchor.BottomLeft, Theme.Margin, 42).As(out select.scanCardObject),
                    Button("CHARACTER_SELECT_CONTINUE", select.ContinueButtonClicked).Named("Continue").Primary()
                        .Width(280).At(Anchor.BottomRight, -Theme.Margin, 39).As(out select.continueButton))
                .As(out select._body)
                .Hidden(),
            MenuBarWithoutBack()).Named(nameof(CharacterSelectController)).With(select));
    }

    /// <summary>A token over its name, in a cell of the given height.</summary>
    public static CharSelectActorPogController Pog(float height)
    {
        const float NameHeight = 26;

        // The token is scaled to what the name leaves free: a cell of 270 gives it 270 - 26 = 244.
        var token = PogLayout.Token().As(out ActorPogUI pog).Scaled((height - NameHeight) / PogLayout.Size);
        // Raised by 13, half the name's height, the token is centred in the space above the name.
        token.Transform.AnchoredPosition = new Vector2(0, NameHeight / 2);
        (pog._activeVerticalRise, pog._activeSize) = (0, 1.12f);
        pog._rays.Scaled(0.85f);
        var plate = NamePlate(fontSize: 22).Verbatim().SecondLineIfLong().Width(236).At(Anchor.Bottom).As(out Label name);
        // The controller has to exist before the plate can take its click handler, and it is
        // attached to the whole cell, so the caller places the cell through its Object.
        var controller = new CharSelectActorPogController(pog, name);
        Stack(token, plate.Pressable(controller.OnPogClicked)).Size(284, height).With(controller);
        // The cell has no parent and no hero yet; the caller supplies both with SetParent and
        // Init.
        return controller;
    }
}
