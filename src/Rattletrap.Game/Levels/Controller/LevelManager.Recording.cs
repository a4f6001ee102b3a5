/*
 * Pauses, resumes and stops the gameplay recording, handing over the level's name, time and stars
 * before each pause or stop.
 */
namespace Rattletrap.Game.Levels;

// A gameplay recording leaves out the menus and ends with its run.
public sealed partial class LevelManager
{
    bool m_recordingPausedDueMenuAction;

    public void SetClipcastMetaData()
    {
        if (!Clipcast.IsAvailable)
            return;
        Clipcast.SetMetadata("level_name", GameManager.Instance.CurrentLevelIdentifier);
        Clipcast.SetMetadata("time", FormattableString.Invariant($"{m_timeElapsed}"));
        Clipcast.SetMetadata("stars", GameProgress.GetInt(SceneName + "_stars", 0));
    }

    void PauseRecording()
    {
        if (!Clipcast.IsRecording)
            return;
        m_recordingPausedDueMenuAction = true;
        SetClipcastMetaData();
        Clipcast.Pause();
    }

    void ResumeRecording()
    {
        // Only a pause made by PauseRecording is undone. The flag is taken only if the recording
        // is paused, and so survives a call that comes too early.
        if (Clipcast.IsPaused && Take(ref m_recordingPausedDueMenuAction))
            Clipcast.Resume();
    }

    void StopRecording()
    {
        if (!Clipcast.IsRecording && !Clipcast.IsPaused)
            return;
        m_recordingPausedDueMenuAction = false;
        SetClipcastMetaData();
        Clipcast.Stop();
    }
}
