using System.Runtime.InteropServices;

namespace Rattletrap.Desktop.Windowing;

/// <summary>SDL's sound device, which asks for each block of the mix from a thread of its own.</summary>
static partial class Sdl
{
    const uint AudioSubsystem = 0x10;
    const int AudioLogCategory = 4;

    /// <summary>Above every priority: SDL's own notes on its devices stay out of the log, which gets our one line instead.</summary>
    const int Silent = 7;

    /// <summary>Signed 16-bit samples in the machine's own byte order; every machine that the game runs on is little-endian.</summary>
    const ushort SignedShortSamples = 0x8010;

    /// <summary>The layout of SDL's description of a sound stream.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public unsafe struct AudioSpec
    {
        public int Frequency;
        public ushort Format;
        public byte Channels;
        public byte Silence;
        public ushort Samples;
        public ushort Padding;
        public uint Size;
        public delegate* unmanaged<nint, byte*, int, void> Callback;
        public nint UserData;
    }

    /// <summary>Opens the default device for 16-bit stereo at the given rate, which SDL converts to whatever the device plays.</summary>
    /// <returns>The device, paused, or 0 with the reason where there is none.</returns>
    public static unsafe uint OpenAudio(int rate, ushort blockFrames, delegate* unmanaged<nint, byte*, int, void> callback, nint context, out string? failure)
    {
        failure = null;
        LogSetPriority(AudioLogCategory, Silent);
        if (InitSubSystem(AudioSubsystem) != 0)
        {
            failure = Marshal.PtrToStringUTF8(GetError());
            return 0;
        }
        AudioSpec wanted = new() { Frequency = rate, Format = SignedShortSamples, Channels = 2, Samples = blockFrames, Callback = callback, UserData = context };
        uint device = OpenAudioDevice(0, 0, &wanted, out _, 0);
        if (device == 0)
        {
            failure = Marshal.PtrToStringUTF8(GetError());
            QuitSubSystem(AudioSubsystem);
        }
        return device;
    }

    public static void CloseAudio(uint device)
    {
        CloseAudioDevice(device);
        QuitSubSystem(AudioSubsystem);
    }

    [LibraryImport(Library, EntryPoint = "SDL_PauseAudioDevice")]
    public static partial void PauseAudioDevice(uint device, int pause);

    [LibraryImport(Library, EntryPoint = "SDL_LogSetPriority")]
    private static partial void LogSetPriority(int category, int priority);

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    private static partial int InitSubSystem(uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_QuitSubSystem")]
    private static partial void QuitSubSystem(uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_OpenAudioDevice")]
    private static unsafe partial uint OpenAudioDevice(nint name, int isCapture, AudioSpec* wanted, out AudioSpec obtained, int allowedChanges);

    [LibraryImport(Library, EntryPoint = "SDL_CloseAudioDevice")]
    private static partial void CloseAudioDevice(uint device);

    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial nint GetError();
}
