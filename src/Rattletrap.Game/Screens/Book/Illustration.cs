using static Rattletrap.Game.Contraptions.BasePart;

namespace Rattletrap.Game.Screens;

/// <summary>Draws a picture of the book from the game's own sprites, in grid cells: a machine, and props around it.</summary>
public sealed class Illustration : QZVBehaviour, IChecked
{
    /// <summary>One sprite of a picture.</summary>
    public sealed class Prop : IChecked
    {
        public string id = "";
        public float x;
        public float y;
        public float scale = 1;
        public float turn;

        public void Check(Checkup checkup) => RuntimeSpriteDatabase.CheckId(checkup, nameof(id), id);
    }

    const float LayerDepth = 0.002f;

    /// <summary>The icons of rockets and bottles are drawn at a slant.</summary>
    const float IconSlant = 25;

    /// <summary>The most cells that fit across a plan.</summary>
    const float PlanCells = 6;
    const float LargestPlanScale = 1.7f;

    /// <summary>A <see cref="MachinePicture"/> with "/" between its rows.</summary>
    public string m_machine = "";

    /// <summary>The machine as it has become, where that differs; "." for none at all.</summary>
    public string m_changed = "";

    /// <summary>A plan shows the machine on its grid, centred and as large as fits.</summary>
    public bool m_isPlan;

    /// <summary>Where the middle of the machine's underside is, and in z its tilt.</summary>
    public Vector3 m_pose;
    public List<Prop> m_props = [];

    SceneObject m_top = null!;

    string[] Rows => (m_changed == "" ? m_machine : m_changed).Split('/');

    public void Check(Checkup checkup) => MachinePicture.Parse(Rows);

    protected override void OnWake()
    {
        m_top = Owner;
        foreach (Prop prop in m_props)
            Draw(NewLayer(), prop.id, new Vector2(prop.x, prop.y), prop.turn, prop.scale);

        var units = MachinePicture.Parse(Rows).ContraptionDatasetList;
        if (units.Count == 0)
            return;
        Vector2 size = new(Rows[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, Rows.Length);
        Vector2 origin = new Vector2(0.5f) - (m_isPlan ? size / 2 : new Vector2(size.X / 2, 0));
        SceneObject machine = NewLayer();
        machine.LocalPosition = m_pose.WithZ(-LayerDepth);
        machine.LocalRotation = Rotations.AboutZ(m_pose.Z);
        if (m_isPlan)
        {
            machine.LocalScale = new Vector2(MathF.Min(PlanCells / MathF.Max(size.X, size.Y), LargestPlanScale)).WithZ(1);
            for (int cell = 0; cell < size.X * size.Y; cell++)
                Draw(machine, "book_cell", origin + new Vector2(cell % (int)size.X, cell / (int)size.X));
        }

        foreach (var layer in units.GroupBy(unit => !IsSquareFrame(unit.Type) && unit.Type != PartType.Basket).OrderBy(layer => layer.Key))
        {
            SceneObject parts = NewLayer();
            foreach (var unit in layer)
                DrawPart(parts, unit, origin + new Vector2(unit.x, unit.y));
        }
    }

    static void DrawPart(SceneObject layer, ContraptionDataset.ContraptionDatasetUnit unit, Vector2 cell)
    {
        bool isSlanted = unit.Type is PartType.Rocket or PartType.RedRocket or PartType.FizzBottle or PartType.SodaBottle;
        float turn = GetRotationAngle((GridRotation)unit.rot) - (isSlanted ? IconSlant : 0);
        SceneObject part = unit.Type == PartType.BigPig
            ? Draw(layer, "icon_big_pig", cell + Vector2.UnitY / 2, scale: 3)
            : Draw(layer, Assets.Require<Sprite>($"Icons/{unit.Type}").Id, cell, turn, unit.Type == PartType.Pig ? 0.9f : 1);
        if (unit.flipped)
            part.LocalScale = part.LocalScale.WithX(-part.LocalScale.X);
    }

    static SceneObject Draw(SceneObject layer, string sprite, Vector2 place, float turn = 0, float scale = 1)
    {
        SceneObject picture = Scene.Create(sprite, layer);
        picture.Layer = layer.Layer;
        picture.LocalPosition = place.WithZ(0);
        picture.LocalRotation = Rotations.AboutZ(turn);
        picture.LocalScale = new Vector3(scale, scale, 1);
        picture.Add<MeshGraphic>();
        picture.Add(new Sprite { m_id = sprite });
        return picture;
    }

    /// <summary>Each layer is a child of the one under it, since a turning page draws deeper objects later.</summary>
    SceneObject NewLayer()
    {
        m_top = Scene.Create("Layer", m_top);
        m_top.Layer = Owner.Layer;
        m_top.LocalPosition = -Vector3.UnitZ * LayerDepth;
        return m_top;
    }
}
