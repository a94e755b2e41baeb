/*
 * Keeps tokens in the order they were added and lays the whole row out again when one comes or
 * goes. UpdatePositions takes a common step and scale from Measure, and Send cancels a token's
 * running tweens before starting new ones. The new tweens go back into the list, as the next move
 * must be able to cancel them.
 */
namespace VarnelApp.Screens;

/// <summary>A row of tokens about its centre. It closes its gaps when room is short, and then shrinks the tokens.</summary>
public sealed class PogBarUI : Component
{
    public float _defaultSpacing = 350;
    public float _minSpacing = 150;

    private readonly List<PogData> _pogs = [];

    public RectTransform RectTransform => Object.Transform;

    public void Add(CombatActorPogController pog)
    {
        _pogs.Add(new PogData(pog));
        pog.Object.SetParent(Object);
        pog.Parent = this;
        UpdatePositions();
    }

    /// <summary>Destroys the token, if it is in this row.</summary>
    public void Remove(CombatActorPogController pog)
    {
        if (_pogs.RemoveAll(entry => entry.pog == pog) > 0)
        {
            pog.Object.Destroy();
            UpdatePositions();
        }
    }

    public void UpdatePositions()
    {
        var (step, scale) = Measure();
        for (var i = 0; i < _pogs.Count; i++)
        {
            _pogs[i] = Send(_pogs[i], new Vector2(step * (i - ((_pogs.Count - 1) / 2f)), 0), scale);
        }
    }

    private static PogData Send(PogData entry, Vector2 place, float scale)
    {
        var (pog, timing) = (entry.pog, TimingTuning.Tuner);
        entry.posTween?.Cancel();
        entry.scaleTween?.Cancel();
        // A token born in this frame has no earlier place to glide from, so it is set down at once
        // and keeps no tweens.
        if (pog.BirthFrame == Clock.Current.FrameCount)
        {
            (pog.RectTransform.LocalPosition, pog.RectTransform.Scale) = (place, new Vector2(scale));
            return new PogData(pog);
        }

        return new PogData(
            pog,
            pog.Object.MoveTo(place, timing.pogShuffleMoveTime).Eased(Ease.OutQuad),
            pog.Object.ScaleTo(scale, timing.pogShuffleScaleTime).Eased(Ease.OutQuad));
    }

    private (float Step, float Scale) Measure()
    {
        if (_pogs.Count < 2)
        {
            return (0, 1);
        }

        var (count, room, width) = (_pogs.Count, RectTransform.Width, _pogs[0].pog.RectTransform.Width);
        // With a room of 1000 and tokens 200 wide, three get a gap of (1000 - 600) / 2 = 200 at
        // full size. Five would get 0, so the gap stays at 150, the row needs 1600, and the scale
        // becomes 0.625.
        var gap = Math.Max(_minSpacing, Math.Min(_defaultSpacing, (room - (count * width)) / (count - 1)));
        var scale = Math.Min(1, room / ((count * width) + (gap * (count - 1))));
        return ((width + gap) * scale, scale);
    }

    private readonly record struct PogData(CombatActorPogController pog, Tween? posTween = null, Tween? scaleTween = null);
}
