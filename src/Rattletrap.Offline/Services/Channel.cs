/*
 * Plays the clips as a ring, with the current programme in s_programme, which is null while the
 * view is closed. Opening starts at the first unwatched clip; the arrows and the end of a clip go
 * through Turn, which calls Play again for the neighbour. The stored callbacks tell the game of
 * sounds, opening, closing and the number of new clips.
 */
namespace Rattletrap.Offline.Services;

/// <summary>The video channel: the tip clips, one after another. A clip counts as new until it has been watched to its end.</summary>
static class Channel
{
    static CFunction s_playAudio, s_shown, s_closed, s_loadingError, s_newContent;
    static Programme? s_programme;

    static bool Play(int index)
    {
        if (Theatre.Clips is not [_, ..] clips)
            return false;
        // Wraps at both ends: with 5 clips, -1 gives 4 and 5 gives 0. An index below -5 would stay
        // negative, so callers must step by no more than one round.
        string[] clip = clips[(index + clips.Length) % clips.Length];
        Programme programme = new(clip)
        {
            HasArrows = true,
            Pressed = button =>
            {
                if (button != ViewerButton.Picture)
                    Turn(button == ViewerButton.Next ? 1 : -1);
            },
            Finished = () =>
            {
                // Noted as watched before the announcement, so that the new count leaves this clip
                // out.
                OpenStore?.Note(data => data.WatchedClips.Add(clip[0]));
                AnnounceNewContent();
                Turn(1);
            },
            Closed = OnClosed,
        };
        bool plays = Theatre.Play(programme, continuing: s_programme);
        s_programme = plays ? programme : null;
        return plays;

        void Turn(int step)
        {
            s_playAudio.Call("channel_swipe");
            Play(Array.IndexOf(clips, clip) + step);
        }
    }

    static void OnClosed()
    {
        // Cleared before the callbacks, so a handler that asks whether the view is open gets 0.
        s_programme = null;
        s_playAudio.Call("channel_toggle_button");
        s_closed.Call();
    }

    /// <summary>
    /// Without a store the comparison is null == false, so no clip counts as new.
    /// </summary>
    static bool IsNew(string[] clip) => OpenStore?.Data.WatchedClips.Contains(clip[0]) == false;

    static void AnnounceNewContent() => s_newContent.Call(Theatre.Clips.Count(IsNew));

    [UnmanagedCallersOnly]
    static void _nimbra_channel_setCallbacks(CFunction playAudio, CFunction shown, CFunction closed, CFunction loadingError, CFunction newContent)
    {
        (s_playAudio, s_shown, s_closed, s_loadingError, s_newContent) = (playAudio, shown, closed, loadingError, newContent);
        Later(AnnounceNewContent);
    }

    [UnmanagedCallersOnly]
    static void _nimbra_channel_openView(int width, int height) => Later(() =>
    {
        if (s_programme is not null)
            return;
        // FindIndex gives -1 when no clip is new, and Max turns that into the first clip. Play
        // itself refuses an empty list.
        if (!Play(Math.Max(0, Array.FindIndex(Theatre.Clips, IsNew))))
        {
            s_loadingError.Call();
            return;
        }
        s_playAudio.Call("vidmora_transition");
        s_shown.Call();
    });

    /// <summary>
    /// The programme is read when the work runs, so the clip that is current then is the one
    /// stopped.
    /// </summary>
    [UnmanagedCallersOnly]
    static void _nimbra_channel_closeView() => Later(() => Theatre.Stop(s_programme));

    [UnmanagedCallersOnly]
    static void _nimbra_channel_navigateBack() => Later(() => Theatre.Stop(s_programme));

    [UnmanagedCallersOnly]
    static int _nimbra_channel_isServiceAvailable() => OpenStore is null ? 0 : 1;

    [UnmanagedCallersOnly]
    static int _nimbra_channel_isChannelViewOpened() => s_programme is null ? 0 : 1;

    [UnmanagedCallersOnly]
    static void _nimbra_channel_destroy() => s_playAudio = s_shown = s_closed = s_loadingError = s_newContent = default;
}
