using System.Numerics;
using VarnelApp.Desktop;

namespace VarnelApp.Tests.Desktop;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1632, 918)] // Most of a large screen, in the game's proportions,
    [InlineData(2560, 1080, 1633, 918)] // also on a wide one,
    [InlineData(1920, 1040, 1572, 884)] // and of what the desktop's panels leave.
    [InlineData(1366, 768, 1366, 768)] // Never below the size the screens are laid out for while that fits,
    [InlineData(1400, 900, 1366, 768)]
    [InlineData(1024, 768, 963, 541)] // and as much as fits where it does not.
    public void The_window_opens_to_suit_its_screen(int screenWidth, int screenHeight, int width, int height)
    {
        var size = WindowSize.Starting(new Vector2(1366, 768), new Vector2(screenWidth, screenHeight));

        Assert.Equal((width, height), ((int)MathF.Round(size.X), (int)MathF.Round(size.Y)));
    }
}
