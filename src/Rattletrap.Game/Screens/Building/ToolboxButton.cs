namespace Rattletrap.Game.Screens;

/// <summary>The tray of power-ups, which fans out of the toolbox. Its first use opens the book at their pages.</summary>
public sealed class ToolboxButton : SliderButton
{
    /// <summary>Stored by the book once it has shown those pages.</summary>
    public const string TutorialShownKey = "PowerupTutorialShown";

    const float FoldedScale = 0.2f;

    /// <summary>The toolbox itself.</summary>
    public SceneObject m_button = null!;

    /// <summary>What makes way for the open tray.</summary>
    public List<SceneObject> m_toggleList = [];

    /// <summary>The board of part buttons. Where that reaches the toolbox's corner, the toolbox stands on it.</summary>
    public Graphic m_partTray = null!;

    /// <summary>From the toolbox's middle to its sides and its foot.</summary>
    public Vector2 m_clearance;

    float m_restingY;
    bool isButtonOut;
    bool lastIsPlaying;
    bool m_openList;

    public bool ToolboxOpen => isButtonOut;

    ClipPlayer Slide => field ??= Owner.Require<ClipPlayer>();

    SceneObject Holder => Owner.Parent!;

    public void OnPressed()
    {
        // Opening the book while won parts are handed over would hand them over again.
        if (Slide.IsPlaying || QZVBehaviour.levelManager is not { gameState: LevelManager.GameState.Building } level)
            return;
        Owner.ShowTree(true);
        isButtonOut = !isButtonOut;
        Play(Slide, forward: isButtonOut);
        Play(m_button.Require<ClipPlayer>(), forward: isButtonOut);
        if (isButtonOut)
            ShowToggled(false);

        if (GameProgress.GetBool(TutorialShownKey) || level.m_showPowerupTutorial)
            return;
        level.m_showPowerupTutorial = true;
        EventManager.Send(new UIEvent(UIEvent.Type.OpenTutorial));
        // The book hides this menu, which folds the tray.
        m_openList = true;
    }

    protected override void OnWake() => m_restingY = Holder.LocalPosition.Y;

    protected override void OnEnabled()
    {
        isButtonOut = lastIsPlaying = false;
        m_button.Child("Gear").LocalRotation = Quaternion.Identity;
        PutAway();
    }

    protected override void OnDisabled()
    {
        foreach (SceneObject button in Owner.Children)
        {
            button.LocalPosition = Vector3.UnitZ * button.LocalPosition.Z;
            button.LocalRotation = Quaternion.Identity;
            button.LocalScale = new Vector3(FoldedScale);
        }
    }

    protected override void OnFrame()
    {
        if (lastIsPlaying && !Slide.IsPlaying && !isButtonOut)
            PutAway();
        if (m_openList)
        {
            OnPressed();
            m_openList = false;
        }
        lastIsPlaying = Slide.IsPlaying;
    }

    protected override void OnLateFrame()
    {
        Bounds board = m_partTray.Bounds;
        bool isInTheWay = board.Min.X < Holder.Position.X + m_clearance.X;
        Holder.Position = Holder.Position.WithY(isInTheWay ? board.Max.Y + m_clearance.Y : Holder.Parent!.Position.Y + m_restingY);
    }

    static void Play(ClipPlayer player, bool forward)
    {
        player.Stop();
        player[null].Speed = forward ? 1 : -1;
        player.Play();
    }

    void PutAway()
    {
        Owner.ShowTree(false);
        ShowToggled(true);
    }

    void ShowToggled(bool shown)
    {
        foreach (SceneObject toggled in m_toggleList)
            toggled.SetActive(shown);
    }
}
