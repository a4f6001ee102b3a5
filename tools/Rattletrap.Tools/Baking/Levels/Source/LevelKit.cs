using System.Globalization;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking.Levels;

/// <summary>Something that a level can place.</summary>
/// <param name="Name">The name of every copy; without it they are named for the kind and numbered.</param>
/// <param name="Group">The object under which the copies hang.</param>
/// <param name="Lift">How far the pivot stands above the ground.</param>
/// <param name="Leans">Whether it tilts with the slope on which it stands.</param>
/// <param name="MustBeCollected">Whether some solution of the level has to collect it.</param>
/// <param name="Fields">Short names for the fields that levels set.</param>
/// <param name="FirstNumber">The number of the first copy, as it is written: "1" counts 1, 2, 3, and "00" counts 00, 01, 02.</param>
public sealed record Kind(
    Node Template, string? Name = null, string? Group = null, float Lift = 0, float Z = 0, bool Leans = false, bool MustBeCollected = false, MapNode? Fields = null,
    string FirstNumber = "1")
{
    /// <summary>The name of the copy that comes after as many others.</summary>
    public string Numbered(string kindName, int before) =>
        kindName + (int.Parse(FirstNumber, CultureInfo.InvariantCulture) + before).ToString("D" + FirstNumber.Length, CultureInfo.InvariantCulture);
}

/// <summary>The textures of a kind of ground.</summary>
public sealed record GroundStyle(Node Fill, Node Top, Node Side);

/// <summary>The backdrops, grounds, challenges and objects that levels are made of, gathered from the kit's files.</summary>
public sealed class LevelKit
{
    public const string Folder = "content/levels/kit";

    readonly Dictionary<string, Dictionary<string, MapNode>> m_sections = new()
    {
        ["backdrops"] = [],
        ["grounds"] = [],
        ["challenges"] = [],
        ["objects"] = [],
        ["fixtures"] = [],
    };

    public LevelKit(IEnumerable<Node> files)
    {
        foreach (MapEntry section in files.SelectMany(file => file.AsMap().AllowOnly([.. m_sections.Keys]).Entries))
        {
            foreach (MapEntry entry in section.Value.AsMap().Entries)
            {
                if (!m_sections[section.Key].TryAdd(entry.Key, entry.Value.AsMap()))
                    throw entry.Error($"'{entry.Key}' is already among the {section.Key}");
            }
        }
    }

    public static IReadOnlyList<string> Files(Workspace workspace) => workspace.Files(Folder, "*.yaml");

    public static LevelKit Read(Workspace workspace) => new(Files(workspace).Select(workspace.ReadYaml));

    public (Kind Kind, Node Ground) Backdrop(Node name)
    {
        MapNode entry = Entry("backdrops", name);
        return (ReadKind(entry, "ground"), entry.Require("ground"));
    }

    public GroundStyle Ground(Node name)
    {
        MapNode entry = Entry("grounds", name).AllowOnly("fill", "top", "side");
        return new GroundStyle(entry.Require("fill"), entry.Require("top"), entry.Require("side"));
    }

    public Kind Challenge(Node name) => ReadKind(Entry("challenges", name));

    /// <summary>A name with a slash is the path of a template, which needs no entry.</summary>
    public Kind Object(Node name) => name.AsText().Contains('/') ? new Kind(name) : ReadKind(Entry("objects", name));

    /// <summary>One of the things that the compiler itself places in every level.</summary>
    public Kind Fixture(string name, Node user) => ReadKind(Entry("fixtures", new TextNode(user.Place, name)));

    static Kind ReadKind(MapNode entry, params string[] furtherKeys) => new(
        entry.AllowOnly(["template", "name", "group", "lift", "z", "leans", "collect", "fields", "numbers", .. furtherKeys]).Require("template"),
        entry["name"]?.AsText(),
        entry["group"]?.AsText(),
        entry["lift"]?.AsFloat() ?? 0,
        entry["z"]?.AsFloat() ?? 0,
        entry["leans"]?.AsBool() ?? false,
        entry["collect"]?.AsBool() ?? false,
        entry["fields"]?.AsMap(),
        entry["numbers"] is { } first ? FirstNumberOf(first) : "1");

    static string FirstNumberOf(Node first) =>
        first.AsText() is { Length: > 0 } text && text.All(char.IsAsciiDigit) ? text : throw first.Error("numbers is the first copy's number, such as 1 or 00");

    MapNode Entry(string section, Node name) => m_sections[section].GetValueOrDefault(name.AsText())
        ?? throw name.Error($"{name} is not among the {section}: {string.Join(", ", m_sections[section].Keys)}");
}
