using System.Text.Json;

namespace Rattletrap.Game.Diagnostics;

/// <summary>A trial run: a machine, the ground under it, and the buttons that get pressed.</summary>
public sealed class TrackPlan
{
    const string FileName = "track.json";

    static readonly JsonSerializerOptions s_format = new() { IncludeFields = true };

    /// <summary>A gadget button, pressed some seconds after the start.</summary>
    public record struct Press([property: Setting] float Time, [property: Setting] BasePart.PartType Type, [property: Setting] BasePart.Direction Direction);

    /// <summary>In the legend of <see cref="MachinePicture"/>.</summary>
    public List<string> Picture = [];

    /// <summary>The surface from left to right.</summary>
    public List<Vector2> Ground = [];

    /// <summary>The lower left corner of the picture.</summary>
    public Vector2 Corner;

    /// <summary>Degrees counter-clockwise about the corner.</summary>
    public float Tilt;

    public Vector2 Velocity;
    public bool Glued;
    public bool Turbo;
    public List<Press> Presses = [];

    /// <summary>The plan that a folder holds, if any.</summary>
    public static TrackPlan? Read(string folder) =>
        Path.Combine(folder, FileName) is var file && File.Exists(file) ? JsonSerializer.Deserialize<TrackPlan>(File.ReadAllText(file), s_format) : null;

    public void Write(string folder) => File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder).FullName, FileName), JsonSerializer.Serialize(this, s_format));

    /// <summary>Lays the ground and puts the machine on it, not yet started.</summary>
    public Contraption Build()
    {
        SceneObject ground = Scene.Spawn(Assets.Require<SceneObject>("Proving/Track"));
        ground.Add(new Skyline { m_skyline = Ground, m_isAngular = true });

        GameData data = QZVBehaviour.gameData;
        Quaternion tilt = Rotations.AboutZ(Tilt);
        Vector3 firstCell = Corner.WithZ(0) + new Vector3(0.5f, 0.5f, 0).TurnedBy(tilt);
        Contraption prototype = Scene.Spawn(data.m_contraptionTemplate, firstCell, tilt).Require<Contraption>();
        foreach (ContraptionDataset.ContraptionDatasetUnit unit in MachinePicture.Parse(Picture).ContraptionDatasetList)
        {
            BasePart part = Scene.Spawn(data.GetPart(unit.Type) ?? throw new InvalidOperationException($"There is no template for {unit.Type}."));
            part.PrePlaced();
            prototype.SetPartAt(unit.x, unit.y, part, refreshNeighbours: false);
            unit.Orient(part);
        }
        prototype.m_parts.ForEach(part => part.ChangeVisualConnections());
        if (Turbo)
            prototype.ApplyTurboCharge();
        if (Glued)
            prototype.ApplySuperGlue();
        return prototype;
    }

    /// <summary>Starts a copy of the machine, as a level does.</summary>
    public Contraption Start(Contraption prototype)
    {
        Contraption machine = prototype.Clone();
        prototype.SetVisible(false);
        machine.StartContraption();
        if (Glued)
            machine.MakeUnbreakable();
        foreach (RigidBody body in machine.Owner.GetAllInTree<RigidBody>())
            body.Velocity = Velocity.WithZ(0);
        return machine;
    }
}
