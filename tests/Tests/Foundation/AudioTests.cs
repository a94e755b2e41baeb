/*
 * Listens to the music of AudioManager at the mixer's output, to check crossfades, stops and
 * tracks loaded from files. The constructor switches the output on and lets one frame pass before
 * a test plays anything. The two clips hold a constant level on one channel each, so the pair
 * returned by Heard gives the volume of each track at that moment. Tick and Run move the fades on
 * between two readings.
 */
using VarnelApp.Engine;
using VarnelApp.Foundation;

namespace VarnelApp.Tests.Foundation;

public sealed class AudioTests : IDisposable
{
    // One track only on the left and one only on the right, so that the output tells their volumes apart.
    private static readonly AudioClip Left = new("left", [1, 0, 1, 0], 2, Mixer.SampleRate);
    private static readonly AudioClip Right = new("right", [0, 1, 0, 1], 2, Mixer.SampleRate);

    private readonly TestDevice _test = new(baseScene: scene => scene.Add(new AudioManager()));

    public AudioTests()
    {
        _test.Device.Mixer.HasOutput = true;
        _test.Tick();
    }

    private static AudioManager Audio => AudioManager.Required;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_crossfade_overlaps_in_the_middle_and_ends_at_the_full_music_volume()
    {
        // With nothing playing before it, the first track starts at the full music volume, 0.75,
        // without a fade.
        Audio.PlayMusic(Left, looped: true);
        Assert.Equal((0.75f, 0), Heard());

        Audio.PlayMusic(Right, looped: true);
        _test.Tick(15);
        // Asking again for the track that is already fading in must not restart the fade. Both
        // tracks stand at a quarter of the full volume here, 0.1875, rounded to 0.19.
        Audio.PlayMusic(Right, looped: true);
        Assert.Equal((0.19f, 0.19f), Heard());

        _test.Run(1);
        Assert.Equal((0, 0.75f), Heard());
    }

    [Fact]
    public void Stopping_cancels_a_fade_and_the_same_track_can_start_again()
    {
        Audio.PlayMusic(Left, looped: true);
        Audio.PlayMusic(Right, looped: true);
        _test.Tick(15);
        Audio.StopMusic(instantly: true);
        _test.Tick();
        Assert.Equal((0, 0), Heard());

        // Right was the last track asked for, yet after a stop it counts as new and starts at full
        // volume, with nothing left of the cancelled fade.
        Audio.PlayMusic(Right, looped: true);
        Assert.Equal((0, 0.75f), Heard());
    }

    [Fact]
    public void A_file_plays_once_it_is_decoded_and_a_damaged_one_leaves_the_music_alone()
    {
        using var folder = new TempFolder();
        _test.Device.Services.Set<IContentFiles>(new Files(folder.Path));
        File.WriteAllBytes(folder["half.wav"], Convert.FromHexString(
            "52494646280000005741564" + "5666D7420100000000100010022560000" + "44AC000002001000" + "646174610400000000400040"));
        File.WriteAllText(folder["bad.MP3"], "no sound");

        Audio.PlayMusic("half.wav", looped: true);
        _test.Tick();
        Audio.PlayMusic("bad.MP3", looped: true);
        // Long enough for the failure to be reported and for a fade to show, had one begun. The
        // first file still sounds at half of 0.75 on both channels.
        _test.Run(2);

        _test.ExpectError($"Error attempting to play '{folder["bad.MP3"]}': ");
        Assert.Equal((0.38f, 0.38f), Heard());
    }

    /// <summary>
    /// Reads 32 stereo frames at a time and takes the last one, left before right. Rounding to two
    /// decimals lets the tests compare exact pairs.
    /// </summary>
    private (float Left, float Right) Heard()
    {
        // Twice, to get past the glide from the previous volume.
        var buffer = new float[64];
        _test.Device.Mixer.Read(buffer);
        _test.Device.Mixer.Read(buffer);
        return (MathF.Round(buffer[^2], 2), MathF.Round(buffer[^1], 2));
    }

    /// <summary>
    /// Maps a content path straight into the test's folder, whichever adventure is asked for.
    /// </summary>
    private sealed record Files(string Folder) : IContentFiles
    {
        public string CurrentAdventureID => "";

        public string LocalPathFor(string contentPath, string? adventureID = null) => Path.Combine(Folder, contentPath);
    }
}
