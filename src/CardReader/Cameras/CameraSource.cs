using System.Globalization;

namespace VarnelApp.CardReader;

/// <summary>A numbered camera, or a video or image sequence (such as "frames/%03d.png") in its place.</summary>
public sealed record CameraSource(int Number = 0, string? File = null)
{
    /// <summary>Nothing is the first camera, digits are a camera's number, and all else is a file.</summary>
    public static CameraSource Parse(string? setting) =>
        string.IsNullOrWhiteSpace(setting) ? new()
        : int.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? new(number)
        : new(File: Path.GetFullPath(setting));

    public override string ToString() => File ?? $"camera {Number}";
}

/// <summary>One picture from the camera, four bytes a pixel in the order blue, green, red, alpha.</summary>
public sealed record CameraFrame(int Width, int Height, byte[] Pixels);
