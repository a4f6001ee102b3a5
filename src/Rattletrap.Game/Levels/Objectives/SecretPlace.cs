/*
 * Plays out the find of a level's skull and records it under a key made from the scene's name. On
 * waking, a skull whose key is already set is disabled. Otherwise Collect marks it, starts the
 * vanishing, and has OnCollected save the find at once while the popup waits its half second
 * alongside.
 */
namespace Rattletrap.Game.Levels;

/// <summary>The hidden skull of a level, which can be found only once.</summary>
public sealed class SecretPlace : OneTimeCollectable
{
    const float SwellTime = 0.2f;
    const float VanishTime = 1;
    const float PopupDelay = 0.5f;
    const float PopupDepth = 50;

    static readonly string[] s_countAchievements = ["grp.SKULLS_I", "grp.SKULLS_II", "grp.SKULLS_III", "grp.SKULLS_IV"];

    /// <summary>The template of the popup that shows how many skulls have been found.</summary>
    public SceneObject? m_skullPopup;

    float m_animationTimer;

    public static string DiscoveredKey => "SECRET_DISCOVERED_" + GameManager.Instance.CurrentSceneName;

    public override void Collect()
    {
        if (collected)
            return;
        Celebrate();
        // Disabled stays false until Vanish ends, so for that second only the collected flag keeps
        // a new touch from counting the skull again.
        StartRoutine(Vanish());
        OnCollected();
    }

    protected override void OnWake()
    {
        if (GameProgress.GetBool(DiscoveredKey, false))
            DisableGoal();
    }

    protected override void OnCollected()
    {
        StartRoutine(ShowPopup());
        GameProgress.SetBool(DiscoveredKey, true);
        GameProgress.AddSecretSkull();
        Achievements.Report("grp.SKULL_FOUND");
        // The count is read after this skull has been added, so each achievement is tested against
        // a total that includes it.
        foreach (string id in s_countAchievements)
            Achievements.ReportIfReached(id, GameProgress.SecretSkullCount());
    }

    /// <summary>Swells a little, shrinks, and then hides.</summary>
    IEnumerator<Wait> Vanish()
    {
        for (m_animationTimer = 0; m_animationTimer < VanishTime; m_animationTimer += Clock.DeltaTime)
        {
            // Grows by one unit a second for 0.2 s, then shrinks at the same rate for 0.8 s: a
            // scale of 1 goes to about 1.2 and ends near 0.4, when DisableGoal hides it.
            Owner.LocalScale += new Vector3(m_animationTimer < SwellTime ? Clock.DeltaTime : -Clock.DeltaTime);
            yield return Wait.NextFrame;
        }
        DisableGoal();
    }

    IEnumerator<Wait> ShowPopup()
    {
        yield return Wait.Seconds(PopupDelay);
        if (m_skullPopup is not null)
            Scene.Spawn(m_skullPopup, hudCamera!.Owner.Position + Vector3.UnitZ * PopupDepth, Quaternion.Identity);
    }
}
