using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace VarnelApp.Simulation;

/// <summary>
/// Lets content nest as deep as <see cref="RecursionGuard"/> allows, whatever stack a platform gives its threads: when the
/// present stack runs short, the chain goes on on a thread with a large one while this thread waits for it. The device, its
/// state and the culture come along, and only one of the two threads runs at a time, so the game goes on exactly as before.
/// </summary>
internal static class FreshStack
{
    // Enough for several thousand levels of rules; it is reserved, and the system hands out pages only as they are used.
    private const int StackSize = 32 * 1024 * 1024;

    /// <summary>Whether the next level of a chain should go on a fresh stack. Cheap enough to ask at every level.</summary>
    public static bool IsRunningShort => !RuntimeHelpers.TryEnsureSufficientExecutionStack();

    public static void Run(Action body)
    {
        var (device, culture, uiCulture) = (Device.CurrentOrNull, CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(
            () =>
            {
                (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, uiCulture);
                using var scope = device?.Enter();
                try
                {
                    body();
                }
                catch (Exception exception)
                {
                    failure = ExceptionDispatchInfo.Capture(exception);
                }
            },
            StackSize)
        {
            IsBackground = true,
            Name = "Deep rules",
        };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    public static T Run<T>(Func<T> body)
    {
        var result = default(T)!;
        Run(() =>
        {
            result = body();
        });
        return result;
    }
}
