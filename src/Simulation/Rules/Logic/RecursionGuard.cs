namespace VarnelApp.Simulation;

/// <summary>
/// Stops content that calls itself: actions, triggers, weight logic, formulas and links. Each kind may go
/// <see cref="MaxDepth"/> levels below its outermost call; the stack they need is <see cref="FreshStack"/>'s concern.
/// <code>using var call = RecursionGuard.Enter("link", id); if (call.IsRefused) { return; }</code>
/// </summary>
public static class RecursionGuard
{
    /// <summary>
    /// As deep as content that ends by itself may go. Each kind counts on its own, so that a thousand reactions, each an
    /// action inside a trigger, are as deep as a thousand actions that call themselves.
    /// </summary>
    public const int MaxDepth = 1000;

    private static readonly DeviceLocal<Chain> _chain = new(() => new Chain());

    /// <summary>The triggers dispatched since the outermost call began.</summary>
    internal static ref int TriggerCount => ref _chain.Value.Triggers;

    /// <summary>
    /// Goes one level down, unless that is too deep. A refusal is logged here, once for a whole chain of calls.
    /// </summary>
    public static Call Enter(string kind, string? name = null)
    {
        var chain = _chain.Value;
        if (chain.Calls.Count == 0)
        {
            (chain.RanAway, chain.Triggers) = (false, 0);
        }

        var depth = chain.Depths.GetValueOrDefault(kind);
        if (depth > MaxDepth)
        {
            Refuse(kind, name);
        }

        // Something that calls itself twice would go down again from every level, so after a runaway nothing may re-enter.
        if (chain.RanAway && (depth > MaxDepth || chain.Calls.Contains((kind, name))))
        {
            return default;
        }

        chain.Depths[kind] = depth + 1;
        chain.Calls.Add((kind, name));
        return new Call(chain);
    }

    /// <summary>
    /// Stops the whole chain of calls, with one line for all of it, also when it went too far by another measure.
    /// </summary>
    internal static void Refuse(string kind, string? name)
    {
        var chain = _chain.Value;
        if (!chain.RanAway)
        {
            chain.RanAway = true;
            Report(kind, name);
        }
    }

    internal static void Report(string kind, string? name) =>
        Log.Error($"Stopped content that keeps calling itself: {kind} {name}".TrimEnd());

    /// <summary>Gives the caller a chain of its own, and the step that brings the present one back.</summary>
    internal static Action SetAside()
    {
        var outer = _chain.Value;
        _chain.Value = new Chain();
        return () => _chain.Value = outer;
    }

    /// <summary>One level of nesting, left when disposed.</summary>
    public readonly struct Call : IDisposable
    {
        private readonly Chain? _owner;

        internal Call(Chain owner) => _owner = owner;

        public bool IsRefused => _owner is null;

        public void Dispose() => _owner?.Leave();
    }

    internal sealed class Chain
    {
        public readonly List<(string Kind, string? Name)> Calls = [];
        public readonly Dictionary<string, int> Depths = [];
        public bool RanAway;
        public int Triggers;

        public void Leave()
        {
            var kind = Calls[^1].Kind;
            Calls.RemoveAt(Calls.Count - 1);
            Depths[kind]--;
        }
    }
}
