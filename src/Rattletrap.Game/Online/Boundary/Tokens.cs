using Rattletrap.Offline.Interop;

namespace Rattletrap.Game.Online;

/// <summary>A number by which the library refers to an object of ours. Zero names nothing.</summary>
public readonly record struct Token(int Value)
{
    public static implicit operator CArgument(Token token) => token.Value;
}

/// <summary>The table of tokens.</summary>
static class Tokens
{
    static readonly Dictionary<Token, object?> s_held = [];
    static readonly Dictionary<Token, WeakReference> s_watched = [];
    static int s_last;

    /// <summary>How many handlers still wait for an answer.</summary>
    public static int Outstanding => s_held.Count;

    /// <summary>Keeps a request's handler, which may be absent, until the answer.</summary>
    public static Token For(Delegate? handler)
    {
        s_held[new Token(++s_last)] = handler;
        return new Token(s_last);
    }

    /// <summary>Names an object for as long as something else keeps it alive.</summary>
    public static Token Watch(object target)
    {
        foreach ((Token token, WeakReference watched) in s_watched)
        {
            if (!watched.IsAlive)
                s_watched.Remove(token);
        }
        s_watched[new Token(++s_last)] = new WeakReference(target);
        return new Token(s_last);
    }

    /// <summary>Hands a callback to the object that a token names; a token that names none is ignored.</summary>
    public static void Visit<T>(Token token, Action<T> visit) where T : class
    {
        if ((s_held.GetValueOrDefault(token) ?? s_watched.GetValueOrDefault(token)?.Target) is T target)
            Sdk.Guard(() => visit(target));
    }

    /// <summary>Ends a request: runs the handler of its outcome, if there is one, and releases all of its tokens.</summary>
    public static void Answer<THandler>(Token outcome, Token other, Action<THandler> run, Token progress = default) where THandler : Delegate
    {
        Visit(outcome, run);
        Release(outcome, other, progress);
    }

    public static void Release(params ReadOnlySpan<Token> tokens)
    {
        foreach (Token token in tokens)
            s_held.Remove(token);
    }
}
