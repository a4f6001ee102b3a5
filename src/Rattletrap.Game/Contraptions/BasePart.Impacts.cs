/*
 * Answers a part's collisions and broken joints with sound, dust, damage and news for the
 * contraption. A new contact is first checked for ground, then dropped if both parts belong to one
 * connected component; otherwise it plays a knock and may go on to RaiseDust, which also tests
 * whether the part breaks. A broken joint is counted and starts the contraption's detaching
 * routine even when its effects are turned off.
 */
namespace Rattletrap.Game.Contraptions;

public abstract partial class BasePart
{
    const float QuietestImpact = 2.5f;
    const float DamagingImpact = 8;
    const float DustInterval = 0.25f;
    const float BreakSpriteTrail = 2;
    const float BreakSpriteDepth = -10;
    const float BreakSpriteTilt = 30;

    /// <summary>Shared by all parts, so that a crash raises dust only every so often.</summary>
    static float m_lastTimeUsedCollisionParticles;

    bool m_broken;

    /// <summary>Whether the part's knocks raise dust and can break it.</summary>
    protected virtual bool RaisesDust => m_rigidBody.Exists();

    /// <summary>Tells the contraption that one of this part's joints is gone.</summary>
    public void HandleJointBreak(float breakForce, bool playEffects = true)
    {
        CheckForBrokenPartsAchievement();
        Machine.StartRoutine(Machine.OnJointDetached());
        if (!playEffects)
            return;
        PlayBreakAudio();
        // Puts the sprite 2 units back along the part's path: one moving right at any speed gets
        // an offset of -2 in x, with z set to -10. Without a body the offset is in z only.
        Vector3 behind = -BreakSpriteTrail * (Owner.Get<RigidBody>()?.Velocity.Normalized() ?? default);
        effectManager?.ShowBreakEffect(
            m_partType is PartType.Pig or PartType.WoodenFrame ? gameData.m_crackSprite : gameData.m_snapSprite,
            Owner.Position + behind.WithZ(BreakSpriteDepth),
            Rotations.AboutZ(Dice.Between(-BreakSpriteTilt, BreakSpriteTilt)));
    }

    protected override void OnJointBroken(float force) => HandleJointBreak(force);

    static void CheckForBrokenPartsAchievement() => PartAchievements.Count("Broken_Parts", "grp.PARTS_BROKEN");

    protected override void OnContactBegin(Contact contact)
    {
        SceneObject other = contact.Other.Owner;
        if ((other.Layer == m_groundLayer || other.Tag == "Ground") && m_contraption?.IsConnectedToPig(this, contact.Own) == true)
            m_contraption.m_contraptionTouchingGround = true;
        // Parts that still hang together rub without sound, dust or damage.
        if (contact.OtherBody?.Owner.Get<BasePart>()?.m_connectedComponent == m_connectedComponent)
            return;
        PlayCollisionAudio(contact);
        // Dust needs more than 0.25 seconds since the last dust of any part, an untagged object
        // and at least one contact point, of which the first is used.
        if (Clock.Time - m_lastTimeUsedCollisionParticles > DustInterval && other.Tag == SceneObject.Untagged && RaisesDust && contact.Points is [var first, ..])
            RaiseDust(first);
    }

    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.Owner.Layer == m_groundLayer)
            m_contraption?.SetGroundTouchTime(this);
    }

    /// <summary>At most once, when an impact exceeds <see cref="m_breakVelocity"/>.</summary>
    protected virtual void OnBreak() { }

    void RaiseDust(ContactPoint point)
    {
        m_lastTimeUsedCollisionParticles = Clock.Time;
        effectManager?.CreateParticles(gameData.m_dustParticles, Owner.Position - Vector3.UnitZ, false);
        // Only the speed along the contact's normal counts, so sliding fast over a surface does
        // not break the part. A break velocity of zero or less turns this test off.
        if (m_breakVelocity > 0 && !m_broken && Vector3.Dot(m_rigidBody.VelocityAt(point.Point), point.Normal) > m_breakVelocity)
        {
            OnBreak();
            m_broken = true;
        }
    }

    void PlayCollisionAudio(Contact contact)
    {
        if (audioMaterial == AudioManager.AudioMaterial.None)
            return;
        (float impact, Vector3 place) = (0, default);
        // Finds the hardest point of the contact. Starting from zero leaves out points with no
        // positive speed along the normal, so a contact with only such points stays silent.
        foreach (ContactPoint point in contact.Points)
        {
            if (Vector3.Dot(contact.RelativeVelocity, point.Normal) is var speed && speed > impact)
                (impact, place) = (speed, point.Point);
        }

        // A material other than None and Wood sounds like metal.
        bool isWood = audioMaterial == AudioManager.AudioMaterial.Wood;
        // Above 8 the damage sound plays; above 2.5 and up to 8, the softer hit; at 2.5 or less,
        // nothing.
        if (impact > DamagingImpact)
            AudioManager.Instance.SpawnOneShotEffect(isWood ? Sounds.collisionWoodDamage : Sounds.collisionMetalDamage, place);
        else if (impact > QuietestImpact)
            AudioManager.Instance.SpawnOneShotEffect(isWood ? Sounds.collisionWoodHit : Sounds.collisionMetalHit, place)?.Volume = HitVolume(impact);
    }

    /// <summary>
    /// Grows from just above 0.06 at an impact of 2.5 to 0.75 at 8, the range in which it is
    /// called.
    /// </summary>
    static float HitVolume(float impact) => (impact - 2) / DamagingImpact;

    void PlayBreakAudio()
    {
        if (audioMaterial != AudioManager.AudioMaterial.None)
            AudioManager.Instance.SpawnOneShotEffect(audioMaterial == AudioManager.AudioMaterial.Wood ? Sounds.collisionWoodDestroy : Sounds.collisionMetalBreak, Owner.Position);
    }
}
