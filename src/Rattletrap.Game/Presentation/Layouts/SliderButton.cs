namespace Rattletrap.Game.Presentation;

/// <summary>Builds the clip that fans a group of buttons out of this one; the deriving class or its screen plays it.</summary>
public class SliderButton : Component
{
    const float FoldedScale = 0.1f;
    const float OpenScale = 0.8f;
    const float HalfTurn = 180;

    public float InitialButtonOffset = 3;
    public float ButtonGap = 2.5f;

    /// <summary>In seconds.</summary>
    public float AnimationLength = 0.25f;

    public Vector3 Direction = Vector3.UnitY;

    /// <summary>The names of the buttons from the nearest outward; one that is missing leaves no gap.</summary>
    public List<string> ButtonOrder = [];

    /// <summary>Where each button was first found, so that building again does not start from half-way.</summary>
    readonly Dictionary<SceneObject, (Vector3 Position, float Angle)> m_homes = [];

    /// <summary>The player's default clip, swapped for one of the same name that no other group shares.</summary>
    Clip OwnClip
    {
        get
        {
            if (field is not null)
                return field;
            var player = Owner.Require<ClipPlayer>();
            player.Clip = field = new Clip { Name = player.Clip?.Name ?? nameof(SliderButton) };
            return player.AddClip(field).Clip;
        }
    }

    public void RebuildCurves()
    {
        OwnClip.ClearCurves();
        int place = 0;
        foreach (SceneObject button in ButtonOrder.Select(name => Owner.FindChildRecursively(name)).OfType<SceneObject>())
            Fan(button, Direction * (InitialButtonOffset + ButtonGap * place++));
    }

    protected override void OnStart() => RebuildCurves();

    void Fan(SceneObject button, Vector3 way)
    {
        void Drive(ClipChannel channel, float from, float to) => OwnClip.SetLinear(PathTo(button), channel, AnimationLength, from, to);

        m_homes.TryAdd(button, (button.LocalPosition, button.LocalAngles.Z));
        (Vector3 home, float angle) = m_homes[button];
        float foldedAngle = angle + HalfTurn * Maths.SignOf(button.Position.X);
        for (int axis = 0; axis < 3; axis++)
        {
            Drive(ClipChannel.X + axis, home[axis], home[axis] + way[axis]);
            Drive(ClipChannel.ScaleX + axis, FoldedScale, OpenScale);
        }
        Drive(ClipChannel.AngleZ, foldedAngle, angle);

        button.LocalRotation = Rotations.AboutZ(foldedAngle);
        button.LocalScale = new Vector3(FoldedScale);
        button.Get<Button>()?.OriginalScale = new Vector3(OpenScale);
    }

    string PathTo(SceneObject descendant) => descendant.Parent == Owner ? descendant.Name : $"{PathTo(descendant.Parent!)}/{descendant.Name}";
}
