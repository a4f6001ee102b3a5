using System.Globalization;
using System.Reflection;

namespace Rattletrap.Offline.Interop;

/// <summary>One argument of a C call: a word, or a text that is copied for the duration of the call.</summary>
public readonly record struct CArgument(long Word, string? Text = null)
{
    public static implicit operator CArgument(int value) => new(value);

    public static implicit operator CArgument(uint value) => new(value);

    public static implicit operator CArgument(long value) => new(value);

    public static implicit operator CArgument(nint value) => new(value);

    public static implicit operator CArgument(bool value) => new(value ? 1 : 0);

    public static implicit operator CArgument(Enum value) => new(Convert.ToInt32(value, CultureInfo.InvariantCulture));

    public static implicit operator CArgument(string? text) => new(0, text);
}

/// <summary>What a C function left in its result register.</summary>
public readonly record struct CResult(long Word)
{
    public int AsInt() => (int)Word;

    public bool AsBool() => AsInt() != 0;

    /// <summary>Copies and frees a text that the callee allocated.</summary>
    public string? TakeText() => new CText((nint)Word).Take();
}

/// <summary>A pointer to a C function of integer and pointer arguments.</summary>
/// <remarks>
/// Every 64-bit calling convention passes those in whole words, so the same few signatures serve them all.
/// A function that takes floating-point numbers must be called through its own signature.
/// </remarks>
public readonly unsafe struct CFunction(nint pointer)
{
    const int MostArguments = 10;

    public nint Pointer { get; } = pointer;

    public static implicit operator CArgument(CFunction function) => function.Pointer;

    /// <summary>The address of a static method marked as being for unmanaged callers.</summary>
    public static CFunction Of(MethodInfo method) => new(method.MethodHandle.GetFunctionPointer());

    /// <summary>Calling the null pointer does nothing and answers zero.</summary>
    public CResult Call(params ReadOnlySpan<CArgument> arguments)
    {
        if (Pointer == 0)
            return default;
        Span<long> words = stackalloc long[MostArguments];
        for (int i = 0; i < arguments.Length; i++)
            words[i] = arguments[i].Text is { } text ? CText.Allocate(text).Pointer : arguments[i].Word;

        long result = Dispatch(words, arguments.Length);

        for (int i = 0; i < arguments.Length; i++)
        {
            if (arguments[i].Text is not null)
                new CText((nint)words[i]).Free();
        }
        return new CResult(result);
    }

    // The caller clears the arguments away, so a callee never notices words beyond those that it declares.
    long Dispatch(Span<long> w, int count) => count <= 4
        ? ((delegate* unmanaged<long, long, long, long, long>)Pointer)(w[0], w[1], w[2], w[3])
        : ((delegate* unmanaged<long, long, long, long, long, long, long, long, long, long, long>)Pointer)(w[0], w[1], w[2], w[3], w[4], w[5], w[6], w[7], w[8], w[9]);
}
