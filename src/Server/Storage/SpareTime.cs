using System.Runtime.InteropServices;

namespace VarnelApp.Server;

/// <summary>
/// Runs work on a thread of its own at the lowest priority, so that it takes only the time that nothing else wants. Where a
/// core is free it runs at once; where there is one, the game that the server shares it with goes first.
/// </summary>
internal static class SpareTime
{
    private const int ThisProcess = 0;
    private const int Nicest = 19;

    public static Task Run(string name, Action work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            Lower();
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        })
        {
            Name = name,
            IsBackground = true,
        };
        thread.Start();
        return done.Task;
    }

    private static void Lower()
    {
        // On Linux the runtime ignores a thread's priority, but each thread has a nice value of its own.
        // Should that fail, the work only runs sooner.
        if (OperatingSystem.IsLinux())
        {
            _ = SetPriority(ThisProcess, ThreadId(), Nicest);
        }
        else
        {
            Thread.CurrentThread.Priority = ThreadPriority.Lowest;
        }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int ThreadId();
}
