/*
 * Checks that a decoded MP3 has exactly the length of its source, so that it loops without a seam,
 * and that cut-off data fails in one expected way. Both tests decode the same embedded tone. One
 * plays it through the device's mixer and compares the output with a computed cosine; the other
 * tries all shorter beginnings of the data.
 */
using VarnelApp.Engine;

namespace VarnelApp.Tests.Engine;

public sealed class MpegTests
{
    /// <summary>
    /// In samples: 100 at 22,050 Hz make a tone of 220.5 Hz, and six periods make a clip of 600
    /// frames.
    /// </summary>
    private const int Period = 100;
    private const int Length = 6 * Period;

    // Six periods of a cosine at half volume, mono at 22,050 Hz, behind a title tag. A gap or a jump at the seam stands out.
    private static readonly byte[] Tone = Convert.FromBase64String("""
        SUQzAwAAAAAAVVRTU0UAAAAvAAAATEFNRSA2NGJpdHMgdmVyc2lvbiAzLjEwMCAoaHR0cDovL2xhbWUuc2YubmV0KVRJVDIAAAAFAAAB//5UAFRMRU4A
        AAADAAAAMjf/84DEAAAAAAAAAAAAWGluZwAAAA8AAAAEAAACIgBOTk5OTk5OTk5OTk5OTk5OTk5OTk5OTk6dnZ2dnZ2dnZ2dnZ2dnZ2dnZ2dnZ2dnZ2d
        7Ozs7Ozs7Ozs7Ozs7Ozs7Ozs7Ozs7Ozs7P////////////////////////////////8AAAAKTEFNRTMuMTAwBEgAAAAALjcAABUIJARoIQABmgAAAiLx
        f0OdAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA//NAxAATIBbk/0MAAQWvktuwA67iw/APDx4eGAGAAAB5/h4YAADhAfmHh4YA
        AAAIDz/zDAAAAAAPDw8PSAAAZIHn/+v//eHh4ekAAAAEB4eHh6QAAHe2H/+lIABUaFQiDYjEAgFYgAj/80DEDhfSVtpfmDgA6kRkQKlBUgVn8mF6iNPG
        Zbf9y4ucNiXEgRwnU03g4LHoccviQQYaGmoc/xoQmGTWnf8m7Dc+T///PdT3MuQ////zI0MYwxnRib/r/8Hy4fWBFQgAADgHwwIBAP/zQMQJFqJ29v+N
        OSGAQCgQAAGQTZFsBzGPkELcicwEgEjQ6nEUBok/qIoDR7/cIRGEor/4qB8SOGw2N//0EYdIlB0asb//+NRqiiKPEh0eGzjw2////zqDxrDwLBBVTEFN
        RTMuMTAw//MQxAkAAANIAcAAAFVVVVVVVVVVVVVVVVU=
        """);

    [Fact]
    public void An_MP3_loops_without_a_gap()
    {
        using var test = new TestDevice(baseScene: scene => scene.Add(new AudioSource { Loop = true }));
        var source = test.Device.Scenes.Find<AudioSource>()!;
        source.Clip = AudioDecoder.Decode("tone", Tone, AudioFormat.Mpeg);
        source.Play();

        // Three rounds; the mixer doubles both the rate and the channels.
        var heard = new float[3 * Length * 4];
        // 3 rounds of 600 frames, times 2 for the rate and 2 for the channels, are 7,200 samples
        // with two seams among them.
        test.Device.Mixer.Read(heard);

        // At this rate MP3 codes blocks of 576 samples, and 600 is no multiple of that, so the
        // padding has to be trimmed for the count to match.
        Assert.Equal(Length, source.Clip.FrameCount);
        // One period spans 400 interleaved samples. Left and right are treated as one step apart,
        // an error of under 0.01 that the tolerance absorbs.
        Assert.All(heard, (sample, i) => Assert.Equal(0.5 * Math.Cos(Math.Tau * i / (4 * Period)), sample, tolerance: 0.2));
    }

    [Fact]
    public void An_MP3_that_is_cut_short_anywhere_gives_what_is_left_or_a_clear_error()
    {
        // Starts with no data at all and stops one byte short of the whole. Decoding may succeed
        // or throw InvalidDataException; any other exception fails the test and names the length.
        for (var length = 0; length < Tone.Length; length++)
        {
            var failure = Record.Exception(() => AudioDecoder.Decode("tone", Tone[..length], AudioFormat.Mpeg));
            Assert.True(failure is null or InvalidDataException, $"At {length} bytes: {failure}");
        }
    }
}
