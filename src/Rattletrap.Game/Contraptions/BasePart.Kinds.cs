namespace Rattletrap.Game.Contraptions;

public abstract partial class BasePart
{
    /// <summary>The kinds of parts. Saved designs hold these numbers, so new kinds go at the end.</summary>
    public enum PartType
    {
        Unknown, Balloon, Balloons2, Balloons3, Fan, WoodenFrame, Bellows, CartWheel, Basket, Sandbag,
        Pig, Sandbag2, Sandbag3, Propeller, Wings, Tailplane, Engine, Rocket, MetalFrame, SmallWheel,
        MetalWing, MetalTail, Rotor, MotorWheel, TNT, EngineSmall, EngineBig, NormalWheel, Spring, Umbrella,
        Rope, FizzBottle, BigPig, RedRocket, SodaBottle, PoweredUmbrella, Egg, JetEngine, ObsoleteWheel, SpringBoxingGlove,
        StickyWheel, GrapplingHook, Pumpkin, Kicker, MAX,
    }

    /// <summary>A side of a cell, or the way in which a part acts.</summary>
    public enum Direction { Right, Up, Left, Down, UpRight, UpLeft, DownLeft, DownRight }

    /// <summary>A part's counter-clockwise turn on the grid. Saved designs hold these numbers.</summary>
    public enum GridRotation { Deg_0, Deg_90, Deg_180, Deg_270, Deg_45, Deg_135, Deg_225, Deg_315, Deg_Max }

    /// <summary>Neighbours are joined when one of them is a source and the other a source or a target.</summary>
    public enum JointConnectionType { None, Source, Target }

    /// <summary>The sides on which a part takes a joint.</summary>
    public enum JointConnectionDirection { Any, Right, Up, Left, Down, LeftAndRight, UpAndDown, None }

    /// <summary>Names one of the game data's five joint strengths.</summary>
    public enum JointConnectionStrength { Weak, Normal, High, Extreme, HighlyExtreme }

    /// <summary>How the build screen points a part at its neighbours.</summary>
    public enum AutoAlignType { None, Rotate, FlipVertically }

    /// <summary>Counts a cluster of balloons or sandbags as the single one.</summary>
    public static PartType BaseType(PartType type) => type switch
    {
        PartType.Balloons2 or PartType.Balloons3 => PartType.Balloon,
        PartType.Sandbag2 or PartType.Sandbag3 => PartType.Sandbag,
        _ => type,
    };

    public static bool IsWing(PartType type) => type is PartType.Wings or PartType.MetalWing;

    /// <summary>The two square frames, which take glue and can carry the big pig.</summary>
    public static bool IsSquareFrame(PartType type) => type is PartType.WoodenFrame or PartType.MetalFrame;
}
