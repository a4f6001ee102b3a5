namespace Rattletrap.Game.GameFrame;

/// <summary>Applies an override text, which changes fields of a level object's components and of its children's.</summary>
/// <remarks>Names that match nothing are skipped; what cannot be parsed is an <see cref="InvalidDataException"/>.</remarks>
public sealed partial class ObjectDeserializer
{
    public const string ObjectKeyword = nameof(SceneObject);
    public const string ComponentKeyword = nameof(Component);

    /// <summary>The component name under which an object's own placement is reached.</summary>
    public const string Placement = "Transform";

    /// <summary>A reference may be followed by this many lines that describe it for people.</summary>
    const int ReferenceNotes = 2;

    readonly ObjectReader m_reader;

    ObjectDeserializer(ObjectReader reader) => m_reader = reader;

    /// <summary>A text that was written for an object of another name changes nothing.</summary>
    public static void ReadFile(SceneObject obj, ObjectReader reader)
    {
        if (reader.ReadTypeAndName() == new PropertyData(ObjectKeyword, obj.Name))
            new ObjectDeserializer(reader).ReadObject(obj, depth: 1);
    }

    void ReadObject(SceneObject obj, int depth)
    {
        while (m_reader.GetIndentation() == depth)
        {
            (string type, string name, _) = m_reader.ReadTypeAndName();
            if (type == ObjectKeyword)
                ReadObject(obj.Find(name) ?? throw new InvalidDataException($"{obj.Name} has no child {name}."), depth + 1);
            else if (type == ComponentKeyword)
                ReadComponent(obj, name[(name.LastIndexOf('.') + 1)..], depth + 1);
        }
    }

    void ReadComponent(SceneObject obj, string typeName, int depth)
    {
        object? target = typeName == Placement ? obj : obj.Get(typeName);
        if (target is ParticleEmitter emitter)
            ReadEmitter(emitter, depth);
        else if (target is not null)
            ReadFields(target, depth);
        else
            m_reader.Skipped?.Invoke(typeName);
    }

    void ReadFields(object target, int depth)
    {
        foreach (PropertyData line in m_reader.ReadSection(depth))
        {
            if (line.type == "ObjectReference")
                ReadReference(target, line, depth + 1);
            else if (line.type == "Array")
                ReadList(Member(target, line.name), depth + 1);
            else if (line.type is "Generic" or "Color" or "Vector2" or "Vector3" or "Rect" or "16")
                ReadNested(Member(target, line.name), depth + 1);
            else if (ReadPlainValue(line, depth + 1) is { } value)
                SetProperty(target, line.name, value);
        }
    }

    void ReadReference(object target, PropertyData line, int depth)
    {
        SetProperty(target, line.name, m_reader.GetReferencedObject(line.IntegerValue));
        for (int note = 0; note < ReferenceNotes && m_reader.GetIndentation() == depth; note++)
            m_reader.ReadLine();
    }

    void ReadNested(NamedMember? member, int depth)
    {
        if (member is null)
            return;
        object value = member.Value ?? throw new InvalidDataException($"There is no {member.Type.Name} whose fields could be set.");
        ReadFields(value, depth);
        if (value is ValueType)
            member.Value = value;
    }

    /// <summary>Emitters are set through modules, in which a figure is a line of its own below its name.</summary>
    void ReadEmitter(ParticleEmitter emitter, int depth)
    {
        foreach (PropertyData module in m_reader.ReadSection(depth).Where(line => line is { type: "Generic", name: "Initial" or "Emission" or "Shape" }))
        {
            foreach (PropertyData line in m_reader.ReadSection(depth + 1).Where(line => line.type == "Generic" && m_reader.GetIndentation() == depth + 2))
            {
                if ((module.name, line.name) is ("Initial", nameof(emitter.Lifetime)))
                    emitter.Lifetime = m_reader.ReadProperty().FloatValue;
                else if ((module.name, line.name) is ("Initial", nameof(emitter.Speed)))
                    emitter.Speed = m_reader.ReadProperty().FloatValue;
                else if ((module.name, line.name) is ("Emission", nameof(emitter.Rate)))
                    emitter.Rate = m_reader.ReadProperty().FloatValue;
            }
        }
    }

    /// <summary>Sets the field, or else the property, of that name; a name that the target lacks is passed over.</summary>
    void SetProperty(object obj, string name, object? value) => Member(obj, name)?.Value = value;

    NamedMember? Member(object target, string name)
    {
        var member = NamedMember.Find(target, name);
        if (member is null)
            m_reader.Skipped?.Invoke($"{target.GetType().Name}.{name}");
        return member;
    }
}
