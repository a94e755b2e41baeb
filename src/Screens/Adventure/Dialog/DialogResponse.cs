using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>One response of a dialog: a sentence on a bar, or a picture. Its object is named by the response's ID.</summary>
public sealed class DialogResponse : Component
{
    private const float IconSize = 44;
    private const float SpentSaturation = 0.25f;
    private const float HoverScale = 1.04f;

    private static readonly Sprite cardScanIcon = Theme.IconSprite("card-pick");

    // An icon takes the place of the jewel.
    private static readonly ThemeableButtonSpec BareBar = Theme.ButtonSpec(
        ButtonKind.Plain, (canvas, area, look) => ButtonPainter.Body(canvas, Brush.Lozenge(area), ButtonKind.Plain, look));

    private SetSpritesFromPath spriteSetter = null!;

    private DialogResponse(string id) => ResponseID = id;

    public string ResponseID { get; }

    public Button button => Object.Require<Button>();

    public static DialogResponse Sentence(ResponseData record)
    {
        var response = new DialogResponse(record.ID);
        var icon = response.Icon(record)?.Floating().Size(IconSize).At(Anchor.Left, 22);
        var bar = ResponseButton().Literal(TextLogicProcessor.Process(record.GetResponseText())).Containing(icon);
        var spec = icon is null ? Theme.ResponseButton : BareBar;

        // A response that has been heard before looks spent, but can be chosen again.
        if (record.PostSelectionBehaviour == PostSelectionBehaviourType.Gray && record.WasChosen())
        {
            spec = spec with { normalFontColor = Theme.Disabled };
            bar.Require<Image>().Saturation = SpentSaturation;
        }

        bar.Styled(spec).Named(record.ID).With(response);
        return response;
    }

    public static DialogResponse Illustration(ResponseData record)
    {
        var response = new DialogResponse(record.ID);
        var picture = response.Icon(record) ?? response.Picture(Theme.Placeholder);
        Ui.Stack(picture).Named(record.ID).Pressable().With(response);
        response.button.StateChanged += state =>
            picture.Scaled(state == SelectionState.Highlighted ? HoverScale : 1);
        return response;
    }

    public Vector2 GetImageDimensions() => spriteSetter.GetImageDimensions();

    /// <summary>The authored picture, else the sign of a card scan, else null.</summary>
    private SceneObject? Icon(ResponseData record)
    {
        if (!string.IsNullOrWhiteSpace(record.IconPath))
        {
            var picture = Picture(Theme.Placeholder).Named("Icon");
            spriteSetter.SelectedImagePath = TypedText.Unmark(TextSubstitutionPostProcessor.Process(record.IconPath));
            return picture;
        }

        return record.LeadsToCardScan() ? Picture(cardScanIcon).Named("CardScanIcon").Tint(Theme.BrassLight) : null;
    }

    private SceneObject Picture(Sprite placeholder) => PackPicture(ImageMode.Fit, placeholder).As(out spriteSetter);
}
