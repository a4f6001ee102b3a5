/*
 * Turns the fields of a placement into indented override text. Write groups them by component,
 * WriteField looks each one up among the settings of its type, and WriteValue picks the form: a
 * plain value, a list or a record, the last two leading back to WriteValue for their parts. Lines
 * gather in m_text, which is never cleared, so each placement needs a new writer. The resource
 * list is passed in, and object references are written as indices into it.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Rattletrap.Game.GameFrame;
using Rattletrap.Host.Numerics;
using Rattletrap.Host.Rendering;
using Rattletrap.Host.Resources;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Writes a placement's fields as an override text, refusing whatever the game would skip or misread.</summary>
sealed class OverrideWriter(ResourceList references)
{
    /// <summary>
    /// Keyed by bare type name, under which several types may be found. An unknown name gives an
    /// empty group, not an exception. SettingsOf also uses this object as its lock.
    /// </summary>
    static readonly ILookup<string, Type> Components = new[] { typeof(LevelLoader), typeof(Component) }
        .SelectMany(type => type.Assembly.GetTypes()).Where(type => type.IsAssignableTo(typeof(Component))).ToLookup(type => type.Name);

    static readonly Type[] Tuples = [typeof(Vector2), typeof(Vector3), typeof(Color), typeof(Rect)];

    readonly StringBuilder m_text = new();

    public string Write(Placement placement)
    {
        Line(0, $"{ObjectDeserializer.ObjectKeyword} {placement.Name}");
        // The key up to its last dot names the component, and any part before the last slash names
        // a child object. Arm/Spring.force sets force on the Spring of the child Arm. Grouping
        // writes each component once even when its fields are scattered.
        foreach (var component in placement.Fields.GroupBy(field => field.Key[..field.Key.LastIndexOf('.')]))
        {
            int slash = component.Key.LastIndexOf('/');
            string typeName = component.Key[(slash + 1)..];
            Type type = Components[typeName].FirstOrDefault(found => found != typeof(ParticleEmitter))
                ?? throw component.First().Error($"there is no component '{typeName}' that a level can set");
            if (slash >= 0)
                Line(1, $"{ObjectDeserializer.ObjectKeyword} {component.Key[..slash]}");
            int depth = slash >= 0 ? 2 : 1;
            Line(depth, $"{ObjectDeserializer.ComponentKeyword} {typeName}");
            foreach (MapEntry field in component)
                WriteField(depth + 1, type, field with { Key = field.Key[(component.Key.Length + 1)..] });
        }
        return m_text.ToString();
    }

    void WriteField(int depth, Type owner, MapEntry field)
    {
        // Where settings share a name, the last one wins.
        Setting setting = Array.FindLast(SettingsOf(owner), known => known.Name == field.Key) ?? throw field.Error($"{owner.Name} has no setting '{field.Key}'");
        WriteValue(depth, setting.Name, Nullable.GetUnderlyingType(setting.Type) ?? setting.Type, field.Value, nestedDepth: depth + 1);
    }

    /// <summary>
    /// A list element passes the same number for both depths, so its fields stand level with its
    /// data line rather than under it. For a list at depth 2, ArraySize and Element are at 3, and
    /// data and its fields are both at 4.
    /// </summary>
    void WriteValue(int depth, string name, Type type, Node value, int nestedDepth)
    {
        // Plain returns null for a type that is not a single value, the pattern then fails to
        // match, and the list and record forms are tried.
        if (Plain(type, value) is var (word, text))
        {
            Line(depth, $"{word} {name} = {Convert.ToString(text, CultureInfo.InvariantCulture)}");
        }
        else if (!type.IsArray && Setting.ElementOf(type) is { } element)
        {
            Line(depth, $"Array {name}");
            WriteList(nestedDepth, element, value);
        }
        else if (Tuples.Contains(type) || (!type.IsArray && SettingsOf(type).Length > 0))
        {
            Line(depth, $"{(Tuples.Contains(type) ? type.Name : "Generic")} {name}");
            foreach (MapEntry field in FieldsOf(type, value))
                WriteField(nestedDepth, type, field);
        }
        else
        {
            // Array types end up here, as both branches above exclude them.
            throw value.Error($"a level cannot set a {type.Name}");
        }
    }

    /// <summary>A map stands for a list of records of two fields, as <c>{ Pig: 1 }</c> does for the stock.</summary>
    void WriteList(int depth, Type element, Node value)
    {
        // Each entry of a map becomes a two-item list of key and value, so { Pig: 1 } is one
        // element, whose first two settings FieldsOf then fills with Pig and 1.
        IReadOnlyList<Node> items = value is MapNode pairs ? [.. pairs.Entries.Select(pair => pair.Value.Like(new[] { pair.KeyNode(), pair.Value }))] : value.Items();
        Line(depth, $"ArraySize size = {items.Count}");
        foreach ((int index, Node item) in items.Index())
        {
            Line(depth, $"Element {index}");
            WriteValue(depth + 1, "data", element, item, nestedDepth: depth + 1);
        }
    }

    (string Word, object Text)? Plain(Type type, Node value) =>
        type == typeof(int) ? ("Integer", value.AsInt())
        : type == typeof(float) ? ("Float", value.AsFloat())
        : type == typeof(bool) ? ("Boolean", value.AsBool())
        : type == typeof(string) ? ("String", value.AsText().Any(char.IsWhiteSpace) ? throw value.Error("a text in a level cannot hold a space") : $"\"{value.AsText()}\"")
        : type.IsEnum ? ("Enum", Convert.ToInt32(value.AsEnum(type), CultureInfo.InvariantCulture))
        : type.IsAssignableTo(typeof(Entity)) ? ("ObjectReference", references.IndexOf(value, type))
        : null;

    /// <summary>A record is a map, or a list of its first fields in order.</summary>
    static IEnumerable<MapEntry> FieldsOf(Type type, Node value)
    {
        // A text that parses as a colour becomes a list of its four channels and is then handled
        // like any other list.
        if (type == typeof(Color) && value is TextNode && Color.TryParse(value.AsText(), out Color color))
            value = value.Like(new[] { color.R, color.G, color.B, color.A });
        // Names are not checked here; WriteField refuses an unknown one.
        if (value is MapNode map)
            return map.Entries;
        // Zip stops at the shorter side, so a short list leaves the remaining settings unwritten.
        // A longer one is refused, since its extra values would be dropped silently.
        Setting[] settings = SettingsOf(type);
        return value.AsList().Count <= settings.Length
            ? settings.Zip(value.AsList(), (setting, item) => new MapEntry(setting.Name, item, item.Place))
            : throw value.Error($"a {type.Name} has only {settings.Length} values");
    }

    static Setting[] SettingsOf(Type type)
    {
        // Levels bake side by side, and the host's cache is made for one thread.
        lock (Components)
            return Setting.Of(type);
    }

    void Line(int depth, string line) => m_text.Append('\t', depth).Append(line).Append('\n');
}
