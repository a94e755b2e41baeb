/*
 * Gives a test a temporary folder with a tmpfs mounted over it, so that running out of space can
 * be provoked without touching the machine's own disk. Mount creates the folder and mounts on it,
 * or skips the test; Fill then uses up the space, and Dispose undoes both steps.
 */
using System.Diagnostics;

namespace VarnelApp.Tests.Server;

/// <summary>A real file system of its own, small enough to fill in a moment. Mounting it takes an administrator.</summary>
public sealed class SmallDisk : IDisposable
{
    private readonly TempFolder _folder = new();

    private SmallDisk()
    {
    }

    public string Path => _folder.Path;

    public static SmallDisk Mount(int megabytes)
    {
        var disk = new SmallDisk();
        if (!OperatingSystem.IsLinux() || Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", disk.Path) != 0)
        {
            // The caller never receives this disk, as Assert.Skip throws, so the folder has to be
            // released here.
            disk._folder.Dispose();
            Assert.Skip("Only an administrator on Linux can mount a small disk.");
        }

        return disk;
    }

    /// <summary>Takes up all the space that is left.</summary>
    public void Fill()
    {
        using var filler = File.OpenWrite(System.IO.Path.Join(Path, "filler"));
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        // Unmounting comes first, because the folder is still a mount point until then.
        Run("umount", "--lazy", Path);
        _folder.Dispose();
    }

    private static int Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
