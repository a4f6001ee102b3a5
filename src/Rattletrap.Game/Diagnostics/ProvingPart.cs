namespace Rattletrap.Game.Diagnostics;

/// <summary>A piece of the proving ground's cart, which splinters when its weld gives way.</summary>
public sealed class ProvingPart : Component
{
    protected override void OnJointBroken(float force)
    {
        Owner.Require<ParticleEmitter>().Play();
        Owner.Require<SoundSource>().Play();
        Owner.GetInAncestry<ProvingGround>()?.NoteBreak();
    }
}
