using System.Runtime.InteropServices;

namespace Rattletrap.Desktop;

/// <summary>The C library's heap, in which the graphics and sound drivers keep their copies of our textures and music.</summary>
static class NativeHeap
{
    const int MapThresholdOption = -3;
    const int LargeBlock = 1 << 20;

    /// <summary>Left to itself, the heap on Linux learns to keep freed blocks as large as an atlas page.</summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
            Marshal.GetDelegateForFunctionPointer<SetOption>(address)(MapThresholdOption, LargeBlock);
    }

    delegate int SetOption(int option, int value);
}
