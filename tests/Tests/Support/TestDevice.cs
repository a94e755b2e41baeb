using VarnelApp.Engine;

namespace VarnelApp.Tests;

/// <summary>
/// A bare device on a virtual clock with an empty base scene. It is current on this thread from construction to disposal,
/// and fails the test when the log holds an error that the test did not expect.
/// </summary>
public sealed class TestDevice : IDisposable
{
    public const float FrameTime = 1f / 30;

    private readonly Device.Scope _scope;
    private readonly List<LogEntry> _unexpected = [];

    public TestDevice(string? dataFolder = null, int seed = 1, Action<Scene>? baseScene = null)
    {
        Device = new Device(dataFolder, Record, seed);
        _scope = Device.Enter();
        Device.Scenes.Register("BaseScene", baseScene ?? (_ => { }));
        Base = Device.Scenes.Load("BaseScene");
    }

    public Device Device { get; }

    public Scene Base { get; }

    public List<string> LogLines { get; } = [];

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(Device.Work.WaitForResults(TimeSpan.FromMinutes(2)), "Background work never finished.");
            Device.Tick(FrameTime);
        }
    }

    public void Run(float seconds) => Tick((int)MathF.Ceiling(seconds / FrameTime));

    public void RunUntil(Func<bool> condition, float seconds = 60)
    {
        for (var end = Device.Clock.RealTime + seconds; !condition(); Tick())
        {
            Assert.True(
                Device.Clock.RealTime < end, $"Still waiting after {seconds} s:\n{string.Join('\n', LogLines.TakeLast(20))}");
        }
    }

    /// <summary>Asserts that an error holding the text was logged, and forgives all such.</summary>
    public void ExpectError(string text) => Assert.True(
        _unexpected.RemoveAll(entry => entry.Message.Contains(text, StringComparison.Ordinal)) > 0,
        $"No error holds \"{text}\":\n{string.Join('\n', _unexpected)}");

    public void Dispose()
    {
        Device.Dispose();
        _scope.Dispose();
        Assert.True(_unexpected.Count == 0, $"Unexpected errors in the log:\n{string.Join('\n', _unexpected)}");
    }

    private void Record(LogEntry entry)
    {
        LogLines.Add(entry.Message);
        if (entry.Level >= LogLevel.Error)
        {
            _unexpected.Add(entry);
        }
    }
}
