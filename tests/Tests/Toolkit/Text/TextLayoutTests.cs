/*
 * Pins down how marked-up text is parsed, wrapped, fitted to a box and hit-tested. Text passes
 * from RichText.Parse through ShapedText to TextLayout, a path that Lay wraps up at size 20. Box
 * widths come mostly from measuring other layouts in the same font, so the cases hard-code no
 * glyph widths.
 */
using System.Numerics;
using VarnelApp.Engine;
using VarnelApp.Painting;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests.Toolkit;

public sealed class TextLayoutTests
{
    private static readonly Font Body = new("Body", new FontFace(Fonts.Get(Face.Body)));

    /// <summary>
    /// A tag vanishes only if its name and value are both understood, in either letter case; a
    /// closing tag with nothing to close stays as text.
    /// </summary>
    [Theory]
    [InlineData("a<b>b</b><I>c</i>", "abc")]
    [InlineData("<color=\"cyan\">a</color><color='#f00'>b</color><size=30>c", "abc")]
    [InlineData("1 < 2 <em>x</em> </b>", "1 < 2 <em>x</em> </b>")]
    [InlineData("<color=mauvish>a</color><size=NaN>b<b=1>", "<color=mauvish>a</color><size=NaN>b<b=1>")]
    public void Known_tags_vanish_and_all_else_shows_as_written(string source, string shown) =>
        Assert.Equal(shown, RichText.Parse(source).Text);

    [Fact]
    public void Nested_and_crossed_tags_each_end_their_own_effect()
    {
        // The first closing colour tag ends green and brings red back for d, while the bold end
        // tag reaches past the still open green.
        var text = RichText.Parse("<color=red><b>a<color=#00FF0080>b</b>c</color>d</color>e");

        var (red, green) = (new Color(1, 0, 0), new Color(0, 1, 0, 128 / 255f));
        Assert.Equal(
            [
                new(FontStyle.Bold, Color: red), new(FontStyle.Bold, Color: green), new(FontStyle.Normal, Color: green),
                new(FontStyle.Normal, Color: red), new CharacterStyle(FontStyle.Normal),
            ],
            text.Styles);
    }

    /// <summary>
    /// A space or newline stays on the line it ends, and the space doesn't count against the width.
    /// A hyphen allows a break inside a word but not before a number, and a line takes at least one
    /// character however narrow the box.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two |three")]
    [InlineData("one\n\ntwo\n", "one two", "one\n|\n|two\n|")]
    [InlineData("a well-worn", "a well-wo", "a well-|worn")]
    [InlineData("health -30", "health -3", "health |-30")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("mm", "", "m|m")]
    public void Lines_end_between_words_when_they_can(string text, string asWideAs, string lines)
    {
        var layout = Lay(text, Lay(asWideAs).Size.X);

        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits_and_would_rather_shrink_than_cut_a_word()
    {
        var shaped = new ShapedText(RichText.Parse("Marguerite"), Body);
        // The box is as wide as the word at size 20, so 20 is the answer unless the minimum of 30
        // forbids it; at three times the width the maximum of 40 caps it.
        var box = new Vector2(Lay("Marguerite").Size.X, 500);

        Assert.Equal(20, TextLayout.BestFit(shaped, 40, (10, 40), box, wrap: true).SizeOf(0), 0.001f);
        Assert.Equal(30, TextLayout.BestFit(shaped, 40, (30, 40), box, wrap: true).SizeOf(0), 0.001f);
        Assert.Equal(40, TextLayout.BestFit(shaped, 40, (10, 40), box * 3, wrap: true).SizeOf(0), 0.001f);
    }

    [Theory]
    [InlineData(0.9f, 16, "Hedda Stroud", 18)]
    [InlineData(0.6f, 16, "Hedda |Stroud", 20)]
    [InlineData(0.9f, 0, "Hedda |Stroud", 20)]
    public void A_label_keeps_to_one_line_down_to_its_size_for_that_and_only_then_wraps(
        float width, int oneLineDownTo, string lines, float size)
    {
        const string Text = "Hedda Stroud";
        var label = new Label(Body) { Text = Text, FontSize = 20, MinFontSize = 10, BestFit = true };
        // At 0.9 of the width one line needs size 18, which is above 16; at 0.6 it would need 12,
        // so the text wraps at the full 20. Zero turns the preference for one line off.
        label.OneLineDownTo = oneLineDownTo;
        _ = new SceneObject("Label", label).Size(Lay(Text).Size.X * width, 2 * 20 * label.LineSpacing);

        var layout = label.Block.Layout;
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => Text[line.Start..line.End])));
        Assert.Equal(size, layout.SizeOf(0), 0.5f);
    }

    [Fact]
    public void A_character_the_font_lacks_comes_from_its_fallback()
    {
        var display = new Font("Display", new FontFace(Fonts.Get(Face.Display))) { Fallback = Body };

        Assert.Equal(Lay("A", font: display).Size.X + Lay("Жук").Size.X, Lay("AЖук", font: display).Size.X, 0.01f);
    }

    [Fact]
    public void Every_place_between_characters_can_be_pointed_at_even_inside_a_ligature()
    {
        const string Text = "office <size=40>fit</size>\nfl";
        var layout = Lay(Text);
        var block = new TextBlock(layout, new Vector2(300, 200), new Vector2(0.5f), layout.Lines.Count);

        // Places run from before the first character to after the last, hence the extra one.
        var places = Enumerable.Range(0, layout.Shaped.Text.Length + 1).ToList();
        Assert.Equal(places, places.Select(place => block.CharacterAt(block.PositionOf(place))));
        // The largest size on a line sets its height: 50 for size 40, 25 for size 20.
        Assert.Equal(50 + 25, layout.Size.Y);
    }

    /// <summary>
    /// With the default infinite width, only newlines end a line.
    /// </summary>
    private static TextLayout Lay(string text, float width = float.PositiveInfinity, Font? font = null) =>
        new(new ShapedText(RichText.Parse(text), font ?? Body), 20, width);
}
