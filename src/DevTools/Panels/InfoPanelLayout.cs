using System.Text.RegularExpressions;
using static VarnelApp.DevTools.ToolWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.DevTools;

internal static partial class InfoPanelLayout
{
    // Over every screen, and under the app-wide popup.
    private const int ViewerSortOrder = 900;

    public static SceneObject Build()
    {
        var panel = new InfoPanel();
        return Dialog(panel.Close,
            Panel(FittedList(out panel._lines, spacing: 3).As(out panel._scrollView))
                .Titled(NamePlate().As(out panel._title))
                .Closable(panel.Close)
                .Width(1060))
            .Named(nameof(InfoPanel))
            .With(panel);
    }

    /// <summary>An info panel that stands by itself, and stays while the story moves on to other screens.</summary>
    public static SceneObject LogViewer()
    {
        var viewer = Screen(Build().As(out InfoPanel panel))
            .Named("LogViewer")
            .With(new AttachCameraToCanvas(ViewerSortOrder), new QzDontDestroyOnLoad());
        panel.Closed += viewer.Destroy;
        return viewer;
    }

    // Reports head a section with a line in capitals, and a list within it likewise but with a colon.
    public static SceneObject Line(string text) => ReportHeading().IsMatch(text) switch
    {
        true when text.EndsWith(':') => Capitals(text, Theme.SmallestSize).Tint(Theme.Brass),
        true => Strip(RowColor, Capitals(text).FlexibleWidth()).AsHeader(),
        false => Plain(TypedText.Around(text, untyped => ColorTag().Replace(untyped, Lightened)), 20)
            .Configure<Label>(label => label.IsRichText = true),
    };

    // Lines name pure colours, and pure blue or green cannot be read on the dark panel.
    private static string Lightened(Match tag)
    {
        if (ColorNames.Parse(tag.Groups["color"].Value) is not { } color)
        {
            return tag.Value;
        }

        var light = Color.Lerp(color, Color.White, 0.45f).ToSkia();
        return $"<color=#{light.Red:X2}{light.Green:X2}{light.Blue:X2}>";
    }

    [GeneratedRegex("""<color=["']?(?<color>#?\w+)["']?>""")]
    private static partial Regex ColorTag();

    [GeneratedRegex("^[A-Z][A-Z ]+:?$")]
    private static partial Regex ReportHeading();
}
