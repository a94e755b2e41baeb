namespace VarnelApp.Screens;

// Fits the passage between the portraits, and scrolls what still does not fit.
public sealed partial class ConversationDialogController
{
    private const float OffsetWithPortrait = 300;
    private const float OffsetWithoutPortrait = 85;
    private const float LeastPadding = 36;

    // Longer lines than this are hard to follow from one to the next.
    private const float WidestColumn = 896;
    private const float BandRoom = 72;
    private const float TallestPicture = 260;
    private const float HeldScrollSpeed = 480;
    private const float PortraitRim = 9;

    // Heights above the bottom edge between which the portraits can stand, clear of the arrows when those are needed.
    private const float LowestPortrait = 130;
    private const float LowestPortraitOverArrows = 176;
    private const float HighestPortrait = 340;

    private static readonly int[] TextSizes = [Theme.StorySize, 26, Theme.BodySize];
    private static readonly Vector2 MissingPicture = new(240, 170);

    [QzLink("Passage")]
    internal ScrollView _scrollRect = null!;

    [QzLink("Passage")]
    internal RectTransform _dialogTransform = null!;

    [QzLink("Content")]
    internal LinearLayout _contentLayoutGroup = null!;

    [QzLink("ScrollUp")]
    internal SceneObject _scrollUpArrow = null!;

    [QzLink("ScrollDown")]
    internal SceneObject _scrollDownArrow = null!;

    private ScrollDirection scrollDirection;
    private string _passage = "";

    public enum ScrollDirection
    {
        None,
        Up,
        Down,
    }

    public void ScrollPageUp() => scrollDirection = ScrollDirection.Up;

    public void ScrollPageDown() => scrollDirection = ScrollDirection.Down;

    public void StopScrolling() => scrollDirection = ScrollDirection.None;

    public void ScrollUpdate()
    {
        if (scrollDirection != ScrollDirection.None)
        {
            _scrollRect.Offset += (scrollDirection == ScrollDirection.Up ? -1 : 1) * HeldScrollSpeed * Clock.Current.DeltaTime;
        }
    }

    public void ModifyTextWidth(float width, RectTransform rect)
    {
        rect.Width = width;
        RecalulateContentBounds();
    }

    private static float SideOffset(Component portrait) =>
        portrait.Object.ActiveSelf ? OffsetWithPortrait : OffsetWithoutPortrait;

    private void RecalulateContentBounds()
    {
        var (left, right) = (SideOffset(_leftNpcPogImagePath), SideOffset(_rightNpcPogImagePath));
        _dialogTransform.Stretch(new Insets(left, IsHost ? 0 : BandRoom, right, 0));
        var side = Math.Max(LeastPadding, (_dialogTransform.Width - WidestColumn) / 2);
        _contentLayoutGroup.Padding = new Insets(side, Theme.Gap, side, Theme.Margin);
        _contentLayoutGroup.Object.MinHeight(_dialogTransform.Height);
        FitPictures(_dialogTransform.Width - (2 * side));

        // Slightly smaller type is better than responses that have to be scrolled to.
        foreach (var size in TextSizes)
        {
            _dialogText.FontSize = size;
            _dialogText.Text = _passage;
            Display.Current.LayOutNow();
            if (!_scrollRect.CanScroll)
            {
                break;
            }
        }

        StandPortraits();
        SetScrollingButtons();
    }

    /// <summary>The cells are as large as the largest picture, and shrink together when a row would not fit.</summary>
    private void FitPictures(float room)
    {
        var grid = _imageResponseLayoutGroup;
        var pictures = grid.Object.GetAllInChildren<DialogResponse>();
        var largest = pictures.Select(picture => picture.GetImageDimensions()).Aggregate(Vector2.Zero, Vector2.Max);
        var cell = largest == Vector2.Zero ? MissingPicture : largest;
        grid.Columns = pictures.Count <= 4 ? Math.Max(pictures.Count, 1) : pictures.Count <= 6 ? 3 : 4;
        var widest = ((room + grid.Spacing.X) / grid.Columns) - grid.Spacing.X;
        grid.CellSize = cell * Math.Min(1, Math.Min(widest / cell.X, TallestPicture / cell.Y));
    }

    /// <summary>The speakers stand level with the foot of the parchment, as far as the screen allows.</summary>
    private void StandPortraits()
    {
        var body = _body.Transform;
        var foot = _page.ActiveSelf ? body.ScreenToLocal(_page.Transform.ScreenRect.Min).Y - body.Rect.Y : 0;
        var lowest = _scrollRect.CanScroll ? LowestPortraitOverArrows : LowestPortrait;
        var height = Math.Clamp(foot + PortraitRim, lowest, HighestPortrait);
        foreach (var portrait in new[] { _leftNpcPogImagePath.Transform, _rightNpcPogImagePath.Transform })
        {
            portrait.AnchoredPosition = portrait.AnchoredPosition with { Y = height };
        }
    }

    private void SetScrollingButtons()
    {
        _scrollUpArrow.SetActive(_scrollRect.CanScroll && _scrollRect.Offset > 0);
        _scrollDownArrow.SetActive(_scrollRect.CanScroll && _scrollRect.Offset < _scrollRect.MaxOffset);
    }
}
