/*
 * Checks how the items of a custom layout are placed, drawn and tapped. Start puts the given
 * items, in their order, into a story with a Rings tag and waits for the screen. The Chime is the
 * usual subject: a tap on it adds 1 to Rings, so the tag tells whether the tap arrived.
 */
using System.Numerics;
using VarnelAdv.AuthModels;
using VarnelApp.Foundation;
using VarnelApp.Playtest;
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using VarnelApp.World;

namespace VarnelApp.Tests.Screens;

public sealed class CustomLayoutScreenTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_tap_reaches_the_topmost_item_that_intercepts_taps(bool coverIntercepts, int rings)
    {
        // The Cover comes after the Chime and lies over it, so the tap reaches the Chime only when
        // the Cover lets it through. Later stays hidden even when the ring has met its condition,
        // because the items are not chosen anew while the screen is open.
        using var table = Start(
            Chime(),
            new CustomLayoutTextData { Name = "Cover", Text = "Ring me", InterceptTaps = coverIntercepts },
            new CustomLayoutTextData { Name = "Later", DisplayPrerequisites = [If.AtLeast("Rings", 1)] });

        table.Host.ClickAt(table.Host.Find("Chime").Transform.ScreenRect.Center);
        table.Host.Run(1);

        Assert.Equal(rings, table.Host.Game.currentAdventure!.GetTagAsInt("Rings"));
        Assert.False(table.Host.Shows("Later"));
    }

    [Fact]
    public void A_picture_lies_where_its_author_put_it_and_changes_while_pressed()
    {
        var chime = Chime();
        (chime.Position, chime.Scale) = (new(-300, 200), new(0.5f, 1));
        using var table = Start(chime, new CustomLayoutImageData { Name = "Lost", NormalImagePath = "../outside.png" });
        table.Host.Resize(1366, 768);
        table.Host.Run(1);

        // Lost has no position of its own and so marks the middle from which the Chime's offset is
        // measured. The scale halves only the width: 240 by 240 becomes 120 by 240.
        var picture = table.Host.Find("Chime").Require<Image>();
        var (place, middle) = (picture.Transform.ScreenRect, table.Host.Find("Lost").Transform.ScreenRect.Center);
        Assert.Equal((new Vector2(-300, 200), new Vector2(120, 240)), (place.Center - middle, place.Size));
        // A picture path that leads out of the pack gives the placeholder, and the item is still
        // shown.
        Assert.Same(Theme.Placeholder, table.Host.Find("Lost").Require<Image>().Sprite);

        var normal = picture.Sprite;
        table.Host.PressOn("Chime");
        Assert.NotSame(normal, picture.Sprite);
        table.Host.Release();
        Assert.Same(normal, picture.Sprite);
    }

    [Fact]
    public void A_text_has_its_authors_looks_and_an_unknown_font_falls_back()
    {
        using var table = Start(
            new CustomLayoutTextData { Text = "Rest", FontSize = 40, ShowShadow = true, Font = new() { FontName = "Cinzel" } },
            new CustomLayoutTextData { Text = null });

        // The second item sets neither words nor font. It is found as "Not Set" and written in the
        // body font.
        var (rest, unset) = (table.Host.Find("Rest").Require<Label>(), table.Host.Find("Not Set").Require<Label>());
        Assert.Equal((Theme.DisplayFont, 40, Theme.TextShadow, null), (rest.Font, rest.FontSize, rest.Shadow, rest.Outline));
        Assert.Same(Theme.BodyFont, unset.Font);
    }

    /// <summary>
    /// Makes a new item at each call, so a test can move or scale its own.
    /// </summary>
    private static CustomLayoutImageData Chime() => new()
    {
        Name = "Chime",
        NormalImagePath = Pictures.Map.ChimeLow,
        PressedImagePath = Pictures.Map.ChimeLowRung,
        OnTappedLogic = [On.Start(Do.Add("Rings", 1))],
    };

    private static Table Start(params CustomLayoutItemData[] items)
    {
        var story = new Story().Tags("Rings");
        story.Element(new CustomLayoutElementData { ID = "Belfry", LayoutItems = [.. items] });
        var table = Table.Start(story);
        table.WaitFor(SceneNames.CustomLayout);
        return table;
    }
}
