namespace VarnelAdv;

/// <summary>Lays out the pack's printed cards. Nothing is scanned here: the scan popup only explains.</summary>
public sealed class ViewCollectionController : Component
{
    public readonly UI ui = new();

    public void OnBackButtonClicked()
    {
        if (QzSSceneManager.Required.IsSettled)
        {
            QzSSceneManager.Required.PopScene();
        }
    }

    public void OnScanButtonClicked()
    {
        ui.scanPopup.Show();
        ui.backButton.Interactable = false;
    }

    public void OnScanBackgroundClicked()
    {
        ui.scanPopup.Hide();
        ui.backButton.Interactable = true;
    }

    public void OnScanCardButtonClicked() => OnScanBackgroundClicked();

    protected override void Start()
    {
        OnScanBackgroundClicked();
        StartRoutine(DealCards());
    }

    // One a frame, since decoding a whole deck at once would stall the fade.
    private IEnumerator<Wait> DealCards()
    {
        var deck = IPManager.Required.CurrentIP.CameraCardInfo.Cards;
        ui.emptyNotice.SetActive(deck.Count == 0);
        foreach (var card in deck)
        {
            var picture = ui.cards.AddChild(Widgets.PackPicture(ImageMode.Fit, Theme.Placeholder).Named("Card").Faded(0));
            picture.Require<SetSpritesFromPath>().SelectedImagePath = card.Path;
            picture.FadeTo(1, Theme.PopupTime);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>What the layout hands to the controller.</summary>
    public sealed class UI
    {
        public Popup scanPopup = null!;
        public Button backButton = null!;
        public SceneObject cards = null!;
        public SceneObject emptyNotice = null!;
    }
}
