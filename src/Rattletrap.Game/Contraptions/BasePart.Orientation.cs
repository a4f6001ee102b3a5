/*
 * Holds a part's turn and mirroring, and does the arithmetic of sides and rotations. SetFlipped
 * and SetRotation each store their own field and overwrite the same LocalRotation, so the later
 * call decides how the part is shown. The arithmetic adds enum numbers, so it depends on the order
 * of Direction and GridRotation: four right angles first, then the four diagonals.
 */
namespace Rattletrap.Game.Contraptions;

public abstract partial class BasePart
{
    public AutoAlignType m_autoAlign;

    /// <summary>The build screen turns the part in steps of 45 degrees.</summary>
    public bool m_eightWay;

    public GridRotation m_gridRotation;
    public bool m_flipped;

    public bool IsFlipped() => m_flipped;

    /// <summary>Replaces any turn, as <see cref="SetRotation"/> replaces the mirroring.</summary>
    public void SetFlipped(bool flipped)
    {
        m_flipped = flipped;
        // The quaternion is a half turn about the y axis, which swaps left and right and keeps up
        // as it is.
        Owner.LocalRotation = flipped ? new Quaternion(0, 1, 0, 0) : Quaternion.Identity;
    }

    public virtual void SetRotation(GridRotation rotation)
    {
        m_gridRotation = rotation;
        Owner.LocalRotation = Rotations.AboutZ(GetRotationAngle(rotation));
    }

    /// <summary>
    /// From Deg_0 the next turn is Deg_315 in eight-way steps and Deg_270 otherwise. A diagonal
    /// goes to the right angle below it in both cases.
    /// </summary>
    public void RotateClockwise() => SetRotation(m_gridRotation switch
    {
        GridRotation.Deg_0 => m_eightWay ? GridRotation.Deg_315 : GridRotation.Deg_270,
        GridRotation.Deg_90 => m_eightWay ? GridRotation.Deg_45 : GridRotation.Deg_0,
        GridRotation.Deg_180 => m_eightWay ? GridRotation.Deg_135 : GridRotation.Deg_90,
        GridRotation.Deg_270 => m_eightWay ? GridRotation.Deg_225 : GridRotation.Deg_180,
        GridRotation.Deg_45 => GridRotation.Deg_0,
        GridRotation.Deg_135 => GridRotation.Deg_90,
        GridRotation.Deg_225 => GridRotation.Deg_180,
        GridRotation.Deg_315 => GridRotation.Deg_270,
        _ => m_gridRotation,
    });

    /// <summary>
    /// The enum's numbers do not follow the angles, Deg_45 being 4, so each is looked up. Deg_0 and
    /// Deg_Max give 0.
    /// </summary>
    public static float GetRotationAngle(GridRotation rotation) => rotation switch
    {
        GridRotation.Deg_45 => 45,
        GridRotation.Deg_90 => 90,
        GridRotation.Deg_135 => 135,
        GridRotation.Deg_180 => 180,
        GridRotation.Deg_225 => 225,
        GridRotation.Deg_270 => 270,
        GridRotation.Deg_315 => 315,
        _ => 0,
    };

    /// <summary>Turns a side; a diagonal rotation acts as the right angle below it.</summary>
    public static Direction Rotate(Direction direction, GridRotation rotation) => (Direction)(((int)direction + (int)rotation) % 4);

    /// <summary>
    /// Starting from Right, which is 0, the rotation's number is the answer's: Deg_135 is 5, and so
    /// is UpLeft.
    /// </summary>
    public static Direction RotateWithEightDirections(Direction direction, GridRotation rotation) => (Direction)(((int)direction + (int)rotation) % 8);

    /// <summary>
    /// Left reaches the last case, as do the diagonals, which also give Right.
    /// </summary>
    public static Direction InverseDirection(Direction direction) => direction switch
    {
        Direction.Right => Direction.Left,
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        _ => Direction.Right,
    };

    /// <summary>The unit vector of a side; the diagonals count as up.</summary>
    public static Vector3 GetDirectionVector(Direction direction) => direction switch
    {
        Direction.Right => Vector3.UnitX,
        Direction.Left => -Vector3.UnitX,
        Direction.Down => -Vector3.UnitY,
        _ => Vector3.UnitY,
    };
}
