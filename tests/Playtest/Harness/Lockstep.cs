using VarnelApp.Engine;
using VarnelApp.Online;

namespace VarnelApp.Playtest;

/// <summary>
/// Ticks devices that share a server so that the network takes no time: before a device runs a frame, everything that any
/// device has sent has arrived. A run then depends on its seeds alone. Frames in which nothing is sent cost no round trip.
/// </summary>
public sealed class Lockstep
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly List<Seat> _seats = [];

    public void Add(Device device) => _seats.Add(new Seat(device));

    /// <summary>Call before disposing a device: it leaves its room here, so the others hear of it in a known frame.</summary>
    public void Remove(Device device)
    {
        using (device.Enter())
        {
            RoomClient.Current.LeaveRoom();
        }

        Settle();
        _seats.RemoveAll(seat => seat.Device == device);
    }

    /// <summary>From now on the device's frames last this long, however far <see cref="Tick"/> is asked to go.</summary>
    public void SetFrameTime(Device device, float seconds) => _seats.Find(seat => seat.Device == device)!.FrameTime = seconds;

    /// <summary>Lets time pass on each device in turn: as one frame, unless the device has a frame time of its own.</summary>
    public void Tick(float seconds)
    {
        foreach (var seat in _seats)
        {
            var frame = seat.FrameTime ?? seconds;
            for (seat.TimeOwed += seconds; seat.TimeOwed >= frame; seat.TimeOwed -= frame)
            {
                Settle();
                if (seat.MayHaveMail)
                {
                    seat.MayHaveMail = false;
                    Await(seat.Rooms.RoundTrip());
                }

                seat.Device.Tick(frame);
            }
        }

        Settle();
    }

    /// <summary>
    /// Waits until the server has carried out all that was asked of it. Call it after acting on a device between frames.
    /// </summary>
    public void Settle()
    {
        foreach (var seat in _seats)
        {
            if (!seat.Device.Work.WaitForResults(Patience))
            {
                throw new TimeoutException("A device's background work never finished.");
            }

            if (seat.Rooms.CommandCount != seat.CommandsSeen)
            {
                seat.CommandsSeen = seat.Rooms.CommandCount;
                Await(seat.Rooms.RoundTrip());
                _seats.ForEach(other => other.MayHaveMail = other != seat);
            }
        }
    }

    private static void Await(Task roundTrip)
    {
        if (!roundTrip.Wait(Patience))
        {
            throw new TimeoutException("The room service never answered.");
        }
    }

    private sealed class Seat(Device device)
    {
        public Device Device => device;

        public RoomClient Rooms { get; } = device.Services.Get<RoomClient>();

        public int CommandsSeen { get; set; }

        public bool MayHaveMail { get; set; }

        public float? FrameTime { get; set; }

        public double TimeOwed { get; set; }
    }
}
