/*
 * Holds a rendered sound and lays it out as a WAV file: a 44-byte header, then the samples
 * interleaved frame by frame.
 */
namespace Rattletrap.Tools.Baking.Sound;

/// <summary>A finished sound, with samples between -1 and 1 for each channel.</summary>
public sealed record Clip(string Name, float[][] Channels, bool Loops)
{
    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] ToWav()
    {
        const int headerBytes = 44, formatBytes = 16;
        const short pcm = 1, bitsPerSample = 16;
        // The first channel sets the length of the whole file, so the others must be at least as
        // long.
        int frameBytes = Channels.Length * sizeof(short), dataBytes = Channels[0].Length * frameBytes;
        byte[] file = new byte[headerBytes + dataBytes];
        using BinaryWriter writer = new(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // RIFF counts only the bytes that follow this field, so the tag and the size itself are
        // taken off.
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(formatBytes);
        writer.Write(pcm);
        writer.Write((short)Channels.Length);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write(bitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (int i = 0; i < Channels[0].Length; i++)
        {
            foreach (float[] samples in Channels)
                writer.Write((short)MathF.Round(samples[i] * short.MaxValue));
        }
        // The stream writes straight into this array, so nothing needs copying out.
        return file;
    }
}
