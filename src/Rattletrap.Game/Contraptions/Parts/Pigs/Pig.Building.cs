/*
 * Steers the pig's gaze and mood during building and in the feeding scene. Event handlers only
 * note drags, placements and removals; UpdateBuildModeAnimations, which OnFrame calls before
 * MoveFace, turns the notes into a look direction, fading levels of fun and fear, and now and then
 * a timed expression. OnFrame lowers m_playerIsDraggingPart after MoveFace has read it, so a drag
 * lasts only while its events keep coming.
 */
namespace Rattletrap.Game.Contraptions;

// On the build screen the pig follows the player's hand, and forms an opinion of the machine.
public sealed partial class Pig
{
    const float FullMood = 100;
    const float FunKeptPerTick = 0.997f;
    const float FearKeptPerTick = 0.999f;
    const float TicksPerSecond = 60;
    const float ReactionTime = 1.5f;
    const float ReactionSpacing = 3;
    const float LongestStare = 8;
    const float WatchingRate = 8;
    const float GlancingRate = 2;
    const float PupilRate = 4;
    const float PupilSlack = 0.0105f;
    const float SmallestGlance = 0.3f;

    /// <summary>Pushes glances towards the rim, where they show.</summary>
    const float GlanceExponent = 0.2f;

    Vector2 m_lookDirection;
    Vector2 m_lookTargetDirection;
    float m_lookDirectionChangeTime;
    bool m_playerIsDraggingPart;
    Vector3 m_draggingPartPosition;
    bool m_lookAtDraggedPart;
    float m_lookAtDraggedPartDistance;
    float m_lookAtDraggedPartTimer;
    Vector3 m_partPlacementPosition;
    /// <summary>
    /// Makes the last placement infinitely old until there is one, so the pig does not start out
    /// staring at an unset position.
    /// </summary>
    float m_partPlacementTime = float.NegativeInfinity;
    bool m_partPlaced;
    PartType m_placedPartType;
    bool m_partRemoved;
    PartType m_removedPartType;
    float m_funLevel;
    float m_fearLevel;

    /// <summary>Whether <see cref="m_randomLaughTime"/> has been drawn.</summary>
    bool m_randomBehaviorActive;

    float m_randomLaughTime;

    static bool IsBuildingTime =>
        levelManager is { m_gameState: LevelManager.GameState.Building } || GameManager.Instance.GetGameState() == GameManager.GameState.BigPigFeeding;

    /// <summary>How near a dragged part must come to catch the pig's eye.</summary>
    static float RandomAttention() => Dice.Between(0f, 10f);

    static float NextGlanceTime() => Clock.Time + Dice.Between(2f, 4f);

    static float NextLaughTime() => Clock.Time + Dice.Between(5f, 9f);

    /// <summary>
    /// Drawn anew for each drag, so the pig may spot one part from afar and ignore the next.
    /// </summary>
    void NoticeDrag(DragStartedEvent _) => m_lookAtDraggedPartDistance = RandomAttention();

    void WatchDrag(DraggingPartEvent drag) => (m_playerIsDraggingPart, m_draggingPartPosition) = (true, drag.position);

    void NoticePlacement(PartPlacedEvent placed) =>
        (m_partPlaced, m_placedPartType, m_partPlacementPosition, m_partPlacementTime) = (true, placed.partType, placed.position, Clock.Time);

    void NoticeRemoval(PartRemovedEvent removed) => (m_partRemoved, m_removedPartType) = (true, removed.partType);

    void UpdateBuildModeAnimations()
    {
        if (!IsBuildingTime)
        {
            // Forces a new laugh time on the return to building; the old one would have passed and
            // set off a laugh at once.
            m_randomBehaviorActive = false;
            return;
        }
        FollowPartDragging();
        // The kept share is meant for a sixtieth of a second, and the power fits it to the real
        // frame time. After one second about 84% of the fun and 94% of the fear remain, at any
        // frame rate.
        m_funLevel *= MathF.Pow(FunKeptPerTick, Clock.DeltaTime * TicksPerSecond);
        m_fearLevel *= MathF.Pow(FearKeptPerTick, Clock.DeltaTime * TicksPerSecond);
        if (m_partRemoved)
            ChangeMood(m_removedPartType, -1);
        m_partRemoved = false;

        // A reaction that comes within three seconds of the last change of expression is dropped,
        // not put off.
        if ((m_lookAtDraggedPart ? JudgePlacement() : LaughNowAndThen()) is { } reaction && ExpressionAge > ReactionSpacing)
            PlayAnimation(reaction, ReactionTime);
    }

