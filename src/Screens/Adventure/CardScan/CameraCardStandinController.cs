/*
 * Shows one card as a pressable picture with a caption and hands that card to a callback when
 * pressed. Build makes the view and ties the press to OnClick; Init must follow, since a press
 * does nothing until there is a card.
 */
namespace VarnelApp.Screens;

/// <summary>A picture in the chooser that stands for a physical card.</summary>
public sealed class CameraCardStandinController : Component
{
    private const float HoverRise = 10;

    private SetSpritesFromPath image = null!;
    private Label _caption = null!;
    private Action<CardScanActionData>? onClickCallback;
    private CardScanActionData? data;

    public static SceneObject Build()
    {
        var standin = new CameraCardStandinController();
        var picture = Widgets.PackPicture(ImageMode.Fit, Theme.Placeholder).As(out standin.image)
            .Containing(Widgets.Body().Fitted().Dock(Edge.Bottom, 64, Theme.SmallGap).As(out standin._caption))
            .PassThrough();
        // Any state but Normal lifts the picture by HoverRise, and the return to Normal brings it
        // back to 0.
        return Ui.Stack(picture).Pressable(standin.OnClick).With(standin).Configure<Button>(button =>
            button.StateChanged += state =>
                picture.OffsetTo(new Vector2(0, state == SelectionState.Normal ? 0 : HoverRise), Theme.HoverTime));
    }

    public void Init(CardScanActionData card, Action<CardScanActionData>? onClick)
    {
        (Object.Name, data, onClickCallback) = (card.Name, card, onClick);
        // Set before the caption, because HasImage is asked about this card's picture.
        image.SelectedImagePath = card.CardImage;

        // Without its picture, only its name tells one card from another.
        _caption.Text = image.HasImage ? "" : QzLocalizationManager.GetStringByTag(card.NameStringId, card.Name);
    }

    public void OnClick()
    {
        if (data is not null)
        {
            onClickCallback?.Invoke(data);
        }
    }
}
