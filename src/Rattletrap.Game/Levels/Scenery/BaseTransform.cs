namespace Rattletrap.Game.Levels;

/// <summary>Remembers where its object stood when it woke.</summary>
public sealed class BaseTransform : Component
{
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 localScale;

    protected override void OnWake() => (position, rotation, localScale) = (Owner.Position, Owner.Rotation, Owner.LocalScale);
}
