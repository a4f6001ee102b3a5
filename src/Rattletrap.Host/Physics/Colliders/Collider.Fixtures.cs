using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Rattletrap.Host.Physics;

// The collider's fixtures in the solver. They are laid out in the frame of the body, or of the world when there is none.
public abstract partial class Collider
{
    /// <summary>The shape is measured anew as its body moves; a difference below this is rounding.</summary>
    private protected const float Rounding = 1e-3f;

    /// <summary>The solver cannot weigh a shape without area.</summary>
    private protected const float SmallestExtent = 0.005f;

    readonly List<Fixture> m_fixtures = [];
    RigidBody? m_body;
    Body? m_carrier;
    int? m_fittedVersion;

    internal static Collider Of(Fixture fixture) => (Collider)fixture.Tag;

    internal void FollowScene()
    {
        if (m_body != Body)
            Detach();
        if (m_carrier is null)
            Attach();
        else if (m_fittedVersion != Owner.PlacementVersion && Refit(Frame(), m_fixtures))
            NoteNewShape(m_carrier);
        m_fittedVersion = Owner.PlacementVersion;
    }

    /// <summary>Leaves the solver; a collider that is still simulated returns with its present settings before the next step.</summary>
    internal void Detach()
    {
        if (m_carrier is null)
            return;
        if (m_body is null)
            m_carrier.World.Remove(m_carrier);
        else
            RemoveFixtures(m_carrier);
        m_fixtures.Clear();
        m_body?.Weigh();
        (m_body, m_carrier) = (null, null);
    }

    /// <summary>The solver's shapes, at unit density, in the given frame.</summary>
    private protected abstract IEnumerable<Shape> CreateShapes(Matrix3x2 frame);

    /// <summary>Changes the shapes in place, which keeps their contacts; false when they were right already.</summary>
    private protected abstract bool Refit(Matrix3x2 frame, List<Fixture> fixtures);

    private protected void NoteResize() => m_fittedVersion = null;

    private protected void Rebuild()
    {
        Detach();
        Attach();
    }

    void Attach()
    {
        m_body = Body;
        m_carrier = m_body?.Solver ?? CreateStand();
        foreach (Shape shape in CreateShapes(Frame()))
        {
            Fixture fixture = new(shape) { Tag = this, Friction = Friction, Restitution = Bounce };
            m_fixtures.Add(fixture);
            m_carrier.Add(fixture);
        }
        m_body?.Weigh();
    }

    // The solver pairs a static body with dynamic ones only, so a zone would miss kinematic bodies. As no contact of a zone
    // is ever solved, a weightless dynamic body stands just as still.
    Body CreateStand()
    {
        Body stand = Simulation.World.CreateBody(bodyType: IsTrigger ? BodyType.Dynamic : BodyType.Static);
        stand.IgnoreGravity = true;
        return stand;
    }

    void RemoveFixtures(Body carrier)
    {
        foreach (Fixture fixture in m_fixtures)
            carrier.Remove(fixture);
    }

    void NoteNewShape(Body carrier)
    {
        m_body?.Weigh();
        // Placing a body anew is the only way to have the solver measure its fixtures again.
        carrier.SetTransform(carrier.Position, carrier.Rotation);
    }

    Matrix3x2 Frame() => m_body is null ? Owner.ToWorld.Flattened() : Owner.ToWorld.Flattened() * Pose.Of(m_body.Owner).ToLocal;

    void Refilter()
    {
        foreach (Fixture fixture in m_fixtures)
            fixture.Refilter();
    }
}
