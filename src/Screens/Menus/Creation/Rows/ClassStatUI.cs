/*
 * Shows the title and starting figures of the chosen class, or a hint while none is chosen. Build
 * lays the widgets out and keeps references to them in the component, and Show refills them from
 * the row it is given. It reads the row's fields at the time of the call, so the row must have
 * been through Init.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>What a character of the chosen class starts with.</summary>
public sealed class ClassStatUI : Component
{
    private QzLocText _classTitle = null!;
    private Medallion _stat1 = null!, _stat2 = null!, _tag1 = null!, _tag2 = null!;
    private SceneObject _line = null!;
    private SceneObject _hint = null!;

    public static SceneObject Build()
    {
        var summary = new ClassStatUI();
        return Column(
                6,
                Caption("CREATE_NEW_CHARACTER_CLASS_HINT").Floating().As(out summary._hint),
                Rule(Theme.BrassDark).As(out summary._line),
                Heading().Height(34).As(out summary._classTitle),
                Row(
                    Theme.Gap,
                    Medallion.Build("StatOne").Width(160).As(out summary._stat1),
                    Medallion.Build("StatTwo").Width(160).As(out summary._stat2),
                    Medallion.Build("TagOne").Width(160).As(out summary._tag1),
                    Medallion.Build("TagTwo").Width(160).As(out summary._tag2)).Height(64))
            .Named("ClassSummary")
            .Height(126)
            .With(summary);
    }

    /// <param name="row">Null while no class is chosen.</param>
    public void Show(SelectClassOptionData? row)
    {
        // The hint and the rule trade places, so just one of them shows.
        _line.SetActive(row is not null);
        _hint.SetActive(row is null);
        _classTitle.Text = row?.className;
        _stat1.Show(row?.stat1Emblem, row?.stat1Name ?? "", row?.stat1Value);
        _stat2.Show(row?.stat2Emblem, row?.stat2Name ?? "", row?.stat2Value);
        // A tag's emblem is fixed by its place, whereas a statistic brings its own from the row.
        _tag1.Show(SheetArt.FirstTag, row?.tag1Name ?? "", row?.tag1Value);
        _tag2.Show(SheetArt.SecondTag, row?.tag2Name ?? "", row?.tag2Value);
    }
}
