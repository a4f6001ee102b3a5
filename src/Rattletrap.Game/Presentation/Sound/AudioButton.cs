/*
 * A press only flips the mute in AudioManager; the picture follows from onAudioMuted, so the S key
 * changes it too.
 */
namespace Rattletrap.Game.Presentation;

/// <summary>The mute button: it shows its child "AudioOffButton" or "AudioOnButton", however the sound was switched.</summary>
public sealed class AudioButton : Component
{
    SceneObject audioOffButton = null!;
    SceneObject audioOnButton = null!;

    public void ToggleAudio() => AudioManager.Instance.ToggleMute();

    protected override void OnEnabled()
    {
        AudioManager.onAudioMuted += Refresh;
        (audioOffButton, audioOnButton) = (Owner.Child("AudioOffButton"), Owner.Child("AudioOnButton"));
        // The event reports changes only, so the present state is read here; without a manager the
        // sound counts as on.
        Refresh(AudioManager.IsInstantiated() && AudioManager.Instance.AudioMuted);
    }

    protected override void OnDisabled() => AudioManager.onAudioMuted -= Refresh;

    void Refresh(bool muted)
    {
        audioOffButton.SetActive(muted);
        audioOnButton.SetActive(!muted);
    }
}
