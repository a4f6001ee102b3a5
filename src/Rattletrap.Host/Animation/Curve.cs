namespace Rattletrap.Host.Animation;

/// <summary>A number of an object that a clip can drive. Positions, angles and scales are local.</summary>
public enum ClipChannel
{
    X, Y, Z,
    AngleX, AngleY, AngleZ,
    ScaleX, ScaleY, ScaleZ,

    /// <summary>With the next three, the rotation as a quaternion, in place of the angles.</summary>
    RotationX, RotationY, RotationZ, RotationW,

    /// <summary>With the next three, the tint of the graphics on the object and below it.</summary>
    Red, Green, Blue, Alpha,
}

/// <summary>The value of a curve at one time, and the way to it from the key before.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease Ease = Ease.Linear);

/// <summary>One number over time; before its first key and after its last it stands still.</summary>
public sealed class Curve(ClipChannel channel, CurveKey[] keys)
{
    public ClipChannel Channel { get; } = channel;

    public float End => keys[^1].Time;

    public float ValueAt(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            (CurveKey from, CurveKey to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
