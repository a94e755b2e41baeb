namespace VarnelApp.Server;

/// <summary>The limits that anyone may run into without an account, or before signing in.</summary>
internal sealed class Throttles(ServerOptions options, TimeProvider time)
{
    public Allowance Registrations { get; } = new(options.MaxRegistrations, options.RegistrationWindow, time);

    public Allowance RecoveryMails { get; } = new(options.MaxRecoveryMails, options.RecoveryMailWindow, time);

    public Allowance ContentGuesses { get; } = new(options.MaxFailedSignIns, options.LockoutTime, time);
}
