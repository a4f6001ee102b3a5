namespace Rattletrap.Host.Physics;

// Forces last for the next step; impulses change the velocity at once. Both act at the centre of mass unless given a point.
public sealed partial class RigidBody
{
    Vector2 m_force;
    float m_torque;
    Vector2 m_steadyForce;
    float m_steadyTorque;

    /// <summary>The velocity of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => Solver.LinearVelocity.ToScene();
        set => Solver.LinearVelocity = IsKinematic ? default : Finite(value).ToSolver();
    }

    /// <summary>Radians per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Solver.AngularVelocity;
        set => Solver.AngularVelocity = IsKinematic ? 0 : value;
    }

    public Vector3 VelocityAt(Vector3 point)
    {
        Vector2 lever = LeverTo(point);
        return Velocity + AngularVelocity * new Vector3(-lever.Y, lever.X, 0);
    }

    public void AddForce(Vector3 force) => m_force += Finite(force);

    public void AddForce(Vector3 force, Vector3 point)
    {
        AddForce(force);
        AddTorque(Planar.Cross(LeverTo(point), force.XY()));
    }

    /// <summary>A force that is held through the step as gravity is. For strong, constant ones, which as one blow would rattle the welds.</summary>
    public void AddSteadyForce(Vector3 force, Vector3 point)
    {
        m_steadyForce += Finite(force);
        m_steadyTorque += Planar.Cross(LeverTo(point), force.XY());
    }

    /// <summary>Adds the force that gives this acceleration, whatever the mass.</summary>
    public void AddAcceleration(Vector3 acceleration) => AddForce(acceleration * Mass);

    public void AddTorque(float torque) => m_torque += torque;

    public void AddImpulse(Vector3 impulse) => Solver.ApplyLinearImpulse(Finite(impulse).ToSolver());

    public void AddImpulse(Vector3 impulse, Vector3 point)
    {
        AddImpulse(impulse);
        AddAngularImpulse(Planar.Cross(LeverTo(point), impulse.XY()));
    }

    public void AddAngularImpulse(float impulse)
    {
        // The inertia depends on colliders that the solver may not have seen yet.
        Simulation.Refresh();
        Solver.ApplyAngularImpulse(impulse);
    }

    /// <summary>
    /// Gives the whole step's worth of force in the first substep. The game works its forces out from the state before the step,
    /// so holding them through all substeps would lag and pump energy into everything springy.
    /// </summary>
    internal void BeginSolve()
    {
        m_previous = Solved;
        Solver.ApplyForce((m_force * Simulation.Substeps).ToSolver(), Solver.WorldCenter);
        Solver.ApplyTorque(m_torque * Simulation.Substeps);
        (m_force, m_torque) = (default, 0);
    }

    internal void BeginSubstep(bool isLast)
    {
        if (m_steadyForce == default && m_steadyTorque == 0)
            return;
        Solver.ApplyForce(m_steadyForce.ToSolver(), Solver.WorldCenter);
        Solver.ApplyTorque(m_steadyTorque);
        if (isLast)
            (m_steadyForce, m_steadyTorque) = (default, 0);
    }

    // One bad number would spread through every joint and contact, far from the code that made it.
    static Vector2 Finite(Vector3 vector) =>
        float.IsFinite(vector.X) && float.IsFinite(vector.Y) ? vector.XY() : throw new ArgumentException("A body was given a vector that is not finite.");

    Vector2 LeverTo(Vector3 point)
    {
        if (IsRunning)
            FollowScene();
        return point.XY() - Solver.WorldCenter.ToPlane();
    }

    void Halt()
    {
        Solver.ResetDynamics();
        (m_force, m_torque, m_steadyForce, m_steadyTorque) = (default, 0, default, 0);
    }
}
