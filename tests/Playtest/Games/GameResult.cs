namespace VarnelApp.Playtest;

/// <summary>How one game went.</summary>
public sealed class GameResult
{
    public int Intentions { get; set; }

    /// <summary>On the virtual clock.</summary>
    public TimeSpan Length { get; set; }

    /// <summary>Why the game did not reach its end; null if it did.</summary>
    public string? Stall { get; set; }

    /// <summary>Where the devices first differed; null if they never did.</summary>
    public string? Desync { get; set; }

    public List<string> Exceptions { get; } = [];

    /// <summary>Errors that the game logged and coped with, such as faults of the content.</summary>
    public List<string> LoggedFaults { get; } = [];

    /// <summary>The first device's game log, if it was asked for.</summary>
    public List<string> Log { get; } = [];

    public override string ToString()
    {
        var outcome = Desync is not null ? "OUT OF STEP"
            : Stall is not null ? "STUCK"
            : Exceptions.Count > 0 ? "FAULTY"
            : "finished";
        return $"{outcome} after {Intentions} intentions in {Length:h\\:mm\\:ss}";
    }
}
