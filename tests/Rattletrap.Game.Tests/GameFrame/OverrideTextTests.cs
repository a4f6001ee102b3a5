/*
 * Tests the indented text by which a level overrides fields of an object made from a template.
 * Apply turns a case into that format and has ObjectDeserializer read it onto m_thing, an object
 * with a Knobs component and a child Eye. The tests then look at the fields of Knobs, whose
 * starting values show what was left untouched, or expect InvalidDataException.
 */
using System.Globalization;
using System.Numerics;
using Rattletrap.Game.GameFrame;
using Rattletrap.Host.Numerics;
using Rattletrap.Host.Rendering;
using Rattletrap.Host.Scenes;

namespace Rattletrap.Game.Tests.GameFrame;

public sealed class OverrideTextTests : IDisposable
{
    readonly Session m_game = Fixture.EmptyScene();
    readonly SceneObject m_thing = Fixture.Spawn("{ Knobs: {}, children: { Eye: { Camera: {}, ParticleEmitter: { PlayOnEnable: false } } } }", "Thing");

    Knobs Set => m_thing.Require<Knobs>();

    public void Dispose()
    {
        // The first test changes the culture, which would otherwise stay for whatever runs next on
        // this thread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        m_game.Dispose();
    }

    /// <summary>
    /// Under a decimal comma the point is a group separator, so a parse by the current culture
    /// could read 1.5 as 15. The field "unknown" and the line nested below the object reference are
    /// passed over without an error.
    /// </summary>
    [Fact]
    public void EveryKindOfValueArrivesUnderADecimalComma()
    {
        CultureInfo.CurrentCulture = Cultures.DecimalComma;
        Apply("""
            Component Some.Where.Knobs
             Float speed = 1.5
             Float unknown = 2
             Enum episode = 2
             String word = "two words"
             Boolean Enabled = true
             Vector3 offset
              Float y = 9
             ObjectReference target = 0
              Integer note = 1
             Bounds area
              Vector3 center
               Float x = 4
              Vector3 extents
               Float z = 5
             Array counts
              ArraySize size = 2
              Element 1
               Integer data = 7
             Array tints
              ArraySize size = 1
              Element 0
               Color data
               Float r = 0.5
            SceneObject Eye
             Component Transform
              Vector3 LocalPosition
               Float x = 3
             Component Camera
              Float Size = 6
             Component ParticleEmitter
              Generic Emission
               Generic Rate
                Float scalar = 12
            """);

        Assert.Equal((1.5f, GameManager.EpisodeType.Sandbox, "ords", false, m_thing), (Set.speed, Set.episode, Set.word, Set.Enabled, Set.target));
        // Only y is given for offset, so x and z keep the 1 they started with.
        Assert.Equal((new Vector3(1, 9, 1), new Bounds(new Vector3(4, 0, 0), new Vector3(0, 0, 5))), (Set.offset, Set.area));
        // Size 2 cuts [1, 2, 3] to [1, 2], then element 1 becomes 7.
        Assert.Equal([1, 7], Set.counts);
        // The list starts as null and has to be created; channels not named stay 0.
        Assert.Equal([new Color(0.5f, 0, 0, 0)], Set.tints);
        SceneObject eye = m_thing.Child("Eye");
        Assert.Equal((3f, 6f, 12f), (eye.LocalPosition.X, eye.Require<Camera>().Size, eye.Require<ParticleEmitter>().Rate));
    }

    /// <summary>
    /// In the first row the root's name does not match the object. In the second the missing
    /// component ends the reading, so the valid Knobs lines after it are not applied either. In
    /// both speed keeps its 0.
    /// </summary>
    [Theory]
    [InlineData("Other", "")]
    [InlineData("Thing", "Component Missing\n Float speed = 3\n")]
    public void AnotherNameOrTheLinesOfSomethingSkippedEndTheReading(string name, string before)
    {
        Apply(before + "Component Knobs\n Float speed = 2", name);
        Assert.Equal(0, Set.speed);
    }

    /// <summary>
    /// An unknown field is ignored, but a known one with an unfit value is not. Reference 1 fails
    /// because Apply passes a list of one object.
    /// </summary>
    [Theory]
    [InlineData("SceneObject Nobody")]
    [InlineData("Component Knobs\n Float speed 2")]
    [InlineData("Component Knobs\n Float speed = fast")]
    [InlineData("Component Knobs\n String speed = \"fast\"")]
    [InlineData("Component Knobs\n ObjectReference target = 1")]
    [InlineData("Component Knobs\n Array speed")]
    [InlineData("Component Knobs\n Bounds area")]
    [InlineData("Component Knobs\n Array counts\n  ArraySize size = 9\n  Element 5\n   Integer data = 1")]
    public void WhatCannotBeAppliedIsAnError(string text) => Assert.Throws<InvalidDataException>(() => Apply(text));

    /// <summary>The cases are indented with a space for each tab, and lack the root's line.</summary>
    void Apply(string text, string name = "Thing")
    {
        // One tab more than the spaces, because the root's SceneObject line stands at depth 0: "
        // Float" gets two tabs.
        IEnumerable<string> lines = text.Split('\n').Select(line => new string('\t', 1 + line.Length - line.TrimStart().Length) + line.TrimStart());
        ObjectDeserializer.ReadFile(m_thing, new ObjectDeserializer.ObjectReader($"SceneObject {name}\r\n{string.Join("\r\n", lines)}", [m_thing]));
    }

    /// <summary>
    /// The starting values matter to the tests: a changed default for offset, counts or speed
    /// changes what they expect.
    /// </summary>
    public sealed class Knobs : Component
    {
        public float speed;
        public GameManager.EpisodeType episode;
        public string word = "";
        public Vector3 offset = Vector3.One;
        public Bounds area;
        public SceneObject? target;
        public List<int> counts = [1, 2, 3];
        public List<Color>? tints;
    }
}
