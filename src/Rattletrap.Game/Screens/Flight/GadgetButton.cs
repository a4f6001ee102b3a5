/*
 * Sends a GadgetControlEvent when pressed, and takes its look from the running machine instead of
 * keeping a switch of its own. UpdateState asks the machine after a press and again every 0.2
 * seconds, and passes the answer to ShowRunning, which changes the picture when the answer does.
 * ButtonUpdate moves the picture in the frames between. InGameFlightMenu sets PlacementOrder and
 * refreshes the button when it lays out its row, which needs ButtonAwake to have found the
 * sprites.
 */
namespace Rattletrap.Game.Screens;

/// <summary>Works all the parts of one kind that act in one direction, and shakes its picture while they run.</summary>
public sealed class GadgetButton : Button
{
    const float RefreshSeconds = 0.2f;
    /// <summary>Neighbouring buttons refresh in different frames.</summary>
    const float RefreshStagger = 0.01f;
    const float ShakeRadius = 0.075f;
    const float PictureDepth = -0.1f;
    const float BellowsCycle = 1.1f;
    const string ManyRockets = "grp.MANY_ROCKETS";

    public BasePart.PartType m_partType;
    public BasePart.Direction m_direction;
    /// <summary>Degrees added to the picture's own turn, for one that was not drawn acting to the right.</summary>
    public float m_pictureTurn;

    float m_placementOrder;
    SceneObject m_gadgetSprite = null!;
    SpriteAnimation m_spriteAnimation = null!;
    float m_stateUpdateTimer;
    /// <summary>
    /// Runs from 0 up to BellowsCycle and wraps, advancing only while the parts run.
    /// </summary>
    float m_enabledTimer;
    bool m_partsEnabled;

    public float PlacementOrder
    {
        get => m_placementOrder;
        // The order also gives the refresh timer a head start: order 5 begins at 0.05 and so first
        // refreshes after 0.15 seconds. A button without a part gets order -1 from the menu and
        // begins just below zero.
        set => (m_placementOrder, m_stateUpdateTimer) = (value, value * RefreshStagger);
    }

    public bool IsShown => Owner.Get<Graphic>()?.Enabled == true;

    public override bool AllowMultitouch() => true;

    public void SetEnabled(bool enabled) => Owner.ShowButton(enabled);

    public void UpdateState()
    {
        if (QZVBehaviour.levelManager is not { } level || level.m_contraptionRunning.IfExists() is not { } machine)
            return;
        // The engine button follows all powered parts together, and returns before the visibility
        // check that other kinds go through.
        if (m_partType == BasePart.PartType.Engine)
        {
            ShowRunning(machine.AllPoweredPartsEnabled());
            return;
        }
        UpdateGadgetState();
    }

    public void UpdateGadgetState()
    {
        if (QZVBehaviour.levelManager is not { } level || level.m_contraptionRunning.IfExists() is not { } machine)
            return;
        ShowRunning(machine.AnyPartsEnabled(m_partType, m_direction));
        // Decided afresh at each refresh, so this overrides what the menu set through SetEnabled.
        SetEnabled(!level.m_showOnlyEngineButton && machine.HasActiveParts(m_partType, m_direction));
    }

    protected override void ButtonAwake()
    {
        // A sound already set on the button is kept.
        soundEffect ??= QZVBehaviour.gameData.commonAudioCollection.gadgetButtonClick;
        m_gadgetSprite = Owner.Child("Gadget");
        m_spriteAnimation = Owner.Require<SpriteAnimation>();
        m_gadgetSprite.LocalRotation *= Rotations.AboutZ(m_pictureTurn);
    }

    protected override void ButtonUpdate()
    {
        m_stateUpdateTimer += Clock.DeltaTime;
        if (m_stateUpdateTimer >= RefreshSeconds)
        {
            m_stateUpdateTimer = 0;
            UpdateState();
        }
        if (!m_partsEnabled)
            return;
        // The remainder carries over, so 1.05 plus a frame of 0.1 gives 0.05 and the cycle keeps
        // its pace.
        m_enabledTimer = (m_enabledTimer + Clock.DeltaTime) % BellowsCycle;
        if (m_partType == BasePart.PartType.Bellows)
            m_gadgetSprite.LocalScale = m_gadgetSprite.LocalScale.WithY(Bellows.CompressionScale(m_enabledTimer));
        else
            m_gadgetSprite.LocalPosition = (Dice.InUnitDisc() * ShakeRadius).WithZ(PictureDepth);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        if (m_partType is BasePart.PartType.Rocket or BasePart.PartType.RedRocket && QZVBehaviour.levelManager is { } level)
            Achievements.ReportIfReached(ManyRockets, level.TimesPartIsInContraptionProto(m_partType));
        EventManager.Send(new GadgetControlEvent(m_partType, m_direction));
        // A change made while the event is handled shows at once, not up to 0.2 seconds later.
        UpdateState();
    }

    void ShowRunning(bool running)
    {
        // Without this return each refresh would restart the clip and put the picture back to
        // rest.
        if (running == m_partsEnabled)
            return;
        m_partsEnabled = running;
        m_enabledTimer = 0;
        // Shaking and squeezing stop in mid-movement, so position and scale are reset here or the
        // picture would stay crooked.
        m_gadgetSprite.LocalPosition = new Vector3(0, 0, PictureDepth);
        m_gadgetSprite.LocalScale = Vector3.One;
        m_spriteAnimation.PlayImmediately(running ? "On" : "Off");
    }
}
