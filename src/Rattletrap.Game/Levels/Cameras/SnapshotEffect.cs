namespace Rattletrap.Game.Levels;

/// <summary>The flash of a photograph: enabling it washes the picture out, and it disables itself once the colour is back.</summary>
public sealed class SnapshotEffect : Component
{
    public SoundSource? snapshotSound;
    public float snapshotFadeTime = 1;

    float m_snapshotTimer;

    /// <summary>Raised when the picture is itself again. Each snapshot begins without subscribers.</summary>
    public event Action? SnapshotFinished;

    protected override void OnWake() => Enabled = false;

    protected override void OnEnabled()
    {
        SnapshotFinished = null;
        m_snapshotTimer = snapshotFadeTime;
        if (snapshotSound is not null)
            AudioManager.Instance.Play2dEffect(snapshotSound);
    }

    protected override void OnLateFrame()
    {
        Camera camera = Owner.Require<Camera>();
        camera.Flash = Maths.Progress(0, snapshotFadeTime, m_snapshotTimer);
        camera.Saturation = 1 - camera.Flash;
        if (m_snapshotTimer <= 0)
        {
            Enabled = false;
            SnapshotFinished?.Invoke();
        }

        // The game is paused for a snapshot.
        m_snapshotTimer -= GameTime.RealTimeDelta;
    }
}
