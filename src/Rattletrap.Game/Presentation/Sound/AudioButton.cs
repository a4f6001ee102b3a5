namespace Rattletrap.Game.Presentation;

/// <summary>The mute button: it shows its child "AudioOffButton" or "AudioOnButton", however the sound was switched.</summary>
public sealed class AudioButton : Component
{
    public void ToggleAudio() => AudioManager.Instance.ToggleMute();

    protected override void OnEnabled()
    {
        AudioManager.onAudioMuted += Refresh;
        Refresh(AudioManager.IsInstantiated() && AudioManager.Instance.AudioMuted);
    }

    protected override void OnDisabled() => AudioManager.onAudioMuted -= Refresh;

    void Refresh(bool muted)
    {
        Owner.Child("AudioOffButton").SetActive(muted);
        Owner.Child("AudioOnButton").SetActive(!muted);
    }
}
