namespace VarnelApp.Screens;

/// <summary>Lays out pictures of cards, for the players to point at the one they hold.</summary>
public sealed class CardScanFallbackController : Component
{
    private const float WidestCard = 280;
    private const float NarrowestCard = 180;
    private const float CardAspect = 1.4f;

    internal GridLayout _cards = null!;
    internal ScrollView _view = null!;
    internal SceneObject _emptyNotice = null!;
    internal SceneObject _prompt = null!;

    public void Init(IReadOnlyList<CardScanActionData> cards, Action<CardScanActionData> onScanCallback)
    {
        _cards.Object.DestroyChildren();
        Object.SetActive(true);
        _emptyNotice.SetActive(cards.Count == 0);
        _prompt.SetActive(cards.Count > 0);
        foreach (var card in cards)
        {
            _cards.Object.AddChild(CameraCardStandinController.Build().As(out CameraCardStandinController standin));
            standin.Init(card, onScanCallback);
        }

        // As large as one row allows; when that would be too small to read, in rows that scroll.
        Display.Current.LayOutNow();
        var room = _view.Viewport.Size - _cards.Padding.Total;
        var share = ((room.X + _cards.Spacing.X) / Math.Max(cards.Count, 1)) - _cards.Spacing.X;
        var width = Math.Clamp(Math.Min(share, room.Y / CardAspect), NarrowestCard, WidestCard);
        _cards.CellSize = new Vector2(width, width * CardAspect);
        _cards.Object.MinHeight(_view.Viewport.Height);
        _view.Offset = 0;
    }

    public void Hide() => Object.SetActive(false);
}
