using VarnelApp.Engine;
using VarnelApp.Toolkit;

namespace VarnelApp.Playtest;

/// <summary>Plays a headless device as a person would: by looking at the screen and using the pointer and the keys.</summary>
/// <param name="step">Advances one frame. A table of several devices passes its own, so that all of them move together.</param>
public partial class Driver(Device device, Action? step = null)
{
    public const float FrameTime = 1f / 30;

    private static readonly TimeSpan LongestWork = TimeSpan.FromMinutes(2);

    public Device Device => device;

    /// <summary>How many seconds of the device's time an action waits for its object to appear and be reachable.</summary>
    public float Patience { get; set; } = 10;

    /// <summary>The texts on show, back to front.</summary>
    public List<string> Texts =>
        Ask(() => Sight.Visible().Select(Sight.TextOf).OfType<string>().Where(text => text != "").ToList());

    /// <summary>Runs one frame of a device, in which background work takes no time.</summary>
    public static void Step(Device device)
    {
        if (!device.Work.WaitForResults(LongestWork))
        {
            throw new DriverException("Background work never finished.");
        }

        device.Tick(FrameTime);
    }

    public void Tick(int frames = 1)
    {
        // A step of a table need not be a frame of this device.
        for (var last = device.Clock.FrameCount + frames; device.Clock.FrameCount < last;)
        {
            if (step is null)
            {
                Step(device);
            }
            else
            {
                step();
            }
        }
    }

    public void Run(float seconds)
    {
        // The allowance keeps rounding from adding a frame.
        for (var end = device.Clock.RealTime + seconds - 1e-6; device.Clock.RealTime < end;)
        {
            Tick();
        }
    }

    /// <summary>Runs frames until the condition holds; it is tested with the device current.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var end = device.Clock.RealTime + seconds; !Ask(condition); Tick())
        {
            if (device.Clock.RealTime >= end)
            {
                throw Failure($"Still waiting after {seconds} s for {description}");
            }
        }
    }

    /// <summary>Evaluates something with the device current.</summary>
    public T Ask<T>(Func<T> question)
    {
        using var scope = device.Enter();
        return question();
    }

    public void Do(Action action)
    {
        using var scope = device.Enter();
        action();
    }

    /// <summary>The visible matches at this moment, back to front.</summary>
    public List<SceneObject> FindAll(Locator what) => Ask(() => Sight.Visible().FindAll(what.Matches));

    public bool Shows(Locator what) => FindAll(what).Count > 0;

    public bool ShowsText(string fragment) => Shows(Locator.TextContaining(fragment));

    /// <summary>Waits for a visible match and returns the frontmost.</summary>
    public SceneObject Find(Locator what, float? seconds = null)
    {
        RunUntil(() => Shows(what), seconds ?? Patience, what.ToString());
        return FindAll(what)[^1];
    }

    public void WaitUntilGone(Locator what, float? seconds = null) =>
        RunUntil(() => !Shows(what), seconds ?? Patience, $"{what} to go");

    public void Type(string text) => Send(input => input.TypeText(text));

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(input => input.PressKey(new KeyEvent(key, modifiers)));
        Send(input => input.ReleaseKey(key));
    }

    /// <summary>Clicks an input field and types over whatever it holds.</summary>
    public void Fill(Locator field, string text)
    {
        Click(field);
        Press(Key.A, KeyModifiers.Control);
        Press(Key.Backspace);
        Type(text);
    }

    public void Resize(int width, int height) => Do(() => Display.Current.Resize(width, height));

    /// <summary>Draws the screen as it is now into a PNG file.</summary>
    public void Screenshot(string path) => Do(() => Display.Current.Renderer.SavePng(path));

    /// <summary>Reports some input and runs the frame that hands it out.</summary>
    public void Send(Action<UserInput> input)
    {
        Do(() => input(UserInput.Current));
        Tick();
    }

    private DriverException Failure(string problem) => new(
        $"{problem}.\nScenes: {string.Join(", ", device.Scenes.Loaded.Select(scene => scene.Name))}\n"
        + $"On show: {string.Join(" | ", Texts)}");
}
