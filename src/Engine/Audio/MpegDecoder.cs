using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NLayer;

namespace VarnelApp.Engine;

/// <summary>Decodes an MP3 file without the padding that the format adds at both ends, which would be a gap in a loop.</summary>
internal static class MpegDecoder
{
    // In samples of one channel.
    private const int DecoderDelay = 529;
    private const int UsualEncoderDelay = 576;
    private const int MpegFrame = 1152;

    // Above the noise that compression smears into silence.
    private const float Quiet = 0.01f;

    public static AudioClip Decode(string name, byte[] bytes)
    {
        byte[] file = [.. bytes];
        var padding = TakePadding(file);
        var (samples, channels, rate) = DecodeAll(file);

        var start = (DecoderDelay + (padding?.Start ?? UsualEncoderDelay)) * channels;
        var end = padding is { End: var frames }
            ? samples.Count - (Math.Max(frames - DecoderDelay, 0) * channels)
            : EndOfSound(samples, channels);
        return start < end
            ? new AudioClip(name, [.. CollectionsMarshal.AsSpan(samples)[start..end]], channels, rate)
            : throw new InvalidDataException("The MP3 file holds no sound.");
    }

    private static (List<float> Samples, int Channels, int Rate) DecodeAll(byte[] file)
    {
        try
        {
            using var mpeg = new MpegFile(new MemoryStream(file));
            List<float> samples = [];
            var buffer = new float[16 * MpegFrame];
            while (mpeg.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
            {
                samples.AddRange(buffer.AsSpan(0, count));
            }

            return (samples, mpeg.Channels, mpeg.SampleRate);
        }
        catch (Exception exception) when (exception is IndexOutOfRangeException or ArgumentException)
        {
            throw new InvalidDataException("The MP3 file is damaged.", exception);
        }
    }

    /// <summary>
    /// Reads the padding that most encoders note in the first frame, and blanks the note. The library would otherwise cut by it
    /// without allowing for its own delay, leaving silence at the start and losing as much sound at the end.
    /// </summary>
    private static (int Start, int End)? TakePadding(Span<byte> file)
    {
        const int HeaderWithMark = 42;
        const int PaddingInNote = 21;
        var frame = file[Math.Min(Id3Length(file), file.Length)..];
        var header = frame[..Math.Min(HeaderWithMark, frame.Length)];
        var mark = Math.Max(header.IndexOf("Xing"u8), header.IndexOf("Info"u8));
        if (mark < 0 || frame.Length < mark + 8)
        {
            return null;
        }

        // Four flags say which of these come first: the frame count, the byte count, a seek table and the quality.
        var flags = BinaryPrimitives.ReadInt32BigEndian(frame[(mark + 4)..]);
        var note = mark + 8 + (4 * int.PopCount(flags & 0b1011)) + ((flags & 0b0100) == 0 ? 0 : 100);
        var both = frame.Length < note + PaddingInNote + 3 ? [] : frame.Slice(note + PaddingInNote, 3);
        if (!both.ContainsAnyExcept((byte)0))
        {
            return null;
        }

        var padding = ((both[0] << 4) | (both[1] >> 4), ((both[1] & 0x0F) << 8) | both[2]);
        both.Clear();
        return padding;
    }

    private static int Id3Length(ReadOnlySpan<byte> file) => file is [(byte)'I', (byte)'D', (byte)'3', _, _, _, _, _, _, _, ..]
        ? 10 + (((file[6] & 0x7F) << 21) | (file[7] << 14) | (file[8] << 7) | file[9])
        : 0;

    // Without a note, the padding can only be told from the sound by its silence.
    private static int EndOfSound(List<float> samples, int channels)
    {
        var (end, earliest) = (samples.Count, Math.Max(0, samples.Count - (2 * MpegFrame * channels)));
        while (end > earliest && MathF.Abs(samples[end - 1]) < Quiet)
        {
            end--;
        }

        return end - (end % channels);
    }
}
