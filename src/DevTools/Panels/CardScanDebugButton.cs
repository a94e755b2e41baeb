/*
 * A button that holds one card's scan data and passes it to a CardScanController on each click.
 * Build makes the button, and Init must then give it the controller, data and caption.
 */
namespace VarnelApp.DevTools;

/// <summary>Reports a card to the card-scan screen as if it had been scanned.</summary>
public sealed class CardScanDebugButton : Component
{
    private Label buttonText = null!;
    private CardScanController? controller;

    public CardScanActionData? Data { get; private set; }

    public static SceneObject Build()
    {
        var button = new CardScanDebugButton();
        return Widgets.Button(null, button.OnClicked).Small().As(out button.buttonText).With(button);
    }

    public void Init(CardScanController controller, CardScanActionData data, string textToDisplay) =>
        (this.controller, Data, buttonText.Text) = (controller, data, textToDisplay);

    public void OnClicked()
    {
        // A click before Init, or after the scan screen is gone, does nothing.
        if (controller.IsAlive() && Data is not null)
        {
            controller.OnCardScanned(Data);
        }
    }
}
