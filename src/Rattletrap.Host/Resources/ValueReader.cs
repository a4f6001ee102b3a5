/*
 * Converts nodes to typed values, with TryRead choosing the reader by the exact target type. Its
 * null result means that the type is not handled here; a value that does not fit a handled type
 * throws a ContentException with its place instead. The tests for float, int and bool must precede
 * the one for primitives, which would otherwise catch them and parse by the looser rules of
 * Convert. TemplateBuilder calls Vector, Rotation and Layer directly.
 */
using System.Globalization;

namespace Rattletrap.Host.Resources;

/// <summary>Reads the plain values of content: numbers, names, vectors and colours.</summary>
static class ValueReader
{
    /// <summary>The value, or null when the type is not a plain one.</summary>
    public static object? TryRead(Node node, Type type) =>
        type == typeof(string) ? node.AsText()
        : type == typeof(float) ? node.AsFloat()
        : type == typeof(int) ? node.AsInt()
        : type == typeof(bool) ? node.AsBool()
        : type.IsEnum ? Member(node, type)
        : type.IsPrimitive ? Primitive(node, type)
        : type == typeof(Vector2) ? Vector(node, missingZ: 0).XY()
        : type == typeof(Vector3) ? Vector(node, missingZ: 0)
        : type == typeof(Quaternion) ? Rotation(node)
        : type == typeof(Color) ? Tint(node)
        : type == typeof(LayerMask) ? Mask(node)
        : null;

    /// <summary>
    /// The caller picks the z of a two-part list, as 0 suits a position and 1 a scale.
    /// </summary>
    public static Vector3 Vector(Node node, float missingZ) => node.AsList() switch
    {
        [var x, var y] => new Vector3(x.AsFloat(), y.AsFloat(), missingZ),
        [var x, var y, var z] => new Vector3(x.AsFloat(), y.AsFloat(), z.AsFloat()),
        _ => throw node.Error("expected [x, y] or [x, y, z]"),
    };

    /// <summary>
    /// A single number turns about z; a list is read as angles, so [0, 90] has a z of 0.
    /// </summary>
    public static Quaternion Rotation(Node node) =>
        node is TextNode ? Rotations.AboutZ(node.AsFloat()) : Rotations.FromAngles(Vector(node, missingZ: 0));

    public static int Layer(Node node) => Layers.IndexOf(node.AsText()) is >= 0 and var index ? index : throw node.Error($"there is no layer {node}");

    /// <summary>
    /// Needs a list even for one layer; an empty list yields the default mask.
    /// </summary>
    static LayerMask Mask(Node node) => node.AsList().Aggregate(default(LayerMask), (mask, name) => mask | LayerMask.Only(Layer(name)));

    /// <summary>
    /// An empty value fails inside the guard, with AsText's message and not the one below.
    /// </summary>
    static Color Tint(Node node) => node switch
    {
        ListNode { Items: [var r, var g, var b] } => new Color(r.AsFloat(), g.AsFloat(), b.AsFloat()),
        ListNode { Items: [var r, var g, var b, var a] } => new Color(r.AsFloat(), g.AsFloat(), b.AsFloat(), a.AsFloat()),
        TextNode when Color.TryParse(node.AsText(), out Color color) => color,
        _ => throw node.Error($"expected a colour such as \"#ff8800\" or [1, 0.5, 0], not {node}"),
    };

    /// <summary>
    /// Matching is case-sensitive, and Enum.TryParse also takes numbers and comma-separated names.
    /// </summary>
    static object Member(Node node, Type type) =>
        Enum.TryParse(type, node.AsText(), out object? member) ? member : throw node.Error($"{type.Name} has no member {node}");

    static object Primitive(Node node, Type type)
    {
        try
        {
            return Convert.ChangeType(node.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // For example, "300" for a byte overflows and is reported here. AsText's own
            // ContentException passes the filter untouched.
            throw node.Error($"{node} is no {type.Name}");
        }
    }
}
