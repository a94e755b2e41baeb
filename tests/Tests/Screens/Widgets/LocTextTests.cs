/*
 * Checks how QzLocText and Label turn tags, fallbacks, markup and inline pictures into shown text.
 * A test builds a WidgetBench, pushes a screen with Show and keeps the widget through the out
 * argument of As, then changes it and reads back its text, layout or child objects. GREETING and
 * BLANK come from the bench's own texts, while MISSING stands for a tag without an entry.
 * Truncation is checked after a Tick, since the cut is not expected at the moment the text is set.
 */
using VarnelAdv;
using VarnelAdv.AuthModels;
using VarnelApp.Engine;
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Tests.Screens;

public sealed class LocTextTests
{
    /// <summary>
    /// The doubled backslash leaves a backslash and an n in the fallback, which must come out as a
    /// real line break, or as a space when new lines are stripped. BLANK has an entry, but an empty
    /// one, so the fallback wins. An empty tag clears the text, leaves "before" standing under
    /// ignoreEmpty, and shows the warning text under debug.
    /// </summary>
    [Theory]
    [InlineData("GREETING", "spare", "", "Well met")]
    [InlineData("MISSING", null, "", "NOT LOCALIZED")]
    [InlineData("MISSING", null, "useTag", "MISSING")]
    [InlineData("MISSING", "a\\nb", "useTag", "a\nb")]
    [InlineData("MISSING", "a\\nb\nc", "strip", "a b c")]
    [InlineData("BLANK", "spare", "", "spare")]
    [InlineData("", null, "", "")]
    [InlineData("", null, "debug", "NOT LOCALIZED")]
    [InlineData("", null, "ignoreEmpty", "before")]
    [InlineData("GREETING", null, "raw", "GREETING")]
    public void A_tag_shows_its_text_or_falls_back_and_does_so_again_when_enabled_anew(
        string tag, string? fallback, string setting, string expected)
    {
        using var bench = new WidgetBench();
        bench.Show(Body().Literal("before").As(out QzLocText text));
        (text.m_useTagIfNoMatch, text.m_stripNewLines) = (setting == "useTag", setting == "strip");
        (text.m_ignoreEmptyTag, text.m_localize) = (setting == "ignoreEmpty", setting != "raw");
        // The switch is static and outlives the bench, so every row writes it and the debug row
        // cannot leak into the next one.
        AdminSettings.isDebugAvailable = setting == "debug";

        text.SetLocTag(tag, fallback);
        Assert.Equal(expected, text.Text);
        Assert.Equal(expected, EnabledAnew(text));
    }

    [Fact]
    public void Whatever_was_shown_last_survives_being_hidden()
    {
        using var bench = new WidgetBench();
        bench.Show(Body("OK").As(out QzLocText text));

        text.SetLocalizedTextAndTag("GREETING", found => found + ", friend");
        Assert.Equal("Well met, friend", EnabledAnew(text));
        // Text set directly has to win over the earlier tag, or enabling the object would bring
        // the greeting back.
        text.Text = "Wrenna";
        Assert.Equal("Wrenna", EnabledAnew(text));
    }

    [Fact]
    public void The_packs_heading_style_applies_once_however_often_the_text_is_set()
    {
        using var bench = new WidgetBench();
        var styles = bench.Pack.FontInfo.GenericHeadings;
        styles[HeadingType.GenericTitle] = new() { FontName = "Alegreya", FontSizeMultiplier = 1.25f, ForceAllCaps = true };
        styles[HeadingType.GenericBody] = new FontData { FontName = "Unknown", FontSizeMultiplier = 2 };
        bench.Show(Title().Literal("early").FontSize(40).As(out QzLocText title), Body("OK").As(out QzLocText body));

        title.SetLocTag("GREETING");

        // 40 times 1.25 gives 50, whereas styling both the literal and the tag's text would give
        // 62.5. The style with the unknown font is passed over whole, so its multiplier of 2
        // leaves the body size alone.
        Assert.Equal(("WELL MET", 50, Theme.BodyFont), (title.Text, title.FontSize, title.Font));
        Assert.Equal(Theme.BodySize, body.FontSize);
    }

