using Rattletrap.Host.Physics;

namespace Rattletrap.Host.Scenes;

// These hooks run after the step is solved, so they may change anything, and also on a component that is not enabled.
public abstract partial class Component
{
    /// <summary>A solid collider of this object's body, or this object's own if it has no body, has met another.</summary>
    protected internal virtual void OnContactBegin(Contact contact) { }

    /// <summary>In every later step in which the two still touch.</summary>
    protected internal virtual void OnContactStay(Contact contact) { }

    protected internal virtual void OnContactEnd(Contact contact) { }

    /// <summary>A trigger and another collider have begun to overlap. Both colliders' objects hear of it, and those of their bodies.</summary>
    protected internal virtual void OnZoneEnter(Collider other) { }

    protected internal virtual void OnZoneStay(Collider other) { }

    /// <summary>Also when the other collider has been switched off or destroyed.</summary>
    protected internal virtual void OnZoneExit(Collider other) { }

    /// <summary>A joint on this object has given way under the given force, and is gone.</summary>
    protected internal virtual void OnJointBroken(float force) { }
}
