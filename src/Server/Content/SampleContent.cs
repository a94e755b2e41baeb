namespace VarnelApp.Server;

/// <summary>Finds the sample world, which is served when no other content folder is named.</summary>
public static class SampleContent
{
    /// <summary>"content" beside a published program; in a checkout, the one the build writes for all to share.</summary>
    public static string Folder
    {
        get
        {
            string published = Path.Join(AppContext.BaseDirectory, "content");

            // Built programs run from artifacts/bin/PROJECT/CONFIGURATION.
            string built = Path.GetFullPath(Path.Join(AppContext.BaseDirectory, "..", "..", "..", "content"));
            return Directory.Exists(published) || !Directory.Exists(built) ? published : built;
        }
    }
}
