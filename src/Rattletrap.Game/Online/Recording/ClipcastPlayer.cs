/*
 * Decodes a recording's images into textures on a spawned copy, then advances through them by
 * Clock.RealDeltaTime. Open needs at least one image, which Clipcast.PlayLastRecording makes sure
 * of.
 */
namespace Rattletrap.Game.Online;

/// <summary>Plays a recording round and round until it is closed.</summary>
public sealed class ClipcastPlayer : SystemOverlay
{
    public PictureFrame m_frame = null!;

    Texture?[] m_pictures = [];
    float m_position;

    /// <summary>Shows a copy of this template.</summary>
    public void Open(IEnumerable<byte[]> images, string caption)
    {
        ClipcastPlayer player = Scene.Spawn(Owner).Require<ClipcastPlayer>();
        player.m_pictures = [.. images.Select(Texture.Decode)];
        player.Owner.Child("Caption").Write($"{Localizer.Instance.Resolve("RECORDING_TITLE").translation} {caption}".Trim());
        player.Advance(0);
    }

    public void Close() => Dismiss();

    protected override void OnFrame() => Advance(Clock.RealDeltaTime);

    void Advance(float seconds)
    {
        // Counts in pictures, not seconds: at 12 a second, 0.5 s adds 6, so position 23 of 24
        // pictures wraps to 5.
        m_position = (m_position + seconds * Clipcast.FramesPerSecond) % m_pictures.Length;
        m_frame.Show(m_pictures[(int)m_position], m_position / m_pictures.Length);
    }
}
