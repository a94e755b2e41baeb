/*
 * Narrows all the reference cards to a few worth locating, without comparing a frame's descriptors
 * to every stored one. The constructor pools the cards' descriptors and builds several hash tables
 * over them, each keyed on its own bits. Candidates looks up each frame descriptor through
 * Nearest, which searches one bucket per table, and lets the entry found vote for its card and
 * rotation. Nothing changes after construction.
 */
namespace VarnelApp.CardReader;

/// <summary>Finds the cards that a frame probably shows, by hashing descriptors on a few of their bits.</summary>
internal sealed class FeatureIndex
{
    /// <summary>
    /// The tables use separate bits, so a descriptor with up to five bits changed still shares its
    /// bucket with the original in at least one of the six.
    /// </summary>
    private const int Tables = 6;
    private const int KeyBits = 18;
    /// <summary>
    /// Exclusive: a distance of 63 counts as a match, 64 does not.
    /// </summary>
    private const int MaxDistance = 64;
    private const int RotationBins = 12;

    private readonly IReadOnlyList<ReferenceCard> _cards;
    private readonly (Descriptor Descriptor, int Card, float Angle)[] _entries;
    private readonly Table[] _tables;

    public FeatureIndex(IReadOnlyList<ReferenceCard> cards)
    {
        _cards = cards;
        _entries = [.. cards.SelectMany((card, i) =>
            card.Features.Descriptors.Zip(card.Features.Points, (bits, point) => (bits, i, point.Angle)))];
        var bits = Enumerable.Range(0, Descriptor.Bits).ToArray();
        // The fixed seed picks the same key bits for each index, so equal input gives equal
        // candidates.
        new Random(1).Shuffle(bits);
        var descriptors = Array.ConvertAll(_entries, entry => entry.Descriptor);
        _tables = [.. bits.Chunk(KeyBits).Take(Tables).Select(key => new Table(key, descriptors))];
    }

    /// <summary>The cards with the most corners that agree on how the card is turned, best first.</summary>
    public IEnumerable<ReferenceCard> Candidates(Features frame, int count)
    {
        var votes = new int[_cards.Count, RotationBins];
        for (var i = 0; i < frame.Descriptors.Length; i++)
        {
            if (Nearest(frame.Descriptors[i]) is >= 0 and var nearest)
            {
                // Two bins, so that a rotation on the border between them does not split its votes.
                var bin = (int)((frame.Points[i].Angle - _entries[nearest].Angle + 360) * RotationBins / 360);
                // Bins are 30 degrees wide. A frame angle of 350 against 10 gives 700 * 12 / 360 =
                // 23, which wraps to bin 11, and the second vote wraps to bin 0.
                votes[_entries[nearest].Card, bin % RotationBins]++;
                votes[_entries[nearest].Card, (bin + 1) % RotationBins]++;
            }
        }

        // A card scores by its fullest bin, not its total, so scattered chance votes count for
        // little. Cards without votes can still fill the count.
        return _cards.Index()
            .OrderByDescending(card => Enumerable.Range(0, RotationBins).Max(bin => votes[card.Index, bin]))
            .Take(count)
            .Select(card => card.Item);
    }

    private int Nearest(in Descriptor descriptor)
    {
        // Stays -1 when no bucket holds an entry close enough, and the corner then casts no vote.
        var (nearest, least) = (-1, MaxDistance);
        foreach (var table in _tables)
        {
            foreach (var entry in table.Bucket(descriptor))
            {
                if (descriptor.DistanceTo(_entries[entry].Descriptor) is var distance && distance < least)
                {
                    (nearest, least) = (entry, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>The entries sorted by key, and where each key's run begins.</summary>
    private sealed class Table
    {
        private readonly int[] _keyBits;
        private readonly int[] _entries;
        private readonly int[] _starts = new int[(1 << KeyBits) + 1];

        public Table(int[] keyBits, Descriptor[] descriptors)
        {
            _keyBits = keyBits;
            _entries = [.. Enumerable.Range(0, descriptors.Length)];
            var keys = Array.ConvertAll(descriptors, descriptor => Key(descriptor));
            // Reorders the entry numbers along with their keys, which puts equal keys side by
            // side.
            Array.Sort(keys, _entries);
            // Counts go one place up so that the running sum turns them into starts. Keys 2, 2, 5
            // give bucket 2 the range 0..2, bucket 3 the empty 2..2 and bucket 5 the range 2..3.
            Array.ForEach(keys, key => _starts[key + 1]++);
            for (var key = 1; key < _starts.Length; key++)
            {
                _starts[key] += _starts[key - 1];
            }
        }

        public ReadOnlySpan<int> Bucket(in Descriptor descriptor)
        {
            var key = Key(descriptor);
            return _entries.AsSpan(_starts[key].._starts[key + 1]);
        }

        private int Key(in Descriptor descriptor)
        {
            var key = 0;
            foreach (var bit in _keyBits)
            {
                key = (key << 1) | descriptor.Bit(bit);
            }

            return key;
        }
    }
}
