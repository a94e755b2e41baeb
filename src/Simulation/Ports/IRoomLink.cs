namespace VarnelApp.Simulation;

/// <summary>The way to the other devices of a room. Outside a room it answers for a device that plays alone.</summary>
public interface IRoomLink
{
    /// <summary>An event's code, its content and its sender's member number. Raised on the main loop.</summary>
    event Action<byte, string, int>? EventReceived;

    bool IsInRoom { get; }

    /// <summary>Whether this device rolls and resolves what no player owns. A device without a room always does.</summary>
    bool IsPrimaryController { get; }

    /// <summary>The seed that the room's creator published; null outside a room.</summary>
    int? RandomSeed { get; }

    /// <summary>
    /// How long the link may carry nothing before it counts as lost. A member whose link is alive answers a reliable event
    /// well within it, however many unreliable ones are lost.
    /// </summary>
    TimeSpan Timeout { get; }

    /// <summary>The members present now, this device left out.</summary>
    IReadOnlyList<RoomPeer> OtherMembers { get; }

    /// <summary>
    /// Whether the member of this user ID rolls and resolves for the room, or did until it left while this device was there:
    /// what it wrote then still counts.
    /// </summary>
    bool IsPrimary(string userId);

    /// <summary>
    /// Whether the member of this user ID was in the room with this device, and has gone: what it wrote still counts.
    /// </summary>
    bool HasLeft(string userId);

    void Send(byte code, string content, bool reliable, RoomEventOptions options);
}

/// <summary>Another member of the room. The user ID is empty until the member has announced it.</summary>
public readonly record struct RoomPeer(int Number, string UserId);

/// <summary>Who gets a room event: one member, or by default all the others.</summary>
public readonly record struct RoomEventOptions(int? TargetMember = null);

/// <summary>The link of a device that was given none.</summary>
internal sealed class NoRoom : IRoomLink
{
    public static readonly NoRoom Link = new();

    public event Action<byte, string, int>? EventReceived
    {
        add { }
        remove { }
    }

    public bool IsInRoom => false;

    public bool IsPrimaryController => true;

    public int? RandomSeed => null;

    public TimeSpan Timeout => TimeSpan.Zero;

    public IReadOnlyList<RoomPeer> OtherMembers => [];

    public bool IsPrimary(string userId) => false;

    public bool HasLeft(string userId) => false;

    public void Send(byte code, string content, bool reliable, RoomEventOptions options)
    {
    }
}

public static partial class Ports
{
    public static IRoomLink Room => Device.Current.Services.Find<IRoomLink>() ?? NoRoom.Link;
}
