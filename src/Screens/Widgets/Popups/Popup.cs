namespace VarnelAdv;

/// <summary>A popup that is part of its screen's layout, and is shown and hidden rather than made anew.</summary>
public class Popup : Component
{
    public readonly UI ui = new();

    private Action? _actionOnClick;

    public virtual void Show()
    {
        _actionOnClick = null;
        ui.Blocker?.SetActive(true);
        Object.SetActive(true);
    }

    public virtual void Show(string title, string message)
    {
        Show();
        ui.Title?.Text = title;
        ui.Message?.Text = message;
    }

    public virtual void Show(string title, string message, Action? actionOnClick)
    {
        Show(title, message);
        _actionOnClick = actionOnClick;
    }

    public virtual void Hide()
    {
        ui.Blocker?.SetActive(false);
        Object.SetActive(false);
    }

    public void ActionOnClick() => _actionOnClick?.Invoke();

    /// <summary>The parts of the popup; a layout sets those it has.</summary>
    public sealed class UI
    {
        public Label? Title;
        public Label? Message;
        public SceneObject? Blocker;
    }
}
