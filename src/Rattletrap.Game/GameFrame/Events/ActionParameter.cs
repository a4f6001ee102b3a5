using System.Globalization;
using System.Reflection;

namespace Rattletrap.Game.GameFrame;

/// <summary>One stored argument of a button action; the signature that it is used with decides which of its values counts.</summary>
public abstract class ActionParameter
{
    /// <summary>The parameter's type in the signature as last refreshed; null beyond the signature, where the value is kept but not passed.</summary>
    [Transient] public Type? type;

    public string typeName = "";
    public string name = "";

    /// <summary>A text, or the name of an enumeration's member.</summary>
    public string stringValue = "";
    public int intValue;
    public bool boolValue;

    /// <summary>Stores the value when it is exactly of the parameter's type, and otherwise ignores it.</summary>
    public void SetValue(object value)
    {
        if (value.GetType() != type)
            return;
        if (value is int number)
            intValue = number;
        else if (value is bool flag)
            boolValue = flag;
        else if (value is string or Enum)
            stringValue = value.ToString()!;
    }

    /// <summary>Splits an action such as "UIEvent Pause" into its name and its arguments.</summary>
    internal static (string Name, List<T> Parameters) Split<T>(string action) where T : ActionParameter, new()
    {
        string[] words = action.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (words.FirstOrDefault(""), [.. words.Skip(1).Select(word => new T
        {
            stringValue = word,
            intValue = int.TryParse(word, CultureInfo.InvariantCulture, out int number) ? number : 0,
            boolValue = word == "true",
        })]);
    }

    /// <summary>Matches the stored parameters to a signature by position, adding those that are missing; their values stay.</summary>
    internal static List<T> Refresh<T>(List<T> stored, ParameterInfo[] signature) where T : ActionParameter, new()
    {
        for (int i = 0; i < signature.Length; i++)
        {
            if (i == stored.Count)
                stored.Add(new T());
            (stored[i].type, stored[i].typeName, stored[i].name) = (signature[i].ParameterType, signature[i].ParameterType.FullName ?? "", signature[i].Name ?? "");
        }
        for (int i = signature.Length; i < stored.Count; i++)
            stored[i].type = null;
        return stored;
    }

    /// <summary>The arguments of a call, from the refreshed parameters that the signature has.</summary>
    internal static object?[] CreateParameterObjects<T>(List<T> refreshed) where T : ActionParameter =>
        [.. refreshed.TakeWhile(parameter => parameter.type is not null).Select(parameter => parameter.As(parameter.type!))];

    /// <summary>What keeps written arguments from fitting a signature, or null when they do fit.</summary>
    internal static string? Mismatch<T>(List<T> stored, ParameterInfo[] signature) where T : ActionParameter
    {
        if (stored.Count != signature.Length)
            return $"takes {signature.Length} arguments, not {stored.Count}";
        return signature.FirstOrDefault(parameter => !stored[parameter.Position].Spells(parameter.ParameterType)) is { } wrong
            ? $"takes a {wrong.ParameterType.Name} as {wrong.Name}, and '{stored[wrong.Position].stringValue}' is none"
            : null;
    }

    /// <summary>Null for a type that cannot be stored.</summary>
    internal object? As(Type type) =>
        type.IsEnum ? Enum.Parse(type, stringValue)
        : type == typeof(int) ? intValue
        : type == typeof(bool) ? boolValue
        : type == typeof(string) ? stringValue
        : null;

    bool Spells(Type type) =>
        type.IsEnum ? Enum.IsDefined(type, stringValue)
        : type == typeof(int) ? int.TryParse(stringValue, CultureInfo.InvariantCulture, out _)
        : type == typeof(bool) ? stringValue is "true" or "false"
        : type == typeof(string);
}
