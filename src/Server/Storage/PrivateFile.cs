namespace VarnelApp.Server;

/// <summary>
/// Keeps password hashes and reset links from the machine's other users, also in a data folder that is open to them.
/// </summary>
internal static class PrivateFile
{
    /// <summary>Creates the file empty, with its folder, unless it exists.</summary>
    public static void Ensure(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Directory.CreateDirectory(folder, options.UnixCreateMode.Value | UnixFileMode.UserExecute);
        }

        // Closing a second handle would release the locks that this process holds on an open database.
        if (!File.Exists(path))
        {
            File.Open(path, options).Dispose();
        }
    }
}
