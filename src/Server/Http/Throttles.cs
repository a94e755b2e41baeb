namespace VarnelApp.Server;

/// <summary>The limits that anyone may run into without an account, or before signing in.</summary>
internal sealed class Throttles(ServerOptions options, TimeProvider time)
{
    public Allowance Registrations { get; } = new(options.MaxRegistrations, options.RegistrationWindow, time);

    public Allowance RecoveryRequests { get; } = new(options.MaxRecoveryRequests, options.RecoveryMailWindow, time);

    public Allowance RecoveryMails { get; } = new(options.MaxRecoveryMails, options.RecoveryMailWindow, time);

    public Allowance ContentGuesses { get; } = new(options.MaxFailedSignIns, options.LockoutTime, time);

    /// <summary>The client's key: behind a trusted proxy, the address that the proxy says it came from.</summary>
    public static string ClientOf(HttpContext context) => Allowance.KeyOf(context.Connection.RemoteIpAddress);

    /// <summary>Tells a player how long to wait, as in "try again in 5 minutes", rounded up to a unit that says enough.</summary>
    public static string In(TimeSpan wait) => Math.Ceiling(wait.TotalMinutes) switch
    {
        <= 1 => "in a minute",
        var minutes and <= 90 => $"in {minutes} minutes",
        var minutes and <= 36 * 60 => $"in {Math.Ceiling(minutes / 60)} hours",
        var minutes => $"in {Math.Ceiling(minutes / (24 * 60))} days",
    };
}
