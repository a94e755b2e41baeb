using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Toolkit;

namespace VarnelApp.Tests;

/// <summary>A bare device that shows one tree of objects on a canvas of the reference size, and a driver to play it.</summary>
public sealed class TestScreen : IDisposable
{
    private readonly TestDevice _device = new();

    public TestScreen(params IEnumerable<SceneObject?> children)
    {
        Root = _device.Base.Add(Ui.Screen(children));
        Player = new Driver(_device.Device) { Patience = 0.5f };
        Player.Tick();
    }

    public SceneObject Root { get; }

    public Driver Player { get; }

    public void ExpectError(string text) => _device.ExpectError(text);

    public void Dispose() => _device.Dispose();
}
