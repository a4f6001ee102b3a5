namespace Rattletrap.Game.Presentation;

/// <summary>Fades a looping sound in and out.</summary>
public sealed partial class AudioVolumeFader : Component
{
    public float fadeTime = 1;
}
