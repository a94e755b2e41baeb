namespace VarnelApp.Desktop;

/// <summary>Keeps two running games out of one data folder. The claim ends with the process, however that ends.</summary>
public static class DataFolderClaim
{
    /// <exception cref="LaunchException">The folder cannot be written, or another game holds it.</exception>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, "tolvaren.lock");
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {folder} cannot be written: {exception.Message}", exception);
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                $"The data folder {folder} is in use by another running game; give this one its own with --data.", exception);
        }
    }
}
