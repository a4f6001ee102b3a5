/*
 * Fly runs on each physics step in the Fly state. It compares the speed with that of the step
 * before to spot a crash, triggers the boost and split through PassHalfway, and follows a smoothed
 * speed until KnockOut ends the flight. Split copies enter through StartAfterSplit instead of the
 * slingshot and then fly by the same code.
 */
namespace Rattletrap.Game.Levels;

// The flight with its boost and split, until the bird's speed has died down.
public sealed partial class Bird
{
    /// <summary>The loss of speed within one step that counts as a crash.</summary>
    const float CrashSpeedLoss = 5;

    /// <summary>
    /// Smoothing keeps a brief standstill from ending the flight: a bird that stops dead from a
    /// smoothed speed of 10 keeps 80% each step and is knocked out on the twelfth, at about 0.69.
    /// </summary>
    const float SpeedSmoothing = 0.2f;
    const float KnockOutSpeed = 0.75f;
    const float SplitDegrees = 7.5f;

    /// <summary>A fast bird swells to this share of one step's travel, so that it cannot pass through a thin part.</summary>
    const float SweptShare = 0.75f;

    readonly List<Collider> m_ignoredCollisions = [];
    float m_speed, m_previousSpeed;
    bool m_boosted, m_splitDone;
    bool m_contraptionHit, m_isCollided;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Owner.Tag != "Contraption")
            return;
        m_contraptionHit = true;
        ReportFirst("bird_hit", "grp.BIRD_HIT");
    }

    /// <summary>
    /// The key is stored in the progress, so a later bird or run does not report the same
    /// achievement again.
    /// </summary>
    static void ReportFirst(string progressKey, string achievement)
    {
        if (!PartAchievements.AreKept || GameProgress.GetBool(progressKey, false))
            return;
        GameProgress.SetBool(progressKey, true);
        Achievements.Report(achievement);
    }

    void Fly(BasePart pig)
    {
        float speed = Body.Velocity.Length();
        if (m_previousSpeed - speed > CrashSpeedLoss)
        {
            Animation.Play("Hit");
            m_isCollided = true;
        }
        m_previousSpeed = speed;

        // Both distances are measured to where the pig is now. IsHalfway compares squares against
        // one half, so it turns true with about 71% of the way left, not 50%.
        Vector2 target = pig.Owner.Position.XY();
        if (ShotSearch.IsHalfway(Owner.Position.XY() - target, m_slingshotRestPosition.XY() - target))
            PassHalfway();

        m_speed = Maths.Mix(m_speed, speed, SpeedSmoothing);
        if (m_speed < KnockOutSpeed)
            KnockOut();
        else
            Shape.Radius = MathF.Max(m_colliderRadius, speed * Clock.FixedStep * SweptShare);
    }

    /// <summary>
    /// Stays reachable on later steps, so the two flags limit each effect to once. The boost comes
    /// first because the copies take their velocity from the boosted body.
    /// </summary>
    void PassHalfway()
    {
        if (m_speedBoost > 0 && !m_boosted)
        {
            m_boosted = true;
            Body.Velocity *= m_speedBoost;
        }
        if (m_split > 0 && !m_splitDone)
            Split();
    }

    /// <summary>Two copies fly off beside the bird, which goes on as the middle one of three.</summary>
    void Split()
    {
        m_splitDone = true;
        // The middle bird ignores both copies within SplitOff, and here the first copy ignores the
        // second, so none of the three knocks another off course.
        SplitOff(SplitDegrees).IgnoreCollisions(SplitOff(-SplitDegrees).Shape);
    }

    Bird SplitOff(float degrees)
    {
        Bird copy = Scene.Spawn(this, Owner.Position, Owner.Rotation);
        copy.StartAfterSplit(this, Body.Velocity.TurnedBy(Rotations.AboutZ(degrees)));
        IgnoreCollisions(copy.Shape);
        levelManager!.AddTemporaryDynamicObject(copy.Owner);
        return copy;
    }

    /// <summary>
    /// OnStart returns early for a bird that is not asleep, so the values needed in flight are
    /// handed over here. The velocity must be set before SetState, which takes the starting m_speed
    /// from it.
    /// </summary>
    void StartAfterSplit(Bird from, Vector3 velocity)
    {
        Body.IsKinematic = false;
        Body.Velocity = velocity;
        (m_colliderRadius, m_boosted, m_splitDone) = (from.m_colliderRadius, from.m_boosted, true);
        m_slingshotRestPosition = from.m_slingshotRestPosition;
        SetState(State.Fly);
        SetAlarmOn(false);
        Animation.Play("Normal");
    }

    void IgnoreCollisions(Collider targetCollider)
    {
        Shape.Ignore(targetCollider);
        m_ignoredCollisions.Add(targetCollider);
    }

    void KnockOut()
    {
        Owner.Layer = Layers.IndexOf("Bird");
        SetState(State.KnockedOut);
        Shape.Radius = m_colliderRadius;
        foreach (Collider ignored in m_ignoredCollisions)
        {
            if (ignored.Exists())
                Shape.Ignore(ignored, false);
        }
        if (!m_contraptionHit)
            ReportFirst("bird_evaded", "grp.BIRD_EVADED");
    }
}
