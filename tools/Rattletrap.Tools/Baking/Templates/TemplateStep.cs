/*
 * Gathers the entries of all template files, and one entry for each scene file, into a single map
 * and packs it as one bundle. It is one job because keys must be unique across all files. Errors
 * are collected along the way, and the bundle is written only if there are none.
 */
using Rattletrap.Host.Resources;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Tools.Baking.Templates;

/// <summary>Packs the templates, declared assets and scenes into one bundle.</summary>
public sealed class TemplateStep : IBakeStep
{
    public string CodeFolder => "tools/Rattletrap.Tools/Baking/Templates";

    public IEnumerable<BakeJob> Plan(Workspace workspace)
    {
        IReadOnlyList<string> templates = workspace.Files("content/templates", "*.yaml");
        IReadOnlyList<string> scenes = workspace.Files("content/scenes", "*.yaml");
        yield return new BakeJob("templates", [.. templates, .. scenes], output =>
        {
            List<MapEntry> documents = [];
            List<ContentException> errors = [];
            foreach (string file in templates.Concat(scenes))
            {
                try
                {
                    MapNode content = workspace.ReadYaml(file).AsMap();
                    documents.AddRange(scenes.Contains(file) ? [AsScene(Path.GetFileNameWithoutExtension(file), content)] : content.Entries);
                }
                catch (ContentException error)
                {
                    // Reading goes on after a bad file, so that one bake reports the errors of all
                    // files.
                    errors.Add(error);
                }
            }
            // The first holder of a key counts as its declaration, and each later one is an error
            // that points to it: three namesakes give two errors. Templates come before scenes in
            // the list.
            errors.AddRange(documents.GroupBy(document => document.Key).SelectMany(
                namesakes => namesakes.Skip(1).Select(again => again.Error($"'{again.Key}' is already declared at {namesakes.First().Place}"))));
            if (errors.Count > 0)
                throw new AggregateException(errors);
            output.Write("Templates" + Bundle.Extension, Bundle.Pack(new MapNode(new SourcePlace("content", 0), documents)));
        });
    }

    /// <summary>A scene is a template whose children become the root objects; only 'from' and 'with' are not objects.</summary>
    public static MapEntry AsScene(string name, MapNode content)
    {
        // A lookup answers an empty sequence for a missing key, so a scene without 'from' and
        // 'with' needs no special case. One with 'from', 'A' and 'B' becomes an entry that holds
        // 'from' and a 'children' map of A and B.
        ILookup<bool, MapEntry> isBasis = content.Entries.ToLookup(entry => entry.Key is "from" or "with");
        MapEntry objects = new("children", new MapNode(content.Place, [.. isBasis[false]]), content.Place);
        return new MapEntry(Scene.Folder + name, new MapNode(content.Place, [.. isBasis[true], objects]), content.Place);
    }
}
