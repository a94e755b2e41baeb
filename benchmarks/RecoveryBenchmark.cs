using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Json;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Benchmarks;

/// <summary>
/// Floods a stand-alone server behind a trusted proxy with recovery requests for made-up addresses, first from one client and
/// then from as many clients as requests, and then asks once for a player's own address from yet another client.
/// </summary>
internal static class RecoveryBenchmark
{
    private const int Flood = 100_001;
    private const int Parallel = 64;

    public static void Run() => Measure().GetAwaiter().GetResult();

    private static async Task Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tolvaren-recovery-");
        try
        {
            await File.WriteAllTextAsync(Path.Join(folder.FullName, "server.json"), """{"TrustedProxies":"127.0.0.1"}""");
            await using var server = await ServerProcess.Start(folder.FullName);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Parallel })
            {
                BaseAddress = server.Address,
            };
            await Send(http, Routes.Register, new RegisterRequest("victim", "benchmark", "victim@example.org"), "192.0.2.1");

            await Report(http, "one_client", _ => "198.51.100.1");
            await Report(http, "many_clients", number => $"10.{number >> 16 & 255}.{number >> 8 & 255}.{number & 255}");

            var clock = Stopwatch.StartNew();
            var first = await Send(http, Routes.Recovery, new RecoveryRequest("victim@example.org"), "192.0.2.2");
            var mails = Path.Join(folder.FullName, "mail");
            while (!Directory.Exists(mails)
                || !Directory.EnumerateFiles(mails, "*.txt").Any(mail => File.ReadAllText(mail).Contains("victim: http")))
            {
                await Task.Delay(10);
            }

            Benchmarks.Report.Line("victim_status", first);
            Benchmarks.Report.Line("victim_mail_ms", clock.Elapsed.TotalMilliseconds);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task Report(HttpClient http, string name, Func<int, string> client)
    {
        var statuses = new ConcurrentDictionary<int, int>();
        var clock = Stopwatch.StartNew();
        await System.Threading.Tasks.Parallel.ForAsync(
            0, Flood, new ParallelOptions { MaxDegreeOfParallelism = Parallel }, async (number, _) =>
            {
                var request = new RecoveryRequest($"nobody{number}@example.org");
                var status = await Send(http, Routes.Recovery, request, client(number));
                statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
            });
        Benchmarks.Report.Line($"{name}_seconds", clock.Elapsed.TotalSeconds);
        foreach (var (status, count) in statuses.OrderBy(pair => pair.Key))
        {
            Benchmarks.Report.Line($"{name}_{status}", count);
        }
    }

    private static async Task<int> Send(HttpClient http, string route, object body, string client)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, route);
        request.Content = JsonContent.Create(body, options: Wire.Json);
        request.Headers.Add("X-Forwarded-For", client);
        using var response = await http.SendAsync(request);
        return (int)response.StatusCode;
    }
}
