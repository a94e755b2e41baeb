using System.Net.WebSockets;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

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
            options.JoinFailureDecay = TimeSpan.FromDays(1);
        });
        var eve = server.Register("Eve");
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        await using var friend = await Guest.Connect(server.Address, server.Register("Bob"));
        await using var guesser = await Guest.Connect(server.Address, eve);
        await using var again = await Guest.Connect(server.Address, eve);
        await host.Create("BCDF");

        await friend.Join("BCDG");
        Assert.Equal(RefusalReason.NoSuchRoom, await friend.Refusal());
        await friend.Join("BCDF");
        await friend.Next<RoomEntry>();

        // Three misses are free, the fourth starts the waits. Side by side, tries on two connections count all the same.
        Guest[] connections = [guesser, again];
        await Task.WhenAll(connections.SelectMany(_ => Enumerable.Range(1, 5), (guest, number) => guest.Join(Code(number))));
        List<RefusalReason> answers = [];
        foreach (var guest in connections)
        {
            for (var number = 1; number <= 5; number++)
            {
                answers.Add(await guest.Refusal());
            }
        }

        Assert.Equal((4, 6), (answers.Count(Is(RefusalReason.NoSuchRoom)), answers.Count(Is(RefusalReason.TooManyAttempts))));

        // While it waits, even the right code tells the account nothing.
        await guesser.Join("BCDF");
        Assert.Equal(RefusalReason.TooManyAttempts, await guesser.Refusal());
        var early = TimeSpan.FromSeconds(30);
        foreach (var minutes in new[] { 1, 2, 4, 4 })
        {
            clock.Ahead += TimeSpan.FromMinutes(minutes) - early;
            await guesser.Join("BCDG");
            Assert.Equal(RefusalReason.TooManyAttempts, await guesser.Refusal());
            clock.Ahead += early;
            await guesser.Join("BCDG");
            Assert.Equal(RefusalReason.NoSuchRoom, await guesser.Refusal());
        }

        // Held back, not shut out.
        clock.Ahead += TimeSpan.FromMinutes(4);
        await guesser.Join("BCDF");
        Assert.Equal(3, (await guesser.Next<RoomEntry>()).Self);

        static string Code(int number) => RoomCodes.Alphabet.Substring(number, 4);

        static Func<RefusalReason, bool> Is(RefusalReason reason) => answer => answer == reason;
    }

    [Theory]
    [InlineData(1 << 16, 16)]
    [InlineData(4, 2000)]
    public async Task AFlooderIsRefusedAndDroppedWhileTheHostStaysMasterAndTheGuestStays(int size, int perBatch)
    {
        using var server = new TestServer();
        using var host = await BareSocket.Create(server, server.Register("Ida"));
        _ = BareSocket.Sip(host);
        await Eventually.Holds(() => server.Server.RoomCount == 1);
        await using var guest = await Guest.Connect(server.Address, server.Register("Bob"));
        await guest.Join("BCDF");
        await guest.Next<RoomEntry>();
        using var flooder = await BareSocket.Join(server, server.Register("Eve"), "");
        await guest.Next<MemberArrival>();

        var heard = BareSocket.ReadToEnd(flooder);
        var raise = $$"""{"type":1,"target":"Raise","arguments":[2,"{{new string('x', size)}}",false,null]}""";
        string[] spam = [.. Enumerable.Repeat(raise, perBatch)];
        try
        {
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

        await ida.Send.Create(new CreateRoomRequest(1, "BCDF", new PropertyTable().Set("hostID", "Bob"), []));
        Assert.Equal(RefusalReason.ForgedUser, await ida.Refusal());
        await ida.Send.Create(new CreateRoomRequest(2, "BCDF", new PropertyTable().Set("sync", 4), []));
        Assert.Equal("Ida", (await ida.Next<RoomEntry>()).Properties.Get("hostID", ""));
        await bob.Join("BCDF");
        Assert.Equal("Ida", (await bob.Next<RoomEntry>()).Properties.Get("hostID", ""));
        await ida.Next<MemberArrival>();

        await ida.Send.SetRoomProperties(new PropertyTable().Set("hostID", "Bob").Set("full", true));
        Assert.Equal(RefusalReason.ForgedUser, await ida.Refusal());
        await ida.Send.Leave(finished: false);
        await bob.Next<Departure>();
        await bob.Send.SetRoomProperties(new PropertyTable().Set("hostID", "Bob"));
        Assert.Equal(RefusalReason.ForgedUser, await bob.Refusal());

        await ida.Join("BCDF");
        await bob.Next<MemberArrival>();
        await bob.Send.SetRoomProperties(new PropertyTable().Set("full", true));
        var properties = (await ida.Next<RoomEntry>()).Properties;
        Assert.Equal(("Ida", false), (properties.Get("hostID", ""), properties.Get("full", false)));
        properties = await ida.Next<PropertyTable>();
        Assert.Equal(("Ida", true), (properties.Get("hostID", ""), properties.Get("full", false)));
    }
}
