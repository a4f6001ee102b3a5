using Rattletrap.Game.GameFrame;
using Rattletrap.Host;
using Rattletrap.Host.Resources;
using Rattletrap.Host.Scenes;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools;
using Rattletrap.Tools.Baking.Templates;

namespace Rattletrap.Tests;

/// <summary>Fresh games and small pieces of content for tests.</summary>
static class Fixture
{
    const string FileName = "fixture.yaml";

    /// <summary>Options for a game that also knows the components declared by the tests.</summary>
    public static EngineOptions Options => new()
    {
        Assemblies = Launch.Assemblies,
        ExtraTypes = [typeof(Fixture).Assembly],
        DataFolder = Session.NewDataFolder(),
    };

    /// <summary>A running host with the game's content at hand and nothing in the scene.</summary>
    public static Session EmptyScene() => new(Options);

    public static void Declare(string templates) => Assets.Declare(Yaml.Parse(templates, FileName).AsMap());

    public static void DeclareScene(string name, string objects)
    {
        MapEntry scene = TemplateStep.AsScene(name, Yaml.Parse(objects, FileName).AsMap());
        Assets.Declare(new MapNode(scene.Place, [scene]));
    }

    /// <summary>Brings the body of one template to life.</summary>
    public static SceneObject Spawn(string template, string name = "Fixture")
    {
        Node body = Yaml.Parse(template, FileName);
        Assets.Declare(new MapNode(body.Place, [new MapEntry(name, body, body.Place)]));
        return Scene.Spawn(Assets.Require<SceneObject>(name));
    }
}
