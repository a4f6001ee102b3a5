/*
 * Binds the SDL2 functions and the event layout that the window's code uses directly. The imports
 * share one library name, which the static constructor's resolver turns into the platform's own
 * file name. Event watches, windows and surfaces travel as raw pointers, so callers own their
 * lifetimes: a watch's delegate must stay reachable until it is removed, and a created surface
 * must be freed.
 */
using System.Runtime.InteropServices;

namespace Rattletrap.Desktop.Windowing;

/// <summary>The few calls into SDL, which MonoGame ships, that MonoGame does not pass on.</summary>
static partial class Sdl
{
    const string Library = "SDL2";

    /// <summary>
    /// Runs before the class's first static method is called, hence before an import is looked up.
    /// Answering 0 for another name leaves it to the runtime's usual search. An assembly can have
    /// only one resolver, so registering a second would throw.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, path) =>
        name == Library ? NativeLibrary.Load(LibraryFile, assembly, path) : 0);

    /// <summary>
    /// SDL ignores the number that a watch returns, and may call it from whichever thread adds the
    /// event.
    /// </summary>
    public delegate int EventWatch(nint context, in Event @event);

    public enum EventType : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Minimized = 7,
        Maximized = 8,
        Restored = 9,
        FocusGained = 12,
        FocusLost = 13,
    }

    static string LibraryFile =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Whether a window could be seen. Without a display SDL does not fail, but draws where nobody looks.</summary>
    public static bool HasDisplay()
    {
        // The 0 lets SDL choose the driver. VideoQuit below shuts the video system down, so this
        // must be called before there is a window.
        if (VideoInit(0) != 0)
            return false;
        // Read before VideoQuit, after which there is no current driver to name.
        string? driver = Marshal.PtrToStringUTF8(GetCurrentVideoDriver());
        VideoQuit();
        return driver is not (null or "offscreen" or "dummy" or "evdev");
    }

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(nint watch, nint context);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(nint watch, nint context);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface borrows the pixels instead of copying them, so they must stay in place until
    /// FreeSurface. The last four numbers are the bit masks of the channels.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceFrom")]
    public static partial nint CreateSurface(nint pixels, int width, int height, int bits, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_VideoInit")]
    private static partial int VideoInit(nint driver);

    [LibraryImport(Library, EntryPoint = "SDL_VideoQuit")]
    private static partial void VideoQuit();

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    /// <summary>The fields that we read of SDL's union of events; <see cref="Type"/> says which of them hold.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public unsafe struct Event
    {
        [FieldOffset(0)] public EventType Type;
        /// <summary>
        /// Overlaps the first byte of Text, so it holds for Window events only.
        /// </summary>
        [FieldOffset(12)] public WindowChange WindowChange;
        [FieldOffset(20)] public int KeyCode;
        /// <summary>
        /// UTF-8, ended by a zero byte where the text is shorter than the array.
        /// </summary>
        [FieldOffset(12)] public fixed byte Text[32];
        [FieldOffset(16)] public byte MouseButton;
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        /// <summary>
        /// The vertical count. It shares its bytes with KeyCode and MouseX, so read it for
        /// MouseWheel events only.
        /// </summary>
        [FieldOffset(20)] public int WheelNotches;
    }
}
