using System.Xml.Serialization;

namespace Rattletrap.Game.GameFrame;

/// <summary>The positions of a recorded run.</summary>
public sealed class GhostPlayer
{
    /// <summary>One recorded position.</summary>
    public record struct Coord(float x, float y, float z);

    /// <summary>Stored under the element that the files have always had.</summary>
    [XmlArray("Positions")]
    public List<Coord> Coords = [];

    [XmlIgnore]
    public List<Coord> PositionData => Coords;

    public void AddPosition(float x, float y, float z) => Coords.Add(new Coord(x, y, z));
}
