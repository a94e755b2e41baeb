using VarnelApp.Online;
using VarnelApp.Simulation;

namespace VarnelApp.Playtest;

/// <summary>A room whose unreliable events are dropped, delayed, repeated and so reordered, repeatably from a seed.</summary>
public sealed class SimulatedRoom(int seed)
{
    private readonly Random _random = new(seed);
    private readonly List<Member> _members = [];
    private readonly HashSet<string> _formerPrimaries = [];

    public double Now { get; set; }

    /// <summary>The share of unreliable events that is lost. As large a share again arrives twice.</summary>
    public double Loss { get; set; }

    /// <summary>The longest an unreliable event is on its way, in seconds.</summary>
    public double MaxDelay { get; set; }

    public Member Join(string userId)
    {
        var member = new Member(this, new RoomPeer(_members.Count + 1, userId), seed);
        _members.Add(member);
        return member;
    }

    /// <summary>One device's end of the room.</summary>
    public sealed class Member(SimulatedRoom room, RoomPeer peer, int seed) : IRoomLink
    {
        private readonly PriorityQueue<(byte Code, string Content, int Sender), (double Due, int Order)> _inbox = new();
        private int _received;
        private bool _departureToReport;

        public event Action<byte, string, int>? EventReceived;

        public event Action? MemberLeft;

        public RoomPeer Peer => peer;

        public bool IsInRoom { get; private set; } = true;

        public bool IsPrimaryController => !IsInRoom || room._members.Find(member => member.IsInRoom) == this;

        public int? RandomSeed => IsInRoom ? seed : null;

        public TimeSpan Timeout => RoomConnection.ServerTimeout;

        public IReadOnlyList<RoomPeer> OtherMembers => [.. Others.Select(member => member.Peer)];

        public bool IsPrimary(string userId) =>
            room._formerPrimaries.Contains(userId) || room._members.Find(member => member.IsInRoom)?.Peer.UserId == userId;

        public bool HasLeft(string userId) =>
            IsInRoom
            && room._members.Exists(member => !member.IsInRoom && member.Peer.UserId == userId)
            && !room._members.Exists(member => member.IsInRoom && member.Peer.UserId == userId);

        private IEnumerable<Member> Others => room._members.Where(member => IsInRoom && member.IsInRoom && member != this);

        public void Send(byte code, string content, bool reliable, RoomEventOptions options)
        {
            foreach (var member in Others.Where(member => (options.TargetMember ?? member.Peer.Number) == member.Peer.Number))
            {
                var luck = reliable ? 1 : room._random.NextDouble();
                for (var copies = luck < room.Loss ? 0 : luck < 2 * room.Loss ? 2 : 1; copies > 0; copies--)
                {
                    var delay = reliable ? 0 : room._random.NextDouble() * room.MaxDelay;
                    member._inbox.Enqueue((code, content, peer.Number), (room.Now + delay, member._received++));
                }
            }
        }

        /// <param name="finished">The adventure is over here, so the others need not break it off.</param>
        public void Leave(bool finished = false)
        {
            foreach (var member in Others)
            {
                member._departureToReport |= !finished;
            }

            if (IsPrimaryController)
            {
                room._formerPrimaries.Add(peer.UserId);
            }

            IsInRoom = false;
        }

        /// <summary>Hands over what has arrived. Call it with this member's device entered.</summary>
        public void Deliver()
        {
            while (IsInRoom && _inbox.TryPeek(out var message, out var arrival) && arrival.Due <= room.Now)
            {
                _inbox.Dequeue();
                EventReceived?.Invoke(message.Code, message.Content, message.Sender);
            }

            if (IsInRoom && _departureToReport)
            {
                _departureToReport = false;
                MemberLeft?.Invoke();
            }
        }
    }
}
