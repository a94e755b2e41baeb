/*
 * Offers one class as a pressable row and prepares the figures that the summary reads from its
 * public fields. Build makes the widgets, then Init fills them from the class data and works out
 * up to two statistics and two tags, placed by their location on the character sheet. A press only
 * calls the handler given to Init; the look changes through SetOptionSelected and
 * SetOptionUnselected.
 */
using static VarnelAdv.QzLocalizationManager;
using static VarnelApp.Screens.SheetWidgets;
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>A class to choose. It shows its icon and name, and works out the figures for the summary.</summary>
public sealed class SelectClassOptionData : Component
{
    public string classID = "", className = "";
    public string stat1Name = "", stat1Value = "", stat2Name = "", stat2Value = "";
    public string tag1Name = "", tag1Value = "", tag2Name = "", tag2Value = "";
    public Sprite? stat1Emblem, stat2Emblem;

    private QzLocText classNameText = null!;
    private Button optionbutton = null!;
    private SceneObject selectedStateImage = null!;
    private SceneObject UnSelectedStateImage = null!;
    private SetSpritesFromPath classIcon = null!;

    public static SelectClassOptionData Build()
    {
        var row = new SelectClassOptionData();
        return Row(
                Theme.Gap,
                Ground(SheetArt.Option).As(out row.UnSelectedStateImage),
                Ground(SheetArt.ChosenOption).As(out row.selectedStateImage),
                Tile(104).As(out row.classIcon),
                Heading().Named("text").FontSize(28).AlignText(Anchor.Left).FlexibleWidth().As(out row.classNameText))
            .Padding(Theme.Gap, 0)
            .Choosable(out row.optionbutton)
            .Add(row);
    }

    public void Init(CharClassData classData, SceneObject parent, Action<SceneObject> buttonHandler, string iconPath)
    {
        (classID, className) = (classData.ID, GetStringByTag(classData.NameStringId));
        Object.Named($"Class {classID}").SetParent(parent);
        // Build hides neither ground, so this leaves one of the two showing.
        SetOptionUnselected();
        classIcon.SelectedImagePath = iconPath;
        classNameText.Text = className;
        // Adds a handler on each call, so Init should run once per row, or one press is reported
        // twice.
        optionbutton.Clicked += () => buttonHandler(Object);
        SummarizeStatistics(classData);
        SummarizeTags(classData);
    }

    public void SetOptionSelected() => ShowSelected(true);

    public void SetOptionUnselected() => ShowSelected(false);

    public bool IsSelected() => selectedStateImage.ActiveSelf;

    private void ShowSelected(bool selected)
    {
        selectedStateImage.SetActive(selected);
        UnSelectedStateImage.SetActive(!selected);
    }

    private void SummarizeStatistics(CharClassData classData)
    {
        // Stays open until the method returns, and so spans the sample character and its formulas.
        using var inquiry = Inquiry.Begin();
        // Made at the first derived statistic and reused for the rest; a class without one never
        // builds it. It is built from classID, which Init therefore sets first.
        CharacterModel? sample = null;
        foreach (var start in classData.StartStatistics)
        {
            // Passes over an ID that yields null as well as a statistic with another location,
            // since null fails the pattern too.
            if (AuthDataCache.FindObjectByID<StatisticData>(start.StatisticsID)
                is not { locCharSheet: CharSheetLoc.LocationOne or CharSheetLoc.LocationTwo } record)
            {
                continue;
            }

            // A formula needs a whole character to read from.
            var value = record.valueType == StatisticData.StatValue.Derived
                ? (sample ??= new CharacterModel(classID)).GetStatValue(record.ID, StatisticPartType.Current)
                : start.Current;
            var figure = (GetStringByTag(record.NameStringId), $"{value}", SheetArt.EmblemOf(record));
            // If two records share a location, the later one replaces the earlier.
            if (record.locCharSheet == CharSheetLoc.LocationOne)
            {
                (stat1Name, stat1Value, stat1Emblem) = figure;
            }
            else
            {
                (stat2Name, stat2Value, stat2Emblem) = figure;
            }
        }
    }

    private void SummarizeTags(CharClassData classData)
    {
        foreach (var start in classData.StartTags)
        {
            // The value is taken as the class data gives it. A null, or a tag with another
            // location, matches no case and is skipped.
            switch (IPManager.Required.GetTag(start.TagID))
            {
                case { LocCharSheet: CharSheetLoc.LocationOne } tag:
                    (tag1Name, tag1Value) = (GetStringByTag(tag.NameStringId), start.StartValue);
                    break;
                case { LocCharSheet: CharSheetLoc.LocationTwo } tag:
                    (tag2Name, tag2Value) = (GetStringByTag(tag.NameStringId), start.StartValue);
                    break;
            }
        }
    }
}