    /// <summary>
    /// With a limit of 10, seven letters and three dots fill it exactly. A limit of 3 would hold
    /// nothing but the dots, so the text stays whole. "one two" is longer than its limit of 4 but
    /// fits the 120 by 30 box, so it is not cut.
    /// </summary>
    [Theory]
    [InlineData(10, "one two three four five", "one two...")]
    [InlineData(3, "one two three four five", "one two three four five")]
    [InlineData(4, "one two", "one two")]
    public void Only_a_text_that_does_not_fit_is_cut_to_its_limit(int limit, string source, string expected)
    {
        using var bench = new WidgetBench();
        bench.Show(Body().Size(120, 30).As(out QzLocText text));
        (text.m_truncateWithElipsis, text.m_maxTextLength) = (true, limit);

        text.Text = source;
        bench.Test.Tick();

        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void Pictures_flow_with_their_text_and_go_when_it_goes()
    {
        using var bench = new WidgetBench();
        bench.Pack.FontInfo.GenericHeadings[HeadingType.GenericBody] = new FontData { ForceAllCaps = true };
        bench.AddPicture("wide.png", 60, 20);
        bench.Show(Body().AlignText(Anchor.TopLeft).Size(600, 200).As(out QzLocText text));

        // A picture becomes one U+FFFC character and the space after it a no-break space; the
        // missing none.png leaves nothing behind. The slash before the file name is optional, and
        // forcing capitals must not spoil the lookup of the file.
        text.Text = "pay IP_pack_IMAGE_/wide.png IP_pack_IMAGE_/none.png or IP_pack_IMAGE_wide.png";
        var pictures = text.Object.Children.Select(child => child.Transform).ToList();
        Assert.Equal("PAY \uFFFC\u00A0 OR \uFFFC", text.Text);
        Assert.Equal([(72, 24), (72, 24)], pictures.Select(picture => (picture.Width, picture.Height)));
        Assert.True(pictures[1].ScreenRect.X > pictures[0].ScreenRect.Max.X);

        // Two pictures of 72 and the words between them need more than 150, so the second wraps
        // below the first. Screen Y grows upwards, hence its top is compared with the other's
        // bottom.
        text.Transform.Width = 150;
        Assert.True(pictures[1].ScreenRect.Max.Y <= pictures[0].ScreenRect.Y);

        text.Text = "free";
        Assert.Empty(text.Object.Children);
    }

    [Fact]
    public void A_long_name_shrinks_and_then_ends_in_an_ellipsis_inside_its_room()
    {
        using var bench = new WidgetBench();
        bench.Show(Heading().Literal("Ser Aldwin of the Seven Lanterns").Size(140, 40).As(out Label name));

        var layout = name.Block.Layout;
        // The font has to reach its smallest size before letters are dropped. The lower bound on
        // the width further down catches an ellipsis that cuts more than it must.
        Assert.Equal(Theme.SmallestSize, layout.SizeOf(0), 0.01f);
        Assert.Matches("^Ser Aldwin.*…$", layout.Shaped.Text);
        Assert.InRange(layout.Size.X, 115, 141);
    }

    /// <summary>
    /// The dots go inside the tags still open at the cut, and those tags are closed again; a pair
    /// that would be left empty, like the italics in the second row, is dropped. A lone &gt; counts
    /// as plain text.
    /// </summary>
    [Theory]
    [InlineData("<b>one <i>two three</i></b>", "<b>one <i>tw...</i></b>")]
    [InlineData("<b>one <i>two three</i></b>", "<b>on...</b>")]
    [InlineData("one <b>two</b> > three", "one <b>t...</b>")]
    [InlineData("one", "one")]
    public void Truncating_to_a_width_never_tears_the_markup(string source, string expected)
    {
        using var bench = new WidgetBench();
        bench.Show(Body().Literal(expected).As(out Label label));
        // The label first holds the expected result, so its preferred width is the exact room in
        // which the source has to shrink to that result.
        label.Transform.Width = label.PreferredWidth;

        label.StartRoutine(Utility.TruncateTextCoroutine(label, source));
        bench.Test.Tick();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_picture_keeps_to_the_word_it_was_written_against_at_every_width()
    {
        using var bench = new WidgetBench();
        bench.AddPicture("lantern.png", 20, 20);
        bench.Show(Body().AlignText(Anchor.TopLeft).Size(600, 200).As(out QzLocText text));
        text.Text = "IP_pack_IMAGE_/lantern.png Flame: 3.";
        // The width of the picture with its words alone is the narrowest at which they can share a
        // line, so the loop starts there.
        var together = text.PreferredWidth;
        text.Text = "Pay it, IP_pack_IMAGE_/lantern.png Flame: 3.";
        var picture = text.PlainText.IndexOf('\uFFFC');

        for (var width = MathF.Ceiling(together); width < text.PreferredWidth; width += 2)
        {
            text.Transform.Width = width;
            var layout = text.Block.Layout;
            // The picture is at index 8, the no-break space at 9 and the F of Flame at 10, so
            // picture + 2 is the first letter of the word.
            Assert.Equal(layout.LineOf(picture), layout.LineOf(picture + 2));
        }
    }

    private static string? EnabledAnew(QzLocText text)
    {
        text.Object.SetActive(false);
        text.Object.SetActive(true);
        return text.Text;
    }
}
