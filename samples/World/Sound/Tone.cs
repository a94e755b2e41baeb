using static System.Math;

namespace VarnelApp.World;

/// <summary>
/// One note or noise: its length, and its waveform as a function of time. The instruments are built from sines.
/// </summary>
public sealed record Tone(double Seconds, Func<double, double> Wave)
{
    /// <summary>The frequency of a note written as "A4", "F#3" or "Bb2", in equal temperament.</summary>
    public static double Pitch(string note)
    {
        int semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Pow(2, (semitone - 9) / 12.0 + (note[^1] - '4'));
    }

    /// <summary>Rises smoothly from 0 to 1 as its argument does.</summary>
    public static double Ramp(double t) => t >= 1 ? 1 : t <= 0 ? 0 : t * t * (3 - 2 * t);

    public static Tone Harp(double pitch, double held) =>
        Struck(pitch, Max(held, 2.2), .6, (1, 1), (2, .42), (3, .18), (4, .08), (5, .03));

    public static Tone Pluck(double pitch, double held) =>
        Struck(pitch, Max(held, .6), .17, (1, 1), (2, .7), (3, .4), (4, .2), (6, .06));

    public static Tone Chime(double pitch, double held) => Struck(pitch, Max(held, 3), .85, (1, 1), (2, .2), (4, .14), (6, .02));

    /// <summary>A tower bell: hum, prime, minor third, fifth and nominal, with a slow beat.</summary>
    public static Tone Bell(double pitch, double held) =>
        Struck(pitch, Max(held, 5), 1.5, (.5, .5), (1, 1), (1.003, .3), (1.189, .4), (1.5, .2), (2, .6), (3, .2), (4, .1));

    public static Tone Flute(double pitch, double held) => Blown(pitch, held, .07, [1, .22, .08, .02]);

    public static Tone Horn(double pitch, double held) => Blown(pitch, held, .05, [1, .6, .36, .18, .08, .03]);

    /// <summary>Two slightly detuned voices that swell in and overlap the next chord.</summary>
    public static Tone Strings(double pitch, double held) => new(held + .9, t =>
    {
        double sum = 0;
        for (int n = 1; n <= 4; n++)
        {
            sum += (Sin(Tau * pitch * n * 1.0015 * t + n) + .6 * Sin(Tau * pitch * n * .9975 * t)) / (n * n);
        }
        return sum * Ramp(t / .8) * Ramp((held + .9 - t) / 1.1);
    });

    public static Tone Drum(double pitch) => new(.7, t => Sin(Tau * pitch * (t + .03 * (1 - Exp(-t / .03)))) * Exp(-t / .13));

    /// <summary>A rush of air around a frequency, loudest at <paramref name="crest"/> seconds.</summary>
    public static Tone Breath(float frequency, double seconds, double crest) => new(seconds, t =>
        Noise.Cloud((float)t * frequency, .37f, 2) * Ramp(t / crest) * Pow(Ramp((seconds - t) / (seconds - crest)), 2));

    /// <summary>A voice that rises by the given ratio and falls back.</summary>
    public static Tone Wail(double pitch, double ratio, double seconds) => new(seconds, t =>
    {
        double phase = Tau * pitch * (t + (ratio - 1) * seconds / PI * (1 - Cos(PI * t / seconds)));
        return (Sin(phase) + .25 * Sin(2 * phase) + .06 * Sin(3 * phase)) * Sin(PI * t / seconds);
    });

    /// <summary>Higher partials die sooner, as they do in anything struck or plucked.</summary>
    private static Tone Struck(double pitch, double seconds, double decay, params (double Ratio, double Level)[] partials) =>
        new(seconds, t =>
        {
            double sum = 0;
            foreach (var (ratio, level) in partials)
            {
                sum += level * Sin(Tau * pitch * ratio * t) * Exp(-t / decay * (.5 + ratio * .5));
            }
            return sum;
        });

    private static Tone Blown(double pitch, double held, double attack, double[] harmonics) => new(held + .12, t =>
    {
        double vibrato = pitch * .0007 * Ramp((t - .25) / .5) * Sin(Tau * 5 * t), phase = Tau * pitch * t + vibrato, sum = 0;
        for (int n = 0; n < harmonics.Length; n++)
        {
            sum += harmonics[n] * Sin((n + 1) * phase);
        }
        return sum * Ramp(t / attack) * Ramp((held + .12 - t) / .2) * (.8 + .2 * Exp(-t));
    });
}
