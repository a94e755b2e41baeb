using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;
using VarnelApp.Server;

namespace VarnelApp.Benchmarks;

/// <summary>
/// Fills a stand-alone server with rooms through the game's own connection class, and times every event from its sender's call
/// to its arrival at each other member.
/// </summary>
internal sealed class RoomsBenchmark
{
    private const int Rooms = 1000;
    private const int MembersPerRoom = 4;
    private const int EventsPerSecond = 2;
    private const int Seconds = 20;
    private const int WarmUpSeconds = 5;
    private const long ClientHeapBytes = 1500L << 20;
    private const byte WarmUpEvent = 1;
    private const byte TimedEvent = 2;

    // About the size of a player's choice.
    private static readonly string Padding = new('x', 200);

    private readonly RoomConnection[] _members = new RoomConnection[Rooms * MembersPerRoom];
    private readonly double[] _delays = new double[Rooms * MembersPerRoom * EventsPerSecond * Seconds * (MembersPerRoom - 1)];
    private readonly ConcurrentQueue<RoomRefusal> _refusals = [];
    private int _received;

    public static void Run() => new RoomsBenchmark().Measure().GetAwaiter().GetResult();

    private static async Task<Session> SignUp(BackendHttp http, int number)
    {
        await http.Tell(Routes.Register, new RegisterRequest($"player{number}", "benchmark", "player@example.org"));
        return await http.Ask<Session>(Routes.SignIn, new SignInRequest($"player{number}", "benchmark"), token: null);
    }

    private async Task Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tolvaren-rooms-");
        try
        {
            // Its four players stand for a thousand devices each, so each may send as many commands as a thousand. Their
            // small events stay within one account's bytes.
            var limits = new ServerOptions { DataFolder = "" };
            await File.WriteAllTextAsync(Path.Join(folder.FullName, "server.json"), $$"""
                { "MaxRoomConnectionsPerAccount": {{Rooms}},
                  "RoomCommandsPerSecond": {{(int)limits.RoomCommandsPerSecond * Rooms}},
                  "RoomCommandBurst": {{limits.RoomCommandBurst * Rooms}} }
                """);
            await using var server = await ServerProcess.Start(folder.FullName);
            using var http = new BackendHttp(Task.FromResult(server.Address));
            var sessions = await Task.WhenAll(Enumerable.Range(0, MembersPerRoom).Select(number => SignUp(http, number)));
            await Parallel.ForAsync(0, Rooms, async (room, _) => await Fill(room, server.Address, sessions));
            if (_refusals.TryPeek(out var refusal))
            {
                throw new InvalidOperationException($"A member did not get into its room: {refusal.Reason}.");
            }

            await Talk(WarmUpEvent, WarmUpSeconds);

            // Real clients do not share a heap. A collection here would stall all of them at once, and be blamed on the server.
            GC.TryStartNoGCRegion(ClientHeapBytes);
            await Talk(TimedEvent, Seconds);

            var delays = _delays[.._received];
            Report.Line("rooms", Rooms);
            Report.Line("relayed", _received);
            Report.Line("lost", _delays.Length - _received);
            Report.Line("relay_p50_ms", Report.Percentile(delays, 50));
            Report.Line("relay_p99_ms", Report.Percentile(delays, 99));
            Report.Line("server_rss_mb", server.PeakMemoryBytes / (1024.0 * 1024));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private async Task Fill(int room, Uri server, Session[] sessions)
    {
        // The server chooses the code, and tells it to the room's creator.
        var code = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        for (var seat = 0; seat < MembersPerRoom; seat++)
        {
            var member = _members[(seat * Rooms) + room] = new RoomConnection(server, sessions[seat].Token, "benchmark", notice =>
            {
                if (notice is RoomEntry entry)
                {
                    code.TrySetResult(entry.Code);
                }

                Receive(notice);
            });
            await member.Open();
            await (seat == 0
                ? member.Create(new CreateRoomRequest(1, "BCDF", [], []))
                : member.Join(new JoinRoomRequest(1, await code.Task, [])));
            await member.RoundTrip();
        }
    }

    /// <summary>Spreads the members' events evenly over each second, then waits for the last to arrive.</summary>
    private async Task Talk(byte code, int seconds)
    {
        await Task.Factory.StartNew(Send, TaskCreationOptions.LongRunning);

        // The first round trip sees every event to the server, the second sees it to the other members.
        await Task.WhenAll(_members.Select(member => member.RoundTrip()));
        await Task.WhenAll(_members.Select(member => member.RoundTrip()));

        void Send()
        {
            var perSecond = _members.Length * EventsPerSecond;
            var clock = Stopwatch.StartNew();
            for (var sent = 0; sent < perSecond * seconds; sent++)
            {
                while (clock.Elapsed.TotalSeconds * perSecond < sent)
                {
                    Thread.Sleep(1);
                }

                var content = string.Create(CultureInfo.InvariantCulture, $"{Padding}{Stopwatch.GetTimestamp()}");
                _ = _members[sent % _members.Length].Raise(code, content, reliable: false, target: null);
            }
        }
    }

    private void Receive(object notice)
    {
        if (notice is RoomEvent { Code: TimedEvent } timed)
        {
            var sentAt = long.Parse(timed.Content.AsSpan(Padding.Length), CultureInfo.InvariantCulture);
            _delays[Interlocked.Increment(ref _received) - 1] = Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds;
        }
        else if (notice is RoomRefusal refusal)
        {
            _refusals.Enqueue(refusal);
        }
    }
}
