/*
 * Fills a parchment tooltip with an entry for an ability and one for each of its boosts. Build
 * makes the hidden frame and gives it Dismiss to call. Init empties and hides both sections, shows
 * the tooltip, then turns on the sections that have something to show. Entries are built anew for
 * each Init and destroyed on clearing.
 */
using static VarnelApp.Screens.Widgets;
using static VarnelApp.Toolkit.Ui;

namespace VarnelApp.Screens;

/// <summary>Explains an ability, and the items and boosts that go with it.</summary>
public sealed class AbilityToolTip : Component
{
    private SceneObject _abilityContainer = null!;
    private SceneObject _boostContainer = null!;
    /// <summary>
    /// Holds the entries alone. The heading sits beside it in _boostContainer, so clearing the
    /// entries leaves the heading in place.
    /// </summary>
    private SceneObject _boosts = null!;

    public static SceneObject Build()
    {
        var tip = new AbilityToolTip();
        var content = Column(
            Theme.Gap,
            Column().Named("Abilities").As(out tip._abilityContainer),
            Column(Theme.SmallGap, SectionHeading("ABILITY_TOOLTIP_BOOSTS"), Column(Theme.SmallGap).As(out tip._boosts))
                .Named("Boosts")
                .As(out tip._boostContainer));
        var sheet = Parchment(ToolTipFrame.Scrolling(content)).Width(720);
        return ToolTipFrame.Around(sheet, nameof(AbilityToolTip), tip.Dismiss).With(tip);
    }

    /// <summary>
    /// Either argument may be null, and an empty boost list counts as none: a null ability with two
    /// boosts leaves the ability section hidden and shows two boost entries.
    /// </summary>
    public void Init(AbilityData? ability, IReadOnlyList<AbilityData>? boosts)
    {
        ClearAbility();
        ClearBoosts();
        _abilityContainer.SetActive(false);
        _boostContainer.SetActive(false);
        Object.SetActive(true);
        if (ability is not null)
        {
            DisplayAbility(ability);
        }

        if (boosts is { Count: > 0 })
        {
            DisplayBoosts(boosts);
        }
    }

    /// <summary>
    /// Adds to what is there, so a call without ClearAbility before it leaves two entries.
    /// </summary>
    public void DisplayAbility(AbilityData ability)
    {
        _abilityContainer.SetActive(true);
        AddEntry(_abilityContainer, ability);
    }

    public void DisplayBoosts(IEnumerable<AbilityData> boosts)
    {
        _boostContainer.SetActive(true);
        foreach (var boost in boosts)
        {
            AddEntry(_boosts, boost);
        }
    }

    public void ClearAbility() => _abilityContainer.DestroyChildren();

    public void ClearBoosts() => _boosts.DestroyChildren();

    public void Dismiss()
    {
        ClearAbility();
        ClearBoosts();
        Object.SetActive(false);
    }

    private static void AddEntry(SceneObject container, AbilityData ability) =>
        container.AddChild(SelectedAbilityScript.Build()).Require<SelectedAbilityScript>().SetSelectedAbility(ability);
}
