using System.Runtime.CompilerServices;

namespace VarnelApp.Engine;

/// <summary>State with a static spelling that lives on the current device. Keep each one in a static readonly field.</summary>
public sealed class DeviceLocal<T>(Func<T> create)
{
    private readonly int _slot = DeviceLocalSlots.Next();

    public ref T Value
    {
        get
        {
            var locals = Device.Current.Locals;
            return ref (_slot < locals.Length && locals[_slot] is StrongBox<T> box ? box : Create()).Value!;
        }
    }

    private StrongBox<T> Create()
    {
        // Create first: the factory may touch other slots and so replace the array.
        var box = new StrongBox<T>(create());
        var device = Device.Current;
        if (_slot >= device.Locals.Length)
        {
            var locals = device.Locals;
            Array.Resize(ref locals, _slot + 32);
            device.Locals = locals;
        }

        device.Locals[_slot] = box;
        return box;
    }
}

internal static class DeviceLocalSlots
{
    private static int _last = -1;

    public static int Next() => Interlocked.Increment(ref _last);
}
