using OpenCvSharp;

namespace VarnelApp.CardReader;

/// <summary>An open camera. A file behaves like one: it plays at its own pace, and again from the start when it ends.</summary>
internal sealed class Camera : IDisposable
{
    private const int MaxCameras = 10;

    private readonly VideoCapture _capture;

    private Camera(CameraSource source, VideoCapture capture) => (Source, _capture) = (source, capture);

    public CameraSource Source { get; }

    /// <summary>How long to wait between frames; a real camera makes its reader wait by itself.</summary>
    public TimeSpan Pause => Source.File is null
        ? TimeSpan.Zero
        : TimeSpan.FromSeconds(1 / (_capture.Fps is >= 5 and <= 60 and var fps ? fps : 25));

    /// <summary>Null when the camera or the file cannot be opened.</summary>
    /// <param name="next">Takes the first working camera after the source, coming round to the source itself.</param>
    public static Camera? Open(CameraSource source, bool next) => !next || source.File is not null
        ? Open(source)
        : Enumerable.Range(source.Number + 1, MaxCameras)
            .Select(number => Open(new(number % MaxCameras)))
            .FirstOrDefault(camera => camera is not null);

    /// <summary>The next frame as BGRA; null when the camera has gone.</summary>
    public CameraFrame? Read()
    {
        using var frame = new Mat();
        if (!_capture.Read(frame) && Source.File is { } file && _capture.Open(file))
        {
            _capture.Read(frame);
        }

        if (frame.Empty())
        {
            return null;
        }

        using var pixels = frame.Channels() switch
        {
            1 => frame.CvtColor(ColorConversionCodes.GRAY2BGRA),
            3 => frame.CvtColor(ColorConversionCodes.BGR2BGRA),
            _ => frame.Clone(),
        };
        return new CameraFrame(pixels.Width, pixels.Height, pixels.Reshape(1).AsSpan<byte>().ToArray());
    }

    public void Dispose() => _capture.Dispose();

    private static Camera? Open(CameraSource source)
    {
        var capture = source.File is { } file ? new VideoCapture(file) : new VideoCapture(source.Number);
        if (capture.IsOpened())
        {
            return new Camera(source, capture);
        }

        capture.Dispose();
        return null;
    }
}
