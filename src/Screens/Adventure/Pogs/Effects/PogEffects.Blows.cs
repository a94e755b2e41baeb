/*
 * Builds the animations that hurt: melee cuts, missiles and deaths. Each method mixes its sound at
 * once, then hands Spec a pose function and a painter, which are called later with a progress from
 * 0 to 1. The index varies the manner through remainders, while the essence supplies colours,
 * motes and musical key. Sound is timed in seconds but picture and pose in shares of the duration,
 * so a changed duration or impact must be matched in both.
 */
namespace VarnelApp.Screens;

public static partial class PogEffects
{
    /// <summary>One cut, two that cross, or three claws, which knock the token along their line.</summary>
    private static PogAnimationSpec Melee(int index, Essence essence)
    {
        // Impact is a share of the duration: 0.15 * 0.65 is about 0.1 s, which is when the first
        // cut's tone and bell sound below.
        const float Seconds = 0.65f, Impact = 0.15f;
        // Index 4 gives 1 + 1 = 2 cuts at 32 + 16 = 48 degrees; index 5 gives three at 128 + 20 =
        // 148, leaning the other way.
        var (cuts, angle) = (1 + (index % 3), (index % 2 == 0 ? 32 : 128) + (4f * index));
        var sound = new SoundSketch(Seconds);
        for (var cut = 0; cut < cuts; cut++)
        {
            // The third cut starts at 0.12 s and its bell ends at 0.57 s, still within the sound.
            var at = 0.06f * cut;
            sound.Rush(at, 0.11f, 700, essence.Note(28), 0.9f)
                .Rush(at + 0.1f, 0.12f, essence.Note(24), 500, 0.9f, swells: false)
                .Tone(at + 0.1f, 0.22f, essence.Note(-16), 50)
                .Bell(at + 0.1f, 0.35f, essence.Note(14 + cut), 0.2f);
        }

        // The angle is negated because the canvas counts y downwards and a pose upwards; without
        // that the knock would leave the line of the cut. Shudder is 0 at both ends, so the token
        // starts and finishes at rest.
        return Spec(
            Seconds,
            t => new Pose { Offset = Heading(-angle) * 22 * Shudder(t.During(Impact, 1), 2.5f) },
            () => new Flourish(Seconds, AroundToken, Paint),
            essence.Motes(12, 0.45f) with { Speed = (140, 280), Radius = (6, 24) },
            Impact,
            sound.Finish($"Melee {index + 1}"));

        void Paint(SKCanvas canvas, float t)
        {
            canvas.Wash(essence.Bright, 0.6f * t.During(Impact - 0.05f, 0.45f).Swell());
            for (var cut = 0; cut < cuts; cut++)
            {
                // Two cuts cross at right angles. Three run parallel, 28 apart, at -20, 8 and 36;
                // a single one lies at 8.
                var (turn, aside) = cuts == 2 ? (90f * cut, 8f) : (0f, 8 + (28 * (cut - ((cuts - 1) / 2f))));
                canvas.Slash(essence, t.During(0.08f * cut, 0.65f + (0.08f * cut)), angle + turn, aside, cuts == 1 ? 20 : 13);
            }
        }
    }

