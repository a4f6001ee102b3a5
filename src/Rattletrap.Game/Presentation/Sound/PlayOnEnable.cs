namespace Rattletrap.Game.Presentation;

/// <summary>Sets off the object's clip, its particles and a sound whenever it is enabled.</summary>
public sealed class PlayOnEnable : Component
{
    public string animName = "";
    public SoundSource? soundEffect2d;

    protected override void OnEnabled()
    {
        if (animName != "")
            Owner.Get<ClipPlayer>()?.Play(animName);
        Owner.Get<ParticleEmitter>()?.Play();
        if (soundEffect2d is not null)
            AudioManager.Instance.Play2dEffect(soundEffect2d);
    }
}
