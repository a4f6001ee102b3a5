using System.Collections;

namespace Rattletrap.Host.Resources;

/// <summary>A record, component or asset with a written form of its own, usually a shorter one.</summary>
public interface ISelfReading
{
    /// <summary>Reads the node in place of the usual binding, which <see cref="Binder.Bind"/> still offers.</summary>
    void Read(Node node, Binder binder);
}

/// <summary>Sets settings by name from content nodes.</summary>
/// <param name="owner">The object from which relative references start.</param>
public sealed class Binder(SceneObject? owner)
{
    public SceneObject? Owner => owner;

    public T Read<T>(Node node) => (T)Read(node, typeof(T))!;

    /// <param name="current">The value so far; a record keeps those of its settings that the node does not name.</param>
    public object? Read(Node node, Type type, object? current = null)
    {
        Type? optional = Nullable.GetUnderlyingType(type);
        if (node.IsNone)
            return type.IsValueType && optional is null ? throw node.Error($"expected a {type.Name}, not nothing") : null;
        type = optional ?? type;
        if (ValueReader.TryRead(node, type) is { } plain)
            return plain;
        if (Setting.ElementOf(type) is { } element)
            return ReadList(node, type, element);
        if (type.IsAssignableTo(typeof(Entity)))
            return node is TextNode ? Resolve(node, type) : ReadInlineAsset(node, type);
        return Fill(current ?? Activator.CreateInstance(type, nonPublic: true)!, node);
    }

    /// <summary>Sets the settings that a map names, or from a list the first ones in the order of their declaration.</summary>
    public void Bind(object target, Node node)
    {
        Type type = target.GetType();
        if (node is ListNode { Items: var items } && target is not Component)
        {
            Setting[] settings = Setting.Of(type);
            if (items.Count > settings.Length)
                throw node.Error($"a {type.Name} has only {settings.Length} values");
            foreach ((Setting setting, Node item) in settings.Zip(items))
                Set(target, setting, item);
            return;
        }
        foreach (MapEntry entry in node.AsMap().Entries)
        {
            ContentCheck.Attempt(() =>
                Set(target, Setting.Find(type, entry.Key) ?? throw entry.Error($"{type.Name} has no setting '{entry.Key}'"), entry.Value));
        }
    }

    internal object Fill(object target, Node node)
    {
        if (target is ISelfReading reader)
            reader.Read(node, this);
        else
            Bind(target, node);
        if (target is IChecked checkable)
            ContentCheck.Enlist(checkable, node, owner);
        return target;
    }

    internal static object Create(string typeName, Type kind, SourcePlace place) =>
        TypeCatalogue.Find(typeName, kind) is { IsAbstract: false } type
            ? Activator.CreateInstance(type, nonPublic: true)!
            : throw new ContentException(place, $"there is no {kind.Name.ToLowerInvariant()} '{typeName}'");

    void Set(object target, Setting setting, Node value) => setting.Set(target, Read(value, setting.Type, setting.Get(target)));

    IList ReadList(Node node, Type type, Type element)
    {
        IReadOnlyList<Node> items = node is ListNode list ? list.Items : [node];
        Array values = Array.CreateInstance(element, items.Count);
        foreach ((int index, Node item) in items.Index())
            ContentCheck.Attempt(() => values.SetValue(Read(item, element), index));
        return type.IsArray ? values : (IList)Activator.CreateInstance(type, values)!;
    }

    object ReadInlineAsset(Node node, Type type) =>
        type.IsAssignableTo(typeof(Asset)) && !type.IsAbstract
            ? Fill(Activator.CreateInstance(type, nonPublic: true)!, node)
            : throw node.Error($"expected the path of a {type.Name}");

    Entity Resolve(Node node, Type type)
    {
        string path = node.AsText();

        // "Texture:Textures/rope" says which kind is meant where the setting takes several.
        if (path.Split(':') is [string kind, string rest])
            (type, path) = (TypeCatalogue.Find(kind, type) ?? throw node.Error($"'{kind}' is no kind of {type.Name}"), rest);
        Entity? found = path is ['.' or '/', ..] ? Walk(path) : Assets.Load(path, type);
        return (found is null ? null : Assets.Narrow(found, type)) ?? throw node.Error($"there is no {type.Name} at {node}");
    }

    SceneObject? Walk(string path) => path.Split('/').Aggregate(
        path[0] == '/' ? owner?.Root : owner,
        (at, step) => step switch { "" or "." => at, ".." => at?.Parent, _ => at?.Find(step) });
}
