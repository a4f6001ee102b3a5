using System.Globalization;

namespace Rattletrap.Game.GameFrame;

public sealed partial class ObjectDeserializer
{
    /// <summary>One line of an override text.</summary>
    public readonly record struct PropertyData(string type, string name, string? value = null)
    {
        public int IntegerValue => int.TryParse(value, CultureInfo.InvariantCulture, out int number) ? number : throw IsNo("whole number");

        public float FloatValue => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : throw IsNo("number");

        public string StringValue => value is [_, .. var quoted, _] ? quoted : throw IsNo("quoted text");

        public bool BoolValue => value == "True";

        InvalidDataException IsNo(string kind) => new($"The value '{value}' of {name} is no {kind}.");
    }

    /// <summary>Hands out the lines of an override text, whose depth is the number of tabs that they begin with.</summary>
    /// <param name="references">What the text's object references are indices into.</param>
    public sealed class ObjectReader(string text, IReadOnlyList<Entity>? references)
    {
        const char Delimiters = ' ';

        readonly StringReader m_reader = new(text.TrimEnd('\r', '\n'));

        /// <summary>The depth of the next line, once its tabs have been taken.</summary>
        int m_indentation;
        bool m_indentationRead;
        readonly IReadOnlyList<Entity>? m_references = references;

        /// <summary>Is told each name that leads nowhere and is therefore passed over.</summary>
        public Action<string>? Skipped { get; init; }

        /// <summary>The depth of the next line, or -1 at the end.</summary>
        public int GetIndentation()
        {
            if (m_indentationRead)
                return m_indentation;
            if (m_reader.Peek() < 0)
                return -1;
            for (m_indentation = 0; m_reader.Peek() == '\t'; m_indentation++)
                m_reader.Read();
            m_indentationRead = true;
            return m_indentation;
        }

        public string ReadLine()
        {
            if (GetIndentation() < 0)
                throw new InvalidDataException("The override text ends early.");
            m_indentationRead = false;
            return m_reader.ReadLine() ?? "";
        }

        /// <summary>Reads a header, whose name may hold spaces.</summary>
        public PropertyData ReadTypeAndName()
        {
            string line = ReadLine();
            return line.Split(Delimiters, 2) is [var type, var name] ? new PropertyData(type, name) : throw Malformed(line);
        }

        public PropertyData ReadProperty()
        {
            string line = ReadLine();
            return line.Split(Delimiters) switch
            {
                [var type, var name] => new PropertyData(type, name),
                [var type, var name, "=", var value] => new PropertyData(type, name, value),
                [var type, .. { Length: >= 3 } middle, var value] => new PropertyData(type, string.Join(Delimiters, middle.TakeWhile(word => word != "=")), value),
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
            m_references is null ? null
            : index >= 0 && index < m_references.Count ? m_references[index].IfExists()
            : throw new InvalidDataException($"Reference {index} is not among the {m_references.Count} there are.");

        static InvalidDataException Malformed(string line) => new($"The override line '{line}' is malformed.");
    }
}
