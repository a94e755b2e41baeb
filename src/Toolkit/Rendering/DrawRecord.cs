namespace VarnelApp.Toolkit;

/// <summary>What the inputs of a node's visit were: the same inputs to an unchanged subtree give the same items.</summary>
internal readonly record struct VisitInputs(Matrix3x2 ParentToFrame, float Alpha, SKRectI Clip, ShapedClip? Shape);

/// <summary>
/// What the draw list holds of one object and all below it, and when anything there last changed, so that a frame in which
/// only a few things move copies the rest of the list from the frame before instead of walking it again.
/// </summary>
internal struct DrawRecord
{
    /// <summary>The display's revision when the object's own settings last changed.</summary>
    public int ChangedAt;

    /// <summary>The display's revision when anything below the object last changed.</summary>
    public int ChangedBelowAt;

    /// <summary>The build that wrote the record; 0 for none.</summary>
    public int Build;

    /// <summary>The display's revision when that build began.</summary>
    public int Revision;

    public int Start;
    public int Count;
    public VisitInputs Inputs;

    // The first and last graphics of the run. A graphic is in a list once at most and an object's items are next to one
    // another, so finding both in their places in the list before shows that the run is there whole and unmoved.
    public Graphic? First;
    public Graphic? Last;

    /// <summary>
    /// Notes a change to the object. Its ancestors learn that something below them changed; the walk up stops at one that
    /// knows it already since the last build began, as then all above it do too.
    /// </summary>
    public static void MarkChanged(RectTransform node, int revision, int lastBuildRevision)
    {
        node.Drawn.ChangedAt = revision;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Drawn.ChangedBelowAt > lastBuildRevision)
            {
                return;
            }

            parent.Drawn.ChangedBelowAt = revision;
        }
    }

    /// <summary>Whether the items recorded stand unchanged for a visit with these inputs, and lie in the list given.</summary>
    /// <param name="ancestorsChangedAt">
    /// When any object above last changed its own settings: a size or a rectangle there can move or resize what is below
    /// without a change of its own.
    /// </param>
    public readonly bool Holds(in VisitInputs inputs, int ancestorsChangedAt, List<DrawItem> previous) =>
        Build > 0 && ChangedAt <= Revision && ChangedBelowAt <= Revision && ancestorsChangedAt <= Revision
        && Inputs == inputs && (Count == 0 || (Start + Count <= previous.Count && previous[Start].Graphic == First
            && previous[Start + Count - 1].Graphic == Last));
}
