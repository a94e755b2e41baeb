/*
 * Shows a resource total, or a question mark for a monster not yet scouted. Init turns the row on
 * and Dismiss turns it off, so a sheet that skips Init after Dismiss has no such row.
 */
using System.Globalization;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Screens;

/// <summary>How many resources a monster holds.</summary>
public sealed class ActorSheetDisplayResources(Label _value) : Component
{
    public static SceneObject Build() => Stripe(
            Icon("card-random", 30).Tint(Theme.Oxblood),
            Body("COMBAT_ACTOR_SHEET_RESOURCES").OneLine().AlignText(Anchor.Left).FlexibleWidth(),
            Body().Named("Value").Bold().As(out Label value))
        .Named("Resources")
        .With(new ActorSheetDisplayResources(value));

    public void Init(int totalResources, bool scouted)
    {
        Object.SetActive(true);
        _value.Text = scouted ? totalResources.ToString(CultureInfo.InvariantCulture) : "?";
    }

    public void Dismiss()
    {
        _value.Text = "";
        Object.SetActive(false);
    }
}
