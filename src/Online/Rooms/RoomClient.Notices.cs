/*
 * Turns the notices that Connect posts to the main loop into changes of the local room, and then
 * into events. Receive first settles a pending create or join; other notices reach Apply only
 * while there is a room. The room is changed before the matching event is raised, so handlers see
 * the new state.
 */
namespace VarnelApp.Online;

public sealed partial class RoomClient
{
    public event Action<RoomMember>? MemberJoined;

    public event Action<RoomMember>? MemberLeft;

    /// <summary>Follows <see cref="MemberLeft"/> when it was the master who left.</summary>
    public event Action<RoomMember>? MasterSwitched;

    public event Action<RoomEvent>? EventReceived;

    /// <summary>
    /// When set, it is given each incoming event and the call that delivers it. A simulated network makes that call later,
    /// on the main loop, or never.
    /// </summary>
    public Action<RoomEvent, Action>? Interceptor { get; set; }

    private void Receive(object notice)
    {
        switch (notice)
        {
            // An answer must carry the pending attempt's number: if attempt 3 was left and 4 is
            // pending, the entry for 3 matches nothing here and, with no room yet, is dropped.
            case RoomEntry entry when _pending is { } pending && pending.Attempt == entry.Attempt:
                (Room, _pending) = (new Room(entry), null);
                pending.OnEntered();
                break;
            case RoomRefusal refusal when _pending is { } pending && pending.Attempt == refusal.Attempt:
                // Cleared before the callback, because Enter takes no new request while one is
                // pending.
                _pending = null;
                pending.OnRefused(refusal.Reason);
                break;
            // Attempts count from 1, so 0 belongs to no create or join.
            case RoomRefusal { Attempt: 0 } refusal:
                Log.Warning($"The room service refused a command: {refusal.Reason}.");
                break;

            // Notices from a room that this device has just left fall through.
            case not null when Room is { } room:
                Apply(notice, room);
                break;
        }
    }

    private void Apply(object notice, Room room)
    {
        switch (notice)
        {
            case RoomEvent roomEvent when Interceptor is { } intercept:
                intercept(roomEvent, () => Deliver(roomEvent, room));
                break;
            case RoomEvent roomEvent:
                Deliver(roomEvent, room);
                break;
            case MemberArrival arrival:
                room.Members = [.. room.Members, new RoomMember(arrival.Member)];
                MemberJoined?.Invoke(room.Members[^1]);
                break;
            case Departure departure when room.Find(departure.Number) is { } member:
                Remove(member, departure, room);
                break;
            case MemberInfo changed:
                // This device's own changes arrive here too, since SetMemberProperty only sends
                // them.
                room.Find(changed.Number)?.Properties = changed.Properties;
                break;
            case PropertyTable properties:
                room.Properties = properties;
                break;
        }
    }

    private void Deliver(RoomEvent roomEvent, Room room)
    {
        // An intercepted event may be delivered late; comparing the instance drops it even if the
        // same code was entered again.
        if (Room == room)
        {
            EventReceived?.Invoke(roomEvent);
        }
    }

    private void Remove(RoomMember member, Departure departure, Room room)
    {
        // Read before the departure's master number overwrites it.
        var wasMaster = member.Number == room.MasterNumber;
        member.HasFinished = departure.Finished;
        room.Members = [.. room.Members.Where(other => other != member)];
        room.MasterNumber = departure.Master;
        MemberLeft?.Invoke(member);
        // A MemberLeft handler may have left the room.
        if (wasMaster && Room == room)
        {
            MasterSwitched?.Invoke(room.Find(departure.Master)!);
        }
    }
}
