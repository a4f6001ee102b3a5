using nkast.Aether.Physics2D.Dynamics;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Rattletrap.Host.Physics;

/// <summary>Ties the body on its object to another, or to the world. Two joined bodies do not collide.</summary>
/// <remarks>The joint is at rest as the two objects stood when it was last enabled, connected or given an anchor.</remarks>
public abstract partial class Joint : Component
{
    SolverJoint? m_link;

    /// <summary>Null holds on to the world. A body that is destroyed or switched off leaves the joint slack.</summary>
    [Setting]
    public RigidBody? ConnectedBody { get; set { field = value; TakeRestPose(); } }

    /// <summary>The point in the object's own frame at which the joint holds.</summary>
    [Setting]
    public Vector3 Anchor { get; set { field = value; TakeRestPose(); } }

    /// <summary>The anchor in the frame of the own body.</summary>
    private protected Vector2 NearAnchor { get; private set; }

    /// <summary>Where the anchor rests, in the frame of the connected body.</summary>
    private protected Vector2 FarAnchor { get; private set; }

    /// <summary>The own body's angle less the connected body's, at rest.</summary>
    private protected float RestAngle { get; private set; }

    private protected Body Near { get; private set; } = null!;

    private protected Body Far { get; private set; } = null!;

    private protected Vector2 NearPoint => Near.GetWorldPoint(NearAnchor.ToSolver()).ToPlane();

    private protected Vector2 FarPoint => Far.GetWorldPoint(FarAnchor.ToSolver()).ToPlane();

    private protected virtual Vector3 AnchorInWorld => Owner.PointToWorld(Anchor);

    protected internal override void OnEnabled()
    {
        TakeRestPose();
        Simulation.Add(this);
    }

    protected internal override void OnDisabled()
    {
        Unlink();
        Simulation.Remove(this);
    }

    internal void FollowScene()
    {
        Body? near = Owner.RunningBody?.Solver;
        Body? far = ConnectedBody is null ? Simulation.FixedPoint : ConnectedBody.IsRunning ? ConnectedBody.Solver : null;
        bool canHold = !m_hasGivenWay && near is not null && far is not null && near != far && (near.IsDynamic() || far.IsDynamic());
        // The solver drops a body's joints when that body leaves.
        if (!canHold || m_link?.World is null)
            Unlink();
        if (canHold && m_link is null)
            Link(near!, far!);
    }

    internal void BeginSubstep()
    {
        if (m_link is not null)
            Act(m_link);
    }

    /// <summary>The rigid part of the joint, from <see cref="Far"/> to <see cref="Near"/>; null when it is all springs.</summary>
    private protected abstract SolverJoint? CreateLink();

    /// <summary>Runs before every substep, for what the solver's joints cannot do: they have no springs with a range.</summary>
    private protected abstract void Act(SolverJoint link);

    private protected virtual void OnRestPose(Matrix3x2 worldToFar)
    {
    }

    /// <summary>Takes the joint out of the solver; it returns with its present settings before the next step.</summary>
    private protected void Unlink()
    {
        if (m_link?.World is { } world)
        {
            world.Remove(m_link);
            // Or the two would pass through each other until they had once been apart.
            Owner.RunningBody?.Refilter();
        }
        m_link = null;
    }

    void TakeRestPose()
    {
        if (!IsRunning)
            return;
        Unlink();
        Pose near = Pose.Of(Owner);
        Pose far = ConnectedBody is null ? default : Pose.Of(ConnectedBody.Owner);
        NearAnchor = Vector2.Transform(AnchorInWorld.XY(), near.ToLocal);
        FarAnchor = Vector2.Transform(AnchorInWorld.XY(), far.ToLocal);
        RestAngle = near.Angle - far.Angle;
        OnRestPose(far.ToLocal);
    }

    void Link(Body near, Body far)
    {
        (Near, Far) = (near, far);
        RestAngle = Pose.NearestTurn(RestAngle, near.Rotation - far.Rotation);
        // An idle joint still keeps its two bodies from colliding.
        m_link = CreateLink() ?? new nkast.Aether.Physics2D.Dynamics.Joints.AngleJoint(far, near) { Enabled = false };
        m_load = default;
        Simulation.World.Add(m_link);
    }
}
