using System.Reflection;

namespace Rattletrap.Host.Scenes;

/// <summary>Makes a property or a non-public field a setting. Public fields are settings without it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;

/// <summary>Marks a public field as run-time state: content cannot set it and a copy starts from its default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

/// <summary>A field or property that content can set, and that therefore carries over to a copy.</summary>
public sealed class Setting
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide]
    static readonly Dictionary<Type, Setting[]> s_byType = [];

    Setting(MemberInfo member)
    {
        Member = member;
        Type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
    }

    public MemberInfo Member { get; }

    public string Name => Member.Name;

    public Type Type { get; }

    /// <summary>The settings of a class or record, those of its bases first.</summary>
    public static Setting[] Of(Type type)
    {
        if (!s_byType.TryGetValue(type, out Setting[]? settings))
        {
            s_byType[type] = settings =
                [.. TypeCatalogue.Lineage(type).Reverse().SelectMany(level => level.GetMembers(Declared)).Where(IsSetting).Select(member => new Setting(member))];
        }
        return settings;
    }

    public static Setting? Find(Type type, string name) => Array.FindLast(Of(type), setting => setting.Name == name);

    public object? Get(object target) => Member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)Member).GetValue(target);

    public void Set(object target, object? value)
    {
        if (Member is FieldInfo field)
            field.SetValue(target, value);
        else
            ((PropertyInfo)Member).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>The element type of an array or list, else null.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    static bool IsSetting(MemberInfo member) => member switch
    {
        FieldInfo { IsPublic: true, IsInitOnly: false } field => CanHold(field.FieldType) && !field.IsDefined(typeof(TransientAttribute)),
        FieldInfo or PropertyInfo => member.IsDefined(typeof(SettingAttribute)),
        _ => false,
    };

    /// <summary>Values, texts, references to entities, plain records, and lists of those; not handlers, maps or other machinery.</summary>
    static bool CanHold(Type type) =>
        ElementOf(type) is { } element
            ? CanHold(element)
            : type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(Entity))
                || (type is { IsGenericType: false, IsAbstract: false } && type != typeof(object) && type.GetConstructor(Type.EmptyTypes) is not null);
}
