using System.Numerics;

namespace VarnelApp.Desktop;

/// <summary>How large the window opens on a screen.</summary>
public static class WindowSize
{
    // Leaves room for the title bar on a screen that is barely large enough.
    private const float LargestShareOfScreen = 0.94f;

    // On a larger screen the window takes most of it, as a game is expected to, and leaves the desktop's edges in view.
    private const float UsualShareOfScreen = 0.85f;

    /// <summary>
    /// A large share of the screen's usable area in the proportions of <paramref name="least"/>, and never less than that
    /// while it fits; on a screen too small for it, as much as fits.
    /// </summary>
    /// <param name="least">The size that the screens are laid out for, in the screen's units.</param>
    /// <param name="room">The usable area of the screen that the window is on.</param>
    public static Vector2 Starting(Vector2 least, Vector2 room)
    {
        var fit = Math.Min(room.X / least.X, room.Y / least.Y);
        return fit < 1 ? least * fit * LargestShareOfScreen : least * Math.Max(1, fit * UsualShareOfScreen);
    }
}
