/*
 * Shows how loading is going and ends the attempt when it fails. The download reports to
 * OnProgress, while DisplayErrorDialog raises the popup whose button leads through
 * TryAgainButtonPressed back to the Disconnected state. The flag _isErrorShown ties the two
 * together: while it is set, progress stays hidden and further errors are ignored.
 */
namespace VarnelApp.Screens;

// What the player sees of it: the tip, the progress and the error popup.
public sealed partial class LoadingController
{
    [QzLink("Tip")]
    public QzLocText _loadingTips = null!;

    [QzLink("Spinner")]
    public SceneObject _loadingIcon = null!;

    [QzLink("Percentage")]
    public QzLocText _loadingPercentage = null!;

    [QzLink("ProgressBar")]
    public ProgressBar _loadingBar = null!;

    private bool _isErrorShown;

    /// <param name="progress">From 0 to 1. Nothing is shown at either end.</param>
    public void OnProgress(float progress)
    {
        // Rounds down, so 0.009 gives 0 and 1 gives 100, both hidden, while 0.996 shows 99%.
        var percent = (int)MathF.Floor(progress * 100);
        var isUnderWay = percent is >= 1 and <= 99 && !_isErrorShown;
        _loadingPercentage.Text = isUnderWay ? $"{percent}%" : "";
        _loadingBar.Object.SetActive(isUnderWay);
        _loadingBar.Value = progress;
    }

    /// <param name="errorMessage">A tag, or the words themselves.</param>
    public void DisplayErrorDialog(string? errorMessage)
    {
        if (_isErrorShown)
        {
            return;
        }

        // Replies to requests begun before this no longer match the attempt, so Request drops
        // them.
        _attempt++;
        SetErrorShown(true);
        GenericMessagePopup.Builder()
            .SetTitle("LOADING_ERROR_TITLE")
            .SetMessage(string.IsNullOrEmpty(errorMessage) ? "LOADING_ERROR_MESSAGE" : errorMessage)
            .SetConfirmButton("LOADING_ERROR_TRY_AGAIN_BUTTON_TEXT", TryAgainButtonPressed)
            .Show();
    }

    public void TryAgainButtonPressed()
    {
        // Comes first, because a flag still set would swallow the new attempt's progress and
        // errors.
        DismissErrorMessage();
        UpdateLoadingState(eLoadingState.Disconnected);
    }

    public void DismissErrorMessage() => SetErrorShown(false);

    private void SetErrorShown(bool shown)
    {
        _isErrorShown = shown;
        _loadingIcon.SetActive(!shown);
        _loadingTips.Object.SetActive(!shown);
        OnProgress(0);
    }
}
