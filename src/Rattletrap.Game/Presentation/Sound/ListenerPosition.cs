namespace Rattletrap.Game.Presentation;

/// <summary>Keeps the listener on its camera's axis, just in front of the world's plane.</summary>
public sealed class ListenerPosition : Component
{
    const float FixedPositionZ = -1;

    protected override void OnFrame() => Owner.LocalPosition = Vector3.UnitZ * ((Owner.Parent?.PointToLocal(Vector3.Zero).Z ?? 0) + FixedPositionZ);
}
