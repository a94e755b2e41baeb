namespace VarnelApp.DevTools;

/// <summary>Shows the game log or a report, as it was at the moment of asking.</summary>
public sealed class InfoPanel : Component, ILogViewer
{
    public const int WindowLength = 16000;

    private const string NoData = "No data to display.";

    public Label _title = null!;
    public ScrollView _scrollView = null!;
    public SceneObject _lines = null!;

    public event Action? Closed;

    /// <summary>The newest lines that fit the window, counting a line feed between each two, oldest first.</summary>
    public static List<string> Window(IList<string> lines)
    {
        var (first, total) = (lines.Count, 0);
        while (first > 0 && total + lines[first - 1].Length <= WindowLength)
        {
            total += lines[--first].Length + 1;
        }

        return [.. lines.Skip(first)];
    }

    /// <summary>Shows a log, scrolled to its newest line.</summary>
    public void Display(IList<string> lines)
    {
        Show("Game Log", lines);
        _scrollView.NormalizedPosition = 0;
    }

    public void DisplayReport(string title, IList<string> lines)
    {
        Show(title, lines);
        _scrollView.Offset = 0;
    }

    public void Close()
    {
        Object.SetActive(false);
        Closed?.Invoke();
    }

    private void Show(string title, IList<string> lines)
    {
        _title.Text = title;

        // A label for each line: only those in view are painted, where one label would be a picture many screens tall.
        _lines.DestroyChildren();
        _lines.Containing(Window(lines.Count == 0 ? [NoData] : lines).Select(InfoPanelLayout.Line));
        Object.SetActive(true);
    }
}
