namespace Rattletrap.Game.Contraptions;

/// <summary>The strips of super glue along the sides of one frame.</summary>
public sealed class Glue : Component
{
    /// <summary>The sides of a frame, as bits of <see cref="m_GlueDirectionMask"/>.</summary>
    [Flags]
    public enum Direction
    {
        Left = 1,
        Right = 2,
        Up = 4,
        Down = 8,
    }

    const float StripDepth = -0.01f;

    /// <summary>The sides that show a strip. A setting, so that a copy of the frame knows its own.</summary>
    public int m_GlueDirectionMask;

    public static Direction OppositeGlueDir(Direction side) => side switch
    {
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        Direction.Up => Direction.Down,
        _ => Direction.Up,
    };

    /// <summary>The side of a neighbour that faces back to a frame that it lies beside.</summary>
    public static Direction OppositeGlueDir(BasePart.Direction side) => side switch
    {
        BasePart.Direction.Right => Direction.Left,
        BasePart.Direction.Left => Direction.Right,
        BasePart.Direction.Up => Direction.Down,
        _ => Direction.Up,
    };

    public bool Covers(Direction side) => (m_GlueDirectionMask & (int)side) != 0;

    public void Spread(Direction side, SceneObject stripTemplate)
    {
        if (Covers(side))
            return;
        SceneObject strip = Scene.Spawn(stripTemplate, Owner);
        strip.LocalPosition = (Offset(side) / 2).WithZ(StripDepth);
        strip.LocalRotation = Rotations.AboutZ(side is Direction.Up or Direction.Down ? -90 : 0);
        m_GlueDirectionMask |= (int)side;
    }

    public void Wipe(Direction side)
    {
        if (!Covers(side))
            return;
        RemoveStrips(strip => Vector3.Dot(strip.LocalPosition, Offset(side)) > 0);
        m_GlueDirectionMask &= ~(int)side;
    }

    /// <summary>Takes every strip away, on whichever side.</summary>
    public void WipeAll()
    {
        RemoveStrips(static _ => true);
        m_GlueDirectionMask = 0;
    }

    static Vector3 Offset(Direction side) => side switch
    {
        Direction.Left => -Vector3.UnitX,
        Direction.Right => Vector3.UnitX,
        Direction.Up => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };

    void RemoveStrips(Predicate<SceneObject> onSide)
    {
        string name = QZVBehaviour.gameData.m_glueSprite.Name;
        for (int i = Owner.Children.Count - 1; i >= 0; i--)
        {
            SceneObject child = Owner.Children[i];
            if (child.Name.StartsWith(name, StringComparison.Ordinal) && onSide(child))
                child.DestroyNow();
        }
    }
}
