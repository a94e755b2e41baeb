using System.Diagnostics;

namespace VarnelApp.Tests.Desktop;

public sealed class PlayScriptTests : IDisposable
{
    private const string FirstTime =
        "Building Tolvaren. The first time takes a minute or two, while the sample world is painted.\n";

    private readonly TempFolder _checkout = new();

    /// <summary>
    /// The script in a checkout of its own, with a dotnet that builds and plays nothing, and every system package in place.
    /// </summary>
    public PlayScriptTests()
    {
        if (OperatingSystem.IsWindows())
        {
            // Skip throws, so nothing below it runs on Windows.
            Assert.Skip("The script is for bash.");
        }

        foreach (var folder in (string[])["scripts", "src", "samples", "assets", "artifacts", "tools"])
        {
            Directory.CreateDirectory(_checkout[folder]);
        }

        File.Copy(Path.Join(Checkout.Root, "play"), _checkout["play"]);
        File.Copy(Path.Join(Checkout.Root, "scripts", "packages.sh"), _checkout["scripts/packages.sh"]);
        File.WriteAllText(_checkout["src/Game.cs"], "");
        Tool("dotnet", "exit 0");
        Tool("npm", "exit 0");
        Tool("dpkg-query", "echo 'install ok installed'");
    }

    public void Dispose() => _checkout.Dispose();

    [Fact]
    public void It_says_that_it_builds_only_when_a_source_has_changed_and_that_it_paints_only_the_first_time()
    {
        Assert.Equal(FirstTime, Play());
        Assert.Equal("", Play());

        // The dotnet used here paints nothing, so the test writes the marker of a painted world
        // itself.
        Directory.CreateDirectory(_checkout["artifacts/content"]);
        File.WriteAllText(_checkout["artifacts/content/.written"], "");
        // Setting the build stamp back a minute makes the source written next clearly newer, even
        // where file times are coarse.
        File.SetLastWriteTimeUtc(_checkout["artifacts/play-built"], DateTime.UtcNow.AddMinutes(-1));
        File.WriteAllText(_checkout["src/Game.cs"], "// changed");
        Assert.Equal("Building Tolvaren.\n", Play());
        Assert.Equal("", Play());
    }

    private string Play()
    {
        var start = new ProcessStartInfo("bash", [_checkout["play"]])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PATH"] = $"{_checkout["tools"]}:{Environment.GetEnvironmentVariable("PATH")}";
        using var play = Process.Start(start)!;
        // Both pipes are drained at once: if one filled up unread, the script would block and this
        // method would wait forever.
        var output = play.StandardOutput.ReadToEndAsync();
        var errors = play.StandardError.ReadToEnd();
        play.WaitForExit();
        Assert.True(play.ExitCode == 0, errors);
        return output.Result;
    }

    private void Tool(string name, string body)
    {
        File.WriteAllText(_checkout[$"tools/{name}"], $"#!/bin/sh\n{body}\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_checkout[$"tools/{name}"], UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }
}
