namespace Rattletrap.Game.Levels;

/// <summary>A zone that pushes the bodies inside it, or a solid bumper that throws back what hits it.</summary>
public sealed class Effector : Component
{
    const float FarthestFade = 100;

    /// <summary>A hit on the bumper's underside, within 45°, does not count.</summary>
    const float UndersideCosine = 0.707f;

    public Type m_type;
    public FormulaType m_formulaType;

    /// <summary>The force of a wind, the acceleration of a magnet or the speed of a bump.</summary>
    public float m_strength = 5;

    /// <summary>The direction of a wind in degrees, counter-clockwise from the right.</summary>
    public float m_angle;

    public bool m_hasLinearFadeout;

    /// <summary>The point to which a magnet pulls, from the effector's position.</summary>
    public Vector3 m_effectorCenterPoint;

    public InteractionType m_interactionType;

    /// <summary>Names of components. A body is pushed once for each name that it passes, or once if there are none.</summary>
    public List<string> m_interactionTypeList = [];

    readonly List<RigidBody> m_influenceList = [];

    public enum Type { Wind, Magnet, Formula, Bumper }

    public enum FormulaType { Sin, Cos, AbsSin, AbsCos }

    public enum InteractionType { Include, Exclude }

    Vector3 Push => Vector3.UnitX.TurnedBy(Rotations.AboutZ(m_angle)) * m_strength;

    // Both rectified waves follow the cosine.
    public void ApplyFormulaEffector(FormulaType type, RigidBody rb) => rb.AddForce(Push * type switch
    {
        FormulaType.Sin => (float)Math.Sin(Clock.PreciseTime),
        FormulaType.Cos => (float)Math.Cos(Clock.PreciseTime),
        _ => MathF.Abs((float)Math.Cos(Clock.PreciseTime)),
    });

    /// <summary>Sends a body away from the effector, at least as fast as it came.</summary>
    /// <remarks>A part takes the rest of its piece along: given to the one part alone, the welds would share the throw out
    /// among all of them, and a machine would stop on the bumper as on a wall.</remarks>
    public void Bump(RigidBody body)
    {
        Vector3 outward = WayTo(body).Normalized();
        float along = Vector3.Dot(body.Velocity, outward);
        Vector3 change = outward * (MathF.Max(m_strength, MathF.Abs(along)) - along);
        if (body.Owner.Get<BasePart>() is { m_contraption: { } machine } hit)
            Throw(machine, hit.m_connectedComponent, change);
        else
            body.Velocity += change;
        Owner.Get<ClipPlayer>()?.Play();
    }

    static void Throw(Contraption machine, int piece, Vector3 change)
    {
        foreach (BasePart part in machine.Parts)
        {
            if (part.Exists() && part.m_connectedComponent == piece && part.m_rigidBody.Exists())
                part.m_rigidBody.Velocity += change;
        }
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Owner.Get<RigidBody>() is not { } body)
            return;

        m_influenceList.RemoveAll(static listed => !listed.Exists());
        if (m_interactionTypeList.Count == 0)
            m_influenceList.Add(body);
        foreach (string typeName in m_interactionTypeList)
        {
            bool hasIt = other.Owner.Get(typeName) is not null;
            if (hasIt == (m_interactionType == InteractionType.Include))
                m_influenceList.Add(body);
        }
    }

    protected override void OnZoneExit(Collider other) => m_influenceList.RemoveAll(body => body.Owner == other.Owner);

    protected override void OnPhysicsStep()
    {
        foreach (RigidBody body in m_influenceList)
        {
            if (body.Exists())
                Influence(body);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (m_type != Type.Bumper || contact.OtherBody is not { } body)
            return;
        foreach (ContactPoint point in contact.Points)
        {
            if (Vector3.Dot(point.Normal, Owner.Up) <= UndersideCosine)
                Bump(body);
        }
    }

    void Influence(RigidBody body)
    {
        switch (m_type)
        {
            case Type.Wind:
                body.AddForce(m_hasLinearFadeout ? Push / Maths.Clamp(WayTo(body).Length(), 1, FarthestFade) : Push);
                break;
            case Type.Magnet:
                body.AddAcceleration((m_effectorCenterPoint - WayTo(body)).Normalized() * m_strength);
                break;
            case Type.Formula:
                ApplyFormulaEffector(m_formulaType, body);
                break;
        }
    }

    Vector3 WayTo(RigidBody body) => (body.Position - Owner.Position).WithZ(0);
}
