/*
 * Runs a real room server for each test and checks what its members see, over actual connections.
 * A test registers accounts, connects them as Guest clients or as bare sockets that can misbehave,
 * and lets one create a room whose code the others join. It then awaits messages by type with
 * Next, so what a member is told, and in which order, is the evidence. Members are numbered in
 * order of joining, which is why the tests wait for one arrival before causing the next.
 */
using System.Net.WebSockets;
using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Tests.Server;

public sealed class RoomServiceTests
{
    [Fact]
    public async Task ARoomRelaysInOrderHandsOnItsMasterAndVanishesWhenEmpty()
    {
        using var server = new TestServer();
        await using var ida = await Guest.Connect(server.Address, server.Register("Ida"));
        await using var bob = await Guest.Connect(server.Address, server.Register("Bob"));
        await using var cyd = await Guest.Connect(server.Address, server.Register("Cyd"));
        var code = (await ida.Create()).Code;
        await bob.Join(code);
        // Waiting for Bob's entry before Cyd joins fixes the numbers: Ida 1, Bob 2, Cyd 3. The
        // target and the new master below rely on them.
        await bob.Next<RoomEntry>();
        await cyd.Join(code);
        var entry = await cyd.Next<RoomEntry>();
        Assert.Equal(["Ida", "Bob", "Cyd"], entry.Members.Select(member => member.Properties.Get("UserId", "")));
        Assert.Equal((3, 1, 417), (entry.Self, entry.Master, entry.Properties.Get("sync", 0)));
        await bob.Next<MemberArrival>();

        // Item 7 is followed by 500,000 quotes, each of which JSON has to escape, so one very
        // large message sits among 199 tiny ones and must not be overtaken by them.
        string[] contents = [.. Enumerable.Range(0, 200).Select(number => number + new string('"', number == 7 ? 500_000 : 1))];
        // Select starts the sends in order without waiting for one to finish, so up to 200 are
        // under way at once and the server has to keep their order.
        await Task.WhenAll(contents.Select(content => ida.Send.Raise(2, content, false, null)));
        await ida.Send.Raise(5, "for Cyd", true, target: 3);
        await ida.Send.Leave(finished: true);
        foreach (var content in contents)
        {
            // Compares the whole event: 1 is Ida's number and 2 the first argument given to Raise.
            Assert.Equal(new RoomEvent(1, 2, content, false), await bob.Next<RoomEvent>());
            Assert.Equal(content, (await cyd.Next<RoomEvent>()).Content);
        }

        Assert.Equal("for Cyd", (await cyd.Next<RoomEvent>()).Content);
        // Ida was master and left, so the role passes to Bob, number 2. Her departure arrives only
        // after the events she had sent.
        Assert.Equal(new Departure(1, Master: 2, Finished: true), await bob.Next<Departure>());
        await cyd.Next<Departure>();
        await bob.Send.SetRoomProperties(new PropertyTable().Set("full", true));
        Assert.True((await cyd.Next<PropertyTable>()).Get("full", false));

        // Bob goes by dropping his connection and Cyd by asking to leave, so both ways out must
        // count towards emptying the room.
        await bob.DisposeAsync();
        await cyd.Send.Leave(finished: false);
        // Polls, because the server notices a closed connection in its own time.
        await Eventually.Holds(() => server.Server.RoomCount == 0);
    }

    [Fact]
    public async Task OnlyExpectedUsersOfTheSameVersionGetIn()
    {
        using var server = new TestServer();
        var bob = server.Register("Bob");
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        await using var newer = await Guest.Connect(server.Address, bob, version: "2.0");
        await using var friend = await Guest.Connect(server.Address, server.Register("Cyd"));
        // The account is registered as "Bob" but expected as "BOB": matching ignores case, while
        // the entry below returns the spelling given here.
        var code = (await host.Create("Ida", "BOB")).Code;

        await newer.Join(code);
        Assert.Equal(RefusalReason.NoSuchRoom, await newer.Refusal());
        // Cyd offers Bob's name and account id, which others may know. Only his session token,
        // used below, proves the account.
        await friend.Join(code, "Bob", bob.AccountId);
        Assert.Equal(RefusalReason.NotExpected, await friend.Refusal());
        // Neither refused attempt may be announced to those inside.
        await host.AssertNothingCame();

        await friend.Join(code, bob.Token);
        Assert.Equal(["Ida", "BOB"], (await friend.Next<RoomEntry>()).ExpectedUsers);
    }

