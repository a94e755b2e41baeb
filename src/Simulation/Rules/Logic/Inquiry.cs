namespace VarnelApp.Simulation;

/// <summary>
/// A question that only this device asks (a highlight, a tooltip, a text to show), which must leave the shared game as it
/// was: <c>using var inquiry = Inquiry.Begin();</c>. Inside one, draws are local, no trigger is sent, tags can be written
/// but are put back at the end, and every other outcome is skipped. Objects built inside keep the tags they were given.
/// </summary>
public sealed class Inquiry
{
    private static readonly DeviceLocal<Inquiry?> _current = new(() => null);

    private readonly Stack<Action> _undo = new();

    private Inquiry()
    {
    }

    public static bool IsActive => _current.Value is not null;

    /// <summary>Null also off a device, where models may be built but no game runs.</summary>
    internal static Inquiry? Current => Device.CurrentOrNull is null ? null : _current.Value;

    /// <summary>Starts an inquiry, or joins the one under way.</summary>
    public static Scope Begin()
    {
        if (IsActive)
        {
            return default;
        }

        var inquiry = _current.Value = new Inquiry();
        inquiry._undo.Push(RecursionGuard.SetAside());
        return new Scope(inquiry);
    }

    public static T Ask<T>(Func<T> question)
    {
        using var inquiry = Begin();
        return question();
    }

    /// <summary>Has a change taken back when the inquiry ends, the latest first. Does nothing outside an inquiry.</summary>
    public static void UndoAtEnd(Action undo) => Current?._undo.Push(undo);

    /// <summary>Ends the inquiry when disposed, if it was the one that began it.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Inquiry? _begun;

        internal Scope(Inquiry begun) => _begun = begun;

        public void Dispose()
        {
            if (_begun is null)
            {
                return;
            }

            while (_begun._undo.TryPop(out var undo))
            {
                undo();
            }

            _current.Value = null;
        }
    }
}
