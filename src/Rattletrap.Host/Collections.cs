using System.Runtime.InteropServices;

namespace Rattletrap.Host;

/// <summary>Shorthands for collections.</summary>
public static class Collections
{
    /// <summary>The value under a key, made and stored first if there is none.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : class, new() =>
        CollectionsMarshal.GetValueRefOrAddDefault(map, key, out _) ??= new TValue();
}
