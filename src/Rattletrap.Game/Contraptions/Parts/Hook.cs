namespace Rattletrap.Game.Contraptions;

/// <summary>The flying end of a <see cref="GrapplingHook"/>: it stays where it first strikes anything but the machine.</summary>
public sealed class Hook : Component
{
    public RigidBody Body => field ??= Owner.Require<RigidBody>();

    Collider Tip => field ??= Owner.Require<Collider>();

    public bool IsAttached() => Body.IsKinematic;

    /// <summary>Lets go, and passes through everything until it is shot again.</summary>
    public void Reset()
    {
        Body.IsKinematic = false;
        Tip.IsTrigger = true;
    }

    protected override void OnEnabled() => Tip.IsTrigger = false;

    protected override void OnContactBegin(Contact contact)
    {
        SceneObject other = contact.Other.Owner;
        if (other.Layer != Owner.Layer && !IsAttached() && !Tip.IsTrigger)
        {
            // By the end of the step it has already glanced off.
            Owner.Position = contact.Points[0].Point.WithZ(Owner.Position.Z);
            Body.IsKinematic = true;
        }
        if (other.Tag == "Goal")
            Tip.Ignore(contact.Other);
    }
}
