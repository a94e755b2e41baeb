using VarnelApp.Content;

namespace VarnelApp.Online;

/// <summary>Puts this layer on the current device.</summary>
public static class OnlineSetup
{
    /// <param name="server">The server's address. Requests wait for it, so an embedded server may still be starting.</param>
    public static void SupplyServices(ServiceRegistry services, Task<Uri> server)
    {
        var backend = new BackendClient(server, AdminSettings.TitleId);
        var rooms = new RoomClient(server, AdminSettings.TitleId);
        var ports = new PartyPorts();
        services.Set(backend);
        services.Set(rooms);
        services.Set<IContentAddressService>(backend);
        services.Set<IRoomLink>(new RoomLink(rooms));
        services.Set<IParty>(ports);
        services.Set<ICharacterStore>(ports);
        services.Set<ISignInState>(ports);
    }

    public static void AddManagers(Scene scene)
    {
        scene.Add(new LoginManager());
        scene.Add(new CharacterManager());
        scene.Add(new PartyManager());
        scene.Add(new RoomNetworkingManager());
    }
}
