using Rattletrap.Tools;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;
using PartType = Rattletrap.Game.Contraptions.BasePart.PartType;

namespace Rattletrap.Game.Tests.Screens;

/// <summary>What the player must see, reach or collect is on screen and clear of the HUD, in every level and on screens from 4:3 to 21:9.</summary>
public sealed class FramingTests
{
    /// <summary>Edges that share a pixel do not cover each other.</summary>
    const float Touching = 1;

    /// <summary>The longest tray scrolls to its other end in fewer presses of its arrow.</summary>
    const int MostStops = 12;

    const float ScrollTime = 0.5f;

    /// <summary>The rows that the tray may take on a large screen.</summary>
    const int TrayRows = 2;

    static readonly Resolution[] s_screens = [new(1024, 768), new(1280, 720), new(2560, 1080)];

    public static TheoryData<string> Levels => [.. LevelSource.Files(Workspace.Current).Select(LevelSource.NameOf).Order(StringComparer.Ordinal)];

    static LevelManager Level => QZVBehaviour.levelManager!;

    static Camera Hud => GuiManager.Instance.FindCamera()!;

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheGridThePartsAndTheThingsToCollectAreInSightAndClearOfTheHud(string level)
    {
        List<string> faults = [];
        foreach (Resolution screen in s_screens)
        {
            using GameSession game = GameSession.InLevel(level, GameSession.NewOptions with { ScreenSize = screen });
            game.Settle();
            string where = $"{screen.Width}x{screen.Height}";
            SceneObject menu = Scene.Find("InGameBuildMenu")!;
            ScrollList tray = menu.Child("PartSelector/ScrollList").Require<ScrollList>();
            List<Patch> hud = Patches(menu);

            foreach (SceneObject cell in Level.m_constructionUI!.Owner.Child("Grid").Children)
                faults.AddRange(Hidden($"{where}: the cell at {cell.LocalPosition.X},{cell.LocalPosition.Y}", InWorld(cell), hud));
            if (tray.rightButton.ActiveSelf && tray.UsedRows < TrayRows)
                faults.Add($"{where}: the tray scrolls in one row, with its second row free");
            faults.AddRange(UnreachableButtons(game, menu, tray, where));
            faults.AddRange(HiddenThings($"{where}, building", hud));
            faults.AddRange(UnderTheArrow($"{where}, building", hud));

            PlaceThePig(game);
            // The rays that turn behind the Play button are a pale glow, through which the arrow shows.
            faults.AddRange(UnderTheArrow($"{where}, with the pig placed", Patches(menu, except: graphic => graphic.Owner.Name == "Halo")));
            StartTheRun(game);
            faults.AddRange(HiddenThings($"{where}, running", Patches(Scene.Find("InGameFlightMenu")!)));
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>A picture of the HUD, by its path from the menu, and where on the screen it lies.</summary>
    readonly record struct Patch(string Name, Rect Area);

    /// <summary>Every button of the tray must show whole, with its count, at some stop of its scrolling from one end to the other.</summary>
    static IEnumerable<string> UnreachableButtons(GameSession game, SceneObject menu, ScrollList tray, string where)
    {
        Dictionary<string, string> unseen = ButtonsOf(tray).ToDictionary(button => button.Name, _ => "");
        for (int stop = 0; unseen.Count > 0 && stop < MostStops; stop++)
        {
            List<Patch> cover = Patches(menu, except: graphic => graphic.Owner.IsWithin(menu.Child("PartSelector/Tray")) || ButtonsOf(tray).Any(graphic.Owner.IsWithin));
            foreach (SceneObject button in ButtonsOf(tray).Where(button => unseen.ContainsKey(button.Name)))
            {
                if (Hidden(button.Name, OnScreen(button, Hud), cover).FirstOrDefault() is { } fault)
                    unseen[button.Name] = fault;
                else
                    unseen.Remove(button.Name);
            }
            float before = tray.ScrollOffset;
            tray.ScrollRight();
            game.Wait(ScrollTime);
            if (tray.ScrollOffset <= before)
                break;
        }
        return unseen.Values.Select(fault => $"{where}: {fault}");
    }

    static IEnumerable<SceneObject> ButtonsOf(ScrollList tray) => tray.Owner.Children.Where(child => child.Name.EndsWith("Button", StringComparison.Ordinal));

    /// <summary>The goal, the challenges' boxes, the star boxes and the skulls that are on the screen must not lie under the HUD.</summary>
    static IEnumerable<string> HiddenThings(string when, List<Patch> hud)
    {
        IEnumerable<QZVBehaviour> things = [.. Scene.FindAll<Goal>(), .. Scene.FindAll<StarBox>(), .. Scene.FindAll<SecretPlace>()];
        foreach (QZVBehaviour thing in things)
        {
            if (Visible(OnScreen(Reach(thing.Owner), Camera.Main!)) is not { } area)
                continue;
            foreach (Patch patch in hud)
            {
                if (Overlap(area, patch.Area))
                    yield return $"{when}: {thing.Owner.Name} at {thing.Owner.Position.X:0.#},{thing.Owner.Position.Y:0.#} under {patch.Name}";
            }
        }
    }

    /// <summary>
    /// The arrow to the goal stands at the edge of the screen, where it must not hide a dessert or a box, whichever places hold
    /// desserts, nor hide itself under the HUD.
    /// </summary>
    static IEnumerable<string> UnderTheArrow(string when, List<Patch> hud)
    {
        Level.PlaceDesserts(forceFillAllPlaces: true);
        LineGraphic arrow = Scene.Find<HelperArrow>()!.Owner.Require<LineGraphic>();
        if (arrow.Color.A == 0)
            yield break;
        Rect area = ArrowArea(arrow);
        foreach (Patch patch in hud)
        {
            if (Overlap(area, patch.Area))
                yield return $"{when}: the arrow to the goal lies under {patch.Name}";
        }
        IEnumerable<QZVBehaviour> things = [.. Scene.FindAll<Dessert>(), .. Scene.FindAll<Goal>(), .. Scene.FindAll<StarBox>(), .. Scene.FindAll<SecretPlace>()];
        foreach (QZVBehaviour thing in things)
        {
            if (Overlap(area, OnScreen(Reach(thing.Owner), Camera.Main!)))
                yield return $"{when}: {thing.Owner.Name} at {thing.Owner.Position.X:0.#},{thing.Owner.Position.Y:0.#} under the arrow to the goal";
        }
    }

    /// <summary>The band that the arrow's line paints, without the room that its bounds keep for mitred corners.</summary>
    static Rect ArrowArea(LineGraphic arrow)
    {
        Assert.True(arrow.WorldSpace);
        Vector3 along = Vector3.Normalize(arrow[1] - arrow[0]), side = new Vector3(-along.Y, along.X, 0) * arrow.Width / 2;
        Vector3[] corners = [arrow[0] - side, arrow[0] + side, arrow[1] - side, arrow[1] + side];
        return OnScreen(Bounds.Between(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max)), Camera.Main!);
    }

    /// <summary>The pig on the bottom row, and beside it the egg or the pumpkin that the level wants brought home, or it would not start.</summary>
    static void PlaceThePig(GameSession game)
    {
        ConstructionUI screen = Level.m_constructionUI!;
        IEnumerable<PartType> riders = [PartType.Pig, .. Level.EggRequired() ? [PartType.Egg] : Level.PumpkinRequired() ? [PartType.Pumpkin] : Array.Empty<PartType>()];
        foreach (PartType rider in riders)
        {
            ConstructionUI.PartDesc part = screen.FindPartDesc(rider)!;
            // A part put on another takes its place, so each goes to a free cell.
            IEnumerable<int> free = Enumerable.Range(Level.gridXmin, Level.gridXmax - Level.gridXmin + 1)
                .Where(x => !Level.m_contraptionProto.m_parts.Exists(placed => (placed.m_coordX, placed.m_coordY) == (x, 0)));
            Assert.Contains(free, x => screen.TryPlacePartAtGridCell(x, 0, part));
        }
        game.Step(2);
    }

    static void StartTheRun(GameSession game)
    {
        game.Click("PlayButton");
        game.Wait(1.5f);
        Assert.Equal(LevelManager.GameState.Running, Level.gameState);
    }

    static IEnumerable<string> Hidden(string what, Rect area, List<Patch> cover)
    {
        if (area.X < -Touching || area.Y < -Touching || area.XMax > Screen.Width + Touching || area.YMax > Screen.Height + Touching)
            yield return $"{what} runs off the screen";
        foreach (Patch patch in cover)
        {
            if (Overlap(area, patch.Area))
                yield return $"{what} lies under {patch.Name}";
        }
    }

    static List<Patch> Patches(SceneObject root, Func<Graphic, bool>? except = null) =>
        [.. root.GetAllInTree<Graphic>().Where(graphic => IsDrawn(graphic) && except?.Invoke(graphic) != true)
            .Select(graphic => new Patch(PathOf(graphic.Owner, root), OnScreen(graphic.Bounds, Hud)))];

    /// <summary>Sparks come and go, and an emitter's bounds are those of its whole reach.</summary>
    static bool IsDrawn(Graphic graphic) => graphic.Enabled && graphic is not ParticleEmitter;

    static string PathOf(SceneObject owner, SceneObject root) => owner == root || owner.Parent is null ? owner.Name : $"{PathOf(owner.Parent, root)}/{owner.Name}";

    /// <summary>Where a thing is touched, which is also the body of its picture, without the glow that turns around it.</summary>
    static Bounds Reach(SceneObject thing) => thing.GetAllInTree<Collider>().Select(collider => collider.Bounds).Aggregate((a, b) => a.Including(b));

    static Rect InWorld(SceneObject thing) => OnScreen(thing, Camera.Main!);

    /// <summary>The screen's rectangle of everything drawn on an object and below it.</summary>
    static Rect OnScreen(SceneObject thing, Camera camera)
    {
        List<Graphic> graphics = thing.GetAllInTree<Graphic>().FindAll(IsDrawn);
        Assert.NotEmpty(graphics);
        return OnScreen(graphics.Select(graphic => graphic.Bounds).Aggregate((a, b) => a.Including(b)), camera);
    }

    /// <summary>The screen's rectangle of a box in the world, as a camera shows it.</summary>
    internal static Rect OnScreen(Bounds bounds, Camera camera)
    {
        Vector3 a = camera.WorldToScreen(bounds.Min), b = camera.WorldToScreen(bounds.Max);
        Vector3 min = Vector3.Min(a, b), max = Vector3.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The part of an area that lies on the screen.</summary>
    static Rect? Visible(Rect area)
    {
        float left = MathF.Max(area.X, 0), bottom = MathF.Max(area.Y, 0), right = MathF.Min(area.XMax, Screen.Width), top = MathF.Min(area.YMax, Screen.Height);
        return right > left && top > bottom ? new Rect(left, bottom, right - left, top - bottom) : null;
    }

    static bool Overlap(Rect a, Rect b) => a.X + Touching < b.XMax && b.X + Touching < a.XMax && a.Y + Touching < b.YMax && b.Y + Touching < a.YMax;
}
