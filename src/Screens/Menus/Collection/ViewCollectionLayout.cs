using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>The card collection.</summary>
public static class ViewCollectionLayout
{
    public static void Build(Scene scene)
    {
        var collection = new ViewCollectionController();
        var ui = collection.ui;
        scene.Add(GameScreen(
                Dusk(),
                TitleBand("COLLECTION_TITLE"),
                // The words are printed on the pictures, so only a card shown large enough reads: four a row put the
                // rules, shrunk on the card to fit, at the size of body text.
                Scroll(Grid(308, 431, 12, columns: 4).Named("Cards").As(out ui.cards))
                    .Stretch(Theme.Margin, 88, Theme.Margin, 88),
                Band(Body("COLLECTION_EMPTY")).At(Anchor.Center).As(out ui.emptyNotice),
                Button("COLLECTION_SCAN", collection.OnScanButtonClicked, icon: "card-pick")
                    .Named("Scan")
                    .At(Anchor.Bottom, 0, 18),
                MenuBar(collection.OnBackButtonClicked).Configure<Button>(back => ui.backButton = back),
                ScanPopup(collection).Named("ScanPopup").With(ui.scanPopup = new Popup()).Hidden())
            .With(collection));
    }

    private static SceneObject ScanPopup(ViewCollectionController collection)
    {
        var dialog = Dialog(collection.OnScanBackgroundClicked,
            Panel(Theme.WideGap,
                Icon("card-pick", 84),
                Body("COLLECTION_SCAN_MESSAGE").FontSize(26),
                Row(Button("OK", collection.OnScanCardButtonClicked).Primary().With(new KeyShortcut(Key.Enter))))
                .Titled("COLLECTION_SCAN")
                .Width(620));
        dialog.AddChild(Stack().Named("Background").OnClick(collection.OnScanBackgroundClicked)).SetSiblingIndex(0);
        return dialog;
    }
}
