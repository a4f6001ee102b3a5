namespace Rattletrap.Game.Levels;

/// <summary>A crate that explodes when it is hit hard enough. It is a goal only so that the level renews it for each run.</summary>
public sealed class TNTBox : Goal
{
    /// <summary>The smoke lies in front of everything in the level.</summary>
    const float SmokeDepth = 12;

    public float m_explosionImpulse;
    public float m_explosionRadius;
    public float m_triggerSpeed;
    public ParticleEmitter m_smokeCloud = null!;

    bool m_triggered;

    public void Explode()
    {
        if (m_triggered)
            return;
        m_triggered = true;

        Vector3 position = Owner.Position;
        // A crate throws what is near as a TNT part does, finding each body and sharing the push among its colliders.
        Blast.SetOff(position, m_explosionRadius, m_explosionImpulse);
        effectManager?.CreateParticles(m_smokeCloud, position - SmokeDepth * Vector3.UnitZ, force: true);
        AudioManager.Instance.SpawnOneShotEffect(gameData.commonAudioCollection.tntExplosion, position);
        CheckForTNTAchievement();
        Owner.Destroy();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Length() > m_triggerSpeed)
            Explode();
    }

    static void CheckForTNTAchievement()
    {
        if (!PartAchievements.AreKept)
            return;

        int count = GameProgress.GetInt("Broken_TNTs") + 1;
        GameProgress.SetInt("Broken_TNTs", count);
        if (Achievements.ReportIfReached("grp.EXPLOSIONS_III", count))
        {
            Achievements.Report("grp.EXPLOSIONS_II");
            Achievements.Report("grp.EXPLOSIONS_I");
        }
        else if (!Achievements.ReportIfReached("grp.EXPLOSIONS_II", count))
        {
            Achievements.ReportIfReached("grp.EXPLOSIONS_I", count);
        }
    }
}
