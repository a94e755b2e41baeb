using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace VarnelApp.Desktop;

/// <summary>
/// Keeps the Linux sound library's own complaints off the terminal. Without a sound card it prints a screenful of them while
/// the device is looked for, and the game then says in one plain line that it plays silently.
/// </summary>
internal static unsafe partial class QuietSoundLibrary
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library, so nothing that could complain.
        }
    }

    // The library passes the arguments of its message's format after these. A function that declares fewer leaves them be.
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
