namespace VarnelApp.Simulation;

/// <summary>The earlier stored form of a statistic, with a single starting value.</summary>
[RecordVersion("1")]
public sealed class Statistic_v1
{
    public string _actorId = "";
    public string _statisticId = "";
    public int _currentValue;
    public int _maxValue;
    public int _startValue;
    public int _pendingValue;
}
