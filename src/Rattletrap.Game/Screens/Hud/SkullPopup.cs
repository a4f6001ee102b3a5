namespace Rattletrap.Game.Screens;

/// <summary>Raises a skull across the darkened screen, with the number of those found so far.</summary>
public sealed class SkullPopup : Component
{
    const int SkullsInAll = 45;
    const float OffScreenY = 17;
    const float FadeRate = 4;

    /// <summary>The skull's speed is its distance from the middle times these, so it slows as it arrives and gathers pace as it leaves.</summary>
    const float RiseRate = 4, LeaveRate = 12;
    const float ArrivedY = -0.01f, LeavingY = 0.05f;

    SceneObject m_skull = null!;

    /// <summary>The background, whose opacity fades in and out.</summary>
    Graphic m_bgColor = null!;

    protected override void OnStart()
    {
        m_skull = Owner.Child("Skull");
        m_bgColor = Owner.Child("BackgroundBox").Require<Graphic>();
        m_skull.Child("SkullText").Write(FormattableString.Invariant($"{GameProgress.SecretSkullCount():00}/{SkullsInAll}"));
        StartRoutine(Show());
    }

    IEnumerator<Wait> Show()
    {
        for (float alpha = 0; alpha < 1; alpha += FadeRate * Clock.DeltaTime)
            yield return Pose(-OffScreenY, alpha);
        for (float y = -OffScreenY; y < ArrivedY; y -= RiseRate * y * Clock.DeltaTime)
            yield return Pose(y, 1);
        for (float y = LeavingY; y < OffScreenY; y += LeaveRate * y * Clock.DeltaTime)
            yield return Pose(y, 1);
        for (float alpha = 1; alpha > 0; alpha -= FadeRate * Clock.DeltaTime)
            yield return Pose(OffScreenY, alpha);
        Owner.SetActive(false);
    }

    Wait Pose(float skullY, float backgroundAlpha)
    {
        m_skull.LocalPosition = Vector3.UnitY * skullY;
        m_bgColor.Color = m_bgColor.Color with { A = backgroundAlpha };
        return Wait.NextFrame;
    }
}
