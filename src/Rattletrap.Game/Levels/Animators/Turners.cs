namespace Rattletrap.Game.Levels;

/// <summary>Spins its object clockwise, also while the game is paused.</summary>
public sealed class RotateAnimation : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 90;

    double lastRealtimeSinceStartup;

    protected override void OnFrame()
    {
        Quaternion turn = Rotations.AboutZ(-speed * (float)(Clock.PreciseRealTime - lastRealtimeSinceStartup));
        Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * turn);
        lastRealtimeSinceStartup = Clock.PreciseRealTime;
    }
}

/// <summary>Keeps its object upright under a parent that turns.</summary>
public sealed class FixedRotation : Component
{
    protected override void OnLateFrame() => Owner.Rotation = Quaternion.Identity;
}

/// <summary>Turns its object to face along the line of sight from the main camera.</summary>
public sealed class Billboard : Component
{
    /// <summary>Lends its up direction; without it the object keeps its own right direction.</summary>
    public SceneObject? m_upFrom;

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        Vector3 forward = (Owner.Position - camera.Owner.Position).Normalized();
        Vector3 side = m_upFrom.Exists() ? Vector3.Cross(m_upFrom.Up, forward) : Owner.Right;
        Vector3 up = Vector3.Cross(forward, side).Normalized();
        if (up != Vector3.Zero)
            Owner.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -forward, up));
    }
}

/// <summary>Rocks a plant about its foot. The breeze travels through the level, so neighbours do not sway in step.</summary>
public sealed class Sway : Component
{
    const float PhasePerUnit = 0.7f;

    public float m_degrees = 2;

    /// <summary>Seconds for one swing there and back.</summary>
    public float m_period = 4;

    protected override void OnFrame() =>
        Owner.LocalRotation = Rotations.AboutZ(m_degrees * MathF.Sin(MathF.Tau * Clock.Time / m_period - PhasePerUnit * Owner.Position.X));
}
