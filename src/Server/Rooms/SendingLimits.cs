using Microsoft.AspNetCore.SignalR;

namespace VarnelApp.Server;

/// <summary>
/// Holds each room connection to a rate of commands and of content. Without it one member could send faster than the others
/// can read, until the server dropped them all as slow readers and left the room to the sender. Whoever goes beyond it is
/// refused once and hung up, and the room goes on without them.
/// </summary>
internal sealed class SendingLimits(ServerOptions options, TimeProvider time, ILogger<SendingLimits> log) : IHubFilter
{
    public Task OnConnectedAsync(HubLifetimeContext context, Func<HubLifetimeContext, Task> next)
    {
        context.Context.Items[typeof(SendingLimits)] = new Budget(
            new RefillingBudget(options.RoomCommandsPerSecond, options.RoomCommandBurst, time),
            new RefillingBudget(options.RoomBytesPerSecond, options.RoomByteBurst, time));
        return next(context);
    }

    public ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext invocation, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var budget = (Budget)invocation.Context.Items[typeof(SendingLimits)]!;
        if (budget.IsSpent)
        {
            return default;
        }

        // Room properties are bounded by the hub, so the content of events is what counts.
        var bytes = invocation.HubMethodArguments.OfType<string>().Sum(text => text.Length);
        if (budget.Commands.Take(1) && budget.Bytes.Take(bytes))
        {
            return next(invocation);
        }

        budget.IsSpent = true;
        var member = (Member)invocation.Context.Items[typeof(Member)]!;
        log.LogWarning("The room connection of {User} sent too much too fast and is closed.", member.UserId);
        member.Expel(RefusalReason.TooFast);
        return default;
    }

    private sealed class Budget(RefillingBudget commands, RefillingBudget bytes)
    {
        public RefillingBudget Commands => commands;

        public RefillingBudget Bytes => bytes;

        /// <summary>The connection is on its way out. What it still sends meanwhile is dropped.</summary>
        public bool IsSpent { get; set; }
    }
}
