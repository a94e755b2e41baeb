/*
 * Checks how SetSpritesFromPath loads pictures from the pack's folder into an Image, and how
 * PicturesAhead decodes them beforehand. Setting SelectedImagePath loads the file at once, and the
 * tests then compare the sprite, the dimensions and HasImage. Much of it concerns ownership: a
 * sprite's Pixels turn null once it is freed, so they show who still holds a picture after a
 * widget is destroyed or Forget is called.
 */
using System.Numerics;
using VarnelApp.Screens;
using VarnelApp.Toolkit;
using static VarnelApp.Screens.Widgets;

namespace VarnelApp.Tests.Screens;

public sealed class PackPictureTests
{
    /// <summary>
    /// The bench writes PNG data whatever the name, so moving.gif is refused for its extension and
    /// not its content. The outside picture does exist, so it is refused for its place; the row
    /// with backslashes climbs to the same spot by another spelling.
    /// </summary>
    [Theory]
    [InlineData("missing.png")]
    [InlineData("moving.gif")]
    [InlineData("../outside.png")]
    [InlineData("art\\..\\..\\outside.png")]
    [InlineData("nul\0.png")]
    [InlineData("broken.png", true)]
    public void What_cannot_be_shown_gives_way_to_the_placeholder(string path, bool isReported = false)
    {
        using var bench = new WidgetBench();
        bench.AddPicture("GOOD.PNG", 30, 20);
        bench.AddPicture("moving.gif", 30, 20);
        bench.AddPicture("../outside.png", 30, 20);
        File.WriteAllText(bench.AddPicture("broken.png", 1, 1), "not a picture");
        bench.Show(Portrait(100).As(out SetSpritesFromPath loader).As(out Image image));
        // A good picture is loaded first, so a failed load has to replace it and reset HasImage,
        // not merely leave a fresh widget empty. It also shows that an extension in capitals is
        // accepted.
        loader.SelectedImagePath = "GOOD.PNG";
        Assert.Equal(new Vector2(30, 20), loader.GetImageDimensions());

        loader.SelectedImagePath = path;

        Assert.Equal((Theme.Placeholder, false, null), (image.Sprite, loader.HasImage, loader.SelectedImagePath));
        if (isReported)
        {
            bench.Test.ExpectError("Error loading");
        }
    }

    [Fact]
    public void A_picture_is_read_once_tried_again_after_a_failure_and_freed_without_harm_to_a_borrower()
    {
        using var bench = new WidgetBench();
        bench.Show(Tile().As(out SetSpritesFromPath loader).As(out Image image), Ui.Picture().As(out Image borrower));
        loader.SelectedImagePath = "late.png";
        bench.AddPicture("late.png", 8, 8);
        // The same path failed a moment ago, before the file existed, so a failure must not be
        // remembered.
        loader.SelectedImagePath = "late.png";
        var loaded = borrower.Sprite = image.Sprite;

        loader.SelectedImagePath = "late.png";
        Assert.Same(loaded, image.Sprite);
        loader.SelectedImagePath = null;
        // Clearing the path brings back the placeholder but leaves HasImage true, unlike a failed
        // load, which makes it false.
        Assert.Equal((Theme.Placeholder, true), (image.Sprite, loader.HasImage));

        loader.Object.Destroy();
        Assert.Null(loaded!.Pixels);
        // The borrower still points at the freed sprite, and drawing must cope with its missing
        // pixels.
        Display.Current.Renderer.Draw();
    }

    [Fact]
    public void A_picture_decoded_ahead_is_shown_once_and_only_while_its_file_is_the_one_decoded()
    {
        using var bench = new WidgetBench();
        bench.AddPicture("kept.png", 30, 20);
        var changed = bench.AddPicture("changed.png", 30, 20);
        var decoded = PicturesAhead.Prepare(["kept.png", "changed.png", null]);
        Assert.True(SpinWait.SpinUntil(() => decoded.IsCompleted, TimeSpan.FromSeconds(20)));
        bench.AddPicture("changed.png", 40, 10);
        // Moving the write time on by a minute makes the change visible even where two quick
        // writes would share a timestamp.
        File.SetLastWriteTimeUtc(changed, File.GetLastWriteTimeUtc(changed).AddMinutes(1));
        bench.Show(Tile().As(out SetSpritesFromPath kept), Tile().As(out SetSpritesFromPath replaced));

        kept.SelectedImagePath = "kept.png";
        replaced.SelectedImagePath = "changed.png";

        Assert.Equal((new Vector2(30, 20), new Vector2(40, 10)), (kept.GetImageDimensions(), replaced.GetImageDimensions()));
        // The first widget has already taken the decoded picture, and a picture can be taken just
        // once.
        Assert.Null(PicturesAhead.Take(SetSpritesFromPath.FileOfPicture("kept.png")!));
    }

    [Fact]
    public void A_picture_decoded_ahead_that_no_screen_took_is_let_go()
    {
        using var bench = new WidgetBench();
        var file = bench.AddPicture("unused.png", 30, 20);
        PicturesAhead.Prepare(["unused.png"]);
        PicturesAhead.Prepare(["unused.png"]);
        // Take comes without waiting for the decoding and still has to return a picture. From then
        // on it belongs to the caller, so Forget must leave its pixels alone and drop just the one
        // prepared afterwards.
        var second = PicturesAhead.Take(file)!;
        PicturesAhead.Prepare(["unused.png"]);

        PicturesAhead.Forget();

        Assert.NotNull(second.Pixels);
        Assert.Null(PicturesAhead.Take(file));
    }

    [Fact]
    public void A_late_call_on_a_destroyed_widget_leaves_a_shared_picture_to_the_others()
    {
        using var bench = new WidgetBench();
        bench.AddPicture("shared.png", 8, 8);
        bench.Show(Tile().As(out SetSpritesFromPath gone), Tile().As(out SetSpritesFromPath kept));
        gone.SelectedImagePath = kept.SelectedImagePath = "shared.png";

        gone.Object.Destroy();
        // Destroying the widget has already given up its share. If this late change gave it up a
        // second time, the pixels would vanish under the widget that still shows them.
        gone.SelectedImagePath = "other.png";

        Assert.NotNull(kept.image!.Sprite!.Pixels);
    }
}
