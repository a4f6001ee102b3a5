/*
 * Turns the lines below a property into single values, vectors and list contents for ReadFields,
 * which calls ReadPlainValue and ReadList. ReadList gets each element from ReadElement, which goes
 * back to ReadFields through Filled when the element has fields of its own. All of them advance
 * the same m_reader, so the calls must follow the order of the text.
 */
using System.Collections;

namespace Rattletrap.Game.GameFrame;

// Single values and lists.
public sealed partial class ObjectDeserializer
{
    /// <summary>Null for a line of any other type.</summary>
    object? ReadPlainValue(PropertyData line, int nestedDepth) => line.type switch
    {
        "Integer" or "Enum" => line.IntegerValue,
        "Float" => line.FloatValue,
        "String" => line.StringValue,
        "Boolean" => line.BoolValue,
        "Bounds" => new Bounds(ReadHeadedVector(nestedDepth + 1), ReadHeadedVector(nestedDepth + 1)),
        _ => null,
    };

    /// <summary>
    /// Drops the header line, then takes at most three component lines; a component that is not
    /// named stays 0.
    /// </summary>
    Vector3 ReadHeadedVector(int depth)
    {
        m_reader.ReadLine();
        Vector3 vector = default;
        foreach (PropertyData line in m_reader.ReadSection(depth).Take(3))
        {
            if (line.name is "x" or "y" or "z")
                vector[line.name[0] - 'x'] = line.FloatValue;
        }
        return vector;
    }

    void ReadList(NamedMember? member, int depth)
    {
        // The list's lines stay unread here and, being deeper, end the enclosing sections too.
        if (member is null)
            return;
        if (member.Type.IsArray || Setting.ElementOf(member.Type) is not { } elementType)
            throw new InvalidDataException($"A {member.Type.Name} is no list.");

        var list = (IList)(member.Value ??= Activator.CreateInstance(member.Type))!;
        // Without a size line the list is emptied. A size of 2 cuts five entries to two, but a
        // larger size adds none.
        int size = m_reader.GetIndentation() == depth ? m_reader.ReadProperty().IntegerValue : 0;
        while (list.Count > Math.Max(size, 0))
            list.RemoveAt(list.Count - 1);

        foreach (PropertyData line in m_reader.ReadSection(depth).Where(line => line.type == "Element"))
        {
            // The index stands in the place of a name, so "Element 3" yields 3. With three entries
            // that appends, while 4 would throw.
            int index = (line with { value = line.name }).IntegerValue;
            if (index < 0 || index > list.Count)
                throw new InvalidDataException($"Element {index} cannot follow {list.Count} others.");
            object? element = NamedMember.Fit(ReadElement(elementType, index < list.Count ? list[index] : null, depth + 1), elementType);
            if (index < list.Count)
                list[index] = element;
            else
                list.Add(element);
        }
    }

    /// <summary>A record is changed field by field; any other element is replaced whole.</summary>
    object? ReadElement(Type type, object? current, int depth)
    {
        if (type.IsAssignableTo(typeof(Entity)))
            return m_reader.GetReferencedObject(m_reader.ReadProperty().IntegerValue);
        if (!type.IsValueType && type != typeof(string))
        {
            m_reader.ReadLine();
            return Filled(current ?? Activator.CreateInstance(type)!, depth);
        }

        foreach (PropertyData line in m_reader.ReadSection(depth))
        {
            if (type.IsValueType && line.type is "Color" or "Vector2" or "Vector3" or "Rect")
                return Filled(Activator.CreateInstance(type)!, depth);
            if (ReadPlainValue(line, depth + 1) is { } value)
                return value;
        }
        return null;
    }

    /// <summary>
    /// A struct arrives boxed, so its fields are set in the very box that is returned.
    /// </summary>
    object Filled(object target, int depth)
    {
        ReadFields(target, depth);
        return target;
    }
}
