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
        using BinaryReader reader = new(File.OpenRead(file));
        (int channels, int rate, _, int size) = ReadLayout(reader);
        short[] samples = new short[size / sizeof(short)];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return new PcmClip(samples, channels, rate);
    }

    /// <summary>Walks a WAV file's chunks up to its samples, where it leaves the reader.</summary>
    internal static (int Channels, int Rate, int BytesPerSecond, int DataSize) ReadLayout(BinaryReader reader)
    {
        Stream stream = reader.BaseStream;
        (int channels, int rate, int bytesPerSecond) = (1, 0, 0);
        for (stream.Position = RiffHeaderSize; ;)
        {
            (uint name, int size) = (reader.ReadUInt32(), reader.ReadInt32());
            long next = stream.Position + size + size % 2;
            if (name == DataChunk)
                return (channels, rate, bytesPerSecond, size);
            if (name == FormatChunk)
            {
                reader.ReadInt16();
                (channels, rate, bytesPerSecond) = (reader.ReadInt16(), reader.ReadInt32(), reader.ReadInt32());
            }
            stream.Position = next;
        }
    }
}
