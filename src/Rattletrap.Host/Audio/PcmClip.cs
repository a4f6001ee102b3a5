using System.Runtime.InteropServices;

namespace Rattletrap.Host.Audio;

/// <summary>The 16-bit samples of a clip, interleaved when it has two channels.</summary>
public sealed class PcmClip(short[] samples, int channels, int rate)
{
    const int RiffHeaderSize = 12;
    const uint FormatChunk = 0x20746d66, DataChunk = 0x61746164;

    public short[] Samples { get; } = samples;

    public int Channels { get; } = channels;

    public int Rate { get; } = rate;

    public int Frames => Samples.Length / Channels;

    /// <summary>Reads a baked WAV file straight into its samples, so that a long piece of music is not held twice.</summary>
    public static PcmClip Read(string file)
    {
        using FileStream stream = File.OpenRead(file);
        using BinaryReader reader = new(stream);
        (int channels, int rate) = (1, 0);
        for (stream.Position = RiffHeaderSize; ;)
        {
            (uint name, int size) = (reader.ReadUInt32(), reader.ReadInt32());
            long next = stream.Position + size + size % 2;
            if (name == DataChunk)
            {
                short[] samples = new short[size / sizeof(short)];
                stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                return new PcmClip(samples, channels, rate);
            }
            if (name == FormatChunk)
            {
                reader.ReadInt16();
                (channels, rate) = (reader.ReadInt16(), reader.ReadInt32());
            }
            stream.Position = next;
        }
    }
}
