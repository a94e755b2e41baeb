/*
 * Lays out a lobby place as three faces stacked in one area: vacant, waiting for a player, and
 * showing a hero. Build creates the controller first, because each face stores its widgets in the
 * controller's fields through As(out ...) while it is being made. Only the vacant face starts
 * visible; the others are built hidden, ready to be switched on. Presses to add, change or remove
 * a character go to the lobby with the view as argument.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The three faces of a place in the lobby.</summary>
internal static class BannerLayout
{
    public const float Width = 196;
    public const float Height = 446;

    /// <summary>
    /// Shared by the waiting and the hero face, so that the socket and the portrait fill the same
    /// spot: from 22 down to 152, just above the hero's name at 153.
    /// </summary>
    private const float PortraitSize = 130;
    private const float PortraitTop = 22;
    private const float TextWidth = 170;

    /// <summary>
    /// Hero picks from these by the view's position while it is built, even though it starts
    /// hidden, so a position outside 0 to 5 fails at once.
    /// </summary>
    private static readonly Sprite[] Cloths =
        [.. new uint[] { 0x7E2228, 0x1F5E38, 0x1F4F80, 0x4B2E88, 0x8A5418, 0x17626A }.Select(rgb => Banner(Palette.Rgb(rgb)))];

    private static readonly Sprite PlainCloth = Banner(Palette.Rgb(0x3A4458));
    private static readonly Sprite Outline = Banner(null);

    private static readonly Sprite EmptySocket = Theme.Painted(
        (canvas, area) => PanelPainter.Well(canvas, Brush.Circle(area.MidX, area.MidY, area.Width / 2), Palette.SteelMetal), 4);

    public static SceneObject Build(PartyCreationController lobby, AccountPopupController accounts, int slot)
    {
        var view = new PartyCreationCharacterController(slot);
        return Stack(
                Vacant(lobby, view).As(out view._addCharacterButton),
                Awaited(accounts, view).Hidden().As(out view._waitingPanel),
                Hero(lobby, view).Hidden().As(out view._heroPanel))
            .Named($"CharacterSlot{slot + 1}")
            .Size(Width, Height)
            .With(view);
    }

    private static Sprite Banner(SKColor? cloth) => Theme.Painted((canvas, area) => PanelPainter.Banner(canvas, area, cloth), 40);

    /// <summary>
    /// The round button and the whole picture share Add, so a press beside the plus counts too.
    /// </summary>
    private static SceneObject Vacant(PartyCreationController lobby, PartyCreationCharacterController view)
    {
        return Picture(Outline, ImageMode.Simple)
            .Named("Vacant")
            .Containing(
                RoundButton("+", Add, 90).Named("AddCharacter").At(Anchor.Top, 0, -48),
                Heading("PARTY_CREATION_ADD_CHARACTER").FontSize(Theme.ButtonSize).Wrapped().TextColor(Theme.Ivory).Line(149, 70),
                Icon("cowled", 104).Tint(Theme.Mist.WithAlpha(0.16f)).At(Anchor.Top, 0, -262))
            .Pressable(Add);

        void Add() => lobby.OnAddCharacterButtonClicked(view);
    }

    /// <summary>
    /// The hourglass spans 298 to 374 and the sign-in column 278 to 382, so the two overlap if both
    /// are shown. _loginButton holds the whole column, rule and caption included, while
    /// _characterJoiningLoginButton is the button within it.
    /// </summary>
    private static SceneObject Awaited(AccountPopupController accounts, PartyCreationCharacterController view) =>
        Picture(PlainCloth, ImageMode.Simple).Named("Awaited").Containing(
            Picture(EmptySocket).Containing(Spinner()).Size(PortraitSize).At(Anchor.Top, 0, -PortraitTop),
            Heading().Named("Player").FontSize(Theme.ButtonSize).Verbatim().Line(167, 34).As(out view._awaitedName),
            Caption().TextColor(Theme.Ivory).Fitted().Line(204, 58).As(out view._awaitedText),
            Icon("hourglass", 76).Tint(Theme.Mist.WithAlpha(0.25f)).At(Anchor.Top, 0, -298).As(out view._hourglass),
            Column(
                    6,
                    Rule(),
                    Caption("PARTY_CREATION_SIGN_IN_HERE").FontSize(20).OneLine().Height(28),
                    AccountChooserLayout.SlotButton(accounts).Padding(18, 0).As(out view._characterJoiningLoginButton))
                .Line(278, 104)
                .As(out view._loginButton));

    /// <summary>
    /// The parts are placed by hand from the top. The four figures need 4 times 29, exactly the 116
    /// given to their column, which ends at 368, just above the owner at 369; a fifth or a taller
    /// figure means moving what lies below.
    /// </summary>
    private static SceneObject Hero(PartyCreationController lobby, PartyCreationCharacterController view) =>
        Picture(Cloths[view.position], ImageMode.Simple).Named("Hero").Containing(
            Portrait(PortraitSize).At(Anchor.Top, 0, -PortraitTop).As(out view._characterPortrait),
            // Room for a long name on two lines at nearly the size of a short one.
            Heading().Named("CharacterName").FontSize(Theme.ButtonSize).Verbatim().Wrapped().ShrinksBeforeWrapping().Line(153, 56)
                .As(out view._characterNameText),
            Caption().Named("Class").TextColor(Theme.Ivory).OneLine().Line(205, 28).As(out view._characterClassText),
            Rule().Line(235, 12),
            Column(
                    BannerFigure.Build("StatOne").As(out view._statOne),
                    BannerFigure.Build("StatTwo").As(out view._statTwo),
                    BannerFigure.Build("TagOne").As(out view._tagOne),
                    BannerFigure.Build("TagTwo").As(out view._tagTwo))
                .Padding(4, 0)
                .Line(252, 116),
            Caption().Named("Owner").TextColor(Theme.BrassLight).Verbatim().Fitted().Line(369, 42).As(out view._usernameText),
            RoundButton("cycle", () => lobby.OnChangeCharacterButtonClicked(view), 44).Named("ChangeCharacter")
                .At(Anchor.TopLeft, -4, -4)
                .As(out view._changeCharacterButton),
            RoundButton("x", () => lobby.OnRemoveCharacterButtonClicked(view), 44, ButtonKind.Destructive)
                .Named("RemoveCharacter")
                .At(Anchor.TopRight, 4, -4)
                .As(out view._removeCharacterButton));

    /// <summary>
    /// Centres a strip of text across the banner: (196 - 170) / 2 leaves 13 on either side.
    /// </summary>
    private static SceneObject Line(this SceneObject node, float top, float height) =>
        node.Place((Width - TextWidth) / 2, top, TextWidth, height);
}
