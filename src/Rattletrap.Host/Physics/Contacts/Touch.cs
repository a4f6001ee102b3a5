using nkast.Aether.Physics2D.Common;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Rattletrap.Host.Physics;

/// <summary>Two colliders that touch or overlap, over however many of the solver's contacts, as the second sees it.</summary>
sealed class Touch
{
    long m_pointsSubstep;

    public Collider First { get; private set; } = null!;

    public Collider Second { get; private set; } = null!;

    public bool IsZone { get; private set; }

    /// <summary>Whether the game has yet to hear of it.</summary>
    public bool IsNew { get; set; }

    /// <summary>The last substep in which the solver saw it.</summary>
    public long LastSeen { get; set; }

    public Vector3 RelativeVelocity { get; private set; }

    public List<ContactPoint> Points { get; } = [];

    public Collider Opposite(Collider one) => one == First ? Second : First;

    public void Begin(Collider first, Collider second, bool isZone)
    {
        (First, Second, IsZone, IsNew) = (first, second, isZone, true);
        Points.Clear();
    }

    /// <summary>Keeps the points of one substep: for a new touch those of the impact, afterwards the latest.</summary>
    public void Measure(SolverContact contact, long substep)
    {
        if (substep != m_pointsSubstep)
        {
            if (IsNew && Points.Count > 0)
                return;
            m_pointsSubstep = substep;
            Points.Clear();
        }

        contact.GetWorldManifold(out SolverVector normal, out FixedArray2<SolverVector> points);
        float side = Collider.Of(contact.FixtureA) == First ? 1 : -1;
        if (Points.Count == 0)
        {
            SolverVector middle = contact.Manifold.PointCount == 1 ? points[0] : (points[0] + points[1]) / 2;
            RelativeVelocity = side * (contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(middle)
                - contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(middle)).ToScene();
        }
        for (int i = 0; i < contact.Manifold.PointCount; i++)
            Points.Add(new ContactPoint(points[i].ToScene(), side * normal.ToScene()));
    }
}
