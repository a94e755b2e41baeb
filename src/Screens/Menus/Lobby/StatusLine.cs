using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>Says what to do next, or whom the party waits for. It can be told the same thing every frame.</summary>
public sealed class StatusLine(Label _text, SceneObject _spinner) : Component
{
    private (string? Tag, string Detail) _shown;

    public static SceneObject Build() => Band(
            Spinner(34).As(out SceneObject spinner),
            Body().Verbatim().OneLine().As(out Label text))
        .Named("Status")
        .Padding(70, 6)
        .With(new StatusLine(text, spinner))
        .Hidden();

    /// <param name="tag">Null hides the line.</param>
    /// <param name="detail">Takes the place of "{0}".</param>
    public void Show(string? tag, string detail = "") => Show(tag, detail, isWait: false);

    public void ShowWait(string tag, string detail) => Show(tag, detail, isWait: true);

    private void Show(string? tag, string detail, bool isWait)
    {
        if (_shown != (tag, detail))
        {
            _shown = (tag, detail);
            _text.Text = tag is null ? "" : QzLocalizationManager.GetStringByTag(tag).Replace("{0}", detail);
            _spinner.SetActive(isWait);
            Object.SetActive(tag is not null);
        }
    }
}
