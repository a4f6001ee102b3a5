using System.Globalization;

namespace Rattletrap.Game.GameFrame;

/// <summary>One line of an override text.</summary>
public readonly record struct PropertyData(string Type, string Name, string? Value = null)
{
    public int IntegerValue => int.TryParse(Value, CultureInfo.InvariantCulture, out int number) ? number : throw IsNo("whole number");

    public float FloatValue => float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : throw IsNo("number");

    public string StringValue => Value is [_, .. var quoted, _] ? quoted : throw IsNo("quoted text");

    public bool BoolValue => Value == "True";

    InvalidDataException IsNo(string kind) => new($"The value '{Value}' of {Name} is no {kind}.");
}

/// <summary>Hands out the lines of an override text, whose depth is the number of tabs that they begin with.</summary>
/// <param name="references">What the text's object references are indices into.</param>
public sealed class ObjectReader(string text, IReadOnlyList<Entity>? references)
{
    readonly string[] m_lines = text.TrimEnd('\r', '\n').Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
    int m_next;

    /// <summary>Is told each name that leads nowhere and is therefore passed over.</summary>
    public Action<string>? Skipped { get; init; }

    /// <summary>The depth of the next line, or -1 at the end.</summary>
    public int GetIndentation() => m_next < m_lines.Length ? m_lines[m_next].Length - m_lines[m_next].AsSpan().TrimStart('\t').Length : -1;

    public string ReadLine() => m_next < m_lines.Length ? m_lines[m_next++].TrimStart('\t') : throw new InvalidDataException("The override text ends early.");

    /// <summary>Reads a header, whose name may hold spaces.</summary>
    public PropertyData ReadTypeAndName()
    {
        string line = ReadLine();
        return line.Split(' ', 2) is [var type, var name] ? new PropertyData(type, name) : throw Malformed(line);
    }

    public PropertyData ReadProperty()
    {
        string line = ReadLine();
        return line.Split(' ') switch
        {
            [var type, var name] => new PropertyData(type, name),
            [var type, var name, "=", var value] => new PropertyData(type, name, value),
            [var type, .. { Length: >= 3 } middle, var value] => new PropertyData(type, string.Join(' ', middle.TakeWhile(word => word != "=")), value),
            _ => throw Malformed(line),
        };
    }

    /// <summary>Reads property lines for as long as they are at one depth. A deeper line that nobody reads ends every section.</summary>
    public IEnumerable<PropertyData> ReadSection(int depth)
    {
        while (GetIndentation() == depth)
            yield return ReadProperty();
    }

    public Entity? GetReferencedObject(int index) =>
        references is null ? null
        : index >= 0 && index < references.Count ? references[index].IfExists()
        : throw new InvalidDataException($"Reference {index} is not among the {references.Count} there are.");

    static InvalidDataException Malformed(string line) => new($"The override line '{line}' is malformed.");
}
