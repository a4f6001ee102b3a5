/*
 * Sets up the boar's body and decides which expression suits his speed, his collisions and a
 * reached objective. OnFrame takes a ride expression from SelectExpression only while no routine
 * holds the face; hard hits and ObjectiveAchieved start such routines through PlayAnimation.
 * WakeFace runs on waking because it finds the animation that SetExpression plays.
 */
using Expressions = Rattletrap.Game.Contraptions.Pig.Expressions;

namespace Rattletrap.Game.Contraptions;

/// <summary>The boar: a huge passenger on a contraption, and the star of the feeding scene.</summary>
public sealed partial class BigPig : BasePart
{
    const float RidingDrag = 0.5f;
    const float RidingAngularDrag = 1;
    const float HardHit = 6;
    const float Bump = 4;
    const float HitTime = 1;
    const float LaughTime = 2.5f;
    const float ShortestExpression = 1;

    /// <summary>Going up or down is that much more frightening than going along.</summary>
    const float VerticalFear = 0.3f;

    public ParticleEmitter collisionStars = null!;
    public DizzyStars starsLoop = null!;
    public ParticleEmitter collisionSweat = null!;
    public float speedFearThreshold;
    public float fallFearThreshold;

    public override bool CanBeEnclosed() => true;

    public override void Initialize()
    {
        RigidBody body = Owner.Require<RigidBody>();
        (body.Drag, body.AngularDrag) = (RidingDrag, RidingAngularDrag);
    }

    /// <summary>The expression that suits the ride.</summary>
    public Expressions SelectExpression()
    {
        // Keeps a fresh expression for a second, so that a speed hovering at a threshold does not
        // make the face flicker.
        if (Clock.Time - m_expressionSetTime < ShortestExpression)
            return m_currentExpression;
        Vector3 velocity = Owner.Require<RigidBody>().Velocity;
        // Only a fall can pass the first test, as -velocity.Y is negative on the way up. For the
        // second, a velocity of (3, -4, 0) counts as 5 + 0.3 * 4 = 6.2.
        bool isAfraid = -velocity.Y > fallFearThreshold || velocity.Length() + VerticalFear * MathF.Abs(velocity.Y) > speedFearThreshold;
        return isAfraid ? Expressions.Fear : Expressions.Normal;
    }

    protected override void OnWake()
    {
        base.OnWake();
        WakeFace();
    }

    protected override void OnEnabled() => EventManager.Connect<ObjectiveAchieved>(ReceiveObjectiveAchieved);

    protected override void OnDisabled() => EventManager.Disconnect<ObjectiveAchieved>(ReceiveObjectiveAchieved);

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        float speed = contact.RelativeVelocity.Length();
        if (speed >= HardHit)
        {
            StartRoutine(PlayAnimation(Expressions.Hit, HitTime));
            starsLoop.Play();
        }
        // A hard hit passes this test too, so a speed of 6 sets off both kinds of stars.
        if (speed > Bump)
            collisionStars.Play();
        if (m_currentExpression == Expressions.Fear)
            collisionSweat.Play();
    }

    void ReceiveObjectiveAchieved(ObjectiveAchieved _) => StartRoutine(PlayAnimation(Expressions.Laugh, LaughTime));
}
