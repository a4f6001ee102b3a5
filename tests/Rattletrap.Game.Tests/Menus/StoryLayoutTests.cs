/*
 * Steps through the comics and the credits and measures where their graphics stand in the world.
 * For a comic, the test waits until each strip has come to rest and passes it to CheckRest, which
 * gets the panels from PanelsOf and compares them with the screen and the buttons. PanelsOf works
 * out the panels' places from the SVG drawings in the workspace, scaled to the strip's size in the
 * scene. The credits are sampled over more than one roll instead, with the height of their
 * scroller telling when a new roll starts.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Rattletrap.Tools;

namespace Rattletrap.Game.Tests.Menus;

/// <summary>Where the comics' panels and the credits stand on screens of 4:3, 16:9 and 21:9.</summary>
public sealed partial class StoryLayoutTests : MenuTest
{
    /// <summary>Longer than the roll of the credits takes from its start until it starts again.</summary>
    const float CreditsLoop = 160;

    /// <summary>
    /// Seconds between two looks at the credits, and so also the smallest gap the test can measure.
    /// </summary>
    const float Sample = 0.25f;

    /// <summary>Longer than any comic takes to come to rest.</summary>
    const float ComicPatience = 40;

    /// <summary>
    /// Pairs each of the 12 comics with each of the 3 screens, which makes 36 cases.
    /// </summary>
    public static TheoryData<string, int, int> Comics()
    {
        TheoryData<string, int, int> cases = [];
        foreach (string comic in (string[])["Episode1Start", "Episode1Feast", "Episode2Start", "Episode3Start", "Episode4Start", "Episode5Start", "Episode5Mid", "Episode1End", "Episode2End", "Episode3End", "Episode4End", "Episode5End"])
        {
            foreach ((int width, int height) in ((int, int)[])[(1024, 768), (1280, 720), (2560, 1080)])
                cases.Add(comic, width, height);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Comics))]
    public void EveryPanelRestsWholeOnTheScreenAndClearOfTheButtons(string comic, int width, int height)
    {
        Start(width: width, height: height);
        // A replay shows the continue button from the start, over every strip.
        GameProgress.SetInt(comic + "_played", 1);
        Open(comic);
        // Bounds takes half the size as its second argument. The camera's depth is dropped so that
        // the screen lies in the plane of the panels.
        Bounds screen = new(Scene.FindTagged("HUDCamera")!.Position.WithZ(0), new Vector3(ReferenceScreen.VisibleWidth / 2, ReferenceScreen.DefaultCameraSize, 1));
        // A scene with a Cutscene has one strip that moves up or down; the others have a
        // ComicPlayer, whose strips move sideways.
        bool isTall = Scene.Find<Cutscene>() is not null;

        // A comic rests once it has moved and then stands still; a strip also stands while it fades in.
        Dictionary<UnmanagedSprite, (float start, float last)> places = [];
        HashSet<UnmanagedSprite> rested = [];
        for (float time = 0; time < ComicPatience; time += (float)PlayScript.FrameSeconds)
        {
            foreach (UnmanagedSprite strip in Scene.FindAll<UnmanagedSprite>())
            {
                float place = isTall ? strip.Owner.Position.Y : strip.Owner.Position.X;
                (float start, float last) = places.GetValueOrDefault(strip, (place, float.NaN));
                // NaN equals nothing, so a strip cannot rest on the frame it is first seen. With
                // places 20, 20, 12, 12 the second frame still equals the start, and only the
                // fourth counts as rest. The set lets each strip be checked once.
                if (place == last && place != start && rested.Add(strip))
                    CheckRest(strip, screen, isTall);
                places[strip] = (start, place);
            }
            Game.Step();
        }
        // A strip that never moved or never stopped would otherwise go unchecked without failing
        // the test.
        int strips = isTall ? 1 : Scene.Find<ComicPlayer>()!.m_comicStrips.Count;
        Assert.Equal(strips, rested.Count);
    }

    [Fact]
    public void TheCreditsComeUpFromBelowKeepClearOfTheButtonsAndNeverLeaveTheScreenEmptyForLong()
    {
        Start(width: 1024, height: 768);
        Open("MainMenu");
        Game.Play("click GearButton\nwait 0.5\nclick CreditsButton");
        SceneObject scroller = Scene.Find("Scroller")!;
        // The list is taken once, but the bounds are read anew at each sample as the roll moves.
        List<Graphic> roll = scroller.GetAllInTree<Graphic>();
        float halfWidth = ReferenceScreen.VisibleWidth / 2, halfHeight = ReferenceScreen.DefaultCameraSize;

        // On the narrowest screen the roll passes between the jumping pig and the links.
        float left = Scene.Find("PigJumping")!.Require<Graphic>().Bounds.Max.X;
        float right = Scene.Find("EulaButton")!.GetAllInTree<Graphic>().Min(graphic => graphic.Bounds.Min.X);
        // The sides are checked once here, as the loop below watches only the height for this
        // rule.
        Assert.All(roll, graphic => Assert.True(graphic.Bounds.Min.X > left && graphic.Bounds.Max.X < right, $"{graphic.Owner.Name} reaches past the pig or the links"));

        float empty = 0, longestEmpty = 0, lastY = float.MinValue;
        int starts = 0;
        for (float time = 0; time < CreditsLoop; time += Sample)
        {
            float y = scroller.LocalPosition.Y;
            // The roll climbs, so a lower height than last time means that it has jumped back to
            // its start. The first sample counts as a start too.
            if (y < lastY || starts == 0)
            {
                // Fresh from the start, nothing stands higher than just above the screen's lower edge.
                starts++;
                Assert.All(roll, graphic => Assert.True(graphic.Bounds.Max.Y < 1.5f - halfHeight, $"{graphic.Owner.Name} starts at {graphic.Bounds.Max.Y}"));
            }
            // A graphic is in view while any part of its height is between the upper and lower
            // edges; sideways, its centre decides.
            bool shown = roll.Any(graphic => Math.Abs(graphic.Bounds.Center.Y) < halfHeight + graphic.Bounds.Extents.Y && Math.Abs(graphic.Bounds.Center.X) < halfWidth);
            // Each empty sample adds 0.25 s and a filled one resets the gap, so eight in a row
            // reach the allowed 2 s and a ninth fails.
            empty = shown ? 0 : empty + Sample;
            longestEmpty = Math.Max(longestEmpty, empty);
            lastY = y;
            Game.Wait(Sample);
        }
        Assert.Equal(2, starts);
        Assert.InRange(longestEmpty, 0, 2);
    }

    static void CheckRest(UnmanagedSprite strip, Bounds screen, bool isTall)
    {
        List<(string name, Bounds bounds)> panels = PanelsOf(strip);
        List<Bounds> buttons = [.. Scene.FindAll<Button>().SelectMany(button => button.Owner.GetAllInTree<Graphic>()).Select(graphic => graphic.Bounds)];
        // With no buttons found, the overlap check below would pass without testing anything.
        Assert.NotEmpty(buttons);
        // A tall comic rests on its last panel; the others pass by whole, as none is higher than the screen.
        foreach ((string name, Bounds panel) in isTall ? panels[^1..] : panels)
        {
            Assert.True(Contains(screen, panel), $"{name} rests at {panel}, not wholly on {screen}");
            Assert.All(buttons, button => Assert.False(Overlap(button, panel), $"a button at {button} covers {name}"));
        }
        // This covers the panels of a tall comic that are skipped above: each must at least be
        // able to fit the screen as it passes.
        Assert.All(panels, panel => Assert.True(panel.bounds.Extents.Y < screen.Extents.Y, $"{panel.name} is higher than the screen"));
    }

    /// <summary>The panels drawn on a comic's picture, with their edges, where they stand in the world.</summary>
    static List<(string name, Bounds bounds)> PanelsOf(UnmanagedSprite strip)
    {
        // The texture's file name leads to the drawing of the same name.
        string picture = Workspace.Current.ReadText($"content/art/textures/{Path.GetFileName(strip.Owner.Require<MeshGraphic>().SharedMaterial!.Texture!.Name)}.svg");
        string panels = Workspace.Current.ReadText("content/art/menus/comic_panels.svg");
        Match box = ViewBox().Match(picture);
        Vector2 drawn = new(Number(box.Groups[1]), Number(box.Groups[2]));
        // The strip's position is its middle, so half its size to the left and up gives the corner
        // from which the drawing is measured.
        Vector2 size = strip.Size, topLeft = strip.Owner.Position.XY() + new Vector2(-size.X, size.Y) / 2;

        List<(string, Bounds)> found = [];
        foreach (Match use in PanelUse().Matches(picture))
        {
            string name = use.Groups[1].Value;
            // A panel names its frame through its clip path: url(#wide) gives "wide", and the box
            // and edge are then looked up as wide_box and wide_edge.
            string frame = Regex.Match(panels, $"<g id=\"panel_{name}\">\\s*<g clip-path=\"url\\(#(\\w+)\\)\"").Groups[1].Value;
            string rect = Regex.Match(panels, $"<rect id=\"{frame}_box\"[^>]*>").Value;
            // A stroke is centred on its line, so half its width lies outside the box. The dot
            // does not match a line break, so the stroke width must be on the same line as the
            // group's tag.
            float edge = Number(Regex.Match(panels, $"<g id=\"{frame}_edge\".*?stroke-width=\"([\\d.]+)\"").Groups[1]) / 2;
            string placing = use.Groups[2].Value;
            Match translate = Translate().Match(placing), scaling = Scale().Match(placing);
            float scale = scaling.Success ? Number(scaling.Groups[1]) : 1;
            // A panel is placed either by a translate or by x and y, and that point is taken as
            // its middle.
            Vector2 centre = translate.Success
                ? new(Number(translate.Groups[1]), Number(translate.Groups[2]))
                : new(Attribute(placing, "x"), Attribute(placing, "y"));
            Vector2 half = (new Vector2(Attribute(rect, "width"), Attribute(rect, "height")) / 2 + new Vector2(edge)) * scale;
            // The drawing's y runs down and the world's runs up, hence the minus. In a drawing of
            // 1000 by 500 on a strip of 20 by 10 at the origin, the point (250, 100) lands at (-5,
            // 3).
            Vector2 worldCentre = topLeft + new Vector2(centre.X, -centre.Y) / drawn * size;
            found.Add((name, new Bounds(new Vector3(worldCentre, 0), new Vector3(half / drawn * size, 0))));
        }
        Assert.NotEmpty(found);
        return found;
    }

    /// <summary>
    /// The space before the name keeps "width" from matching inside "stroke-width".
    /// </summary>
    static float Attribute(string tag, string name) => Number(Regex.Match(tag, $" {name}=\"([-\\d.]+)\"").Groups[1]);

    /// <summary>
    /// A pattern that did not match gives an empty group, and parsing it throws, so a drawing in
    /// another form fails the test instead of yielding zeros.
    /// </summary>
    static float Number(Group text) => float.Parse(text.Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// A panel may touch the screen's edge and still be inside.
    /// </summary>
    static bool Contains(Bounds outer, Bounds inner) =>
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// Bounds that only share an edge do not overlap.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [GeneratedRegex("viewBox=\"0 0 ([\\d.]+) ([\\d.]+)\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex("<use href=\"#panel_(\\w+)\"([^>]*)/>")]
    private static partial Regex PanelUse();

    [GeneratedRegex("translate\\(([\\d.]+) ([\\d.]+)\\)")]
    private static partial Regex Translate();

    [GeneratedRegex("scale\\(([\\d.]+)\\)")]
    private static partial Regex Scale();
}
