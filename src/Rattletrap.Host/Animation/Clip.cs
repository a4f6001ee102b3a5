namespace Rattletrap.Host.Animation;

/// <summary>What a clip does when it reaches its end.</summary>
public enum ClipWrap
{
    /// <summary>Stops, leaving the objects in the last pose.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Keeps playing the last pose.</summary>
    Hold,
}

/// <summary>A message that the playing object receives when a clip passes a time.</summary>
public record struct ClipEvent(float Time, string Message)
{
    public float Time = Time;
    public string Message = Message;
}

/// <summary>Curves for an object and its descendants, which a <see cref="ClipPlayer"/> plays.</summary>
public sealed class Clip : Asset
{
    public ClipWrap Wrap;

    /// <summary>Adds positions and angles to, and multiplies scales with, those that each object had when it was first posed.</summary>
    public bool Relative;

    public ClipTracks Tracks = new();

    public List<ClipEvent> Events = [];

    /// <summary>The time of the last key, in seconds.</summary>
    public float Length => Tracks.Length;

    /// <summary>Drives one number of the descendant at a path ("" for the object itself) evenly from one value to another.</summary>
    public void SetLinear(string path, ClipChannel channel, float seconds, float from, float to) =>
        Tracks.Set(path, new Curve(channel, [new CurveKey(0, from), new CurveKey(seconds, to)]));

    public void ClearCurves() => Tracks = new ClipTracks();

    /// <summary>Adding the same event again changes nothing.</summary>
    public void AddEvent(float time, string message)
    {
        if (!Events.Contains(new ClipEvent(time, message)))
            Events.Add(new ClipEvent(time, message));
    }
}
