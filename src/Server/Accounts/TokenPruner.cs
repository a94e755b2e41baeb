using Microsoft.Extensions.Hosting;

namespace VarnelApp.Server;

/// <summary>Prunes expired sign-ins and links when the server starts, and every few hours while it runs.</summary>
internal sealed class TokenPruner(IServiceProvider services, TimeProvider time, ILogger<TokenPruner> log) : BackgroundService
{
    private static readonly TimeSpan Interval = TimeSpan.FromHours(6);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Interval, time);
        do
        {
            try
            {
                await services.GetRequiredService<Database>().Ready.WaitAsync(stoppingToken);
                await using var scope = services.CreateAsyncScope();
                await scope.ServiceProvider.GetRequiredService<TokenStore>().Prune();
            }
            catch (Exception exception) when (!stoppingToken.IsCancellationRequested)
            {
                log.LogWarning("Expired sign-ins could not be cleared away: {Reason}", exception.Message);
            }
        }
        while (await timer.WaitForNextTickAsync(stoppingToken));
    }
}
