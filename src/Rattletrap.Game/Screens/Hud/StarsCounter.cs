namespace Rattletrap.Game.Screens;

/// <summary>In a sandbox, the star boxes found out of all that it hides.</summary>
public sealed class StarsCounter : LevelScreen
{
    protected override void OnWake() => StarBox.onCollected += BoxCollected;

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
        int total = gameData.m_sandboxLevels.GetLevelData(GameManager.Instance.CurrentLevelIdentifier)?.m_starBoxCount ?? 0;
        Owner.Child("AnimationNode/StarsCounter").Write(FormattableString.Invariant($"{GameProgress.SandboxStarCount(SceneName):D2}/{total}"));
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
