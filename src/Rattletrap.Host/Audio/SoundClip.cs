namespace Rattletrap.Host.Audio;

/// <summary>A baked WAV file, of which the host keeps only its length until the mix needs its samples.</summary>
[FileAsset(".wav")]
public sealed class SoundClip : Asset
{
    const int RiffHeaderSize = 12;
    const int ByteRateOffset = 8;

    public SoundClip(string file)
    {
        File = file;
        using BinaryReader reader = new(System.IO.File.OpenRead(file));
        int bytesPerSecond = 0;
        for (long chunk = RiffHeaderSize; ;)
        {
            reader.BaseStream.Position = chunk;
            byte[] name = reader.ReadBytes(4);
            int size = reader.ReadInt32();
            chunk = reader.BaseStream.Position + size + size % 2;
            if (name.AsSpan().SequenceEqual("fmt "u8))
            {
                reader.BaseStream.Position += ByteRateOffset;
                bytesPerSecond = reader.ReadInt32();
            }
            else if (name.AsSpan().SequenceEqual("data"u8))
            {
                Length = (float)size / bytesPerSecond;
                return;
            }
        }
    }

    public string File { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }
}
