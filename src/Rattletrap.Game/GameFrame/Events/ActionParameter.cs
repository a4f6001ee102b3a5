using System.Globalization;
using System.Reflection;

namespace Rattletrap.Game.GameFrame;

/// <summary>One stored argument of a button action; the signature that it is used with decides which of its values counts.</summary>
public sealed class ActionParameter
{
    /// <summary>A text, or the name of an enumeration's member.</summary>
    public string stringValue = "";
    public int intValue;
    public bool boolValue;

    /// <summary>Splits an action such as "UIEvent Pause" into its name and its arguments.</summary>
    internal static (string Name, List<ActionParameter> Parameters) Split(string action)
    {
        string[] words = action.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (words.FirstOrDefault(""), [.. words.Skip(1).Select(word => new ActionParameter
        {
            stringValue = word,
            intValue = int.TryParse(word, CultureInfo.InvariantCulture, out int number) ? number : 0,
            boolValue = word == "true",
        })]);
    }

    /// <summary>Builds the arguments of a call, first storing an empty parameter for each that is missing.</summary>
    internal static object?[] Arguments(List<ActionParameter> stored, ParameterInfo[] signature)
    {
        Pad(stored, signature);
        return [.. signature.Select(parameter => stored[parameter.Position].As(parameter.ParameterType))];
    }

    internal static void Pad(List<ActionParameter> stored, ParameterInfo[] signature)
    {
        while (stored.Count < signature.Length)
            stored.Add(new ActionParameter());
    }

    /// <summary>What keeps written arguments from fitting a signature, or null when they do fit.</summary>
    internal static string? Mismatch(List<ActionParameter> stored, ParameterInfo[] signature)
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

    /// <summary>Ignores a value that is not of the parameter's type.</summary>
    internal void SetValue(object value, Type? type)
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

    bool Spells(Type type) =>
        type.IsEnum ? Enum.IsDefined(type, stringValue)
        : type == typeof(int) ? int.TryParse(stringValue, CultureInfo.InvariantCulture, out _)
        : type == typeof(bool) ? stringValue is "true" or "false"
        : type == typeof(string);
}
