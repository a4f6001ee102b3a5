namespace Rattletrap.Game.Contraptions;

/// <summary>Goes off once: when touched, when knocked hard, or in another's blast.</summary>
public sealed class TNT : BasePart
{
    const float SmokeDepth = -12;

    public float m_explosionImpulse;
    public float m_explosionRadius;
    public float m_triggerSpeed;
    public SceneObject smokeCloud = null!;

    bool m_triggered;

    public override bool CanBeEnclosed() => true;

    public override void Initialize() => CountOneShot(+1);

    public void Explode()
    {
        if (m_triggered)
            return;
        m_triggered = true;
        CountOneShot(-1);
        Blast.SetOff(m_rigidBody.Position, m_explosionRadius, m_explosionImpulse);
        AudioManager.Instance.SpawnOneShotEffect(Sounds.tntExplosion, Owner.Position);
        effectManager?.CreateParticles(smokeCloud, Owner.Position + SmokeDepth * Vector3.UnitZ, true);
        CheckForTNTAchievement();
        Machine.RemovePart(this);
        // Its welds must not hold back what it has just thrown for the rest of the frame.
        Owner.SetActive(false);
        Owner.Destroy();
        Machine.StartRoutine(PartPieces());
    }

    static void CheckForTNTAchievement() => PartAchievements.Count("Broken_TNTs", "grp.EXPLOSIONS", mustExceedLimit: true);

    protected override void OnTouch() => Explode();

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        if (contact.RelativeVelocity.Length() > m_triggerSpeed)
            Explode();
    }

    /// <summary>What this part alone held together is apart once it is gone, although no joint has broken.</summary>
    IEnumerator<Wait> PartPieces()
    {
        while (this.Exists())
            yield return Wait.NextFrame;
        Machine.ForgetBrokenJoints();
    }
}
