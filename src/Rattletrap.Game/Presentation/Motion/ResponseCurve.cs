namespace Rattletrap.Game.Presentation;

/// <summary>A function made of straight pieces between points, level beyond its ends.</summary>
public sealed class ResponseCurve
{
    readonly List<DataPoint> data = [];

    readonly record struct DataPoint(float x, float y);

    /// <summary>Points must be added in increasing x.</summary>
    public void AddPoint(float x, float y) => data.Add(new DataPoint(x, y));

    /// <summary>The value at x; 0 everywhere until there are two points.</summary>
    public float Get(float x)
    {
        if (data.Count < 2)
            return 0;

        int next = 1;
        while (next < data.Count - 1 && x > data[next].x)
            next++;
        DataPoint from = data[next - 1], to = data[next];
        return Maths.Mix(from.y, to.y, Maths.Progress(from.x, to.x, x));
    }
}
