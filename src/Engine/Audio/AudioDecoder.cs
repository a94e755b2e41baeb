/*
 * Turns the bytes of a sound file into an AudioClip of interleaved floats, choosing the path by
 * the format the caller names, not by looking at the bytes. MPEG goes straight to MpegDecoder. WAV
 * is handled here: the format and data chunks are located, the encoding is checked, and then each
 * sample is converted on its own. WAV input that fails a check raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace VarnelApp.Engine;

public enum AudioFormat
{
    Wav,
    Mpeg,
}

/// <summary>Turns the bytes of a sound file into a clip.</summary>
public static class AudioDecoder
{
    private const int PcmEncoding = 1;
    private const int FloatEncoding = 3;
    private const int ExtensibleEncoding = 0xFFFE;

    /// <exception cref="InvalidDataException">The bytes are not sound of that format.</exception>
    public static AudioClip Decode(string name, byte[] bytes, AudioFormat format) =>
        format == AudioFormat.Mpeg ? MpegDecoder.Decode(name, bytes) : DecodeWav(name, bytes);

    private static AudioClip DecodeWav(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("It is not a WAV file.");
        }

        var format = Chunk(file[12..], "fmt "u8);
        var data = Chunk(file[12..], "data"u8);
        if (format.Length < 16)
        {
            throw new InvalidDataException("The WAV format is cut short.");
        }

        // An extensible header keeps the real encoding in the first two bytes of its sub-format,
        // at offset 24, so 26 bytes must be present to read it.
        var encoding = Word(format) == ExtensibleEncoding && format.Length >= 26 ? Word(format[24..]) : Word(format);
        var (channels, rate, bits) = (Word(format[2..]), BinaryPrimitives.ReadInt32LittleEndian(format[4..]), Word(format[14..]));
        // Zero channels must be refused here, because the frame size below is a divisor.
        if (channels == 0 || rate <= 0 || (encoding, bits) is not ((PcmEncoding, 8 or 16 or 24 or 32) or (FloatEncoding, 32)))
        {
            throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits and {channels} channels is not supported.");
        }

        // Of surround sound, the front pair is kept.
        var (kept, size) = (Math.Min(channels, 2), bits / 8);
        // Dividing first drops an incomplete last frame: 10 bytes of 16-bit stereo make 10 / 4 = 2
        // frames, so 4 samples.
        var samples = new float[data.Length / (size * channels) * kept];
        for (int i = 0, frame = 0; i < samples.Length; frame += size * channels)
        {
            for (var channel = 0; channel < kept; channel++)
            {
                samples[i++] = Sample(data.Slice(frame + (channel * size), size), encoding == FloatEncoding);
            }
        }

        return new AudioClip(name, samples, kept, rate);
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= 8)
        {
            // The stated size is cut to the bytes that remain, so a chunk that claims too much
            // yields what is there and the cast cannot overflow.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunks[4..]), chunks.Length - 8);
            if (chunks.StartsWith(id))
            {
                return chunks.Slice(8, size);
            }

            // Chunks start at even offsets, so a size of 5 advances 8 + 5 + 1 = 14 bytes. The
            // limit covers a last chunk without its pad byte.
            chunks = chunks[Math.Min(8 + size + (size & 1), chunks.Length)..];
        }

        throw new InvalidDataException("The WAV file is cut short.");
    }

    private static int Word(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt16LittleEndian(bytes);

    /// <summary>
    /// Eight-bit samples are unsigned with silence at 128, so 0 becomes -1 and 255 about 0.99. A
    /// float that is not finite becomes 0.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> bytes, bool isFloat) => bytes.Length switch
    {
        1 => (bytes[0] - 128) / 128f,
        4 when isFloat => BinaryPrimitives.ReadSingleLittleEndian(bytes) is var value && float.IsFinite(value) ? value : 0,

        // The top two bytes hold all that can be heard.
        _ => BinaryPrimitives.ReadInt16LittleEndian(bytes[^2..]) / 32768f,
    };
}