    /// <summary>Missiles from the other side's row, which burst on the token.</summary>
    private static PogAnimationSpec Ranged(int index, Essence essence)
    {
        const float Seconds = 0.85f, Impact = 0.3f;
        // Below ten, only 4 and 9 are lightning, and neither leaves a remainder of 2 by three, so
        // a bolt always comes alone.
        var (shots, isLightning) = (index % 3 == 2 ? 3 : 1, index % 5 == 4);
        var sound = new SoundSketch(Seconds)
            .Tone(0, 0.14f, essence.Note(-7), essence.Note(-12), 0.6f)
            .Rush(0, Impact * Seconds, essence.Note(30), essence.Note(14), 0.7f)
            .Rush(Impact * Seconds, isLightning ? 0.55f : 0.25f, essence.Note(18), 200, 1.2f, swells: false)
            .Tone(Impact * Seconds, 0.3f, essence.Note(-12), 45);
        // The painted area is stretched upwards because missiles start at y = -250, beyond the
        // usual square.
        return Spec(
            Seconds,
            t => new Pose { Offset = new Vector2(9 * Shudder(t.During(Impact, 1), 4), 16 * Shudder(t.During(Impact, 1), 1.5f)) },
            () => new Flourish(Seconds, AroundToken with { Top = -262 }, Paint) { FacesFoe = true },
            essence.Motes(14, 0.5f) with { Speed = (130, 260), Radius = (10, 30) },
            Impact,
            sound.Finish($"Ranged {index + 1}"));

        void Paint(SKCanvas canvas, float t)
        {
            for (var shot = 0; shot < shots; shot++)
            {
                var flight = t.During(0.06f * shot, Impact + (0.06f * shot));
                // The shots start from columns 45 apart, two columns on each time: index 5 gives
                // -90, 0 and 90. A missile draws nothing once its flight reaches 1, so it vanishes
                // as it lands.
                canvas.Missile(essence, flight, 45 * (((index + (2 * shot)) % 5) - 2), index % 2 == 0 ? 7 : 15, isLightning);
            }

            // Burst is 0 all the time before the impact, when 1 - burst would mean full strength;
            // hence the tests for burst > 0 below.
            var burst = t.During(Impact, 0.8f);
            canvas.Wash(essence.Bright, burst > 0 ? 0.7f * (1 - Ease.OutCubic(burst)) : 0);
            canvas.Ring(essence, 14 + (90 * Ease.OutCubic(burst)), 8 * (1 - burst) + 1, burst > 0 ? 1 - burst : 0);
        }
    }

    /// <summary>
    /// The token cracks and is gone by the time a monster's is taken away. A hero's, which stays on the table, then comes back.
    /// </summary>
    private static PogAnimationSpec Death(int index, Essence essence)
    {
        const float Seconds = 1.4f, Break = 0.3f, Gone = 0.74f, Return = 0.86f;
        var sound = new SoundSketch(Seconds)
            .Rush(0, Break * Seconds, 300, essence.Note(20), 0.5f)
            .Rush(Break * Seconds, 0.6f, 1800, 120, 1.3f, swells: false)
            .Tone(Break * Seconds, 0.9f, essence.Note(-12), essence.Note(-30))
            .Bell(Break * Seconds, 1, essence.Note(-9), 0.5f);
        // From Gone to Return the token is wholly transparent, and the return also starts at alpha
        // 0, so the jump back to the resting pose is not seen.
        return Spec(
            Seconds,
            t => t < Return ? Fall(t, Ease.InQuad(t.During(Break, Gone))) : new Pose { Alpha = t.During(Return, 1) },
            () => new Flourish(Seconds, AroundToken, Paint),
            essence.Motes(22, 0.65f) with { Speed = (50, 190), Radius = (10, 60) },
            Break,
            sound.Finish($"Death {index + 1}"));

        Pose Fall(float t, float gone)
        {
            var pose = (index % 5) switch
            {
                0 => new Pose { Offset = new Vector2(0, -46 * gone), Rotation = -28 * gone },
                1 => new Pose { Scale = new Vector2(1 - (0.9f * gone)) },
                2 => new Pose { Scale = new Vector2(1 + (0.35f * gone)) },
                3 => new Pose { Offset = new Vector2(0, -60 * gone), Scale = new Vector2(1 + (0.2f * gone), 1 - (0.8f * gone)) },
                _ => new Pose { Offset = new Vector2(0, 50 * gone), Scale = new Vector2(1 - (0.6f * gone), 1 + (0.2f * gone)) },
            };
            // The tremble grows to 6 units over six full swings. At Break the sine is SinPi(40 *
            // 0.3) = SinPi(12) = 0, so it stops without a jerk.
            var tremble = t < Break ? 6 * t / Break * float.SinPi(40 * t) : 0;
            return pose with { Offset = pose.Offset + new Vector2(tremble, 0), Alpha = 1 - gone };
        }

        void Paint(SKCanvas canvas, float t)
        {
            var burst = t.During(Break, Gone);
            // The cracks reach their full length just as the token breaks, then fade by 0.45,
            // before it has gone.
            canvas.Cracks(essence, 5 + (index % 4), 74 * Ease.OutQuad(t.During(0, Break)), 1 - t.During(Break, 0.45f));
            canvas.Ring(essence, 60 + (48 * Ease.OutCubic(burst)), 6 * (1 - burst) + 1, burst > 0 ? 1 - burst : 0);
        }
    }
}
