using System.Reflection;

namespace Rattletrap.Game.GameFrame;

/// <summary>A field, public or not, or else a property of one object, found by the name that an override text gives.</summary>
sealed class NamedMember(object target, MemberInfo member)
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public Type Type => member is FieldInfo info ? info.FieldType : ((PropertyInfo)member).PropertyType;

    public object? Value
    {
        get => member is FieldInfo info ? info.GetValue(target) : ((PropertyInfo)member).GetValue(target);
        set
        {
            object? fitted = Fit(value, Type);
            if (member is FieldInfo info)
                info.SetValue(target, fitted);
            else
                SetProperty(fitted);
        }
    }

    public static NamedMember? Find(object target, string name)
    {
        // Texts name the components of vectors and colours in lower case.
        BindingFlags flags = target is ValueType ? Declared | BindingFlags.IgnoreCase : Declared;
        IEnumerable<Type> lineage = TypeCatalogue.Lineage(target.GetType());
        MemberInfo? found = lineage.Select(type => type.GetField(name, flags)).OfType<MemberInfo>()
            .Concat(lineage.Select(type => type.GetProperty(name, flags)).Where(property => property is { CanWrite: true }))
            .FirstOrDefault();
        return found is null ? null : new NamedMember(target, found);
    }

    void SetProperty(object? value)
    {
        try
        {
            ((PropertyInfo)member).SetValue(target, value);
        }
        catch (TargetInvocationException refusal)
        {
            throw new InvalidDataException($"{member.Name} does not take the value: {refusal.InnerException?.Message}", refusal);
        }
    }

    /// <summary>The value as the type that is to hold it; a whole number also serves as a float or an enumeration's member.</summary>
    public static object? Fit(object? value, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return value switch
        {
            int number when type.IsEnum => Enum.ToObject(type, number),
            int number when type == typeof(float) => (float)number,
            null when !type.IsValueType => null,
            _ => type.IsInstanceOfType(value) ? value : throw new InvalidDataException($"'{value}' is no {type.Name}."),
        };
    }
}
