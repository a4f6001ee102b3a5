namespace Rattletrap.Game.Contraptions;

/// <summary>The flying end of a <see cref="GrapplingHook"/>: it stays where it first strikes anything but the machine.</summary>
public sealed class Hook : Component
{
    bool m_stickingAllowed = true;
    bool m_collided;

    public RigidBody Body => field ??= Owner.Require<RigidBody>();

    Collider Tip => field ??= Owner.Require<Collider>();

    public bool IsAttached() => m_collided;

    /// <summary>A hook that may not stick passes through everything.</summary>
    public void allowSticking(bool allow)
    {
        m_stickingAllowed = allow;
        Tip.IsTrigger = !allow;
    }

    /// <summary>Lets go, and passes through everything until it is shot again.</summary>
    public void Reset()
    {
        Body.IsKinematic = false;
        allowSticking(false);
        m_collided = false;
    }

    protected override void OnEnabled()
    {
        m_collided = false;
        allowSticking(true);
    }

    protected override void OnContactBegin(Contact contact)
    {
        SceneObject other = contact.Other.Owner;
        if (other.Layer != Owner.Layer && !m_collided && m_stickingAllowed)
        {
            // By the end of the step it has already glanced off.
            Owner.Position = contact.Points[0].Point.WithZ(Owner.Position.Z);
            Body.IsKinematic = true;
            m_collided = true;
        }
        if (other.Tag == "Goal")
            Tip.Ignore(contact.Other);
    }
}
