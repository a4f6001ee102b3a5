namespace Rattletrap.Game.Screens;

/// <summary>Holds a fresh book for as long as its menu is on show.</summary>
public sealed class InGameTutorialMenu : QZVBehaviour
{
    public SceneObject m_tutorialBookTemplate = null!;

    SceneObject? m_tutorialBook;

    protected override void OnEnabled() => m_tutorialBook = Scene.Spawn(m_tutorialBookTemplate, Owner);

    protected override void OnDisabled()
    {
        m_tutorialBook?.Destroy();
        if (levelManager is not { m_showPowerupTutorial: true } level)
            return;
        level.m_showPowerupTutorial = false;
        GameProgress.SetBool(ToolboxButton.TutorialShownKey, true);
    }
}
