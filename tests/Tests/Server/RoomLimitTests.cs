using VarnelApp.Online;
using VarnelApp.Playtest;
using VarnelApp.Protocol;

namespace VarnelApp.Tests.Server;

public sealed class RoomLimitTests
{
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
