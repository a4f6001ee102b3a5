namespace Rattletrap.Game.Levels;

/// <summary>Finds the draw that brings a bird closest to a moving target, by flying trial shots. Positions count from the slingshot's seat.</summary>
public readonly record struct ShotSearch(float Mass, float SpringConstant, float Drag, float SpeedBoost)
{
    const float TrialDraw = 3.2f;
    const float ProbeDegrees = 2.5f, FirstStepDegrees = 10, SideProbeDegrees = 0.25f;
    const int Refinements = 6;

    /// <summary>Ends a trial that would never end by itself, such as one that keeps its distance from the target.</summary>
    const int MostSteps = 1000;

    const float Step = Clock.FixedStep;

    static Vector2 Gravity => new(0, -9.81f);

    /// <summary>Whether a bird has come near enough to its target for its boost or split.</summary>
    public static bool IsHalfway(Vector2 remaining, Vector2 whole) => remaining.LengthSquared() < 0.5f * whole.LengthSquared();

    /// <summary>The offset to which the bird should be pulled back.</summary>
    public Vector2 FindShot(Vector2 relativeTargetPosition, Vector2 targetVelocity, Vector2 targetAcceleration)
    {
        ShotSearch search = this;
        float MissAt(float degrees) => search.SimulateShot(Offset(degrees), relativeTargetPosition, targetVelocity, targetAcceleration);

        float straight = (-relativeTargetPosition).WithZ(0).Heading();
        float above = MissAt(straight + ProbeDegrees), below = MissAt(straight - ProbeDegrees);
        float side = above < below ? 1 : -1;
        float angle = straight + side * ProbeDegrees, best = MathF.Min(above, below), step = FirstStepDegrees;
        for (int round = 1; round <= Refinements; round++)
        {
            float miss = MissAt(angle + side * step);
            if (miss < best)
            {
                (angle, best) = (angle + side * step, miss);
                continue;
            }
            step /= 2;
            if (round < Refinements && MissAt(angle + side * SideProbeDegrees) > best)
                side = -side;
        }
        return Offset(angle);
    }

    /// <summary>How near a shot from this offset comes to the target.</summary>
    public float SimulateShot(Vector2 birdStartPosition, Vector2 target, Vector2 targetVelocity, Vector2 targetAcceleration)
    {
        Vector2 start = birdStartPosition.Normalized() * TrialDraw, bird = start, velocity = Vector2.Zero;
        void Advance(Vector2 acceleration)
        {
            velocity += acceleration * Step;
            bird += velocity * Step;
            targetVelocity += targetAcceleration * Step;
            target += targetVelocity * Step;
        }

        bool isInBand = true;
        for (int i = 0; isInBand && i < MostSteps; i++)
        {
            isInBand = Vector2.Dot(start, bird) > 0;
            Advance(Gravity - SpringConstant * bird / Mass);
        }

        float best = Vector2.DistanceSquared(bird, target);
        bool mayBoost = SpeedBoost > 0;
        for (int i = 0; i < MostSteps; i++)
        {
            Advance(Gravity - Drag * velocity / Mass);
            if (mayBoost && IsHalfway(bird - target, target))
                (velocity, mayBoost) = (velocity * SpeedBoost, false);
            float distance = Vector2.DistanceSquared(bird, target);
            if (distance > best)
                break;
            best = distance;
        }
        return MathF.Sqrt(best);
    }

    static Vector2 Offset(float degrees) => (TrialDraw * Vector3.UnitX).TurnedBy(Rotations.AboutZ(degrees)).XY();
}
