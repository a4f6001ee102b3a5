namespace Rattletrap.Game.Screens;

/// <summary>Throws a few sparkles from the cell in which a part has just landed.</summary>
public sealed class PlacementPuff : Component
{
    protected override void OnEnabled() => EventManager.Connect<PartPlacedEvent>(ReceivePartPlaced);

    protected override void OnDisabled() => EventManager.Disconnect<PartPlacedEvent>(ReceivePartPlaced);

    void ReceivePartPlaced(PartPlacedEvent e)
    {
        Owner.Position = e.position.WithZ(Owner.Position.Z);
        var sparkles = Owner.Require<ParticleEmitter>();
        sparkles.Emit(sparkles.Burst);
    }
}
