/*
 * Names the kinds, directions and grid rotations of contraption parts. Each part carries its kind
 * in m_partType.
 */
namespace Rattletrap.Game.Contraptions;

/// <summary>A part of a contraption.</summary>
public partial class BasePart : QZVBehaviour
{
    public enum PartType
    {
        Unknown, Balloon, Balloons2, Balloons3, Fan, WoodenFrame, Bellows, CartWheel, Basket, Sandbag, Pig, Sandbag2, Sandbag3, Propeller, Wings,
        Tailplane, Engine, Rocket, MetalFrame, SmallWheel, MetalWing, MetalTail, Rotor, MotorWheel, TNT, EngineSmall, EngineBig, NormalWheel, Spring, Umbrella,
        /// <summary>
        /// MAX is 44, the number of names before it with Unknown included, so a new kind belongs in
        /// front of it.
        /// </summary>
        Rope, FizzBottle, BigPig, RedRocket, SodaBottle, PoweredUmbrella, Egg, JetEngine, ObsoleteWheel, SpringBoxingGlove, StickyWheel, GrapplingHook, Pumpkin, Kicker, MAX,
    }

    public enum Direction { Right, Up, Left, Down, UpRight, UpLeft, DownLeft, DownRight }

    /// <summary>
    /// Runs in step with Direction: Up and Deg_90 are both 1, DownLeft and Deg_225 are both 6.
    /// </summary>
    public enum GridRotation { Deg_0, Deg_90, Deg_180, Deg_270, Deg_45, Deg_135, Deg_225, Deg_315, Deg_Max }

    public PartType m_partType;
}
