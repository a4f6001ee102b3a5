using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Contraptions;

public sealed partial class Contraption
{
    /// <summary>Multiplies the power of every engine. Like the magnet, it carries over to a clone.</summary>
    public float m_enginePowerFactor = 1;

    [Setting] bool m_hasSuperMagnet;

    public bool HasSuperGlue => Owner.Get<SuperGlueVisualization>() is not null;

    public bool HasTurboCharge => m_enginePowerFactor > 1;

    public bool HasSuperMagnet
    {
        get => m_hasSuperMagnet;
        set
        {
            if (value == m_hasSuperMagnet)
                return;
            m_hasSuperMagnet = value;
            if (value)
                AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.SuperMagnetApplied);
            m_parts.ForEach(ShowPowerUpsOn);
        }
    }

    /// <summary>Shows the glue; the level makes the joints of the run unbreakable.</summary>
    public void ApplySuperGlue()
    {
        if (!HasSuperGlue)
        {
            Owner.Add<SuperGlueVisualization>();
            AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.SuperGlueApplied);
            Achievements.Report("grp.GLUE_USED");
        }
        RefreshGlue();
    }

    public void ApplyTurboCharge()
    {
        if (m_enginePowerFactor != gameData.m_turboChargePowerFactor)
        {
            AudioManager.Instance.Play2dEffect(gameData.commonAudioCollection.TurboChargeApplied);
            Achievements.Report("grp.TURBO_USED");
        }
        m_enginePowerFactor = gameData.m_turboChargePowerFactor;
        m_parts.ForEach(ShowPowerUpsOn);
    }

    public void ResetTurboCharge()
    {
        m_enginePowerFactor = 1;
        m_parts.ForEach(ShowPowerUpsOn);
    }

    void RefreshGlue() => Owner.Get<SuperGlueVisualization>()?.ShowSuperGlue(this);

    /// <summary>Gives a part the magnet and the turbo effect that are due to it, and takes away those that are not.</summary>
    void ShowPowerUpsOn(BasePart part)
    {
        if (!part.Exists())
            return;
        if (part.m_partType == PartType.Pig && m_hasSuperMagnet)
            part.Owner.GetOrAdd<SuperMagnet>();
        else
            part.Owner.Get<SuperMagnet>()?.DestroyComponentNow();

        if (part.IsEngine() && HasTurboCharge)
            AddTurboChargeEffect(part.Owner);
        else
            part.Owner.Find(gameData.m_turboChargeEffect.Name)?.DestroyNow();
    }

    /// <summary>Marks an engine as turbo charged, once.</summary>
    public static void AddTurboChargeEffect(SceneObject engine)
    {
        if (engine.Find(gameData.m_turboChargeEffect.Name) is null)
            Scene.Spawn(gameData.m_turboChargeEffect, engine);
    }
}
