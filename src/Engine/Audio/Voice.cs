/*
 * Tracks one clip's position in clip frames and adds its sound to a shared stereo buffer. MixInto
 * and Skip both advance through Move, which wraps a loop or ends the voice. An ended voice stays
 * in the mixer's list until the mixer drops it.
 */
namespace VarnelApp.Engine;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loop)
{
    private double _position;
    /// <summary>
    /// Null until the first mix, which therefore starts at the source's volume without a glide.
    /// </summary>
    private float? _gain;
    /// <summary>
    /// Volatile because End can come from another thread than the mixing one. An empty clip counts
    /// as ended at once, so no sample of it is read.
    /// </summary>
    private volatile bool _hasEnded = clip.FrameCount == 0;

    public AudioSource Source => source;

    public bool HasEnded => _hasEnded;

    public void End() => _hasEnded = true;

    public void Skip(float seconds) => Move(seconds * clip.SampleRate);

    public void MixInto(Span<float> buffer)
    {
        // The gain glides across the buffer, because a volume that steps once a frame crackles.
        var target = source.Volume;
        var gain = _gain ?? target;
        var glide = (target - gain) * Mixer.Channels / Math.Max(buffer.Length, 1);
        var stride = (double)clip.SampleRate / Mixer.SampleRate;
        var (samples, channels, frames) = (clip.Samples, clip.Channels, clip.FrameCount);
        for (var i = 0; i + 1 < buffer.Length && !_hasEnded; i += Mixer.Channels, gain += glide)
        {
            var frame = (int)_position;
            var fraction = (float)(_position - frame);
            var here = frame * channels;
            // The last frame blends into the first when looping, otherwise into itself.
            var next = frame + 1 < frames ? here + channels : loop ? 0 : here;
            buffer[i] += gain * float.Lerp(samples[here], samples[next], fraction);
            buffer[i + 1] += gain * float.Lerp(samples[here + channels - 1], samples[next + channels - 1], fraction);
            Move(stride);
        }

        _gain = target;
    }

    private void Move(double frames)
    {
        _position += frames;
        if (_position < clip.FrameCount)
        {
            return;
        }

        if (loop && !_hasEnded)
        {
            // The remainder keeps the overshoot: in 100 frames, 100.5 becomes 0.5.
            _position %= clip.FrameCount;
        }
        else
        {
            End();
        }
    }
}
