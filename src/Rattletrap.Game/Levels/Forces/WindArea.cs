namespace Rattletrap.Game.Levels;

/// <summary>A zone that blows the parts inside it one way during a run, and tells wings and umbrellas of the moving air.</summary>
public sealed class WindArea : Component
{
    const float AirSpeed = 4;

    /// <summary>A point of the world: the way to it from the area is the wind's direction and force.</summary>
    public Vector3 windDirectionHandle = Vector3.UnitY;

    public float m_windPowerFactor = 1;

    /// <summary>A part is listed once for each of its colliders.</summary>
    readonly List<BasePart> affectedParts = [];

    bool windEnabled;

    public Vector3 WindDirection() => windDirectionHandle - Owner.Position;

    public void ResetToInitialState() => affectedParts.Clear();

    protected override void OnWake() => EventManager.Connect<GameStateChanged>(ReceiveGameStateChangeEvent);

    protected override void OnDestroyed() => EventManager.Disconnect<GameStateChanged>(ReceiveGameStateChangeEvent);

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Get<BasePart>() is { } part)
            affectedParts.Add(part);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (other.Owner.Get<BasePart>() is { } part)
            affectedParts.Remove(part);
    }

    protected override void OnPhysicsStep()
    {
        if (!windEnabled)
            return;

        Vector3 wind = WindDirection();
        foreach (BasePart part in affectedParts)
        {
            if (!part.Exists())
                continue;
            part.Owner.Get<RigidBody>()?.AddForce(wind * m_windPowerFactor);
            part.WindVelocity = wind.Normalized() * AirSpeed * m_windPowerFactor;
        }
    }

    void ReceiveGameStateChangeEvent(GameStateChanged newState)
    {
        windEnabled = newState.state == LevelManager.GameState.Running;
        if (newState.state == LevelManager.GameState.Building)
            ResetToInitialState();
    }
}
