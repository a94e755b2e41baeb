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
                    seat.CatchUp();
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

            var (commands, broadcasts) = seat.TakeSent();
            if (commands > 0 && !(commands == broadcasts && AwaitRelay(seat, broadcasts)))
            {
                _seats.ForEach(other => other.MayHaveMail = true);
                seat.CatchUp();
            }
        }
    }

    /// <summary>
    /// Nearly all traffic is events for a room that holds every device. Seeing those arrive is much cheaper than having each
    /// device ask the server whether there is more.
    /// </summary>
    private bool AwaitRelay(Seat sender, int events) =>
        _seats.Count > 1
        && sender.Rooms.Room?.Code is { } code
        && _seats.TrueForAll(seat => seat.Rooms.Room?.Code == code && !seat.MayHaveMail)
        && _seats.TrueForAll(seat => seat == sender || seat.AwaitEvents(events));

    private sealed class Seat
    {
        // After this the slow way takes over, which also copes with a server that has gone.
        private static readonly TimeSpan RelayPatience = TimeSpan.FromSeconds(1);

        private readonly object _arrivals = new();
        private int _unseenEvents;
        private (int Commands, int Broadcasts) _sent;

        public Seat(Device device)
        {
            (Device, Rooms) = (device, device.Services.Get<RoomClient>());
            Rooms.EventQueued += () =>
            {
                lock (_arrivals)
                {
                    _unseenEvents++;
                    Monitor.Pulse(_arrivals);
                }
            };
        }

        public Device Device { get; }

        public RoomClient Rooms { get; }

        public bool MayHaveMail { get; set; }

        public float? FrameTime { get; set; }

        public double TimeOwed { get; set; }

        /// <summary>What the device has sent since this was last asked.</summary>
        public (int Commands, int Broadcasts) TakeSent()
        {
            var before = _sent;
            _sent = (Rooms.CommandCount, Rooms.BroadcastCount);
            return (_sent.Commands - before.Commands, _sent.Broadcasts - before.Broadcasts);
        }

        public bool AwaitEvents(int count)
        {
            lock (_arrivals)
            {
                while (_unseenEvents < count)
                {
                    if (!Monitor.Wait(_arrivals, RelayPatience))
                    {
                        return false;
                    }
                }

                _unseenEvents -= count;
                return true;
            }
        }

        /// <summary>Waits until the server has done all that the device asked, and all it has sent back is here.</summary>
        public void CatchUp()
        {
            if (!Rooms.RoundTrip().Wait(Patience))
            {
                throw new TimeoutException("The room service never answered.");
            }

            lock (_arrivals)
            {
                (_unseenEvents, MayHaveMail) = (0, false);
            }
        }
    }
}
