/*
 * Works out the far edges and centre from the corner and size at each read.
 */
namespace Rattletrap.Host.Numerics;

/// <summary>An upright rectangle, from its corner with the lowest coordinates.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public float X = X;
    public float Y = Y;
    public float Width = Width;
    public float Height = Height;

    public readonly float XMax => X + Width;

    public readonly float YMax => Y + Height;

    public readonly Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>
    /// The far edges lie outside, so a point on the border of two neighbours belongs to one only.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;
}
