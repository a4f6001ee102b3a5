namespace Rattletrap.Game.Contraptions;

/// <summary>Fits coils, arms and cables between the things that they join.</summary>
static class Stretching
{
    /// <summary>Lays a look that is drawn upright, centred and one unit long from one point to another, at its own depth.</summary>
    public static void StretchBetween(this SceneObject look, Vector3 bottom, Vector3 top)
    {
        Vector3 span = (top - bottom).WithZ(0);
        look.Position = ((bottom + top) / 2).WithZ(look.Position.Z);
        look.Rotation = Rotations.AboutZ(span.Heading() - 90);
        look.LocalScale = look.LocalScale.WithY(span.Length());
    }
}
