using System.Collections.Concurrent;
using System.Threading.Channels;
using OpenCvSharp;

namespace VarnelApp.CardReader;

/// <summary>One stretch of the camera being on: a loop that films, and a slower one that looks at the newest frame.</summary>
internal sealed class Scan
{
    // A card counts once two frames name it with no more than this many blank ones between them.
    private const int MaxBlankFrames = 5;

    private readonly CancellationTokenSource _stop = new();
    private readonly Channel<CameraFrame> _frames =
        Channel.CreateBounded<CameraFrame>(new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropOldest });

    private readonly Task _loops;
    private volatile CameraSource _source;
    private volatile CameraFrame? _latestFrame;
    private volatile bool _isRunning;

    /// <param name="after">The shut-down of the previous scan, which may still hold the camera.</param>
    public Scan(CameraSource source, bool useNextCamera, Deck deck, Task after)
    {
        _source = source;
        _loops = Task.WhenAll(
            after.ContinueWith(_ => Watch(() => Film(useNextCamera)), TaskContinuationOptions.LongRunning),
            Task.Factory.StartNew(() => Watch(() => Look(deck)), TaskCreationOptions.LongRunning));
    }

    public ConcurrentQueue<Action<IRecognitionHandler>> Notices { get; } = new();

    public CameraSource Source => _source;

    public CameraFrame? LatestFrame => _latestFrame;

    public bool IsRunning => _isRunning;

    /// <summary>Returns at once; the task ends when the camera is released.</summary>
    public Task Stop()
    {
        _stop.Cancel();
        return _loops;
    }

    private void Watch(Action loop)
    {
        try
        {
            loop();
        }
        catch (OperationCanceledException)
        {
            // Stopped.
        }
        catch (Exception exception)
        {
            var wasRunning = _isRunning;
            Notices.Enqueue(handler => handler.OnWarning(exception.GetBaseException().Message));
            Notices.Enqueue(wasRunning
                ? handler => handler.OnUpdateError(UpdateError.RecognitionFailed)
                : handler => handler.OnInitError(InitError.LibraryUnavailable));
        }
        finally
        {
            _isRunning = false;
            _stop.Cancel();
        }
    }

    private void Film(bool useNextCamera)
    {
        _stop.Token.ThrowIfCancellationRequested();
        using var camera = Camera.Open(_source, useNextCamera);
        if (camera?.Read() is not { } frame)
        {
            Notices.Enqueue(handler => handler.OnInitError(InitError.NoCamera));
            return;
        }

        (_source, _isRunning) = (camera.Source, true);
        Notices.Enqueue(handler => handler.OnInitialized());
        for (; frame is not null; frame = camera.Read())
        {
            _frames.Writer.TryWrite(_latestFrame = frame);
            if (_stop.Token.WaitHandle.WaitOne(camera.Pause))
            {
                return;
            }
        }

        Notices.Enqueue(handler => handler.OnUpdateError(UpdateError.CameraLost));
    }

    private void Look(Deck deck)
    {
        var (last, sightings, blanks) = ((string?)null, 0, 0);

        // First a frame, then the index: with no camera or no library, the filming loop alone tells why.
        while (_frames.Reader.WaitToReadAsync(_stop.Token).AsTask().GetAwaiter().GetResult())
        {
            var recognizer = deck.Recognizer.WaitAsync(_stop.Token).GetAwaiter().GetResult();
            if (!_frames.Reader.TryRead(out var frame))
            {
                continue;
            }

            using var picture = Mat.FromPixelData(frame.Height, frame.Width, MatType.CV_8UC4, frame.Pixels);
            if (recognizer.Recognize(picture) is not { } id)
            {
                last = ++blanks > MaxBlankFrames ? null : last;
                continue;
            }

            // A card that stays in view is reported once.
            (last, sightings, blanks) = (id, id == last ? sightings + 1 : 1, 0);
            if (sightings == 2)
            {
                Notices.Enqueue(handler => handler.OnNewSearchResult(id));
            }
        }
    }
}
