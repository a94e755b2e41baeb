using Microsoft.AspNetCore.SignalR;

namespace VarnelApp.Server;

/// <summary>
/// Holds each account to a rate of room commands and of content, over all its connections together and across reconnects:
/// a fresh connection starts with what the account has left. Without it one member could send faster than the others can
/// read. Whoever goes beyond it is refused once and hung up, and the room goes on without them.
/// </summary>
internal sealed class SendingLimits(ServerOptions options, TimeProvider time, ILogger<SendingLimits> log) : IHubFilter
{
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    private readonly Lock _lock = new();
    private readonly Dictionary<string, Budget> _byAccount = new(StringComparer.OrdinalIgnoreCase);
    private DateTimeOffset _lastSweep;

    public ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext invocation, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var member = (Member)invocation.Context.Items[typeof(Member)]!;
        if (member.IsCutOff)
        {
            return default;
        }

        // Room properties are bounded by the hub, so the content of events is what counts.
        var bytes = invocation.HubMethodArguments.OfType<string>().Sum(text => text.Length);
        if (Take(member.UserId, bytes))
        {
            // Every command that it may send shows that the member is there; this is where they all pass.
            member.Heard();
            return next(invocation);
        }

        log.LogWarning("The room connections of {User} sent too much too fast, and this one is closed.", member.UserId);
        member.CutOff();
        return default;
    }

    private bool Take(string user, int bytes)
    {
        lock (_lock)
        {
            Sweep();
            if (!_byAccount.TryGetValue(user, out var budget))
            {
                _byAccount[user] = budget = new Budget(
                    new RefillingBudget(options.RoomCommandsPerSecond, options.RoomCommandBurst, time),
                    new RefillingBudget(options.RoomBytesPerSecond, options.RoomByteBurst, time));
            }

            return budget.Commands.Take(1) && budget.Bytes.Take(bytes);
        }
    }

    // A budget that has filled up again is as good as a new one, so it takes no memory.
    private void Sweep()
    {
        var now = time.GetUtcNow();
        if (now - _lastSweep < SweepInterval)
        {
            return;
        }

        _lastSweep = now;
        foreach (var (user, budget) in _byAccount)
        {
            if (budget.Commands.IsFull && budget.Bytes.IsFull)
            {
                _byAccount.Remove(user);
            }
        }
    }

    private sealed record Budget(RefillingBudget Commands, RefillingBudget Bytes);
}
