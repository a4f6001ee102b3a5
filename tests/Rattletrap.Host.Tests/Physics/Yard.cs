/*
 * Gives physics tests an empty world and the means to fill, run and inspect it. The session field
 * opens the world before a test body runs, and the static helpers then act on that current world,
 * so they need a live session. Box builds on At, and Grid on Box, while Run advances time one
 * physics step per frame. Ground reaches from x = -100 to 100, so bodies must land within that
 * span. A Witness added to an object records what the simulation reports to it.
 */
using System.Numerics;
using Rattletrap.Host.Physics;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Host.Tests.Physics;

/// <summary>An empty world in which to throw boxes about.</summary>
public abstract class Yard : IDisposable
{
    readonly Session m_session = Fixture.EmptyScene();

    public void Dispose() => m_session.Dispose();

    protected void StartOver() => m_session.Restart();

    protected static void Run(float seconds, Action? afterStep = null)
    {
        // Rounding absorbs float error in the division: if 0.2 / 0.02 came out just below 10, it
        // would still give 10 steps.
        for (int step = 0; step < MathF.Round(seconds / Clock.FixedStep); step++)
        {
            // A frame exactly one fixed step long lets afterStep see the state after each step.
            Engine.RunFrame(Clock.FixedStep);
            afterStep?.Invoke();
        }
    }

    protected static SceneObject At(float x, float y, SceneObject? parent = null)
    {
        SceneObject created = Scene.Create("Thing", parent);
        // Set after the parent is given, so x and y are world coordinates even for a child.
        created.Position = new Vector3(x, y, 0);
        return created;
    }

    /// <summary>Level at y = 0 and made of many short edges, wound clockwise.</summary>
    protected static Collider Ground() => At(0, 0).Add(new OutlineCollider
    {
        Points = [.. Enumerable.Range(-200, 401).Select(i => new Vector2(i * 0.5f, 0)), new(0, -50)],
    });

    protected static RigidBody Box(float x, float y, bool gravity = true, SceneObject? parent = null)
    {
        SceneObject box = At(x, y, parent);
        // At 0.95 a side, boxes placed one unit apart leave a gap of 0.05 and do not touch at the
        // start.
        box.Add(new BoxCollider { Size = new Vector3(0.95f) });
        return box.Add(new RigidBody { UseGravity = gravity, Interpolate = false });
    }

    /// <summary>Welded boxes, row by row from the lower left one at (0, y).</summary>
    protected static List<RigidBody> Grid(int columns, int rows, float y, float breakForce = float.PositiveInfinity)
    {
        List<RigidBody> boxes = [];
        for (int i = 0; i < columns * rows; i++)
        {
            // Integer division gives the row: with 4 columns, i = 5 lands in column 1, row 1.
            boxes.Add(Box(i % columns, y + i / columns));
            // Welds go to the left and lower neighbours, which are already in the list. A 4 by 3
            // grid gets 9 + 8 = 17.
            if (i % columns > 0)
                boxes[i].Owner.Add(new WeldJoint { ConnectedBody = boxes[i - 1], BreakForce = breakForce });
            if (i >= columns)
                boxes[i].Owner.Add(new WeldJoint { ConnectedBody = boxes[i - columns], BreakForce = breakForce });
        }
        return boxes;
    }

    /// <summary>
    /// Each weld sits on one box only, so it is counted once. The list is a snapshot that tests can
    /// keep to see later which welds still exist.
    /// </summary>
    protected static List<Joint> JointsOf(IEnumerable<RigidBody> boxes) => [.. boxes.SelectMany(box => box.Owner.Components.OfType<Joint>())];

    /// <summary>
    /// Compares x and y only; z is ignored.
    /// </summary>
    protected static void AssertNear(float x, float y, Vector3 actual, float within = 0.03f) =>
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(actual.X, actual.Y)) <= within, $"expected ({x}, {y}), found {actual}");

    /// <summary>Notes what the simulation tells its object.</summary>
    protected sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];

        public Action<Contact>? OnBegin { get; init; }

        public Action? EachStep { get; init; }

        /// <summary>
        /// Counted apart from Heard, which thus keeps only single events and not one entry per step
        /// of touching.
        /// </summary>
        public int Stays { get; private set; }

        protected internal override void OnPhysicsStep() => EachStep?.Invoke();

        protected internal override void OnContactBegin(Contact contact)
        {
            // Noted before the callback, so the entry stays even if the callback throws.
            Heard.Add("begin");
            OnBegin?.Invoke(contact);
        }

        protected internal override void OnContactStay(Contact contact) => Stays++;

        protected internal override void OnContactEnd(Contact contact) => Heard.Add("end");

        protected internal override void OnZoneEnter(Collider other) => Heard.Add("enter");

        protected internal override void OnZoneExit(Collider other) => Heard.Add("exit");

        protected internal override void OnJointBroken(float force) => Heard.Add("broken");
    }
}
