namespace Rattletrap.Game.Levels;

/// <summary>The controller of one level: holds its rules, owns the built and the running contraption and leads from state to state.</summary>
public sealed partial class LevelManager : QZVBehaviour
{
    /// <summary>One bit mask for each row of the build grid, top row first; bit k frees column k, counted from the left.</summary>
    public List<int> m_constructionGridRows = [];
    public List<int> m_secondStarConstructionGridRows = [];
    public bool m_gridForSecondStar;

    public List<PartCount> m_partTypeCounts = [];
    public List<PartCount> m_extraPartsForSecondStar = [];
    public List<PartCount> m_partsToUnlockOnCompletion = [];

    /// <summary>Parts that stand on the grid from the start and cannot be moved.</summary>
    public TextResource? m_prebuiltContraption;

    /// <summary>The mechanic's blueprint.</summary>
    public TextResource? m_oneStarContraption;

    /// <summary>The super blueprints; the mechanic's own joins them as the last.</summary>
    public List<TextResource> m_threeStarContraption = [];

    public bool m_sandbox;
    public bool m_raceLevel;
    public bool m_requireConnectedContraption;
    public bool m_disablePigCollisions;
    public bool m_showOnlyEngineButton;

    public CameraLimits m_cameraLimits = new();

    /// <summary>The building view: x and y from the start marker, and in z the camera's size.</summary>
    public Vector3 m_constructionOffset = new(0, 0, -7);

    /// <summary>The opening view: x and y from the goal, and in z twice the camera's size.</summary>
    public Vector3 m_previewOffset = new(0, 0, -10);
    public float m_previewWaitTime = 5;
    public float m_previewMoveTime = 5;

    public bool m_SuperGlueAllowed = true;
    public bool m_SuperMagnetAllowed = true;
    public bool m_SuperBluePrintsAllowed = true;
    public bool m_TurboChargeAllowed = true;

    /// <summary>Negative for the catalogue's usual number.</summary>
    public int m_DessertsCount = -1;

    public SceneObject? m_gridCellTemplate;
    public Texture? m_blueprintTexture;
    public SceneObject? m_tutorialBookPageTemplate;
    public SceneObject? m_inGameGuiTemplate;

    /// <summary>The catalogue, for use before the managers that usually hold it exist.</summary>
    public GameData m_gameData = null!;

    [Transient] public bool m_showPowerupTutorial;
    [Transient] public SceneObject? m_levelCompleteTutorialBookPageTemplate;
    [Transient] public int m_constructionUiRows = 1;

    /// <summary>The contraption that the player builds.</summary>
    [Transient] public Contraption m_contraptionProto = null!;

    /// <summary>The copy that drives, during a run.</summary>
    [Transient] public Contraption? m_contraptionRunning;
    [Transient] public ConstructionUI? m_constructionUI;
    [Transient] public SceneObject? m_inGameGui;
    [Transient] public LevelStart? m_levelStart;

    public LevelStart? StartingPosition => m_levelStart;

    public bool RequireConnectedContraption => m_requireConnectedContraption;

    public SceneObject? GoalPosition => Scene.FindTagged(Goal.FinishTag);

    static string SceneName => GameManager.Instance.CurrentSceneName;

    static CommonAudio Sounds => gameData.commonAudioCollection;

    Vector3 StartPoint => m_levelStart?.Owner.Position ?? Vector3.Zero;

    InGameGUI? Menus => m_inGameGui?.Get<InGameGUI>();

    protected override void OnWake()
    {
        if (!SingletonSpawner.spawnDone)
            Scene.Spawn(m_gameData.singletonSpawner);
        if (!LevelLoader.m_isLoadingLevel)
            OnDataLoaded();
    }

    protected override void OnStart()
    {
        if (m_oneStarContraption is not null)
            m_threeStarContraption.Add(m_oneStarContraption);
    }

    protected override void OnEnabled()
    {
        EventManager.Connect<UIEvent>(ReceiveUIEvent);
        EventManager.Connect<GadgetControlEvent>(ReceiveGadgetControlEvent);
        EventManager.Connect<Dessert.DessertCollectedEvent>(ReceiveDessertCollected);
    }

    protected override void OnDisabled()
    {
        EventManager.Disconnect<UIEvent>(ReceiveUIEvent);
        EventManager.Disconnect<GadgetControlEvent>(ReceiveGadgetControlEvent);
        EventManager.Disconnect<Dessert.DessertCollectedEvent>(ReceiveDessertCollected);
        KeyListener.keyReleased -= HandleKeyListenerkeyReleased;
        NimbraAds.StateChanged -= OnAdPlacementStateChanged;
    }

    /// <summary>A number of parts of one type.</summary>
    public sealed class PartCount
    {
        public BasePart.PartType type;
        public int count;
    }

    /// <summary>The bounds of the level, reaching right and down from a corner.</summary>
    public sealed class CameraLimits
    {
        public Vector2 topLeft;
        public Vector2 size;

        public Rect Area => new(topLeft.X, topLeft.Y - size.Y, size.X, size.Y);
    }
}
