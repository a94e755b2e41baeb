using VarnelApp.Server;

namespace VarnelApp.Playtest;

/// <summary>What a playtest is asked to do. Whatever is left open varies from game to game.</summary>
public sealed record PlaytestOptions
{
    public string Content { get; init; } = SampleContent.Folder;

    public string? Pack { get; init; }

    public string? Adventure { get; init; }

    public int? Devices { get; init; }

    public int? Characters { get; init; }

    public int Games { get; init; } = 1;

    public int Seed { get; init; } = 1;

    public double Loss { get; init; }

    public bool Log { get; init; }

    public string? Shots { get; init; }
}

/// <summary>The playtest cannot be run as asked; the message says why.</summary>
public sealed class PlaytestException(string message) : Exception(message)
{
    internal static void Require(bool holds, string complaint)
    {
        if (!holds)
        {
            throw new PlaytestException(complaint);
        }
    }
}
