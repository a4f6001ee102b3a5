using System.Text;

namespace Rattletrap.Offline.Interop;

/// <summary>A pointer to NUL-terminated UTF-8 text, as it crosses the C boundary.</summary>
public readonly unsafe struct CText(nint pointer)
{
    public nint Pointer { get; } = pointer;

    /// <summary>A copy of the text; null for the null pointer.</summary>
    public string? Value => Marshal.PtrToStringUTF8(Pointer);

    /// <summary>A copy in which an absent text reads as an empty one.</summary>
    public static implicit operator string(CText text) => text.Value ?? "";

    /// <summary>Copies a text to memory of the C allocator.</summary>
    public static CText Allocate(string? text)
    {
        if (text is null)
            return default;
        int size = Encoding.UTF8.GetByteCount(text) + 1;
        CText copy = new((nint)NativeMemory.Alloc((nuint)size));
        copy.Fill(text, size);
        return copy;
    }

    /// <summary>Writes a text into this buffer, cut short at a whole character where it does not fit.</summary>
    public void Fill(string text, int size)
    {
        if (size <= 0)
            return;
        Span<byte> buffer = new((void*)Pointer, size);
        System.Text.Unicode.Utf8.FromUtf16(text, buffer[..^1], out _, out int written);
        buffer[written] = 0;
    }

    public void Free() => NativeMemory.Free((void*)Pointer);

    /// <summary>Copies a text that has been handed over for good, and frees it.</summary>
    public string? Take()
    {
        string? value = Value;
        Free();
        return value;
    }

    public override string ToString() => this;
}
