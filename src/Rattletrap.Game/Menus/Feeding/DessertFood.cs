namespace Rattletrap.Game.Menus;

/// <summary>A dessert on its way down. It leaves the stock only if the boar catches it.</summary>
public sealed class DessertFood : Component
{
    const float Lifetime = 10;
    const float SwallowTime = 0.02f;
    const float SplatSpeed = 3;

    public Widget? m_DessertButton;
    public DessertSelector? m_DessertSelector;

    public void OnMouthTriggerEnter(Collider mouth)
    {
        if (m_DessertSelector?.IsEating() != false)
            return;
        m_DessertSelector.EatDessert(m_DessertButton);
        Owner.Require<Collider>().Enabled = false;
        Owner.DestroyAfter(SwallowTime);
    }

    protected override void OnStart() => Owner.DestroyAfter(Lifetime);

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Owner.Tag != "Ground")
            return;
        if (contact.RelativeVelocity.Length() > SplatSpeed)
            m_DessertSelector?.MissDessert(m_DessertButton);
        Owner.Destroy();
    }
}

/// <summary>The zone in which a falling dessert is caught.</summary>
public sealed class BigPigMouth : Component
{
    protected override void OnZoneEnter(Collider other) => other.Owner.Get<DessertFood>()?.OnMouthTriggerEnter(Owner.Require<Collider>());
}

/// <summary>Something worthless that the boar has burped up.</summary>
public sealed class JunkPrize : Component
{
    const float Impulse = 15;
    const float Spin = 5;
    const float Lifetime = 3;

    protected override void OnStart()
    {
        float angle = Dice.Between(30f, 60f) * (Dice.Fraction() < 0.5f ? -1 : 1);
        RigidBody body = Owner.Require<RigidBody>();
        body.AddImpulse(Vector3.UnitY.TurnedBy(Rotations.AboutZ(angle)) * Impulse);
        body.AddAngularImpulse(Spin);
        Owner.DestroyAfter(Lifetime);
    }
}
