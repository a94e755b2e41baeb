/*
 * Measures how a server copes with a flood of recovery requests and how long a registered player
 * then waits for a mail. Measure starts the server on a temporary folder, registers two players
 * and runs Flood twice, with Ask alongside the second flood and again after it. Send carries each
 * request and sets the client address the server is to see. Ask finds the mail by watching the
 * server's mail folder, so both must be given the same folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Json;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Benchmarks;

/// <summary>
/// Floods a stand-alone server behind a trusted proxy with recovery requests for made-up addresses, first from one client and
/// then from as many clients as requests. One player asks for a mail while the second flood lasts, and another after it.
/// </summary>
internal static class RecoveryBenchmark
{
    private const int Requests = 100_001;
    private const int Parallel = 64;

    public static void Run() => Measure().GetAwaiter().GetResult();

    private static async Task Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tolvaren-recovery-");
        try
        {
            // Written before the start so the server can read it. Requests come from the local
            // machine, and naming that as the proxy is what lets Send choose a client address.
            await File.WriteAllTextAsync(Path.Join(folder.FullName, "server.json"), """{"TrustedProxies":"127.0.0.1"}""");
            await using var server = await ServerProcess.Start(folder.FullName);
            // Two connections beyond the flood's 64 keep Ask from queueing in the client behind
            // the flood.
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Parallel + 2 })
            {
                BaseAddress = server.Address,
            };
            foreach (var name in new[] { "during", "after" })
            {
                await Send(http, Routes.Register, new RegisterRequest(name, "benchmark", $"{name}@example.org"), "192.0.2.1");
            }

            await Flood(http, "one_client", _ => "198.51.100.1");
            // Unwrap makes the task end with Ask, not as soon as Ask has started.
            var during = Task.Delay(1000).ContinueWith(_ => Ask(http, folder.FullName, "during")).Unwrap();
            // Spreads the number over three bytes, giving each request its own address: 70,000
            // becomes 10.1.17.112.
            await Flood(http, "many_clients", number => $"10.{number >> 16 & 255}.{number >> 8 & 255}.{number & 255}");
            await during;
            await Ask(http, folder.FullName, "after");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task Flood(HttpClient http, string name, Func<int, string> client)
    {
        // Shared by up to 64 workers at once, hence the concurrent dictionary and AddOrUpdate.
        var statuses = new ConcurrentDictionary<int, int>();
        var clock = Stopwatch.StartNew();
        await System.Threading.Tasks.Parallel.ForAsync(
            0, Requests, new ParallelOptions { MaxDegreeOfParallelism = Parallel }, async (number, _) =>
            {
                var request = new RecoveryRequest($"nobody{number}@example.org");
                var status = await Send(http, Routes.Recovery, request, client(number));
                statuses.AddOrUpdate(status, 1, (_, count) => count + 1);
            });
        Report.Line($"{name}_seconds", clock.Elapsed.TotalSeconds);
        foreach (var (status, count) in statuses.OrderBy(pair => pair.Key))
        {
            Report.Line($"{name}_{status}", count);
        }
    }

    /// <summary>Asks for the player's mail from an address of its own, and reports how long until it was written.</summary>
    private static async Task Ask(HttpClient http, string folder, string player)
    {
        var clock = Stopwatch.StartNew();
        var status = await Send(http, Routes.Recovery, new RecoveryRequest($"{player}@example.org"), "192.0.2.2");
        Report.Line($"{player}_status", status);
        var mails = Path.Join(folder, "mail");
        // Only a request answered with 200 is waited for; the mail is known by the player's name
        // in its text, looked for every 10 ms or so.
        while (status == 200 && !(Directory.Exists(mails)
            && Directory.EnumerateFiles(mails, "*.txt").Any(mail => File.ReadAllText(mail).Contains($"{player}: http"))))
        {
            await Task.Delay(10);
        }

        Report.Line($"{player}_mail_ms", clock.Elapsed.TotalMilliseconds);
    }

    private static async Task<int> Send(HttpClient http, string route, object body, string client)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, route);
        request.Content = JsonContent.Create(body, options: Wire.Json);
        request.Headers.Add("X-Forwarded-For", client);
        using var response = await http.SendAsync(request);
        // Refusals come back as a status and not as an exception, which lets Flood count them.
        return (int)response.StatusCode;
    }
}
