/*
 * Builds the animations of healing, of buffs being laid on and of buffs doing their work. As with
 * the blows, each method mixes its sound at once and leaves the pose and the painter to be called
 * with the progress. Buff and BuffTick share IsBaneful, which splits their numbers into kindly and
 * harmful halves that differ in melody, movement and direction.
 */
namespace VarnelApp.Screens;

public static partial class PogEffects
{
    /// <summary>
    /// Semitones, which each caller shifts before adding the essence's key. Static fields in
    /// different parts of a partial class have no set order of initialisation; these are ready in
    /// time because the list of animations is composed lazily.
    /// </summary>
    private static readonly int[] MajorChord = [0, 4, 7, 12, 16];
    private static readonly int[] DiminishedFall = [6, 3, 0, -6];

    /// <summary>
    /// Each bar is inset by 35% on its two long sides, which leaves it 30% thick. It is white so
    /// that the motes' colours can tint it.
    /// </summary>
    private static readonly Sprite Cross = Theme.Painted((canvas, area) =>
    {
        canvas.Paint(Brush.Rounded(SKRect.Inflate(area, -0.35f * area.Width, -2), 4), SKColors.White);
        canvas.Paint(Brush.Rounded(SKRect.Inflate(area, -2, -0.35f * area.Height), 4), SKColors.White);
    });

    /// <summary>Ripples spread from the token as it floats up. Whatever its essence, healing keeps a green cast.</summary>
    private static PogAnimationSpec Heal(int index, Essence essence)
    {
        const float Seconds = 0.95f;
        var ripples = 2 + (index % 2);
        // Only colour and weight change in the copy. The negative weight turns gravity upwards,
        // and the notes below keep the essence's own key.
        var balm = essence with { Deep = Color.Lerp(essence.Deep, Color.FromRgb(0x35D878), 0.7f), Weight = -0.25f };
        var sound = new SoundSketch(Seconds).Rush(0, 0.6f, 1500, 3400, 0.12f);
        // Three to five notes. The fifth starts at 0.32 s and would end at 0.97 s, past the
        // sound's 0.95 s, so the mixer shortens it.
        foreach (var (step, note) in MajorChord.Take(3 + (index % 3)).Index())
        {
            sound.Bell(0.08f * step, 0.65f, essence.Note(note + 3));
        }

        return Spec(
            Seconds,
            t => new Pose { Offset = new Vector2(0, (10 + index) * Ease.InOutSine(t.Swell())) },
            () => new Flourish(Seconds, AroundToken, Paint),
            Rising(balm, 0.55f) with { Sprite = index % 2 == 0 ? Cross : essence.Mote, StartColor = Color.FromRgb(0xD6FFDC) },
            0,
            sound.Finish($"Heal {index + 1}", 0.7f));

        void Paint(SKCanvas canvas, float t)
        {
            canvas.Wash(balm.Deep, 0.4f * t.Swell());
            for (var ripple = 0; ripple < ripples; ripple++)
            {
                // Each ripple takes 0.6 of the progress; a third one runs from 0.36 to 0.96. Swell
                // is 0 at both ends, so a ripple is unseen before and after its turn.
                var spread = t.During(0.18f * ripple, 0.6f + (0.18f * ripple));
                canvas.Ring(balm, 54 + (54 * Ease.OutQuad(spread)), 3, spread.Swell());
            }
        }
    }

