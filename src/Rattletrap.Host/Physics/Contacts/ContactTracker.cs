/*
 * Turns the solver's per-substep contacts into begin, stay and end hooks on scene objects.
 * BeginStep must come before the step's first BeginSubstep, and BeginSubstep before the solver
 * calls Observe, which stamps each touching pair's Touch with the substep counter. Report then
 * compares those stamps with the counter's value at the start of the step. The dictionary finds a
 * pair's Touch, the list fixes the order of reports, and ended touches go to a stack for reuse.
 */
using nkast.Aether.Physics2D.Collision;
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Rattletrap.Host.Physics;

/// <summary>Gathers the solver's contacts by pair of colliders during a step, and tells the game afterwards, when the world may be changed.</summary>
static class ContactTracker
{
    /// <summary>
    /// The zone flag is part of the key, so a pair still overlapping when IsTrigger flips ends one
    /// touch and begins another.
    /// </summary>
    static readonly Dictionary<(int First, int Second, bool IsZone), Touch> s_byPair = [];
    static readonly List<Touch> s_touches = [];
    static readonly Stack<Touch> s_spares = [];
    static Contact? s_record;
    static long s_substep;
    static long s_substepBeforeStep;

    enum Stage { Begin, Stay, End }

    public static void BeginStep() => s_substepBeforeStep = s_substep;

    public static void BeginSubstep() => s_substep++;

    /// <summary>Called by the solver for each pair of nearby fixtures, before it solves them.</summary>
    public static void Observe(SolverContact contact, ref Manifold _)
    {
        // Near but not touching: the touch goes unstamped, which is what later ends it.
        if (contact.Manifold.PointCount == 0)
            return;
        (Collider first, Collider second) = (Collider.Of(contact.FixtureA), Collider.Of(contact.FixtureB));
        // The solver may name the fixtures in either order; sorting by serial gives the pair one
        // key.
        if (first.Serial > second.Serial)
            (first, second) = (second, first);

        Touch touch = Find(first, second, first.IsTrigger || second.IsTrigger);
        touch.LastSeen = s_substep;
        // A zone is a contact that is never solved; the solver's own sensors allocate in every test.
        if (touch.IsZone)
            contact.Enabled = false;
        else
            touch.Measure(contact, s_substep);
    }

    public static void Report()
    {
        int kept = 0;
        for (int i = 0; i < s_touches.Count; i++)
        {
            Touch touch = s_touches[i];
            // If the step began at 8, a touch last seen at 9 stays and one last seen at 8 ends. A
            // new touch begins even if already over, and ends in the next report.
            Stage stage = touch.IsNew ? Stage.Begin : touch.LastSeen > s_substepBeforeStep ? Stage.Stay : Stage.End;
            touch.IsNew = false;
            Tell(touch.First, touch, stage);
            Tell(touch.Second, touch, stage);
            if (stage == Stage.End)
                Forget(touch);
            else
                s_touches[kept++] = touch;
        }
        // Survivors moved forward over the ended: of A, B, C with B ended, C takes slot 1 and one
        // entry is cut.
        s_touches.RemoveRange(kept, s_touches.Count - kept);
    }

    static Touch Find(Collider first, Collider second, bool isZone)
    {
        if (s_byPair.TryGetValue((first.Serial, second.Serial, isZone), out Touch? touch))
            return touch;
        touch = s_spares.Count > 0 ? s_spares.Pop() : new Touch();
        touch.Begin(first, second, isZone);
        s_byPair.Add((first.Serial, second.Serial, isZone), touch);
        s_touches.Add(touch);
        return touch;
    }

    static void Forget(Touch touch)
    {
        // Runs after both sides are told, since a reused Touch gets new colliders.
        s_byPair.Remove((touch.First.Serial, touch.Second.Serial, touch.IsZone));
        s_spares.Push(touch);
    }

    static void Tell(Collider own, Touch touch, Stage stage)
    {
        SceneObject bodyOwner = own.Body?.Owner ?? own.Owner;
        if (!touch.IsZone)
        {
            bodyOwner.Tell(ContactHook(stage), (s_record ??= new Contact()).Describe(touch, own));
            return;
        }
        own.Owner.Tell(ZoneHook(stage), touch.Opposite(own));
        // A zone on a child object is told to both child and body, a solid contact only to the
        // body's object.
        if (bodyOwner != own.Owner)
            bodyOwner.Tell(ZoneHook(stage), touch.Opposite(own));
    }

    static Action<Component, Contact> ContactHook(Stage stage) => stage switch
    {
        Stage.Begin => static (listener, contact) => listener.OnContactBegin(contact),
        Stage.Stay => static (listener, contact) => listener.OnContactStay(contact),
        _ => static (listener, contact) => listener.OnContactEnd(contact),
    };

    static Action<Component, Collider> ZoneHook(Stage stage) => stage switch
    {
        Stage.Begin => static (listener, other) => listener.OnZoneEnter(other),
        Stage.Stay => static (listener, other) => listener.OnZoneStay(other),
        _ => static (listener, other) => listener.OnZoneExit(other),
    };
}