    [Fact]
    public async Task AJoinersOtherAccountsAreThoseItProvedAndCannotBeClaimedAfterwards()
    {
        using var server = new TestServer();
        var bob = server.Register("Bob");
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        await using var friend = await Guest.Connect(server.Address, server.Register("Cyd"));
        var code = (await host.Create()).Code;
        // One token is given twice and one is no session at all, yet the result is exactly "Bob":
        // duplicates collapse and unproven entries are left out without refusing the join.
        await friend.Join(code, bob.Token, "not a session", bob.Token);

        var self = (await friend.Next<RoomEntry>()).Members[^1].Properties;
        Assert.Equal("Bob", (await host.Next<MemberArrival>()).Member.Properties.Get(PropertyTable.OtherAccountsKey, ""));
        Assert.Equal("Bob", self.Get(PropertyTable.OtherAccountsKey, ""));
        // Starts from a copy of the member's own properties, so the claimed extra account is the
        // only difference that can cause the refusal.
        await friend.Send.SetMemberProperties(new PropertyTable(self).Set(PropertyTable.OtherAccountsKey, "Bob Ida"));
        Assert.Equal(RefusalReason.ForgedUser, await friend.Refusal());

        // A change of anything else keeps them, even when it leaves them out.
        await friend.Send.SetMemberProperties(new PropertyTable().Set("x", 7));
        Assert.Equal("Bob", (await host.Next<MemberInfo>()).Properties.Get(PropertyTable.OtherAccountsKey, ""));
    }

    [Fact]
    public async Task AMemberWhoFallsSilentOrTalksNonsenseIsDropped()
    {
        using var server = new TestServer(configure: options => options.ConnectionTimeout = TimeSpan.FromSeconds(8));
        var eve = server.Register("Eve");
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        // The empty string leaves the socket silent until the 8 second timeout. The other ends
        // with the record separator, so it counts as a complete message, but it does not parse.
        foreach (var lastWords in new[] { "", "{nonsense\u001e" })
        {
            using var socket = await BareSocket.Join(server, eve, code, lastWords);
            var arrival = await host.Next<MemberArrival>();
            Assert.Equal(new Departure(arrival.Member.Number, Master: 1, Finished: false), await host.Next<Departure>());
        }
    }

    [Fact]
    public async Task APropertyThatCannotBePassedOnCostsNobodyTheirConnection()
    {
        using var server = new TestServer();
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        // A lone surrogate escape, which is no valid text, then 60 nested arrays, which with the
        // three levels around them make 63, and last a plain value.
        string[] values = ["\"\\ud800\"", new string('[', 60) + new string(']', 60), "7"];

        // Each value travels as its own message, ended by the separator, over one socket, so the
        // last arrives only if the first two did not close it.
        using var socket = await BareSocket.Join(server, server.Register("Eve"), code, string.Concat(values.Select(value =>
            $$"""{"type":1,"target":"SetMemberProperties","arguments":[{"x":{{value}}}]}""" + '\u001e')));

        await host.Next<MemberArrival>();
        // The first change the host hears of is the 7, so neither earlier value was passed to it.
        Assert.Equal(7, (await host.Next<MemberInfo>()).Properties.Get("x", 0));
    }

    [Fact]
    public async Task AMemberWhoReadsTooSlowlyIsDroppedBeforeItsBacklogFillsTheMemory()
    {
        var log = new CapturedLog();
        using var server = new TestServer(logging: log.Attach, configure: options =>
        {
            // The bare socket sends nothing after joining, so a short timeout could drop it for
            // silence instead of for its backlog.
            options.ConnectionTimeout = TimeSpan.FromHours(1);

            // So that the host can fill the reader's backlog in moments, not minutes.
            (options.RoomBytesPerSecond, options.RoomByteBurst) = (1 << 30, 1 << 30);
        });
        await using var host = await Guest.Connect(server.Address, server.Register("Ida"));
        var code = (await host.Create()).Code;
        using var socket = await BareSocket.Join(server, server.Register("Eve"), code, "");
        await host.Next<MemberArrival>();

        // Not awaited, so the reading goes on beside the sending loop.
        _ = BareSocket.Sip(socket);
        // One mebibyte of one-byte characters, so the loop sends 60 MiB in all.
        var content = new string('x', 1 << 20);
        for (var megabytes = 0; megabytes < 60; megabytes++)
        {
            await host.Send.Raise(2, content, true, null);
        }

        Assert.Equal(2, (await host.Next<Departure>()).Number);
        // The exact log line shows the cause, which the departure alone does not tell.
        Assert.Contains("The room connection of Eve fell too far behind in reading and is closed.", log.Lines);
    }
}