    /// <summary>The first ten are blessings, whose sign opens; the rest are curses, whose sign closes on the token.</summary>
    private static PogAnimationSpec Buff(int index, Essence essence)
    {
        const float Seconds = 0.9f;
        var isCurse = IsBaneful(index);
        var sound = new SoundSketch(Seconds).Rush(0, 0.4f, isCurse ? 1800 : 400, isCurse ? 250 : 2600, 0.5f);
        foreach (var (step, note) in (isCurse ? DiminishedFall : MajorChord[..3]).Index())
        {
            var hertz = essence.Note(note - 5);
            // A curse's notes sag by 6% as they die. The bell is tuned slightly off the tone, so
            // that the two beat against each other.
            sound.Tone(0.1f * step, 0.6f, hertz, hertz * (isCurse ? 0.94f : 1), 0.6f)
                .Bell(0.1f * step, 0.5f, hertz * 1.006f, 0.4f);
        }

        // A curse's motes start on a wide circle, and their negative speed draws them inwards: at
        // most 130 * 0.65 = 84.5 of the 100 or more to the centre, so they do not cross it.
        // Gravity is off to keep them on their radii.
        return Spec(
            Seconds,
            t => isCurse
                ? new Pose { Offset = new Vector2(7 * float.SinPi(6 * t), -16) * t.Swell() }
                : new Pose { Offset = new Vector2(0, (22 * t.During(0.1f, 0.6f).Swell()) + (6 * t.During(0.6f, 0.85f).Swell())) },
            () => new Flourish(Seconds, AroundToken, Paint),
            essence.Motes(12, 0.65f) with
            {
                Gravity = Vector2.Zero,
                Radius = isCurse ? (100, 116) : (44, 60),
                Speed = isCurse ? (-130, -90) : (60, 100),
            },
            0.1f,
            sound.Finish($"Buff {index + 1}", 0.75f));

        void Paint(SKCanvas canvas, float t)
        {
            var radius = isCurse ? float.Lerp(110, 56, Ease.OutCubic(t)) : float.Lerp(50, 104, Ease.OutCubic(t));
            canvas.Wash(essence.Deep, 0.35f * t.Swell());
            // The factor 1.6 with the cap holds the sign at full opacity from about 0.21 to 0.79
            // of the progress, instead of at a single peak.
            canvas.Sigil(essence, 7 + (index % 5), radius, (isCurse ? -70 : 70) * t, Math.Min(1, 1.6f * t.Swell()));
        }
    }

    /// <summary>A short throb as a buff does its work: kindly for the first ten, a sting for the rest.</summary>
    private static PogAnimationSpec BuffTick(int index, Essence essence)
    {
        const float Seconds = 0.6f;
        var stings = IsBaneful(index);
        var sound = new SoundSketch(Seconds)
            .Tone(0, 0.16f, essence.Note(0), essence.Note(stings ? -9 : 5))
            .Tone(0.17f, 0.25f, essence.Note(stings ? -2 : 7), essence.Note(stings ? -14 : 12), 0.8f)
            .Rush(0, 0.4f, essence.Note(26), essence.Note(stings ? 10 : 32), stings ? 0.5f : 0.15f, swells: false);
        // The absolute value turns swings into hops that stay above the resting place: one swing
        // makes two hops, one and a half make three.
        return Spec(
            Seconds,
            t => stings
                ? new Pose { Offset = new Vector2(8 * Shudder(t, 3 + (index % 3)), 0) }
                : new Pose { Offset = new Vector2(0, 12 * Math.Abs(Shudder(t, 1 + (index % 2 / 2f)))) },
            () => new Flourish(Seconds, AroundToken, Paint),
            essence.Motes(9, 0.55f) with { Radius = (40, 62), Speed = (40, 80) },
            0,
            sound.Finish($"Buff tick {index + 1}", 0.6f));

        void Paint(SKCanvas canvas, float t)
        {
            // The remainder runs from 0 to 1 twice, which gives two beats. The first peaks at
            // 0.875 and the second at 0.625.
            var throb = (2 * t % 1).Swell() * (1 - (t / 2));
            canvas.Wash(essence.Deep, (stings ? 0.55f : 0.3f) * throb);
            canvas.Ring(essence, TokenPainter.OuterRadius + ((stings ? -14 : 12) * t), 3, throb);
        }
    }

    /// <summary>
    /// Essences repeat after ten numbers, so index 3 and index 13 are a blessing and a curse of the
    /// same essence.
    /// </summary>
    private static bool IsBaneful(int index) => index >= Essence.All.Count;

    /// <summary>
    /// A few motes at once, then a stream scattered over the token and headed almost straight up.
    /// </summary>
    private static ParticleEffect Rising(Essence essence, float seconds) => essence.Motes(4, seconds) with
    {
        Rate = 26,
        Duration = 0.4f,
        Scatter = new Vector2(130, 90),
        Direction = (85, 95),
        Speed = (50, 110),
    };
}
