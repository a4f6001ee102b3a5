namespace Rattletrap.Game.Screens;

/// <summary>In a sandbox, the star boxes found out of all that it hides.</summary>
public sealed class StarsCounter : LevelScreen
{
    /// <summary>Its shadow is among its children.</summary>
    SceneObject starsCounterText = null!;
    /// <summary>The star boxes that the sandbox hides.</summary>
    string maxStars = "0";

    protected override void OnWake()
    {
        starsCounterText = Owner.Child("AnimationNode/StarsCounter");
        if (levelManager is { m_sandbox: true })
            maxStars = FormattableString.Invariant($"{gameData.m_sandboxLevels.GetLevelData(GameManager.Instance.CurrentLevelIdentifier)?.m_starBoxCount ?? 0}");
        StarBox.onCollected += BoxCollected;
    }

    protected override void OnEnabled()
    {
        if (Level.m_sandbox)
            UpdateBoxCount();
        else
            Owner.SetActive(false);
    }

    protected override void OnDestroyed() => StarBox.onCollected -= BoxCollected;

    void UpdateBoxCount()
    {
        starsCounterText.Write(FormattableString.Invariant($"{GameProgress.SandboxStarCount(SceneName):D2}/{maxStars}"));
    }

    void BoxCollected()
    {
        if (!Owner.IsActive)
            return;
        UpdateBoxCount();
        Owner.Child("AnimationNode").Require<ClipPlayer>().Play();
        Owner.Child("StarburstEffect").PlayParticles();
    }
}