    Expressions? JudgePlacement()
    {
        m_randomBehaviorActive = false;
        if (!m_partPlaced)
            return null;
        m_partPlaced = false;
        ChangeMood(m_placedPartType, +1);
        // Fear speaks only at a level of 50 or more, and only for a part that is itself
        // frightening; otherwise fun decides.
        bool isAfraid = m_fearLevel >= FullMood / 2 && gameData.GetPartReaction(m_placedPartType) is { fear: not 0 };
        // The draw must fall below the level, so at 70 the pig reacts to draws under 70 and at 0
        // it does not react.
        return Dice.Between(0, FullMood) >= (isAfraid ? m_fearLevel : m_funLevel) ? null : isAfraid ? Expressions.Fear : Expressions.Laugh;
    }

    Expressions? LaughNowAndThen()
    {
        if (!m_randomBehaviorActive)
            (m_randomBehaviorActive, m_randomLaughTime) = (true, NextLaughTime());
        if (Clock.Time < m_randomLaughTime)
            return null;
        m_randomLaughTime = NextLaughTime();
        return Expressions.Laugh;
    }

    void ChangeMood(PartType type, int sign)
    {
        if (gameData.GetPartReaction(type) is not { } reaction)
            return;
        m_funLevel = Maths.Clamp(m_funLevel + sign * reaction.fun, 0, FullMood);
        m_fearLevel = Maths.Clamp(m_fearLevel + sign * reaction.fear, 0, FullMood);
    }

    void FollowPartDragging()
    {
        // For a while after a placement the part counts as still dragged, at the spot where it was
        // put, so that the pig keeps looking and can judge it.
        if (Clock.Time - m_partPlacementTime < ReactionTime)
            (m_playerIsDraggingPart, m_draggingPartPosition) = (true, m_partPlacementPosition);
        Vector3 toPart = (m_draggingPartPosition - Owner.Position).WithZ(0);
        // Catching the eye takes a near part and a stare timer below one second, but a caught eye
        // follows the part at any distance. After a full stare of eight seconds, Glance needs
        // about seven to run the timer down far enough.
        m_lookAtDraggedPart = m_playerIsDraggingPart
            && (m_lookAtDraggedPart || (m_lookAtDraggedPartTimer < 1 && toPart.Length() < m_lookAtDraggedPartDistance));

        if (m_lookAtDraggedPart)
            Watch(toPart);
        else
            Glance();
        // In a frame of 0.02 seconds the gaze closes 16% of the gap when watching, and 4% when
        // glancing.
        m_lookDirection = Maths.Mix(m_lookDirection, m_lookTargetDirection, Clock.DeltaTime * (m_lookAtDraggedPart ? WatchingRate : GlancingRate));

        Vector3 pupils = (m_lookTargetDirection * PupilReach).WithZ(0);
        if (m_playerIsDraggingPart && Vector3.Distance(pupils, m_pupilMover.LocalPosition) > PupilSlack)
            m_pupilMover.LocalPosition = Maths.Mix(m_pupilMover.LocalPosition, pupils, Clock.DeltaTime * PupilRate);
    }

    void Watch(Vector3 toPart)
    {
        m_lookTargetDirection = toPart.LimitedTo(1).XY();
        m_lookAtDraggedPartTimer += Clock.DeltaTime;
        // The giddy face bypasses SetExpression, because MoveFace blinks only while
        // m_currentExpression is Normal.
        if (m_lookAtDraggedPartTimer <= LongestStare)
            return;
        // Giddy from staring; the early blink clears the face again.
        m_faceAnimation.Play(AnimationNameOf(Expressions.Hit));
        (m_blinkTimer, m_lookAtDraggedPart) = (0.2f, false);
    }

    void Glance()
    {
        m_lookAtDraggedPartTimer = MathF.Max(m_lookAtDraggedPartTimer - Clock.DeltaTime, 0);
        if (Clock.Time <= m_lookDirectionChangeTime)
            return;
        m_lookDirectionChangeTime = NextGlanceTime();
        Vector2 point = Dice.InUnitDisc();
        if (Vector2.Distance(point, m_lookTargetDirection) < SmallestGlance)
            point = Dice.InUnitDisc();
        // Keeps the direction and stretches the length: 0.5 becomes about 0.87.
        m_lookTargetDirection = point.Normalized() * MathF.Pow(point.Length(), GlanceExponent);
    }
}
