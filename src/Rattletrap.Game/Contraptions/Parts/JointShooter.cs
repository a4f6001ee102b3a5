namespace Rattletrap.Game.Contraptions;

/// <summary>A rig for trying out drives: holds the joint on its object out for as long as the space key is down.</summary>
public sealed class JointShooter : Component
{
    public float spring = 500;
    public float damper = 50;
    public float launchDistance = 2;

    ConfigurableJoint joint = null!;

    protected override void OnStart()
    {
        joint = Owner.Require<ConfigurableJoint>();
        joint.XDrive = new JointSpring(spring, damper);
    }

    protected override void OnFrame() => joint.Target = Controls.Keys.IsHeld(Key.Space) ? launchDistance * Vector3.UnitX : default;
}
