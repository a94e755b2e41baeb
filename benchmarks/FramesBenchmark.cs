using System.Diagnostics;
using VarnelApp.Desktop;
using VarnelApp.Engine;
using VarnelApp.Playtest;
using VarnelApp.Toolkit;

namespace VarnelApp.Benchmarks;

/// <summary>The cost of a frame at 1920 x 1080, from input to finished pixels: busy, still, and with nobody looking.</summary>
internal static class FramesBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1500;
    private const int IdleFrames = 150;

    public static void Run()
    {
        using var device = new Device(log: entry => Console.Error.WriteLine(entry.Message), seed: 1);
        using var scope = device.Enter();
        Display.Current.Resize(1920, 1080);
        device.Scenes.Register("Battle", scene => scene.Add(BusyScreen.Build()));
        var screen = device.Scenes.Load("Battle").Roots[0].Require<BusyScreen>();

        Time(WarmUpFrames, DrawFrame);
        var busy = Time(MeasuredFrames, DrawFrame);
        Report.Line("frame_p50_ms", Report.Percentile(busy, 50));
        Report.Line("frame_p99_ms", Report.Percentile(busy, 99));
        Report.Line("headless_frames_per_second", 1000 / Time(MeasuredFrames * 10, () => Driver.Step(device)).Average());

        screen.Calm();
        Time(WarmUpFrames, DrawFrame);
        var (pacer, watch, cpu) = (new FramePacer(), Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        var redrawn = 0;
        for (var i = 0; i < IdleFrames; i++)
        {
            device.Tick(pacer.WaitForFrame(30));
            redrawn += Display.Current.Renderer.Draw().Count;
        }

        Report.Line("idle_cpu_percent", 100 * (Environment.CpuUsage.TotalTime - cpu) / watch.Elapsed);
        Report.Line("idle_areas_redrawn", redrawn);

        void DrawFrame()
        {
            Driver.Step(device);
            Display.Current.Renderer.Draw();
        }
    }

    private static List<double> Time(int frames, Action frame) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    })];
}
