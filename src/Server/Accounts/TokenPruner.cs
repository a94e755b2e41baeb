using Microsoft.Extensions.Hosting;

namespace VarnelApp.Server;

/// <summary>
/// Prunes expired sign-ins, links and sign-in places soon after the server starts, and every few hours while it runs.
/// </summary>
internal sealed class TokenPruner(
    IServiceProvider services, IHostApplicationLifetime lifetime, TimeProvider time, ILogger<TokenPruner> log) : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromHours(6);

    // Nobody waits for the pruning, and preparing its first queries takes a third of a second of a core, which a game that
    // starts its own server needs more.
    private static readonly TimeSpan FirstDelay = TimeSpan.FromMinutes(1);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        // A server that could not start, as when its port is taken, is being taken apart: there is nothing to prune then.
        using var startedOrStopping = CancellationTokenSource.CreateLinkedTokenSource(lifetime.ApplicationStarted, stoppingToken);
        await Task.Delay(Timeout.Infinite, startedOrStopping.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Task.Delay(FirstDelay, time, stoppingToken).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        using var timer = new PeriodicTimer(Interval, time);
        try
        {
            while (!stoppingToken.IsCancellationRequested)
            {
                await Prune(stoppingToken);
                await timer.WaitForNextTickAsync(stoppingToken);
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // Stopping is no failure.
        }
    }

    private async Task Prune(CancellationToken stoppingToken)
    {
        try
        {
            await services.GetRequiredService<Database>().Ready.WaitAsync(stoppingToken);
            await using var scope = services.CreateAsyncScope();
            await scope.ServiceProvider.GetRequiredService<TokenStore>().Prune();
            await scope.ServiceProvider.GetRequiredService<SignInPlaces>().Prune();
        }
        catch (Exception exception) when (!stoppingToken.IsCancellationRequested)
        {
            log.LogWarning("Expired sign-ins could not be cleared away: {Reason}", exception.Message);
        }
    }
}
