/*
 * Checks note pitches against expected frequencies, then scans the samples of the shipped sounds
 * for peak level and clicks.
 */
using System.Runtime.InteropServices;
using VarnelApp.World;

namespace VarnelApp.Tests.World;

public sealed class SoundTests
{
    private const int HeaderLength = 44;

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 261.63)]
    [InlineData("Bb2", 116.54)]
    [InlineData("F#5", 739.99)]
    public void NotesAreInTune(string note, double hertz) => Assert.Equal(hertz, Tone.Pitch(note), precision: 2);

    [Fact]
    public void EverySoundIsSoftAndFreeOfClicksEvenWhereItLoops() => Assert.All(Sounds.All, sound =>
    {
        short[] samples = [.. MemoryMarshal.Cast<byte, short>(Shipped(sound).AsSpan(HeaderLength))];
        float[] wave = [.. samples.Select(sample => sample / 32768f)];
        // Wraps round at both ends, so the join from last to first sample is tested like any
        // other.
        float At(int i) => wave[(i + wave.Length) % wave.Length];
        // The second difference: zero on a straight line, while 0, .1, 0 gives .2.
        float Bend(int i) => Math.Abs(At(i - 1) - 2 * At(i) + At(i + 1));

        Assert.InRange(wave.Max(Math.Abs), .3f, .55f);

        // A click is a kink far sharper than the waveform just before and after it.
        for (int i = 0; i < wave.Length; i++)
        {
            if (Bend(i) > .004f)
            {
                // Looks 3 to 62 samples away on both sides, since a click also bends its nearest
                // neighbours. A bend of .01 with .003 around it exceeds the limit of .0075 and
                // fails.
                float around = Enumerable.Range(3, 60).Max(d => Math.Max(Bend(i + d), Bend(i - d)));
                Assert.True(Bend(i) < around * 2.5f, $"{sound} clicks at sample {i} of {wave.Length}.");
            }
        }
    });

    internal static byte[] Shipped(string path) =>
        File.ReadAllBytes(Path.Join(VarnelApp.Server.SampleContent.Folder, ContentWriter.PackFolder, path));
}
