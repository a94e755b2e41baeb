using System.Collections.Concurrent;

namespace VarnelApp.CardReader;

/// <summary>A set of targets, with their index being built in the background.</summary>
internal sealed class Deck : IDisposable
{
    private readonly CancellationTokenSource _abandoned = new();
    private readonly List<(CardTarget, DateTime)> _stamps;

    public Deck(IReadOnlyList<CardTarget> targets)
    {
        _stamps = Stamp(targets);
        Recognizer = Task.Run(() => new CardRecognizer(targets, Warnings.Enqueue, _abandoned.Token));
    }

    public ConcurrentQueue<string> Warnings { get; } = new();

    public Task<CardRecognizer> Recognizer { get; }

    /// <summary>The same targets, and none of their pictures has been replaced since.</summary>
    public bool Holds(IReadOnlyList<CardTarget> targets) => _stamps.SequenceEqual(Stamp(targets));

    public void Dispose() => _abandoned.Cancel();

    private static List<(CardTarget, DateTime)> Stamp(IReadOnlyList<CardTarget> targets) =>
        [.. targets.Select(target => (target, WrittenAt(target.PicturePath)))];

    private static DateTime WrittenAt(string path) => File.Exists(path) ? File.GetLastWriteTimeUtc(path) : default;
}
