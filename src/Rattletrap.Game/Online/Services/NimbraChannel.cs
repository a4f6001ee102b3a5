/*
 * Drives the native video channel and relays its reports as events. OnWake creates the sound
 * player and hands the callbacks to the library; static calls then open and close the view while
 * the callbacks announce what happened. The library also asks for sounds by id, which play through
 * the game's own player.
 */
using System.Runtime.InteropServices;
using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>Opens and closes the video channel, which the library shows over the game.</summary>
public sealed class NimbraChannel : Component
{
    public delegate void EventHandler();

    public delegate void ContentEventHandler(int numOfNewItems);

    const string _sfxResourcesPath = "Channel/Audio/SFX/";

    static SoundSource? _audioPlayer;

    public static event EventHandler? Shown;
    public static event EventHandler? LoadingError;
    public static event EventHandler? Closed;
    public static event ContentEventHandler? NewContentAvailable;

    /// <summary>
    /// The number last reported by the library, or 0 after waking; a new report replaces it and
    /// does not add to it.
    /// </summary>
    public static int NewContentAvailableCount { get; private set; }

    public static bool IsAvailable => _nimbra_channel_isServiceAvailable();

    public static bool IsChannelViewOpened => _nimbra_channel_isChannelViewOpened();

    public static void OpenChannelView() => _nimbra_channel_openView(Screen.Width, Screen.Height);

    public static void CloseChannelView() => _nimbra_channel_closeView();

    protected override void OnWake()
    {
        NewContentAvailableCount = 0;
        // Created before the callbacks are registered, so a sound request that comes straight
        // after finds a player.
        _audioPlayer = Owner.Add<SoundSource>();
        _nimbra_channel_setCallbacks(Sdk.Callbacks(
            typeof(NimbraChannel), nameof(OnPlayAudio), nameof(OnShown), nameof(OnClosed), nameof(OnLoadingError), nameof(OnNewContent)));
    }

    protected override void OnFrame()
    {
        // Reacts to the release of the key, so holding it down does not send a request on each
        // frame. The request goes out whether or not the view is open.
        if (Controls.Keys.WasReleased(Key.Escape))
            _nimbra_channel_navigateBack();
    }

    protected override void OnAppQuit() => _nimbra_channel_destroy();

    // The id comes from outside, so it may only name a declared sound and never a file.
    [UnmanagedCallersOnly]
    static void OnPlayAudio(CText audioClipId) => Sdk.Guard(() =>
    {
        // Checked before Stop, so an id without a sound leaves the current one playing.
        if (_audioPlayer is null || Assets.Load<SoundSource>(_sfxResourcesPath + audioClipId) is not { } sound)
            return;
        // The loaded sound serves as a template: its clip and volume are copied to the one player,
        // so a new sound cuts off the previous one.
        _audioPlayer.Stop();
        (_audioPlayer.Clip, _audioPlayer.Volume) = (sound.Clip, sound.Volume);
        _audioPlayer.Play();
    });

    [UnmanagedCallersOnly]
    static void OnShown() => Sdk.Guard(() => Shown?.Invoke());

    [UnmanagedCallersOnly]
    static void OnClosed() => Sdk.Guard(() => Closed?.Invoke());

    [UnmanagedCallersOnly]
    static void OnLoadingError() => Sdk.Guard(() => LoadingError?.Invoke());

    [UnmanagedCallersOnly]
    static void OnNewContent(int numOfNewItems)
    {
        // Stored before the event is raised, so a handler that reads the property sees the new
        // number.
        NewContentAvailableCount = numOfNewItems;
        Sdk.Guard(() => NewContentAvailable?.Invoke(numOfNewItems));
    }

    static void _nimbra_channel_setCallbacks(CArgument[] callbacks) => Sdk.Entry().Call(callbacks);

    static void _nimbra_channel_openView(int viewWidth, int viewHeight) => Sdk.Entry().Call(viewWidth, viewHeight);

    static void _nimbra_channel_closeView() => Sdk.Entry().Call();

    static void _nimbra_channel_navigateBack() => Sdk.Entry().Call();

    static bool _nimbra_channel_isServiceAvailable() => Sdk.Entry().Call().AsBool();

    static bool _nimbra_channel_isChannelViewOpened() => Sdk.Entry().Call().AsBool();

    static void _nimbra_channel_destroy() => Sdk.Entry().Call();
}
