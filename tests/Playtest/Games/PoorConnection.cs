/*
 * Delays, reorders and drops the room events of one device, to imitate a bad network. Install adds
 * the component to a loaded scene and makes Receive the client's interceptor. Receive drops an
 * event or queues its delivery with a due time, and Update runs the deliveries whose time has
 * come.
 */
using VarnelApp.Engine;
using VarnelApp.Online;
using VarnelApp.Protocol;

namespace VarnelApp.Playtest;

/// <summary>Holds back the room events that reach one device. Unreliable ones may overtake each other, or never come.</summary>
internal sealed class PoorConnection(Random dice, double loss) : Component
{
    private const double LongestDelay = 0.6;

    /// <summary>
    /// Half of the longest delay at most, because Receive multiplies it by 1 to 2. A base of 0.2
    /// gives delays from 0.2 to 0.4.
    /// </summary>
    private readonly double _delay = dice.NextDouble() * LongestDelay / 2;
    /// <summary>
    /// The number settles equal due times in order of arrival, which PriorityQueue does not do by
    /// itself.
    /// </summary>
    private readonly PriorityQueue<Action, (double Due, int Number)> _underWay = new();
    private double _lastReliable;
    private int _received;

    public static void Install(Random dice, double loss)
    {
        var connection = new PoorConnection(dice, loss);
        SceneHost.Current.Loaded[0].Add(connection);
        RoomClient.Current.Interceptor = connection.Receive;
    }

    protected override void Update()
    {
        while (_underWay.TryPeek(out _, out var arrival) && arrival.Due <= Clock.Current.RealTime)
        {
            Guard.Run(_underWay.Dequeue());
        }
    }

    private void Receive(RoomEvent roomEvent, Action deliver)
    {
        var due = Clock.Current.RealTime + (_delay * (1 + dice.NextDouble()));
        if (roomEvent.Reliable)
        {
            // A reliable event is never due before an earlier one: after one due at 1.5, a draw of
            // 1.3 becomes 1.5, and its higher number keeps it second.
            due = _lastReliable = Math.Max(due, _lastReliable);
        }
        else if (dice.NextDouble() < loss)
        {
            return;
        }

        _underWay.Enqueue(deliver, (due, _received++));
    }
}
