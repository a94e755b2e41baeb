using System.Collections.Concurrent;
using System.Reflection;
using VarnelApp.Engine;

namespace VarnelApp.World;

/// <summary>
/// Keeps finished pictures and sounds under a fingerprint of their sources. Several builds may share one cache.
/// </summary>
public sealed class ArtCache(string root, string fingerprint)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10), KeptUnused = TimeSpan.FromDays(1);

    /// <summary>The cache that TOLVAREN_ART_CACHE names, or else one beside the content folder.</summary>
    public static ArtCache Default(string contentFolder) => new(
        Environment.GetEnvironmentVariable("TOLVAREN_ART_CACHE") is { Length: > 0 } shared
            ? shared
            : Path.GetFullPath(Path.Join(contentFolder, "..", "art-cache")),
        typeof(ArtCache).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ArtFingerprint").Value!);

    /// <summary>Makes whichever assets the cache lacks, and returns the means to read them.</summary>
    public Func<Asset, byte[]> Open(IReadOnlyList<Asset> assets, TextWriter progress)
    {
        string folder = Directory.CreateDirectory(Path.Join(root, $"art-{fingerprint}")).FullName;
        Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
        string FileOf(Asset asset) => Path.Join(folder, asset.Path);

        using (Lock(Path.Join(folder, "lock")))
        {
            Asset[] missing = [.. assets.Where(asset => !File.Exists(FileOf(asset)))];
            var workers = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
            var log = TextWriter.Synchronized(progress);
            int done = 0;
            Parallel.ForEach(Partitioner.Create(missing, EnumerablePartitionerOptions.NoBuffering), workers, asset =>
            {
                AtomicFile.Write(FileOf(asset), asset.Make());
                int count = Interlocked.Increment(ref done);
                if (count % 10 == 0 || count == missing.Length)
                {
                    log.WriteLine($"Painting the sample world: {count} of {missing.Length}");
                }
            });
        }
        RemoveUnused();
        return asset => File.ReadAllBytes(FileOf(asset));
    }

    /// <summary>Waits for any build that is painting the same art. The system frees the lock if that build dies.</summary>
    private static FileStream Lock(string path)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    private void RemoveUnused()
    {
        foreach (var folder in new DirectoryInfo(root).GetDirectories("art-*"))
        {
            if (DateTime.UtcNow - folder.LastWriteTimeUtc > KeptUnused && File.Exists(Path.Join(folder.FullName, "lock")))
            {
                try
                {
                    folder.Delete(recursive: true);
                }
                catch (IOException)
                {
                    // Another build is clearing the same folder.
                }
            }
        }
    }
}
