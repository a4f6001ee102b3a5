namespace Rattletrap.Game.Contraptions;

/// <summary>The strips of super glue along the sides of one frame.</summary>
public sealed class Glue : Component
{
    const float StripDepth = -0.01f;

    /// <summary>By side. A setting, so that a copy of the frame knows its own.</summary>
    [Setting] SceneObject?[] m_strips = new SceneObject?[4];

    public bool Covers(BasePart.Direction side) => m_strips[(int)side].Exists();

    public void Spread(BasePart.Direction side, SceneObject stripTemplate)
    {
        if (Covers(side))
            return;
        SceneObject strip = m_strips[(int)side] = Scene.Spawn(stripTemplate, Owner);
        strip.LocalPosition = (BasePart.GetDirectionVector(side) / 2).WithZ(StripDepth);
        strip.LocalRotation = Rotations.AboutZ(side is BasePart.Direction.Up or BasePart.Direction.Down ? -90 : 0);
    }

    public void Wipe(BasePart.Direction side) => m_strips[(int)side].IfExists()?.DestroyNow();

    protected override void OnDestroyed()
    {
        foreach (SceneObject? strip in m_strips)
            strip.IfExists()?.DestroyNow();
    }
}
