namespace Rattletrap.Game.Contraptions;

/// <summary>Cargo that some levels want brought to the goal.</summary>
public sealed class Egg : BasePart
{
    public override bool CanBeEnclosed() => true;
}

/// <summary>Heavier cargo that some levels want brought to the goal.</summary>
public sealed class Pumpkin : BasePart
{
    public override bool CanBeEnclosed() => true;
}

/// <summary>A part that does nothing but take up its cell.</summary>
public sealed class Empty : BasePart;

/// <summary>Marks a thing as made of metal.</summary>
public sealed class MetallicObject : Component;
