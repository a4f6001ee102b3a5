namespace Rattletrap.Game.Presentation;

/// <summary>Removes its object as soon as the object's sound source is silent.</summary>
public sealed class DestroyWhenNoAudioPlaying : Component
{
    protected override void OnFrame()
    {
        if (Owner.Get<SoundSource>() is { IsPlaying: false })
            Owner.Destroy();
    }
}
