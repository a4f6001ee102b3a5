using System.Runtime.CompilerServices;

namespace Rattletrap.Host.Physics;

// What the joint carries, and when that is too much. A load is an impulse: x, y and, as z, the angular one.
public abstract partial class Joint
{
    /// <summary>The force, averaged over the length of one step, above which the joint gives way.</summary>
    public float BreakForce = float.PositiveInfinity;

    public float BreakTorque = float.PositiveInfinity;

    /// <summary>Keeps the joint's giving way from the <see cref="Component.OnJointBroken"/> hooks.</summary>
    public bool BreaksSilently;

    LoadWindow m_load;
    Vector3 m_springLoad;
    bool m_hasGivenWay;

    /// <summary>The force that the joint has carried over the last step.</summary>
    public float Force => m_load.Sum.XY().Length() / Clock.FixedStep;

    /// <summary>
    /// Weighs the substep just solved. One substep alone would make any tap a blow, and the plain average of a step would depend
    /// on when in the step the blow fell; hence a window, one step long, that slides.
    /// </summary>
    internal bool GivesWay(int substep, out float force)
    {
        force = 0;
        if (m_link is null)
            return false;
        m_load.Put(substep, m_springLoad + m_link.GetReactionForce(1).ToPlane().WithZ(m_link.GetReactionTorque(1)));
        m_springLoad = default;
        force = Force;
        m_hasGivenWay = force > BreakForce || MathF.Abs(m_load.Sum.Z) > BreakTorque * Clock.FixedStep;
        if (m_hasGivenWay)
            Unlink();
        return m_hasGivenWay;
    }

    internal void ReportBreak(float force)
    {
        DestroyComponentNow();
        if (!BreaksSilently)
            Owner.Tell(static (listener, force) => listener.OnJointBroken(force), force);
    }

    /// <summary>Gives the own body an impulse along a line, and the connected body the opposite.</summary>
    private protected void Push(in JointLine line, float impulse)
    {
        line.Apply(impulse);
        m_springLoad += (line.Direction * impulse).WithZ(0);
    }

    private protected void Twist(float impulse)
    {
        Near.ApplyAngularImpulse(impulse);
        Far.ApplyAngularImpulse(-impulse);
        m_springLoad.Z += impulse;
    }

    struct LoadWindow
    {
        Slots m_slots;

        public Vector3 Sum { get; private set; }

        public void Put(int slot, Vector3 load)
        {
            Sum += load - m_slots[slot];
            m_slots[slot] = load;
        }
    }

    [InlineArray(Simulation.Substeps)]
    struct Slots
    {
        Vector3 m_first;
    }
}
