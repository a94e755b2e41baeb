using System.Runtime.InteropServices;
using VarnelApp.Engine;
using VarnelApp.Toolkit;

namespace VarnelApp.Desktop;

/// <summary>Runs a device in the window, even an unfocused or minimised one, until either asks to quit.</summary>
internal sealed class FrameLoop(GameWindow window, Device device)
{
    private readonly EventPump _events = new(window, device);
    private Scene? _shown;

    /// <summary>Gives the current device's display the size of the window.</summary>
    public static void FitDisplay(GameWindow window)
    {
        var (width, height) = window.PixelSize;
        if ((width, height) != (Display.Current.Width, Display.Current.Height))
        {
            Display.Current.Resize(width, height);
        }
    }

    public void Run()
    {
        using var scope = device.Enter();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        var pacer = new FramePacer();
        BringInFirstScreen(pacer);

        // Painting the icon and finding a sound device can take a while, and the first frame should wait for neither.
        RunFrame(0);
        device.Work.Run(WindowIcon.Paint, window.SetIcon);
        using var sound = new SoundOutput(device.Mixer);
        while (!device.Platform.QuitRequested)
        {
            RunFrame(pacer.WaitForFrame(
                device.Platform.TargetFrameRate, device.Work.Arrived, device.DeliverWork, device.UntilTimedResume));
        }
    }

    /// <summary>Hurries unseen through the frames that have nothing to show, so that loading runs while we paint.</summary>
    /// <remarks>
    /// Nothing moves on the screen yet, so each of these frames lasts at least a fixed step of game time: the request for the
    /// first screen, which waits for one, is then answered in the first frame rather than in the tenth.
    /// </remarks>
    private void BringInFirstScreen(FramePacer pacer)
    {
        const int MostFrames = 50;
        const int HurriedFrameRate = 500;
        for (var frame = 0; frame < MostFrames && device.Scenes.Active == device.Scenes.Loaded[0]; frame++)
        {
            device.Tick(Math.Max(pacer.WaitForFrame(HurriedFrameRate), Clock.FixedDeltaTime));
        }
    }

    private void RunFrame(float seconds)
    {
        _events.Pump();
        FitDisplay(window);
        device.Tick(seconds);
        if (!window.IsMinimized)
        {
            Guard.Run(Show);
        }
    }

    private void Show()
    {
        var display = Display.Current;
        var changed = display.Renderer.Draw();
        window.Present(display.Renderer.Frame, changed);
        window.ShowCursor(display.Input.Cursor);
        if (_shown != device.Scenes.Active)
        {
            _shown = device.Scenes.Active;
            Log.Info($"Showing {_shown.Name}");
        }
    }

    private void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal is left to end the process, in case the loop is stuck.
        signal.Cancel = !device.Platform.QuitRequested;
        device.Platform.Quit();
    }
}
