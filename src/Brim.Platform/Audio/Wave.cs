/*
 * Turns WAV bytes into a clip, and the mixer's 16-bit samples into WAV bytes. Read checks the
 * header and finds the data at once, but leaves the resampling to a function that it hands to the
 * clip. That function reads from the same array, so the content must not change before it has run.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Brim.Platform.Audio;

/// <summary>Reads and writes WAV files: whole-number samples of 8 to 32 bits or floating-point ones, at any rate.</summary>
public static class Wave
{
    private const int WholeNumbers = 1;
    private const int FloatingPoint = 3;
    private const int Extensible = 0xFFFE;

    public static AudioClip Read(string name, byte[] content)
    {
        var format = Format.Read(Chunk(content, "fmt "u8).Span);
        var data = Chunk(content, "data"u8);
        // Rounds down, so an incomplete frame at the end is dropped.
        var frames = data.Length / (format.Channels * format.Bytes);
        return new AudioClip(name, frames / (float)format.Rate, _ => Resample(data.Span, format, frames));
    }

    /// <summary>A file of samples in the mixer's format.</summary>
    public static byte[] Write(ReadOnlySpan<short> samples)
    {
        const short frameBytes = AudioMixer.Channels * sizeof(short);
        var data = MemoryMarshal.AsBytes(samples);
        // The 36 is what follows the first size field besides the samples: 4 bytes for WAVE, 24
        // for the format chunk and 8 for the data chunk's header.
        return
        [
            .. "RIFF"u8, .. BitConverter.GetBytes(36 + data.Length), .. "WAVEfmt "u8, .. BitConverter.GetBytes(16),
            .. MemoryMarshal.AsBytes<short>([WholeNumbers, AudioMixer.Channels]),
            .. MemoryMarshal.AsBytes([AudioMixer.SampleRate, AudioMixer.SampleRate * frameBytes]),
            .. MemoryMarshal.AsBytes<short>([frameBytes, 16]),
            .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data,
        ];
    }

    private static ReadOnlyMemory<byte> Chunk(byte[] content, ReadOnlySpan<byte> id)
    {
        // Chunks begin after the 12 bytes of RIFF, size and WAVE. The place is a long, since a
        // stated length can exceed an int.
        for (long start = 12; start + 8 <= content.Length && content.AsSpan().StartsWith("RIFF"u8);)
        {
            var chunk = content.AsMemory((int)start);
            var length = BinaryPrimitives.ReadUInt32LittleEndian(chunk.Span[4..]);
            // A length that runs past the end of the file is cut to what is there.
            if (chunk.Span.StartsWith(id))
                return chunk.Slice(8, (int)Math.Min(length, chunk.Length - 8));
            // Chunks are padded to even lengths: one of 5 bytes takes 8 + 5 + 1 = 14.
            start += 8L + length + length % 2;
        }

        throw new InvalidDataException("Not a WAV file");
    }

    private static short[] Resample(ReadOnlySpan<byte> data, Format format, int frames)
    {
        var samples = new short[(long)frames * AudioMixer.SampleRate / format.Rate * AudioMixer.Channels];
        for (var index = 0; index < samples.Length; index++)
        {
            var (frame, channel) = Math.DivRem(index, AudioMixer.Channels);
            // In a file at half the mixer's rate, output frame 3 lies at 1.5, midway between
            // frames 1 and 2.
            var time = (double)frame * format.Rate / AudioMixer.SampleRate;
            var before = format.Sample(data, (int)time, channel);
            // The last frame has none after it and is blended with itself.
            var after = format.Sample(data, Math.Min((int)time + 1, frames - 1), channel);
            // Full scale would give 32768, one more than a short holds, so it saturates.
            samples[index] = short.CreateSaturating(MathF.Round(float.Lerp(before, after, (float)(time % 1)) * 32768));
        }

        return samples;
    }

    private readonly record struct Format(bool IsFloat, int Channels, int Rate, int Bytes)
    {
        public static Format Read(ReadOnlySpan<byte> chunk)
        {
            var words = MemoryMarshal.Cast<byte, ushort>(chunk);
            if (words is not [var tag, > 0 and var channels, _, _, _, _, _, 8 or 16 or 24 or 32, ..])
                throw new InvalidDataException("Unknown WAV format");

            // The extensible format keeps its real encoding at byte 24, the start of its
            // subformat.
            var encoding = tag == Extensible && words.Length > 12 ? words[12] : tag;
            var format = new Format(encoding == FloatingPoint, channels,
                BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]), words[7] / 8);
            return format.Rate >= 1000 && (encoding == WholeNumbers || format is { IsFloat: true, Bytes: 4 })
                ? format
                : throw new InvalidDataException("Unknown WAV format");
        }

        public float Sample(ReadOnlySpan<byte> data, int frame, int channel)
        {
            // A mono file gives its one channel to every output channel.
            var bytes = data.Slice((frame * Channels + Math.Min(channel, Channels - 1)) * Bytes, Bytes);
            // Bytes are unsigned around 128, so 192 gives 0.5; of wider whole numbers only the top
            // 16 bits count.
            return IsFloat ? BinaryPrimitives.ReadSingleLittleEndian(bytes)
                : Bytes == 1 ? (bytes[0] - 128) / 128f
                : BinaryPrimitives.ReadInt16LittleEndian(bytes[^2..]) / 32768f;
        }
    }
}
