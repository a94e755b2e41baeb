using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace VarnelApp.Tests.WholeGames;

/// <summary>
/// The real executable in a window of a virtual screen, handled as a player would handle it: by pointer and keys through
/// xdotool. What it shows is known from its log, as its screens name themselves there when they come up.
/// </summary>
public sealed class GameInWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process _game;
    private readonly VirtualScreen _screen;
    private readonly ConcurrentQueue<string> _log = new();
    private readonly string _window;

    private GameInWindow(Process game, VirtualScreen screen)
    {
        (_game, _screen) = (game, screen);
        _game.OutputDataReceived += (_, line) => Keep(line.Data);
        _game.ErrorDataReceived += (_, line) => Keep(line.Data);
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
        _window = FindWindow();
    }

    /// <summary>The name of the screen in front, as the game last logged it.</summary>
    public string Screen { get; private set; } = "";

    /// <summary>How many choices the game has taken from anyone so far.</summary>
    public int Intentions => _log.Count(line => line.Contains("Intention : ", StringComparison.Ordinal));

    public IEnumerable<string> Log => _log;

    public bool HasExited => _game.HasExited;

    public static GameInWindow Start(string data, params string[] options)
    {
        var screen = VirtualScreen.Start();
        // The screens and choices are followed on the terminal, which names them only when it shows the whole log.
        string[] arguments = [Path.Join(AppContext.BaseDirectory, "tolvaren.dll"), "--data", data, "--verbose", .. options];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen.Display, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var game = Process.Start(start)!;
        try
        {
            return new GameInWindow(game, screen);
        }
        catch
        {
            game.Kill();
            game.Dispose();
            screen.Dispose();
            throw;
        }
    }

    /// <summary>Waits until the named screen is in front, and lets its fade-in end.</summary>
    public void WaitFor(string screen)
    {
        Until(() => Screen == screen, $"the {screen}");
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    /// <summary>Waits for a line of the log that holds the given text and came after the given number of lines.</summary>
    public void WaitForLog(string text, int after = 0) =>
        Until(() => _log.Skip(after).Any(line => line.Contains(text, StringComparison.Ordinal)), $"\"{text}\" in the log");

    public bool Until(Func<bool> holds, string what, TimeSpan? patience = null, bool required = true)
    {
        var clock = Stopwatch.StartNew();
        while (!holds())
        {
            if (_game.HasExited)
            {
                throw new InvalidOperationException($"The game ended while waiting for {what}:\n{Tail()}");
            }

            if (clock.Elapsed > (patience ?? Patience))
            {
                return required ? throw new TimeoutException($"No sign of {what} on the {Screen}:\n{Tail()}") : false;
            }

            Thread.Sleep(100);
        }

        return true;
    }

    /// <summary>Clicks at a point of the window, in its own pixels.</summary>
    public void Click((int X, int Y) point, double settle = 0.6)
    {
        Xdo("mousemove", "--window", _window, $"{point.X}", $"{point.Y}", "click", "1");
        Thread.Sleep(TimeSpan.FromSeconds(settle));
    }

    /// <summary>Moves the pointer off everything that would light up beneath it.</summary>
    public void Rest() => Xdo("mousemove", "--window", _window, "683", "5");

    public void Type(string text) => Xdo("type", "--delay", "40", text);

    public void Press(string key)
    {
        Xdo("key", key);
        Thread.Sleep(300);
    }

    /// <summary>The window's picture within the given rectangle.</summary>
    public SKBitmap Snapshot(SKRectI area)
    {
        var picture = new ProcessStartInfo("import", ["-window", _window, "png:-"])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = _screen.Display },
        };
        using var import = Process.Start(picture)!;
        using var png = new MemoryStream();
        import.StandardOutput.BaseStream.CopyTo(png);
        import.WaitForExit();
        png.Position = 0;
        using var whole = SKBitmap.Decode(png);
        var part = new SKBitmap(area.Width, area.Height);
        whole.ExtractSubset(part, area);
        return part;
    }

    /// <summary>Asks the game to quit, as the desktop does at log-out, and waits for it to go.</summary>
    public void Quit()
    {
        Process.Start("kill", ["-TERM", $"{_game.Id}"])!.WaitForExit();
        if (!_game.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            throw new TimeoutException($"The game did not quit:\n{Tail()}");
        }
    }

    /// <summary>Ends the game at once, as a power cut would.</summary>
    public void Kill()
    {
        _game.Kill();
        _game.WaitForExit();
    }

    public string Tail() => string.Join('\n', _log.TakeLast(40));

    public void Dispose()
    {
        if (!_game.HasExited)
        {
            _game.Kill();
            _game.WaitForExit();
        }

        _game.Dispose();
        _screen.Dispose();
    }

    private void Keep(string? line)
    {
        if (line is null)
        {
            return;
        }

        _log.Enqueue(line);
        if (line.IndexOf("Showing ", StringComparison.Ordinal) is var at and >= 0)
        {
            Screen = line[(at + "Showing ".Length)..].Trim();
        }
    }

    private string FindWindow()
    {
        var found = "";
        Until(() => TryXdo(out found, "search", "--onlyvisible", "--name", "^Tolvaren$"), "the window");
        return found.Split('\n')[0];
    }

    private string Xdo(params string[] arguments) =>
        TryXdo(out var output, arguments)
            ? output
            : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)}: {output}");

    private bool TryXdo(out string output, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = _screen.Display },
        };
        using var xdotool = Process.Start(start)!;
        var written = xdotool.StandardOutput.ReadToEndAsync();
        var complaint = xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        output = xdotool.ExitCode == 0 ? written.Result.Trim() : complaint.Trim();
        return xdotool.ExitCode == 0;
    }
}
