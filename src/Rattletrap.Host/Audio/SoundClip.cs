namespace Rattletrap.Host.Audio;

/// <summary>A baked WAV file, of which the host keeps only its length until the mix needs its samples.</summary>
[FileAsset(".wav")]
public sealed class SoundClip : Asset
{
    public SoundClip(string file)
    {
        File = file;
        using BinaryReader reader = new(System.IO.File.OpenRead(file));
        (_, _, int bytesPerSecond, int size) = PcmClip.ReadLayout(reader);
        Length = (float)size / bytesPerSecond;
    }

    public string File { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }
}
