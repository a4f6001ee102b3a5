namespace Rattletrap.Game.Levels;

/// <summary>Bobs its object along one direction about the place where it first stood.</summary>
public sealed class SimpleFloatingAnimation : Component
{
    const float TimeOffset = 5;
    const float UnsetSquaredLength = 1e-10f;

    public Vector3 m_direction;

    /// <summary>Radians per second.</summary>
    public float m_power;

    Vector3 m_startingPosition;
    float m_timer;

    protected override void OnFrame()
    {
        if (m_startingPosition.LengthSquared() < UnsetSquaredLength)
            m_startingPosition = Owner.Position;
        Owner.Position = m_startingPosition + m_direction * MathF.Sin((m_timer - TimeOffset) * m_power);
        m_timer += Clock.DeltaTime;
    }
}
