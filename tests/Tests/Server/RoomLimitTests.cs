/*
 * Checks the limits that protect rooms: waits after wrong codes, budgets for bytes and commands,
 * places in a room, and the dropping of members who read too slowly or do not answer. Guests are
 * well-behaved connections whose notices are read in order; a BareSocket stands in for a client
 * that reads slowly, reads nothing or floods. Members are numbered as they join, the creator being
 * 1, and the departures are matched by these numbers. Where time matters a test moves the server's
 * clock, or measures real time if the speed of reading or sending is at stake.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;
using VarnelApp.Simulation;

namespace VarnelApp.Tests.Server;

public sealed class RoomLimitTests
{
    [Fact]
    public async Task GuessingCodesIsHeldBackEverLongerWhileAMistypeGoesUnnoticed()
    {
        var clock = new MovableClock();
        using var server = new TestServer(time: clock, configure: options =>
        {
            // Long enough that no pause of a busy machine lets a try through early.
            (options.JoinFailureWait, options.MaxJoinWait) = (TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(4));
            // The test moves the clock by 15 minutes in all, and with a decay of one day the
            // misses are not forgotten meanwhile.
            options.JoinFailureDecay = TimeSpan.FromDays(1);
        });
        var eve = server.Register("Eve");
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        await using var friend = await Guest.Connect(server.Address, server.Register("Bob"));
        await using var guesser = await Guest.Connect(server.Address, eve);
        // A second connection of the same account, to show that misses are counted per account.
        await using var again = await Guest.Connect(server.Address, eve);
        var code = (await host.Create()).Code;

        // Rooms have four letters, so five never lead into one.
        await friend.Join("BCDGH");
        // One miss costs nothing: the right code works straight after it, without the clock
        // moving.
        Assert.Equal(RefusalReason.NoSuchRoom, await friend.Refusal());
        await friend.Join(code);
        await friend.Next<RoomEntry>();

        // Three misses are free, the fourth starts the waits. Side by side, tries on two connections count all the same.
        Guest[] connections = [guesser, again];
        // Ten tries, codes 1 to 5 on both connections at once. Which connection gets which answer
        // is open, so only the totals are checked.
        await Task.WhenAll(connections.SelectMany(_ => Enumerable.Range(1, 5), (guest, number) => guest.Join(Code(number))));
        List<RefusalReason> answers = [];
        foreach (var guest in connections)
        {
            for (var number = 1; number <= 5; number++)
            {
                answers.Add(await guest.Refusal());
            }
        }

        // The three free misses and the fourth are still looked up, which makes 4 answers of
        // NoSuchRoom. The other 6 fall into the wait that the fourth began.
        Assert.Equal((4, 6), (answers.Count(Is(RefusalReason.NoSuchRoom)), answers.Count(Is(RefusalReason.TooManyAttempts))));

        // While it waits, even the right code tells the account nothing.
        await guesser.Join(code);
        Assert.Equal(RefusalReason.TooManyAttempts, await guesser.Refusal());
        var early = TimeSpan.FromSeconds(30);
        // The wait doubles from one minute to its limit of four and stays there. Every round tries
        // 30 seconds early and is refused, then once more when the wait is over. In the round of 2
        // minutes that is after 1:30 and after 2:00. The early try must not lengthen the wait,
        // while the late one is a new miss and starts the next.
        foreach (var minutes in new[] { 1, 2, 4, 4 })
        {
            clock.Ahead += TimeSpan.FromMinutes(minutes) - early;
            await guesser.Join("BCDGH");
            Assert.Equal(RefusalReason.TooManyAttempts, await guesser.Refusal());
            clock.Ahead += early;
            await guesser.Join("BCDGH");
            Assert.Equal(RefusalReason.NoSuchRoom, await guesser.Refusal());
        }

        // Held back, not shut out.
        clock.Ahead += TimeSpan.FromMinutes(4);
        await guesser.Join(code);
        // The host is 1 and the friend 2, so the guesser enters as 3.
        Assert.Equal(3, (await guesser.Next<RoomEntry>()).Self);

        // Cuts five neighbouring letters out of the alphabet, so different numbers give different
        // codes.
        static string Code(int number) => RoomCodes.Alphabet.Substring(number, 5);

        static Func<RefusalReason, bool> Is(RefusalReason reason) => answer => answer == reason;
    }

    [Fact]
    public async Task CreatingARoomTellsNothingOfTheCodesInUse()
    {
        using var server = new TestServer();
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        await using var prober = await Guest.Connect(server.Address, server.Register("Eve"));
        var code = (await host.Create()).Code;
        // The host's code is chosen by the server and could be BCDF, in which case the other one
        // is used.
        var free = code == "BCDF" ? "BCDG" : "BCDF";

        // Whether the code asked for is in use or free, the answer is a room of the server's choosing, alone.
        for (var attempt = 1; attempt <= 20; attempt++)
        {
            // Odd attempts ask for the free code and even ones for the host's, and the checks
            // below are the same for both.
            await prober.Send.Create(new CreateRoomRequest(attempt, attempt % 2 == 0 ? code : free, [], []));
            var entry = await prober.Next<RoomEntry>();
            Assert.Equal((attempt, 4, 1), (entry.Attempt, entry.Code.Length, entry.Members.Count));
            Assert.NotEqual(code, entry.Code);
            // Without leaving, the next attempt would come from someone who is already in a room.
            await prober.Send.Leave(finished: false);
        }

        await host.AssertNothingCame();
    }

    [Fact]
    public async Task AnAccountSharesOneBudgetOverAllItsConnectionsAndRejoinsSoTheHostStays()
    {
        using var server = new TestServer();
        var eve = server.Register("Eve");
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        // Started before the first flooder connects, so the time measured covers all the sending
        // and the allowance is not set too low.
        var clock = Stopwatch.StartNew();
        // Leaves 1024 bytes for the JSON around the content, so the message is not refused for its
        // size.
        var largest = new string('x', Wire.MaxRoomMessageBytes - 1024);

        // Each connection alone keeps within what one may send. A rejoin after being dropped starts no afresh.
        for (var wave = 0; wave < 3; wave++)
        {
            var flooders = new List<Guest>();
            for (var number = 0; number < server.Options.MaxRoomConnectionsPerAccount; number++)
            {
                var flooder = await Connect(eve);
                await flooder.Join(code);
                await flooder.Next<RoomEntry>();
                flooders.Add(flooder);
            }

            // All connections of the account send two large messages each to member 1, the host.
            // Together they can exceed the account's budget although one alone does not.
            await Task.WhenAll(flooders.Select(flooder => Flood(flooder, 1, largest, largest)));
            // The wave is closed before the next one connects, so a budget kept per connection or
            // per stay would start full again.
            await Task.WhenAll(flooders.Select(flooder => flooder.DisposeAsync().AsTask()));
        }

        var notices = await host.Drain();
        // The content is plain x characters, so its length in characters equals its bytes.
        var received = notices.OfType<RoomEvent>().Sum(notice => (long)notice.Content.Length);
        // One full burst plus the steady rate over the time passed. Three waves with budgets of
        // their own would go beyond this.
        var allowed = server.Options.RoomByteBurst + (server.Options.RoomBytesPerSecond * clock.Elapsed.TotalSeconds);
        Assert.True(received <= allowed, $"{received} bytes came, of {allowed} that one account may send.");
        Assert.DoesNotContain(notices, notice => notice is RoomRefusal);
        await using var friend = await Guest.Connect(server.Address, server.Register("Bob"));
        await friend.Join(code);
        // A newcomer is told that member 1 is still master, so the flood has not cost the host its
        // place.
        Assert.Equal(1, (await friend.Next<RoomEntry>()).Master);

        async Task<Guest> Connect(Session session)
        {
            // Up to 101 tries, 50 ms apart; after that the exception reaches the test.
            for (var tries = 0; ; tries++)
            {
                try
                {
                    return await Guest.Connect(server.Address, session);
                }
                catch (TooManyConnectionsException) when (tries < 100)
                {
                    // The server has not yet seen the last wave's connections go.
                    await Task.Delay(50, TestContext.Current.CancellationToken);
                }
            }
        }
    }

    [Fact]
    public async Task FloodersOfSeveralAccountsAreDroppedWhileAReaderOnASlowLinkPlaysOn()
    {
        var log = new CapturedLog();
        // With an hour's timeout nobody can be dropped for being silent, which leaves the amount
        // of data as the reason.
        using var server = new TestServer(logging: log.Attach, configure: options =>
            options.ConnectionTimeout = TimeSpan.FromHours(1));
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        using var reader = await BareSocket.Join(server, server.Register("Bob"), code, "");
        // Runs in the background for the rest of the test. Bob, number 2, reads about 500 kB a
        // second.
        _ = BareSocket.Sip(reader, bytesPerSecond: 500_000);
        await host.Next<MemberArrival>();
        await using var eve = await Guest.Connect(server.Address, server.Register("Eve"));
        await using var mal = await Guest.Connect(server.Address, server.Register("Mal"));
        Guest[] flooders = [eve, mal];
        foreach (var flooder in flooders)
        {
            await flooder.Join(code);
            await flooder.Next<RoomEntry>();
            await host.Next<MemberArrival>();
        }

        // Each account sends as much as it may, which together is more than the reader can read.
        var (chunk, stop) = (new string('x', 1 << 20), new CancellationTokenSource());
        var flooding = Task.WhenAll(flooders.Select(async flooder =>
        {
            var clock = Stopwatch.StartNew();
            for (var sent = 0; !stop.IsCancellationRequested; sent++)
            {
                // The first seven messages are due at once, then one follows every 1.1 seconds:
                // number 8 is due at 2.2 s. At 1 MiB each that is about 950 kB a second per
                // flooder, nearly four times what Bob reads when both send.
                var due = TimeSpan.FromSeconds(Math.Max(0, sent - 6) * 1.1);
                // Read once: read again, the clock may have passed the due time, and a negative wait throws.
                if (due - clock.Elapsed is { Ticks: > 0 } wait)
                {
                    await Task.Delay(wait, CancellationToken.None);
                }

                // A null target means everyone in the room. A flooder that has been dropped does
                // not end the loop, since Flood swallows the error.
                await Flood(flooder, null, chunk);
            }
        }));
        // Passes over the flood of events until somebody leaves.
        var departure = await host.Skip<Departure>();
        await stop.CancelAsync();
        await flooding;

        // Either flooder may be the first to go, as 3 or as 4, but the host has to remain master.
        Assert.Equal((true, 1), (departure.Number is 3 or 4, departure.Master));
        Assert.Contains(log.Lines, line => line.Contains("sent more than Bob could be sent", StringComparison.Ordinal));
        // Bob is number 2, and a full check of what the host heard shows that the slow reader was
        // not the one to pay.
        Assert.DoesNotContain(await host.Drain(), notice => notice is Departure { Number: 2 });
        Assert.Equal(WebSocketState.Open, reader.State);
    }

    [Fact]
    public async Task AnAccountTakesOnePlaceHoweverManyConnectionsAndAPlaceLeftIsFreeAtOnce()
    {
        var log = new CapturedLog();
        // 64 MiB let the host send its large messages below without running into its own budget.
        using var server = new TestServer(logging: log.Attach, configure: options => options.RoomByteBurst = 64 << 20);
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        List<Guest> here = [];

        // Two accounts with as many connections as they may open would once have filled all sixteen places.
        var mal = server.Register("Mal");
        // Fifteen connections, but two places. With the host, Bob and the staller that makes five,
        // and the friends numbered 6 to 16 fill the rest of the sixteen.
        foreach (var (session, count) in new[] { (server.Register("Eve"), 8), (mal, 7) })
        {
            for (var number = 0; number < count; number++)
            {
                here.Add(await Joined(session));
            }
        }

        here.Add(await Joined(server.Register("Bob")));
        using var staller = await BareSocket.Join(server, server.Register("Stall"), code, "");
        for (var number = 6; number <= 16; number++)
        {
            here.Add(await Joined(server.Register($"Friend{number}")));
        }

        await using var late = await Guest.Connect(server.Address, server.Register("Late"));
        await late.Join(code);
        // The seventeenth account is refused, which proves the room full before Mal enters it once
        // more.
        Assert.Equal(RefusalReason.RoomFull, await late.Refusal());

        // An account that is here already has its place, as a device that rejoins before its old connection is seen gone.
        here.Add(await Joined(mal));

        // One who is cut off while much waits for it to read is on its way out, and its place is free before it is gone.
        var stallerNumber = (await host.Drain()).OfType<MemberArrival>()
            .Single(arrival => arrival.Member.Properties.Get(PropertyTable.UserIdKey, "") == "Stall").Member.Number;
        var large = new string('x', Wire.MaxRoomMessageBytes - 1024);
        // Addressed to the staller alone. Nothing reads from its socket, so the messages pile up
        // on the server.
        for (var message = 0; message < 5; message++)
        {
            await host.Send.Raise(2, large, true, stallerNumber);
        }

        // Makes sure the server has taken the large messages before the staller is cut off for
        // flooding.
        await host.Send.RoundTrip();
        var raise = """{"type":1,"target":"Raise","arguments":[2,"x",false,null]}""";
        // Twice the burst of commands, so the staller is dropped for sending too much while data
        // still waits for it.
        await BareSocket.Send(staller, [.. Enumerable.Repeat(raise, 2 * server.Options.RoomCommandBurst)]);
        await Eventually.Holds(() => log.Lines.Any(line => line.Contains("of Stall sent too much", StringComparison.Ordinal)));
        await late.Join(code);
        await late.Next<RoomEntry>();

        // A place that is left is free as soon as the server has heard so.
        await using var later = await Guest.Connect(server.Address, server.Register("Later"));
        // The last entry is Mal's extra connection, and leaving with it would free nothing, as the
        // account has others. The one before belongs to Friend16, who has only this one.
        await here[^2].Send.Leave(finished: false);
        await here[^2].Send.RoundTrip();
        await later.Join(code);
        await later.Next<RoomEntry>();
        await Task.WhenAll(here.Select(guest => guest.DisposeAsync().AsTask()));

        async Task<Guest> Joined(Session session)
        {
            var guest = await Guest.Connect(server.Address, session);
            await guest.Join(code);
            await guest.Next<RoomEntry>();
            return guest;
        }
    }

    [Fact]
    public async Task AGuestWhoConfirmsAndReadsNothingIsDroppedWhileTheHostSendsThePartyAgainAndAgain()
    {
        var clock = new MovableClock();
        // The clock moves 80 seconds in total, far below this timeout, so silence cannot be the
        // reason for the drop.
        using var server = new TestServer(time: clock, configure: options => options.ConnectionTimeout = TimeSpan.FromHours(1));
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        // Nothing reads from this socket, so whatever the server sends to it stays unread.
        using var guest = await BareSocket.Join(server, server.Register("Eve"), code, "");
        await host.Next<MemberArrival>();

        // Six heroes as large as the server keeps them, sent again every two seconds for as long as nobody confirms them.
        var party = new string('x', 6 * server.Options.MaxCharacterSize);
        for (var resend = 0; resend < 40; resend++)
        {
            // The round trip lets the server deal with each party before the clock moves on, so
            // that every resend falls at its own time.
            await host.Send.Raise(2, party, true, null);
            await host.Send.RoundTrip();
            clock.Ahead += TimeSpan.FromSeconds(2);
        }

        // Refused, the host would hear that first.
        Assert.Equal(new Departure(2, Master: 1, Finished: false), await host.Next<Departure>());
        // The host has heard of the departure and nothing else, so 40 large messages in 80 seconds
        // were within its budget.
        await host.AssertNothingCame();
    }

    [Fact]
    public async Task AReaderTooSlowForTheGameIsDroppedAndTheLogSaysWhoAndWhy()
    {
        var log = new CapturedLog();
        using var server = new TestServer(logging: log.Attach);
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        await using var fast = await Guest.Connect(server.Address, server.Register("Cyd"));
        await fast.Join(code);
        await fast.Next<RoomEntry>();
        using var reader = await BareSocket.Join(server, server.Register("Bob"), code, "");
        // Bob is number 3 and reads about 100 kB a second, while Cyd, number 2, reads freely.
        _ = BareSocket.Sip(reader, bytesPerSecond: 100_000);
        await host.Skip<MemberArrival>();

        // The party, sent again every two seconds for as long as the slow reader has not confirmed it.
        var party = new string('x', 6 * server.Options.MaxCharacterSize);
        // Ends as soon as the reader's socket closes, at the latest after 30 parties or about a
        // minute. The clock is real here, since the speed of reading is what counts.
        for (var resend = 0; resend < 30 && reader.State == WebSocketState.Open; resend++)
        {
            await host.Send.Raise(2, party, true, null);
            await Task.Delay(2000, TestContext.Current.CancellationToken);
        }

        Assert.Equal(new Departure(3, Master: 1, Finished: false), await host.Skip<Departure>());
        var why = "The room connection of Bob took more than 10 s to read one notice";
        // Assert.Single also requires that the reason is logged only once.
        Assert.Single(log.Lines, line => line.StartsWith(why, StringComparison.Ordinal));
        // The quick guest heard the same parties and is still in the room, and the host hears from
        // it.
        await fast.Skip<Departure>();
        await fast.Send.Raise(2, "still here", true, null);
        Assert.Equal("still here", (await host.Skip<RoomEvent>()).Content);
    }

    [Fact]
    public async Task AMemberWhoLetsTheHostRepeatItselfAndSendsNothingIsDroppedWhileTheOthersStay()
    {
        // The kind of event that confirms something. Repeating it asks for no answer, unlike
        // repeating the party.
        const int Confirm = (int)NetworkEvents.AcknowledgeProfileValue;
        var (log, clock) = (new CapturedLog(), new MovableClock());
        using var server = new TestServer(logging: log.Attach, time: clock);
        var timeout = server.Options.ConnectionTimeout;
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        await using var bob = await Joined("Bob");
        await using var mal = await Joined("Mal");
        await using var eve = await Joined("Eve");

        // What is new to a member asks nothing of it, however long it has been quiet.
        await Raise(host, "party");
        // Twice the timeout passes in silence, and still nobody may be dropped, because the party
        // was sent only once so far.
        clock.Ahead += 2 * timeout;

        // The host's device sends again what someone has not confirmed. Bob answers; Eve, who joined in the middle, does not.
        await Raise(host, "party");
        // Any sign of life after the repeat will do: Bob answers here, and Mal's noise below
        // counts for him. Eve alone sends nothing.
        await Raise(bob, "got it");

        // Bob has no answer to a member who repeats itself, nor to the host's device confirming again and again what that
        // member sent it alone, and that must not count against him.
        var repeats = new[] { (mal, 2, "noise"), (mal, 2, "noise"), (host, Confirm, "1"), (host, Confirm, "1") };
        foreach (var (sender, kind, content) in repeats)
        {
            await Raise(sender, content, (byte)kind);
        }

        clock.Ahead += timeout;
        // Sent after the timeout has run out, with new content, so that it does not count as
        // another repeat.
        await Raise(host, "the check goes on");

        // Bob, Mal and Eve are 2, 3 and 4, so it is Eve who goes.
        Assert.Equal(new Departure(4, Master: 1, Finished: false), await host.Skip<Departure>());
        Assert.Contains("The room connection of Eve answered nothing that the host sent again for 120 s and is closed.",
            log.Lines);
        await Raise(host, "still here");
        foreach (var guest in new[] { bob, mal })
        {
            Assert.Equal("still here", (await guest.Drain()).OfType<RoomEvent>().Last().Content);
        }

        // Drains what is left after Eve's departure was taken, so another one would mean that Bob
        // or Mal was dropped as well.
        Assert.DoesNotContain(await host.Drain(), notice => notice is Departure);

        async Task<Guest> Joined(string name)
        {
            var guest = await Guest.Connect(server.Address, server.Register(name));
            await guest.Join(code);
            await guest.Next<RoomEntry>();
            return guest;
        }

        // Waits for the round trip, so the server has handled a message before the next one is
        // sent or the clock is moved.
        static async Task Raise(Guest sender, string content, byte code = 2)
        {
            await sender.Send.Raise(code, content, true, null);
            await sender.Send.RoundTrip();
        }
    }

    /// <summary>Sends the contents to the target, or to everyone, until the server hangs up.</summary>
    private static async Task Flood(Guest flooder, int? target, params string[] contents)
    {
        // Only the error of a closed connection is swallowed; anything else still fails the test.
        // Contents not yet sent at that point are given up.
        try
        {
            foreach (var content in contents)
            {
                await flooder.Send.Raise(2, content, true, target);
            }
        }
        catch (InvalidOperationException)
        {
            // Hung up on.
        }
    }

    /// <summary>
    /// The first case exceeds the bytes, with 16 messages of 64 KiB making 1 MiB a batch. The
    /// second exceeds the number of commands, with 2000 tiny ones.
    /// </summary>
    [Theory]
    [InlineData(1 << 16, 16)]
    [InlineData(4, 2000)]
    public async Task AFlooderIsRefusedAndDroppedWhileTheHostStaysMasterAndTheGuestStays(int size, int perBatch)
    {
        using var server = new TestServer();
        var (host, code) = await BareSocket.Create(server, server.Register("Ida"));
        using var hostSocket = host;
        // The host has to keep reading, or it could be dropped as a slow reader itself.
        _ = BareSocket.Sip(host);
        await using var guest = await Guest.Connect(server.Address, server.Register("Bob"));
        await guest.Join(code);
        await guest.Next<RoomEntry>();
        using var flooder = await BareSocket.Join(server, server.Register("Eve"), code, "");
        await guest.Next<MemberArrival>();

        // Reads from before the spam starts, so the refusal is caught and the end of the
        // connection shows as a completed task.
        var heard = BareSocket.ReadToEnd(flooder);
        var raise = $$"""{"type":1,"target":"Raise","arguments":[2,"{{new string('x', size)}}",false,null]}""";
        string[] spam = [.. Enumerable.Repeat(raise, perBatch)];
        try
        {
            // Stops when the server has hung up. The 200 batches only keep the test from running
            // for ever if it does not.
            for (var batch = 0; batch < 200 && !heard.IsCompleted; batch++)
            {
                await BareSocket.Send(flooder, spam);
            }
        }
        catch (WebSocketException)
        {
            // Hung up on.
        }

        Assert.Equal(new Departure(3, Master: 1, Finished: false), await guest.Skip<Departure>());
        Assert.Contains("""{"type":1,"target":"Refused","arguments":[{"Reason":11,"Attempt":0}]}""", await heard);
        // Only the master may set room properties, so the guest receiving this change proves that
        // the host still is.
        await BareSocket.Send(
            host,
            """{"type":1,"target":"SetRoomProperties","arguments":[{"still":"here"}]}""",
            """{"type":1,"target":"Raise","arguments":[5,"hello",true,null]}""");
        Assert.Equal("here", (await guest.Next<PropertyTable>()).Get("still", ""));
        Assert.Equal("hello", (await guest.Next<RoomEvent>()).Content);
        Assert.Equal(WebSocketState.Open, host.State);
    }

    [Fact]
    public async Task TheHostIsTheCreatorWhoeverIsMasterAndWhateverTheyClaim()
    {
        using var server = new TestServer();
        await using var ida = await Guest.Connect(server.Address, server.Register("Ida"));
        await using var bob = await Guest.Connect(server.Address, server.Register("Bob"));

        // Bob's name under hostID is a forgery even when the creator puts it there. The next
        // request leaves it out and the server fills in Ida.
        await ida.Send.Create(new CreateRoomRequest(1, "BCDF", new PropertyTable().Set("hostID", "Bob"), []));
        Assert.Equal(RefusalReason.ForgedUser, await ida.Refusal());
        await ida.Send.Create(new CreateRoomRequest(2, "BCDF", new PropertyTable().Set("sync", 4), []));
        var entry = await ida.Next<RoomEntry>();
        Assert.Equal("Ida", entry.Properties.Get("hostID", ""));
        await bob.Join(entry.Code);
        Assert.Equal("Ida", (await bob.Next<RoomEntry>()).Properties.Get("hostID", ""));
        await ida.Next<MemberArrival>();

        // The forged hostID is sent along with a harmless change, and the command has to be
        // refused as a whole: "full" is still false when Ida comes back.
        await ida.Send.SetRoomProperties(new PropertyTable().Set("hostID", "Bob").Set("full", true));
        Assert.Equal(RefusalReason.ForgedUser, await ida.Refusal());
        await ida.Send.Leave(finished: false);
        await bob.Next<Departure>();
        // Ida has left and Bob is master now, yet being master does not let him name himself as
        // host.
        await bob.Send.SetRoomProperties(new PropertyTable().Set("hostID", "Bob"));
        Assert.Equal(RefusalReason.ForgedUser, await bob.Refusal());

        await ida.Join(entry.Code);
        // Waiting for Ida's arrival fixes the order: her entry is made before the change, so it
        // shows "full" as false.
        await bob.Next<MemberArrival>();
        await bob.Send.SetRoomProperties(new PropertyTable().Set("full", true));
        var properties = (await ida.Next<RoomEntry>()).Properties;
        Assert.Equal(("Ida", false), (properties.Get("hostID", ""), properties.Get("full", false)));
        // The notice of the change carries hostID as well as "full", and still names Ida although
        // Bob made the change.
        properties = await ida.Next<PropertyTable>();
        Assert.Equal(("Ida", true), (properties.Get("hostID", ""), properties.Get("full", false)));
    }
}
