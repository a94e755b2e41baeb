using OpenCvSharp;

namespace VarnelApp.CardReader;

/// <summary>Names the card in a camera frame, or none. It would rather stay silent than name the wrong one.</summary>
public sealed class CardRecognizer
{
    private const double WorkingLongSide = 1280;
    private const int CandidateCount = 4;

    private readonly FeatureIndex _index;
    private readonly Dictionary<ReferenceCard, CardDesign> _designOf = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _refused = [];

    /// <summary>Reads and indexes the pictures, which takes a while. Those that cannot serve are reported and left out.</summary>
    public CardRecognizer(IEnumerable<CardTarget> targets, Action<string> report, CancellationToken cancellation = default)
    {
        List<ReferenceCard> cards = [];

        // Two IDs on one picture are one card.
        foreach (var target in targets.DistinctBy(target => target.PicturePath))
        {
            cancellation.ThrowIfCancellationRequested();
            if (Read(target, report) is { } card)
            {
                cards.Add(card);
            }
        }

        _index = new FeatureIndex(cards);
        foreach (var design in CardDesign.Group(cards))
        {
            foreach (var card in design.Cards)
            {
                _designOf[card] = design;
                if (design.Judge(card.Signature) is var verdict && (!verdict.IsCertain || verdict.Card.TargetID != card.TargetID))
                {
                    report($"The card {card.TargetID} is too like another, or too plain, to be told apart; "
                        + "it will not be recognised.");
                    _refused.Add(card.TargetID);
                }
            }
        }
    }

    /// <summary>The target ID of the card in a grey, BGR or BGRA frame.</summary>
    public string? Recognize(Mat frame)
    {
        // Enlarged, a card held at arm's length has corners on the scale of its reference picture.
        var scale = WorkingLongSide / Math.Max(frame.Width, frame.Height);
        using var grey = frame.Channels() == 1 ? frame.Clone() : frame.CvtColor(ColorConversionCodes.BGR2GRAY);
        using var working = grey.Resize(default, scale, scale, scale < 1 ? InterpolationFlags.Area : InterpolationFlags.Linear);
        var features = Features.Find(working, count: 2000, cornerThreshold: 10);
        return _index.Candidates(features, CandidateCount)
            .Select(candidate => Identify(working, features, candidate))
            .FirstOrDefault(id => id is not null && !_refused.Contains(id));
    }

    private static ReferenceCard? Read(CardTarget target, Action<string> report)
    {
        try
        {
            return ReferenceCard.Decode(target.TargetID, File.ReadAllBytes(target.PicturePath))
                ?? throw new InvalidDataException("It is not a picture of a card.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException
            or ArgumentException or OpenCVException)
        {
            report($"The card {target.TargetID} cannot be recognised, as {target.PicturePath} cannot be read: "
                + exception.Message);
            return null;
        }
    }

    /// <summary>The candidate only finds the place; the card that lies there may be any other of its design.</summary>
    private string? Identify(Mat frame, Features features, ReferenceCard candidate)
    {
        if (CardLocator.Locate(candidate, features) is not { } quad)
        {
            return null;
        }

        var design = _designOf[candidate];
        var verdict = AlignAndJudge(candidate);
        if (!verdict.IsCertain && verdict.Score > 0.25f)
        {
            verdict = AlignAndJudge(verdict.Card);
        }

        return verdict.IsCertain ? verdict.Card.TargetID : null;

        Verdict AlignAndJudge(ReferenceCard card) => design.Judge(Signature.Of(frame, quad = card.Signature.Align(frame, quad)));
    }
}
