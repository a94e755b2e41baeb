/*
 * Checks how the theme's widgets look and react: button frames and states, ink on parchment, the
 * title border, fading screens and coloured letters. Some tests read properties after the bench
 * has run for a while, others draw a frame and inspect its pixels. Screen positions count upwards
 * from the bottom and frame rows downwards from the top, so reading a pixel at a widget has to
 * flip Y.
 */
using System.Numerics;
using SkiaSharp;
using VarnelApp.Engine;
using VarnelApp.Foundation;
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Tests.Screens;

public sealed class ThemeTests
{
    /// <summary>
    /// Sliced, the margins are added as they are: 200 + 2 × 10 by 100 + 2 × 5. Otherwise they
    /// stretch with the sprite: 80 of its 100 columns cover 200, so each side margin grows from 10
    /// to 25. Vertically 5 becomes 12.5, which counts as 12 and gives 124.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 124)]
    [InlineData(8, 220, 110)]
    public void A_frame_overflows_its_button_by_margins_that_stretch_unless_sliced(float border, float width, float height)
    {
        using var bench = new WidgetBench();
        var sprite = new Sprite((_, _) => { }, 100, 50) { Border = border };
        var spec = new ThemeableButtonSpec
        {
            normalButtonSprite = sprite,
            xPixelOverflow = 10,
            yPixelOverflow = 5,
            centerImage = true,
        };
        var button = Ui.Stack(Ui.Picture().As(out Image frame)).Size(200, 100).With(new ThemeableButton());

        // Styling twice must not add the overflow twice, which would make the sliced frame 240
        // wide.
        bench.Show(button.Styled(spec).Styled(spec));

        Assert.Equal((new Vector2(width, height), border > 0), (frame.Transform.Size, frame.Mode == ImageMode.Sliced));
    }

    [Fact]
    public void A_button_shows_each_state_and_stays_disabled_through_a_change_of_spec()
    {
        using var bench = new WidgetBench();
        bench.Show(Button("OK").Width(200).As(out ThemeableButton button).As(out Label label));
        var (resting, frame) = (Brightness(button), button._imageComponent!);

        bench.Player.Hover(button);
        // Hovering brightens the button over time, so the fade has to finish before the pixel is
        // read; pressing is expected to darken it at once.
        bench.Player.Run(Theme.HoverTime);
        Assert.True(Brightness(button) > resting);
        bench.Player.PressOn(button);
        Assert.True(Brightness(button) < resting);
        bench.Player.Release();

        ButtonUI.SetButtonInteractable(button, false);
        // The new spec arrives while the button is disabled, so its disabled sprite has to appear
        // and not its normal one.
        button.Object.Primary();
        Assert.Equal((Theme.PrimaryButton.disabledButtonSprite, Theme.Disabled, 0.5f), (frame.Sprite, label.Color, label.Alpha));
        ButtonUI.SetButtonInteractable(button, true);
        Assert.Equal((Theme.PrimaryButton.normalFontColor, null), (label.Color, label.Outline));
    }

    [Fact]
    public void Texts_on_parchment_turn_to_ink_but_keep_a_colour_they_were_given()
    {
        using var bench = new WidgetBench();
        var sheet = Parchment(Body().As(out Label ink), Body().As(out Label marked), Well(Body().As(out Label sunk)));
        // A colour given to the label itself wins over the ink of the parchment. The label in the
        // well turns ivory, because the innermost surface decides.
        marked.Color = Theme.Health;

        bench.Show(sheet);

        Assert.Equal([Theme.Sepia, Theme.Health, Theme.Ivory], [ink.Color, marked.Color, sunk.Color]);
    }

    [Fact]
    public void A_title_border_follows_its_text_between_the_limits()
    {
        using var bench = new WidgetBench();
        bench.Show(TitlePlate(null, 350, 600).As(out DynamicSizingOfTitleBorder border).As(out Label title));

        float WidthFor(int letters)
        {
            title.Text = new string('M', letters);
            border.Resize();
            bench.Test.Tick();
            return border.Object.Transform.Width;
        }

        // The frame is 150 wider than its text, and the text counts as at least 350 and at most
        // 600, which gives 500 and 750.
        Assert.Equal([500, 750], [WidthFor(1), WidthFor(60)]);
        // The left side runs first and sets the 16 letters, so PreferredWidth on the right
        // measures that same text.
        Assert.Equal(WidthFor(16), title.PreferredWidth + 150);
    }

    [Fact]
    public void A_screen_fades_out_under_another_and_takes_input_again_once_it_is_back()
    {
        using var bench = new WidgetBench();
        bench.Show(Button("OK").Width(200).As(out Button button));
        var (group, stack) = (button.Object.GetInParents<CanvasGroup>()!, QzSSceneManager.Required);
        SceneHost.Current.Register("Over", scene => scene.Add(GameScreen()));

        // The fade takes one second, so half a second later the alpha is near 0.5. The button must
        // refuse clicks from the start of the fade, not just at its end.
        stack.PushScene("Over", 1);
        bench.Test.Run(0.5f);
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        Assert.False(bench.Player.CanClick(button));
        bench.Test.RunUntil(() => stack.IsSettled);
        Assert.Equal(0, group.Alpha);

        stack.PopScene();
        bench.Player.Click(button);
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void Letters_are_drawn_in_the_colours_of_their_markup_and_stay_inside_the_label()
    {
        using var bench = new WidgetBench();
        var label = new Label(Theme.BodyFont) { Text = "<color=lime>MM</color>MM", FontSize = 60, Color = new Color(1, 0, 0) };
        bench.Show(new SceneObject("Label", label).Size(300, 80));
        bench.Player.Resize(2 * Display.DefaultWidth, 2 * Display.DefaultHeight);
        Display.Current.Renderer.Draw(sharp: true);

        var (frame, area) = (Display.Current.Renderer.Frame, label.Transform.ScreenRect);
        // Exact colours leave out the blended edges of the letters. If a colour is missing
        // altogether, Max or Min throws on the empty list and the test fails.
        List<int> ColumnsOf(SKColor color) =>
            [.. Enumerable.Range(0, frame.Width).Where(x => frame.GetPixel(x, frame.Height / 2) == color)];

        Assert.InRange(ColumnsOf(SKColors.Lime).Max(), area.X, area.Center.X);
        Assert.InRange(ColumnsOf(SKColors.Red).Min(), area.Center.X, area.Max.X);
    }

    // Of the enamel, beside the label.
    private static int Brightness(Button button)
    {
        // The frame keeps what was drawn last, so a new one is drawn before reading. The sum of
        // the three channels runs from 0 to 765.
        Display.Current.Renderer.Draw();
        var (frame, at) = (Display.Current.Renderer.Frame, button.Transform.ScreenRect.Center + new Vector2(-55, 10));
        var pixel = frame.GetPixel((int)at.X, frame.Height - (int)at.Y);
        return pixel.Red + pixel.Green + pixel.Blue;
    }
}
