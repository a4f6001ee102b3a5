/*
 * Spends, announces and refunds the three power-ups: glue, magnet and turbo charge. Each Apply
 * method puts its power-up on through the construction screen, lowers the stock and lets
 * AnnounceUse save and report it. StartRun later moves the power-ups from the prototype to the
 * running copy, and what proved idle goes back to the stock.
 */
namespace Rattletrap.Game.Levels;

public sealed partial class LevelManager
{
    void ApplySuperGlue()
    {
        // The stock as it will be after this use: 3 gives 2, while an empty stock gives -1 and is
        // refused. A prototype that already has glue is refused too, so a second press costs
        // nothing.
        int left = GameProgress.SuperGlueCount() - 1;
        if (!m_SuperGlueAllowed || left < 0 || m_contraptionProto.HasSuperGlue)
            return;
        m_constructionUI?.ApplySuperGlue();
        GameProgress.SetSuperGlueCount(left);
        AnnounceUse(new InGameBuildMenu.ApplySuperGlueEvent(left), "Use SuperGlue", left);
    }

    void ApplySuperMagnet()
    {
        int left = GameProgress.SuperMagnetCount() - 1;
        if (!m_SuperMagnetAllowed || left < 0 || m_contraptionProto.HasSuperMagnet)
            return;
        m_constructionUI?.ApplySuperMagnet();
        GameProgress.SetSuperMagnetCount(left);
        AnnounceUse(new InGameBuildMenu.ApplySuperMagnetEvent(left), "Use SuperMagnet", left);
    }

    void ApplyTurboCharge()
    {
        int left = GameProgress.TurboChargeCount() - 1;
        if (!m_TurboChargeAllowed || left < 0 || m_contraptionProto.HasTurboCharge)
            return;
        m_constructionUI?.ApplyTurboCharge();
        GameProgress.SetTurboChargeCount(left);
        AnnounceUse(new InGameBuildMenu.ApplyTurboChargeEvent(left), "Use TurboCharge", left);
    }

    void AnnounceUse<T>(T announcement, string eventName, int left) where T : EventManager.Event
    {
        // The caller must have set the new count already, since this save is what keeps it.
        GameProgress.Save();
        EventManager.Send(announcement);
        LogStockUse(eventName, left);
    }

    /// <summary>Cleans the prototype and tells whether the run is glued. Glue that held nothing goes back to the stock.</summary>
    bool TakeGlueFromPrototype()
    {
        if (m_contraptionProto.Owner.Get<SuperGlueVisualization>() is not { } glue)
            return false;
        // This has to be asked before the glue is removed, as the answer decides both the refund
        // and whether the run is glued.
        bool holds = SuperGlueVisualization.ContraptionHasGluedParts(m_contraptionProto);
        glue.RemoveSuperGlue(m_contraptionProto);
        glue.DestroyComponentNow();
        if (!holds)
            GameProgress.AddSuperGlue(1);
        return holds;
    }

    static void RefundIdleTurboCharge(Contraption running)
    {
        // StartRun asks this of the started copy. A contraption that consumes no power gets
        // nothing from the charge, so the charge returns to the stock and is taken off the copy.
        if (!running.HasTurboCharge || running.PowerConsumption != 0)
            return;
        GameProgress.AddTurboCharge(1);
        running.ResetTurboCharge();
    }

    void RefundPowerUps()
    {
        // The marks on the prototype are only read here, not cleared, so a second call would
        // refund the same power-ups again.
        if (m_contraptionProto.HasSuperGlue)
            GameProgress.AddSuperGlue(1);
        if (m_contraptionProto.HasSuperMagnet)
            GameProgress.AddSuperMagnet(1);
        if (m_contraptionProto.HasTurboCharge)
            GameProgress.AddTurboCharge(1);
    }
}
