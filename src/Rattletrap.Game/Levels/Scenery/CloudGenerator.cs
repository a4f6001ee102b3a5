namespace Rattletrap.Game.Levels;

/// <summary>Scatters drifting clouds about itself and travels with the view.</summary>
/// <remarks>Distances are in the generator's own space, so that the clouds keep to the sky when it is scaled with the zoom.</remarks>
public sealed class CloudGenerator : Component
{
    public List<CloudMover> m_cloudSet = [];
    public int m_maxClouds = 10;
    public float m_cloudVelocity = 10;
    public float m_cloudLimits = 1000;
    public float m_farPlane = 100;
    public float m_height = 100;

    readonly List<CloudMover> m_currentClouds = [];

    public void SpawnCloud()
    {
        CloudMover cloud = Scene.Spawn(Dice.Pick(m_cloudSet), Owner);
        cloud.Owner.Layer = Owner.Layer;
        cloud.Owner.LocalRotation = Quaternion.Identity;
        cloud.Owner.LocalPosition = new Vector3(
            Dice.Between(-m_cloudLimits, m_cloudLimits), Dice.Between(-m_height, m_height), Dice.Between(0, m_farPlane));
        (cloud.m_velocity, cloud.m_limits) = (m_cloudVelocity, m_cloudLimits);
        m_currentClouds.Add(cloud);
    }

    protected override void OnStart()
    {
        Scene.Find<ParallaxManager>()?.RegisterParallaxLayer(new(Owner, 1));
        for (int i = 0; i < m_maxClouds; i++)
            SpawnCloud();
    }
}

/// <summary>Drifts a cloud sideways and brings it back in at the other side of its generator.</summary>
public sealed class CloudMover : Component
{
    public float m_velocity = 10;
    public float m_limits = 100;

    protected override void OnFrame()
    {
        float x = Owner.LocalPosition.X + m_velocity * Clock.DeltaTime;
        if (m_velocity > 0 && x > m_limits)
            x = -m_limits;
        else if (m_velocity < 0 && x < -m_limits)
            x = m_limits;
        Owner.LocalPosition = Owner.LocalPosition.WithX(x);
    }
}
