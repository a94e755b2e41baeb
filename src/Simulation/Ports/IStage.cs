namespace VarnelApp.Simulation;

/// <summary>
/// What shows the adventure. It may hold the game up, but nothing it does or answers changes how the game turns out.
/// </summary>
public interface IStage
{
    /// <summary>
    /// True from a call of <see cref="ShowScreen"/> until that screen is up, and during any other change of screen.
    /// </summary>
    bool IsTransitioning { get; }

    /// <summary>Replaces the current screen by a fresh copy of the named one.</summary>
    void ShowScreen(string sceneName);

    /// <summary>Switches the background on and shows the picture at this content path, its markup already expanded.</summary>
    void ShowBackground(string path);

    void ShowPopup(StagePopup popup);

    /// <summary>Lets the screen on show tell the players that the room is lost.</summary>
    void ShowDisconnectDialog();
}

/// <summary>A message box, given by localization tags. A button without a tag is left out.</summary>
public sealed record StagePopup(string Title, string Message)
{
    public string? Confirm { get; init; }

    public Action? OnConfirm { get; init; }

    public string? Cancel { get; init; }

    public Action? OnCancel { get; init; }

    /// <summary>The popup only reports progress, and goes when the next popup or screen is shown.</summary>
    public bool IsProgress => Confirm is null && Cancel is null;
}
