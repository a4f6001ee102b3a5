/*
 * Joins the part to a body with one ConfigurableJoint and stretches the coil between them each
 * frame. The body is a neighbour's, through CustomConnectToPart, or a foot spawned by
 * CreateSpringBody; both go through Connect, which records the two attachment points that OnFrame
 * turns into world positions. While there is no such body, OnFrame leaves the look as it is.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>Holds its lower neighbour, or a foot of its own, on a soft and unbreakable rail.</summary>
public sealed class Spring : BasePart
{
    const float Stiffness = 30;
    const float HalfLength = 0.5f;

    /// <summary>The foot for a spring with nothing to join at its lower end.</summary>
    public RigidBody m_endPointTemplate = null!;

    SceneObject m_visualization = null!;
    SceneObject m_endPlate = null!;
    RigidBody? m_connectedBody;
    Vector3 m_localConnectionPoint;
    Vector3 m_remoteConnectionPoint;

    public override Joint CustomConnectToPart(BasePart other) => Connect(other.Owner.Require<RigidBody>());

    public void CreateSpringBody() => Connect(Scene.Spawn(m_endPointTemplate, Owner.Position, Owner.Rotation, Owner));

    protected override void OnWake()
    {
        base.OnWake();
        m_visualization = Owner.Child("SpringVisualization");
        m_endPlate = Owner.Child("EndPlate");
    }

    protected override void OnFrame()
    {
        if (!m_connectedBody.Exists())
            return;
        Vector3 end = m_connectedBody.Owner.PointToWorld(m_remoteConnectionPoint);
        m_visualization.StretchBetween(end, Owner.PointToWorld(m_localConnectionPoint));
        m_endPlate.Position = end.WithZ(m_endPlate.Position.Z);
    }

    Joint Connect(RigidBody body)
    {
        m_connectedBody = body;
        m_localConnectionPoint = HalfLength * Vector3.UnitY;
        // Kept in the body's own space, so that the coil's lower end follows the body as it moves
        // and turns; when joined, it lies half a unit below the spring's centre.
        m_remoteConnectionPoint = body.Owner.PointToLocal(Owner.Position - HalfLength * Owner.Up);
        return Owner.Add(new ConfigurableJoint
        {
            ConnectedBody = body,
            XMotion = JointMotion.Locked,
            YMotion = JointMotion.Limited,
            AngularMotion = JointMotion.Locked,
            LinearLimitSpring = new JointSpring(Stiffness),
        });
    }
}
