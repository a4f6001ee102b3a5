namespace Rattletrap.Game.Presentation;

/// <summary>A command from a button, a key or a gesture to the level controller or the build screen.</summary>
public readonly record struct UIEvent(UIEvent.Type type) : EventManager.Event
{
    /// <summary>The commands. The gaps in the numbering are reserved.</summary>
    public enum Type
    {
        None = 0,
        Building = 1,
        Play = 2,
        LevelSelection = 3,
        NextLevel = 4,
        Home = 5,
        Preview = 6,
        Clear = 7,
        Pause = 8,
        Blueprint = 9,
        ReplayLevel = 10,
        ActivateRockets = 11,
        ActivateEngines = 12,
        BackFromPreview = 13,
        ContinueFromPause = 14,
        ReplayFlight = 15,
        QuestModeBuild = 21,
        MoveContraptionLeft = 22,
        MoveContraptionRight = 23,
        MoveContraptionUp = 24,
        MoveContraptionDown = 25,
        OpenTutorial = 26,
        CloseTutorial = 27,
        Snapshot = 28,
        CloseMechanicInfo = 29,
        CloseMechanicInfoAndUseMechanic = 30,
        EpisodeSelection = 32,
        ApplySuperGlue = 33,
        ApplySuperMagnet = 34,
        ApplyTurboCharge = 35,
        SuperBlueprint = 36,
        RotateSuperBluePrints = 37,
        CloseMechanicInfoAndUseSuperMechanic = 38,
    }
}

/// <summary>Starts or stops the pulsing of the buttons that send one command.</summary>
public readonly record struct PulseButtonEvent(UIEvent.Type buttonEvent, bool pulse) : EventManager.Event;
