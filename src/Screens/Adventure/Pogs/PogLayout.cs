using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>Builds tokens.</summary>
public static class PogLayout
{
    public const float Size = 2 * TokenPainter.RingRadius;

    // Degrees a second.
    private const float RayTurn = -9;
    private const float RingCrawl = -14;

    /// <summary>A token with an <see cref="ActorPogUI"/>, for its screen to fill.</summary>
    public static SceneObject Token()
    {
        var pog = new ActorPogUI
        {
            _activeVerticalRise = 45,
            _affectedColor = Color.FromRgb(0xD4D8DE),
            _bluePogBorder = PogArt.HostilePlate,
            _portraitImage = new PortraitImage(PogArt.Frame) { Sprite = Theme.Placeholder },
            _button = new TapOrHoldRegion(),
            selectedTargetAudio = Sounds.Confirm,
            selectedTurnAudio = Sounds.Click,
        };
        var face = Stack(
            Rays(PogArt.TurningRays).As(out pog._rays),
            Rays(PogArt.TurningHostileRays).As(out pog._rayHostile),
            Glow(PogArt.Glow).As(out pog._glow),
            Glow(PogArt.HostileGlow).As(out pog._glowHostile),
            Layer("Plate", PogArt.Plate.imageSprite).With(new ThemeableImage()).As(out pog._pogBorder),
            ActorCompoundStatBarUI.Build(left: true).As(out pog.leftStatBar),
            ActorCompoundStatBarUI.Build(left: false).As(out pog.rightStatBar),
            new SceneObject("Portrait", pog._portraitImage, new SetSpritesFromPath { nullPlaceHolder = Theme.Placeholder })
                .Size(2 * TokenPainter.PortraitRadius),
            Layer("Selectable", PogArt.DashedRing).With(new ConstantRotation(RingCrawl)).As(out pog._dashedOutline),
            Layer("Affected", PogArt.SolidRing).As(out pog._affectedOutline));
        // Tokens stand close, so a long name takes the plate's full breadth, up to the points of its ends; its second line
        // goes up, off the portrait.
        var name = NamePlate(fontSize: 20).Verbatim().Padding(15, 0).SecondLineIfLong().At(Anchor.Top, 0, 40).GrowingUpwards()
            .As(out pog._namePlate).As(out pog._hostname);
        var fitter = name.Require<ContentFitter>();
        fitter.MaxSize = fitter.MaxSize with { X = 196 };

        pog._portraitImage.Companions.Add(pog._pogBorder.Image!);
        pog._button.onHold += pog.Query;
        // The badges stand outside the face, which lets the pointer through to the token, so that each can be held.
        var buffs = Stack().Named("Buffs").With(Buffs()).As(out pog.buffBar);
        pog._tweenRoot = Stack(face.Named("Face").With(new Animator()).PassThrough(), buffs, name)
            .Named("Token")
            .With(pog._button, new HoverHighlight(pog._portraitImage, () => pog._button.interactable))
            .OnRightClick(pog.Query);
        pog.ShowState();
        return Stack(pog._tweenRoot).Named("Pog").Size(Size).With(pog);
    }

    /// <summary>A token with a <see cref="CombatActorPogController"/>, which keeps it true to an actor.</summary>
    public static SceneObject Combat()
    {
        var token = Token().As(out ActorPogUI pog);
        var effects = pog._tweenRoot.AddChild(Stack().Named("Effects").PassThrough());
        return token.With(new CombatActorPogController(pog), new PogAnimator(token.GetInChildren<Animator>(), effects));
    }

    private static ActorBuffBarUI Buffs() => new() { _buffDrop = 75, _spreadNormal = 29, _spreadActive = 36 };

    private static SceneObject Layer(string name, Sprite? sprite) => Picture(sprite, ImageMode.Simple).Named(name);

    // The ground of the halo looks the same at every turn, so it stays still and is drawn from the same pixels each frame.
    private static SceneObject Rays((Sprite Ground, Sprite Spokes) halo) =>
        Stack(Layer("Ground", halo.Ground), Layer("Spokes", halo.Spokes).With(new ConstantRotation(RayTurn))).Named("Rays");

    private static SceneObject Glow(Sprite sprite) => Layer("Glow", sprite).With(new Breathing());
}
