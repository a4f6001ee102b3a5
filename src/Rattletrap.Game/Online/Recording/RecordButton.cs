/*
 * Turns the recording on and off from one button and mirrors its state in a sprite animation. A
 * press pauses a rolling recording, resumes a paused one or starts a new one; ButtonUpdate
 * corrects the animation when other code has changed the state.
 */
namespace Rattletrap.Game.Online;

/// <summary>Starts, pauses and resumes the recording of a run, and blinks while it records.</summary>
public sealed class RecordButton : Button
{
    SpriteAnimation? spriteAnim;

    static bool IsRolling => Clipcast.IsRecording && !Clipcast.IsPaused;

    public void ToggleVideoRecording()
    {
        // Logged before the switch below, because the event name is chosen from the state that the
        // press is about to change.
        Analytics.Log(IsRolling ? "Clipcast Recording Stop" : "Clipcast Recording Start",
            ("ID", GameManager.Instance.CurrentLevelIdentifier), ("TIME", QZVBehaviour.levelManager?.TimeElapsed ?? 0));
        if (IsRolling)
        {
            Clipcast.Pause();
        }
        else if (Clipcast.IsPaused)
        {
            Clipcast.Resume();
        }
        else
        {
            GameManager.Instance.ClipcastHasStartedRecording = true;
            Clipcast.Start();
            Achievements.Report("grp.CAMERA_USED");
        }
        UpdateButtonState();
    }

    public void UpdateButtonState() => spriteAnim?.PlayImmediately(IsRolling ? "Recording" : "Paused");

    protected override void ButtonAwake() => spriteAnim = Owner.Get<SpriteAnimation>();

    // Menus and reward clips pause the recording too.
    protected override void ButtonUpdate()
    {
        if (IsRolling != (spriteAnim?.Current?.name == "Recording"))
            UpdateButtonState();
    }
}
