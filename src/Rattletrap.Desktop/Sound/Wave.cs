/*
 * Reads a WAV file into its rate, channels and raw samples by walking its chunks, and can shift
 * where the sound starts before making a sound effect of it.
 */
using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace Rattletrap.Desktop.Sound;

/// <summary>The 16-bit samples of a baked WAV file.</summary>
sealed record Wave(int Rate, AudioChannels Channels, byte[] Samples)
{
    const int RiffHeaderSize = 12, ChunkHeaderSize = 8;

    public static Wave Read(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        ReadOnlySpan<byte> format = Chunk(bytes, "fmt "u8);
        return new Wave(
            BinaryPrimitives.ReadInt32LittleEndian(format[4..]),
            (AudioChannels)BinaryPrimitives.ReadInt16LittleEndian(format[2..]),
            Chunk(bytes, "data"u8).ToArray());
    }

    /// <summary>The device cannot seek, so a sound that starts late is cut, and a loop is turned, to start there.</summary>
    public Wave From(float seconds, bool loop)
    {
        int frameSize = sizeof(short) * (int)Channels;
        // Whole frames are counted before scaling to bytes, so channels stay aligned: 0.5 s of
        // stereo at 44100 Hz starts at 22050 * 4 = 88200. The upper limit leaves at least one
        // frame to play.
        int start = Math.Clamp((int)(seconds * Rate) * frameSize, 0, Samples.Length - frameSize);
        return this with { Samples = [.. Samples.AsSpan(start), .. Samples.AsSpan(0, loop ? start : 0)] };
    }

    public SoundEffect ToEffect() => new(Samples, Rate, Channels);

    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (ReadOnlySpan<byte> chunk = file[RiffHeaderSize..]; ;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(chunk[name.Length..]);
            if (chunk.StartsWith(name))
                return chunk.Slice(ChunkHeaderSize, size);
            // Chunks are padded to an even length: one of 5 bytes takes 8 + 5 + 1 = 14. If the
            // name is not found, slicing past the end throws.
            chunk = chunk[(ChunkHeaderSize + size + size % 2)..];
        }
    }
}
