namespace Rattletrap.Game.Contraptions;

/// <summary>Ballast on a string under a frame or the pig, to be dropped bag by bag.</summary>
public sealed class Sandbag : BasePart
{
    const float Drag = 1;
    const float AngularDrag = 10;
    const float StringStiffness = 100;
    const float StringDamping = 10;
    const float StringWidth = 0.05f;
    const float KnotHeight = 0.4f;
    const float GroundClearance = 0.35f;
    const float HolderKick = 5;
    const float BagKick = 4;

    /// <summary>How the first, second and third bag of a bunch hang, so that they do not hide each other.</summary>
    static readonly (float Length, Vector3 Offset)[] s_hangings =
        [(0.5f, new(-0.1f, -0.45f, -0.01f)), (0.55f, new(0.3f, -0.5f, -0.02f)), (0.65f, new(0, -0.8f, -0.03f))];

    /// <summary>How many bags the part stands for on the grid; at the start it splits into single ones.</summary>
    public int m_numberOfBalloons = 1;

    public Material m_stringMaterial = null!;
    public SceneObject m_actualVisualizationNode = null!;
    public SceneObject m_gridVisualizationNode = null!;

    /// <summary>The bag hangs free: dropped, or never tied to anything.</summary>
    bool m_dropped;

    /// <summary>The frame or pig that the bag hangs from.</summary>
    BasePart? m_connectedPart;

    SpringJoint? m_joint;
    LineGraphic? m_string;
    Vector3 m_connectedLocalPos;

    public bool IsAttached => !m_dropped;

    RigidBody? Holder => m_joint?.ConnectedBody.IfExists();

    public override bool IsIntegralPart() => false;

    public override void Initialize()
    {
        m_gridVisualizationNode.SetActive(false);
        m_actualVisualizationNode.SetActive(true);
        m_partType = PartType.Sandbag;
        if (m_numberOfBalloons > 1)
        {
            Sandbag rest = Scene.Spawn(this, Owner.Position, Owner.Rotation, Machine.Owner);
            rest.m_numberOfBalloons = m_numberOfBalloons - 1;
            Machine.AddRuntimePart(rest);
        }
        EnsureRigidbody();
        (m_rigidBody.Drag, m_rigidBody.AngularDrag) = (Drag, AngularDrag);

        (float length, Vector3 offset) = s_hangings[Math.Clamp(m_numberOfBalloons, 1, s_hangings.Length) - 1];
        Vector3 place = Owner.Position + ClearOfGround(offset);
        if (Machine.GetPartAt(this, Direction.Up) is { } holder && (holder.IsPartOfChassis() || holder.m_partType == PartType.Pig))
            HangFrom(holder, length);
        else
            (m_dropped, Owner.Layer) = (true, PartLayers.DroppedSandbag);
        Owner.Position = place;
    }

    public void Drop()
    {
        if (m_dropped)
            return;
        m_dropped = true;
        CountOneShot(-1);
        Owner.Layer = PartLayers.DroppedSandbag;
        if (Holder is { } holder)
        {
            holder.AddImpulse(Vector3.UnitY * HolderKick);
            m_rigidBody.AddImpulse(-Vector3.UnitY * BagKick);
        }
        m_joint?.DestroyComponentNow();
        m_string?.DestroyComponentNow();
        (m_joint, m_string) = (null, null);
    }

    protected override void OnTouch() => Drop();

    protected override void OnLateFrame()
    {
        if (m_string is null || Holder is not { } holder)
            return;
        float behind = MathF.Max(Owner.Position.Z, holder.Owner.Position.Z) + StringWidth;
        m_string[0] = (Owner.Position + Owner.Up * KnotHeight).WithZ(behind);
        m_string[1] = m_connectedPart!.Owner.PointToWorld(m_connectedLocalPos).WithZ(behind);
    }

    /// <summary>Shortens a move that would bury a bag of the bottom row, and anchor its machine for good.</summary>
    Vector3 ClearOfGround(Vector3 offset) =>
        PhysicsQuery.Ray(Owner.Position, -Vector3.UnitY, GroundClearance - offset.Y, out RayHit ground, LayerMask.Only(PartLayers.Ground))
            ? offset.WithY(GroundClearance - ground.Distance)
            : offset;

    void HangFrom(BasePart holder, float length)
    {
        (m_dropped, m_connectedPart) = (false, holder);
        CountOneShot(+1);

        // The string takes its far end from where the bag is when it is tied.
        Owner.Position = holder.Owner.Position - Vector3.UnitY / 2;
        m_connectedLocalPos = holder.Owner.PointToLocal(Owner.Position);
        m_joint = Owner.Add(new SpringJoint
        {
            ConnectedBody = holder.m_rigidBody,
            Anchor = Vector3.UnitY / 2,
            MaxDistance = length,
            Stiffness = StringStiffness,
            Damping = StringDamping,
        });
        m_string = Owner.Add(new LineGraphic { SharedMaterial = m_stringMaterial, Width = StringWidth, PointCount = 2 });
    }
}
