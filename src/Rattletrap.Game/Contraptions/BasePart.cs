namespace Rattletrap.Game.Contraptions;

/// <summary>Anything that stands on a contraption's grid: what it is, where it is, and how the contraption may use it.</summary>
public abstract partial class BasePart : QZVBehaviour
{
    protected const float DefaultDrag = 0.2f;
    protected const float DefaultAngularDrag = 0.05f;

    const float AirSurplusExponent = 0.75f;

    public PartType m_partType;
    public Sprite m_constructionIconSprite = null!;
    public AudioManager.AudioMaterial audioMaterial;
    public float m_mass = 1;
    public float m_interactiveRadius = 0.5f;

    /// <summary>The speed of impact above which the part itself breaks; 0 for never.</summary>
    public float m_breakVelocity;

    public float m_powerConsumption;
    public float m_enginePower;

    /// <summary>Added to the depth of the part's cell; negative is nearer.</summary>
    public float m_ZOffset;

    /// <summary>The cells that the part covers, as inclusive offsets from its own.</summary>
    public int m_gridXmin, m_gridXmax, m_gridYmin, m_gridYmax;

    public int m_coordX, m_coordY;

    /// <summary>Placed by the level, and not the player's to remove.</summary>
    public bool m_static;

    public Contraption? m_contraption;

    /// <summary>The part that this frame holds in its cell.</summary>
    public BasePart? m_enclosedPart;

    /// <summary>The frame that holds this part.</summary>
    public BasePart? m_enclosedInto;

    /// <summary>False while the contraption's last validation objects to this part.</summary>
    [Transient] public bool m_valid = true;

    /// <summary>Which of the running contraption's pieces the part belongs to.</summary>
    [Transient] public int m_connectedComponent = -1;

    /// <summary>Absent until the contraption starts.</summary>
    [Transient] public RigidBody m_rigidBody = null!;

    /// <summary>The index of the layer "Ground", for every part; found when a part wakes.</summary>
    public static int m_groundLayer = -1;

    Vector3 m_windVelocity;
    int m_searchConnectedComponent = -1;

    /// <summary>Setting it also tells the new occupant; the former one keeps its link.</summary>
    public BasePart? enclosedPart
    {
        get => m_enclosedPart;
        set
        {
            m_enclosedPart = value;
            value?.m_enclosedInto = this;
        }
    }

    public BasePart? enclosedInto
    {
        get => m_enclosedInto;
        set => m_enclosedInto = value;
    }

    /// <summary>The wind at the part in this physics step; whoever reads it sets it back to zero.</summary>
    public Vector3 WindVelocity
    {
        get => m_windVelocity;
        set => m_windVelocity = value;
    }

    public virtual Vector3 Position => Owner.Position;

    internal int SearchConnectedComponent
    {
        get => m_searchConnectedComponent;
        set => m_searchConnectedComponent = value;
    }

    /// <summary>The part's contraption, for the code that only runs on a part that has one.</summary>
    protected Contraption Machine => m_contraption!;

    protected bool IsUnderWay => m_contraption is { isRunning: true };

    protected static CommonAudio Sounds => gameData.commonAudioCollection;

    public bool IsEngine() => m_enginePower > 0;

    public virtual bool IsPowered() => m_powerConsumption > 0;

    public virtual bool CanEncloseParts() => false;

    public virtual bool CanBeEnclosed() => false;

    public virtual bool IsPartOfChassis() => false;

    /// <summary>False for a part that only hangs on the machine or rides along.</summary>
    public virtual bool IsIntegralPart() => true;

    /// <summary>Whether the part may start the run where it stands.</summary>
    public virtual bool ValidatePart() => true;

    /// <summary>When the part has been made for a build grid, before it is placed.</summary>
    public virtual void PrePlaced() { }

    public virtual void EnsureRigidbody()
    {
        SetUpBody();
        if (Owner.Layer != PartLayers.Default && Owner.Layer != PartLayers.Contraption)
            return;
        Owner.Layer = PartLayers.Contraption;
        foreach (SceneObject child in Owner.Children)
            child.Layer = PartLayers.Contraption;
    }

    protected override void OnWake() => m_groundLayer = PartLayers.Ground;

    /// <summary>Once at the start of the run, after the joints have been made.</summary>
    public virtual void Initialize() { }

    /// <summary>Whenever the pieces of the contraption, and so the power that reaches the part, have been worked out anew.</summary>
    public virtual void InitializeEngine() { }

    /// <summary>Once at the start of the run, after pieces, power and counts are known.</summary>
    public virtual void PostInitialize() { }

    /// <summary>After the part has come out of the frame that held it.</summary>
    public virtual void OnDetach() { }

    /// <summary>Gives the part the ordinary body, leaving its layers alone.</summary>
    protected void SetUpBody()
    {
        m_rigidBody = Owner.GetOrAdd<RigidBody>();
        m_rigidBody.Mass = m_mass;
        m_rigidBody.Drag = DefaultDrag;
        m_rigidBody.AngularDrag = DefaultAngularDrag;
    }

    /// <summary>Whether a frame stands next to the part, or the level does not ask for one.</summary>
    protected bool IsOnChassisIfRequired() =>
        levelManager is not { m_requireConnectedContraption: true }
        || Machine.FindNeighbours(m_coordX, m_coordY).Exists(neighbour => neighbour.IsPartOfChassis());

    /// <summary>The part's velocity through the air. It uses up this step's wind.</summary>
    protected Vector3 TakeAirVelocity()
    {
        Vector3 velocity = m_rigidBody.Velocity - WindVelocity;
        WindVelocity = Vector3.Zero;
        return velocity;
    }

    /// <summary>The power factor of a part that works on the air, which makes less of a surplus than a wheel does.</summary>
    protected float AirPowerFactor() => Machine.GetEnginePowerFactor(this) is var factor && factor > 1 ? MathF.Pow(factor, AirSurplusExponent) : factor;

    /// <summary>Weakens a push along a unit direction once the part outruns its top speed that way.</summary>
    protected float LimitForceForSpeed(float force, Vector3 direction, float maximumSpeed)
    {
        float excess = Vector3.Dot(m_rigidBody.Velocity, direction) - maximumSpeed;
        return excess > 0 ? force / (1 + excess) : force;
    }
}
