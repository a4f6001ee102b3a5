namespace Rattletrap.Game.GameFrame;

/// <summary>The positions of a recorded run.</summary>
public sealed class GhostPlayer
{
    /// <summary>One recorded position.</summary>
    public record struct Coord(float x, float y, float z);

    public List<Coord> Positions { get; } = [];

    public void AddPosition(float x, float y, float z) => Positions.Add(new Coord(x, y, z));
}
