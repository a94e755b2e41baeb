using System.Runtime.InteropServices;

namespace VarnelApp.Server;

/// <summary>
/// Runs work on a thread of its own at a low priority, so that it takes mostly the time that nothing else wants. Where a core
/// is free it runs at once; on a single core the game that the server shares it with goes first.
/// </summary>
internal static class SpareTime
{
    private const int ThisProcess = 0;

    // About a tenth of a core against one busy thread: the game keeps its frames, and a machine that is busy with other
    // work holds the database up for seconds, not for the minute that the lowest priority would take.
    private const int Nice = 10;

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
            _ = SetPriority(ThisProcess, ThreadId(), Nice);
        }
        else
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int ThreadId();
}
