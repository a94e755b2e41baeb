/*
 * Weights each download by its size: once a file is added, every progress report moves one shared
 * sum by that file's change, and the overall fraction is a single division.
 */
namespace VarnelAdv;

/// <summary>Adds up the progress of several downloads, each by its size.</summary>
public sealed class ProgressTracker
{
    private readonly Dictionary<string, ProgressData> _data = [];
    private long _totalSize;
    private long _downloaded;

    /// <exception cref="ArgumentException">The file has been added before.</exception>
    public void AddFile(string key, long totalSize)
    {
        _data.Add(key, new ProgressData(totalSize, 0));
        _totalSize += totalSize;
    }

    public void UpdateFile(string key, float progress)
    {
        if (_data.TryGetValue(key, out var file))
        {
            var downloaded = (long)(file.totalSize * progress);
            // Adding only the difference lets reports repeat or fall: for a size of 200, 0.5 and
            // then 0.75 add 100 and then 50.
            _downloaded += downloaded - file.downloaded;
            _data[key] = file with { downloaded = downloaded };
        }
    }

    public float GetProgress() => _totalSize <= 0 ? 0 : (float)_downloaded / _totalSize;

    private readonly record struct ProgressData(long totalSize, long downloaded);
}
