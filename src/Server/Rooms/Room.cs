namespace VarnelApp.Server;

/// <summary>A room. Every change and its notices happen under one lock, so all members see the same order.</summary>
/// <param name="host">Who created the room. Devices take the host's word on the party, so nobody else may be named.</param>
internal sealed class Room(string code, string host, PropertyTable properties, IReadOnlyList<string> expectedUsers)
{
    // A party has six slots. The rest is for joiners who are about to find that out and leave.
    private const int MaxPlaces = 16;

    private readonly Lock _lock = new();
    private readonly List<Member> _members = [];
    private PropertyTable _properties = properties;
    private int _lastNumber;

    public string Code => code;

    public string Host => host;

    /// <summary>The member who has been here longest.</summary>
    private Member Master => _members[0];

    public bool Expects(IEnumerable<string> users) =>
        expectedUsers.Count == 0 || expectedUsers.Intersect(users, StringComparer.OrdinalIgnoreCase).Any();

    /// <param name="accounts">Everyone who is proven to be signed in on the member's device, which the others go by to seat a
    /// saved hero where its owner is.</param>
    public RefusalReason? Admit(Member member, int attempt, IEnumerable<string> accounts)
    {
        lock (_lock)
        {
            if (!HasPlaceFor(member.UserId))
            {
                return RefusalReason.RoomFull;
            }

            member.Room = this;
            member.Number = ++_lastNumber;
            member.OtherAccounts = string.Join(' ', accounts.Where(user => user != member.UserId).Distinct());
            member.Properties = new PropertyTable()
                .Set(PropertyTable.UserIdKey, member.UserId)
                .Set(PropertyTable.OtherAccountsKey, member.OtherAccounts);
            var info = member.Info;
            _members.ForEach(other => other.Tell(to => to.MemberJoined(info), member));
            _members.Add(member);
            var members = _members.ConvertAll(present => present.Info);
            var entry = new RoomEntry(attempt, code, member.Number, Master.Number, members, _properties, expectedUsers);
            member.Tell(to => to.Entered(entry));
            return null;
        }
    }

    /// <summary>Returns whether anyone is left.</summary>
    public bool Remove(Member member, bool finished)
    {
        lock (_lock)
        {
            _members.Remove(member);
            member.Room = null;
            if (_members.Count == 0)
            {
                return false;
            }

            var departure = new Departure(member.Number, Master.Number, finished);
            _members.ForEach(other => other.Tell(to => to.MemberLeft(departure), member));
            return true;
        }
    }

    public RefusalReason? SetProperties(Member sender, PropertyTable changed)
    {
        lock (_lock)
        {
            if (sender != Master)
            {
                return RefusalReason.NotMaster;
            }

            if (Stamped(changed, PropertyTable.HostKey, host) is not { } stamped)
            {
                return RefusalReason.ForgedUser;
            }

            _properties = stamped;
            foreach (var member in _members.Where(member => member != sender))
            {
                member.Tell(to => to.RoomChanged(stamped), sender);
            }

            return null;
        }
    }

    public RefusalReason? SetMemberProperties(Member sender, PropertyTable changed)
    {
        if (Stamped(changed, PropertyTable.UserIdKey, sender.UserId) is not { } named
            || Stamped(named, PropertyTable.OtherAccountsKey, sender.OtherAccounts) is not { } stamped)
        {
            return RefusalReason.ForgedUser;
        }

        lock (_lock)
        {
            sender.Properties = stamped;
            var info = sender.Info;
            _members.ForEach(member => member.Tell(to => to.MemberChanged(info), sender));
            return null;
        }
    }

    /// <summary>
    /// Fills in the user under the key and returns the properties, or null when they name someone else there. Who a user is
    /// comes from the sign-in alone.
    /// </summary>
    public static PropertyTable? Stamped(PropertyTable properties, string key, string user) =>
        properties.ContainsKey(key) && properties.Get(key, "") != user ? null : properties.Set(key, user);

    public void Relay(Member sender, byte code, string content, bool reliable, int? target)
    {
        var roomEvent = new RoomEvent(sender.Number, code, content, reliable);
        int? fromHost = code != Answers.Code && sender.UserId.Equals(host, StringComparison.OrdinalIgnoreCase)
            ? HashCode.Combine(code, content)
            : null;
        lock (_lock)
        {
            foreach (var member in _members)
            {
                if (target is null ? member != sender : member.Number == target)
                {
                    member.Pass(roomEvent, sender, fromHost);
                }
            }
        }
    }

    /// <summary>
    /// Each account takes one place, however many of its connections are here: a device that rejoins has its old connection
    /// here until the server sees it gone, and the connections of one account are bounded across the server anyway, so more of
    /// them must not keep anyone else out. One that is on its way out has left its place already.
    /// </summary>
    private bool HasPlaceFor(string user)
    {
        var present = _members.Where(member => !member.IsCutOff).Select(member => member.UserId)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        return present.Contains(user) || present.Count < MaxPlaces;
    }

    /// <summary>Drops every connection of the account here, for sending more than the others can be sent.</summary>
    public void CutOff(string user)
    {
        lock (_lock)
        {
            foreach (var member in _members.Where(member => member.UserId.Equals(user, StringComparison.OrdinalIgnoreCase)))
            {
                member.CutOff();
            }
        }
    }
}
