/*
 * Builds the objects in the constructor and queues each component's or asset's settings in
 * m_unbound; Fill binds them later, when Shell can already be referred to. Objects are created
 * recursively through CreateObject, Apply and CreateChild, and layers are handed down once the
 * whole tree stands. Entries and bindings run one by one through ContentCheck.Attempt, so during a
 * check a ContentException in one is recorded and the others still run; otherwise it reaches the
 * caller.
 */
namespace Rattletrap.Host.Resources;

/// <summary>Turns an expanded template into a dormant tree or an asset: first the shell, then its settings.</summary>
/// <remarks>The two steps let templates refer to each other in circles.</remarks>
sealed class TemplateBuilder
{
    readonly List<(Entity Target, Node Settings, SceneObject? Owner)> m_unbound = [];
    /// <summary>
    /// Objects whose description sets a layer, which PassLayerDown must leave alone.
    /// </summary>
    readonly HashSet<SceneObject> m_ownLayers = [];

    public TemplateBuilder(string name, MapNode description)
    {
        Shell = description["asset"] is { } kind ? CreateAsset(name, kind, description) : CreateObject(name, description);
        if (Shell is SceneObject root)
            PassLayerDown(root);
    }

    public Entity Shell { get; }

    public void Fill()
    {
        foreach ((Entity target, Node settings, SceneObject? owner) in m_unbound)
            ContentCheck.Attempt(() => new Binder(owner).Fill(target, settings));
    }

    Asset CreateAsset(string name, Node kind, MapNode description)
    {
        var asset = (Asset)Binder.Create(kind.AsText(), typeof(Asset), kind.Place);
        asset.Name = name;
        // "asset" and "from" steer the building and are no settings of the asset, so the binder
        // must not see them.
        m_unbound.Add((asset, new MapNode(description.Place, [.. description.Entries.Where(entry => entry.Key is not ("asset" or "from"))]), null));
        return asset;
    }

    SceneObject CreateObject(string name, MapNode description)
    {
        SceneObject created = new(name, isTemplate: true);
        // Skipping empty values lets a derived template drop an inherited component or setting by
        // overriding it with the empty value.
        foreach (MapEntry entry in description.Entries.Where(entry => !entry.Value.IsNone))
            ContentCheck.Attempt(() => Apply(created, entry));
        // Runs after all entries have been applied, so the written components are already there.
        // The loop walks a copy because the collection may change during the calls.
        foreach (Component component in created.Components.ToList())
            component.AddCompanions();
        return created;
    }

    void Apply(SceneObject target, MapEntry entry)
    {
        Node value = entry.Value;
        switch (entry.Key)
        {
            case "from":
                break;
            case "name":
                target.Name = value.AsText();
                break;
            case "tag":
                target.Tag = value.AsText() is var tag && (tag == SceneObject.Untagged || Layers.Declared.Tags.Contains(tag))
                    ? tag
                    : throw value.Error($"there is no tag {value}");
                break;
            case "layer":
                target.Layer = ValueReader.Layer(value);
                m_ownLayers.Add(target);
                break;
            case "active":
                target.SetActive(value.AsBool());
                break;
            case "at":
                target.LocalPosition = ValueReader.Vector(value, missingZ: 0);
                break;
            case "turn":
                target.LocalRotation = ValueReader.Rotation(value);
                break;
            case "scale":
                // One number scales x and y alike and leaves depth at 1: 2 gives (2, 2, 1), and
                // [2, 3] gives (2, 3, 1).
                target.LocalScale = value is TextNode ? new Vector3(value.AsFloat(), value.AsFloat(), 1) : ValueReader.Vector(value, missingZ: 1);
                break;
            case "children":
                foreach (MapEntry child in value.AsMap().Entries.Where(child => !child.Value.IsNone))
                    CreateChild(target, child);
                break;
            default:
                // Any other key names a component type. The component is added at once, while its
                // settings wait for Fill.
                Component component = target.Add((Component)Binder.Create(Unnumbered(entry.Key), typeof(Component), entry.Place));
                m_unbound.Add((component, value, target));
                break;
        }
    }

    void CreateChild(SceneObject parent, MapEntry entry)
    {
        SceneObject child = CreateObject("", entry.Value.AsMap());
        // Set after CreateObject, so the key under "children" wins over a "name" entry, such as
        // one inherited from a basis.
        child.Name = Unnumbered(entry.Key);
        child.Attach(parent);
    }

    /// <summary>
    /// Works from the top down, so a layer reaches all depths until an object sets its own: under a
    /// root on layer 8, a child set to 5 keeps 5 and passes 5 to its own children.
    /// </summary>
    void PassLayerDown(SceneObject parent)
    {
        foreach (SceneObject child in parent.Children)
        {
            if (!m_ownLayers.Contains(child))
                child.Layer = parent.Layer;
            PassLayerDown(child);
        }
    }

    /// <summary>"Name#2" is a second child or component of the same name.</summary>
    static string Unnumbered(string key) => key.Split('#')[0];
}
