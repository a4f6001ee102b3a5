using Sides = Rattletrap.Game.Contraptions.BasePart.JointConnectionDirection;

namespace Rattletrap.Game.Contraptions;

public abstract partial class BasePart
{
    public JointConnectionStrength m_jointConnectionStrength;
    public JointConnectionType m_jointConnectionType = JointConnectionType.Target;

    /// <summary>Where the unturned part takes ordinary joints.</summary>
    public Sides m_jointConnectionDirection;

    /// <summary>Where the unturned part makes a joint of its own kind.</summary>
    public Sides m_customJointConnectionDirection = Sides.None;

    public virtual JointConnectionStrength GetJointConnectionStrength() => m_jointConnectionStrength;

    public JointConnectionType GetJointConnectionType() => m_jointConnectionType;

    public Sides GetJointConnectionDirection() => GlobalJointConnectionDirection(m_jointConnectionDirection);

    public Sides GetCustomJointConnectionDirection() => GlobalJointConnectionDirection(m_customJointConnectionDirection);

    public bool CanConnectTo(Direction side) => Includes(GetJointConnectionDirection(), side);

    public bool CanCustomConnectTo(Direction side) => Includes(GetCustomJointConnectionDirection(), side);

    /// <summary>Makes the joint to the neighbour on the custom side.</summary>
    public virtual Joint? CustomConnectToPart(BasePart other) => null;

    /// <summary>After an edit next to the part: looks for a new hold if it has lost its own, and refreshes its look.</summary>
    public void OnChangeConnections()
    {
        if (m_jointConnectionDirection is not (Sides.Any or Sides.None) && !Machine.CanConnectTo(this, GetJointConnectionDirection()))
            Machine.AutoAlign(this);
        ChangeVisualConnections();
    }

    /// <summary>Shows the brackets that suit the part's present neighbours.</summary>
    public virtual void ChangeVisualConnections() { }

    /// <summary>The rotation that points the part's connecting side at a neighbour.</summary>
    public virtual GridRotation AutoAlignRotation(Sides target) =>
        RotationTo(m_jointConnectionDirection == Sides.None ? m_customJointConnectionDirection : m_jointConnectionDirection, target);

    /// <summary>Where some of the part's own sides lie on the grid, now that it is turned or mirrored.</summary>
    public Sides GlobalJointConnectionDirection(Sides local)
    {
        bool quarterTurned = m_gridRotation is GridRotation.Deg_90 or GridRotation.Deg_270;
        if (!IsDirection(local))
        {
            return local switch
            {
                Sides.LeftAndRight when quarterTurned => Sides.UpAndDown,
                Sides.UpAndDown when quarterTurned => Sides.LeftAndRight,
                _ => local,
            };
        }
        Direction side = Rotate(ConvertDirection(local), m_gridRotation);
        return ToSides(m_flipped && side is Direction.Right or Direction.Left ? InverseDirection(side) : side);
    }

    /// <summary>Whether exactly one side is meant.</summary>
    public static bool IsDirection(Sides sides) => sides is Sides.Right or Sides.Up or Sides.Left or Sides.Down;

    /// <summary>Meaningful for the four single sides only.</summary>
    public static Direction ConvertDirection(Sides side) => (Direction)(side - 1);

    public static GridRotation RotationTo(Sides source, Sides target) => (source, target) switch
    {
        (Sides.Any or Sides.None, _) or (_, Sides.Any or Sides.None) => GridRotation.Deg_0,
        (Sides.UpAndDown, Sides.Right or Sides.Left or Sides.LeftAndRight) => GridRotation.Deg_90,
        (Sides.LeftAndRight, Sides.Up or Sides.Down or Sides.UpAndDown) => GridRotation.Deg_90,
        (Sides.UpAndDown or Sides.LeftAndRight, _) => GridRotation.Deg_0,
        _ => (GridRotation)((target - source + 4) % 4),
    };

    internal static Sides ToSides(Direction side) => (Sides)(side + 1);

    static bool Includes(Sides sides, Direction side) => sides switch
    {
        Sides.Any => true,
        Sides.None => false,
        Sides.LeftAndRight => side is Direction.Left or Direction.Right,
        Sides.UpAndDown => side is Direction.Up or Direction.Down,
        _ => side == ConvertDirection(sides),
    };
}
