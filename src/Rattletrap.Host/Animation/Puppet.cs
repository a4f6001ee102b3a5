/*
 * Blends sampled curve values into a scene object's transform and tint. Pose copies the present
 * numbers into a span indexed by ClipChannel, moves the driven ones toward their curves and marks
 * them in a bit mask, by which Apply writes back the groups touched. Relative clips build on the
 * rest pose, captured when the puppet is constructed.
 */
using Rattletrap.Host.Rendering;

namespace Rattletrap.Host.Animation;

/// <summary>An object as the clips of one player pose it. Numbers for which a clip has no curve stay as they are.</summary>
sealed class Puppet(SceneObject target)
{
    const int ChannelCount = (int)ClipChannel.Alpha + 1;

    readonly Vector3 m_restPosition = target.LocalPosition;
    readonly Vector3 m_restAngles = target.LocalAngles;
    readonly Vector3 m_restScale = target.LocalScale;
    readonly List<Graphic> m_graphics = [];

    // Angles read back from a rotation can come out as another triple for the same turn, so the last ones set are kept.
    (Quaternion Rotation, Vector3 Angles) m_turn = (target.LocalRotation, target.LocalAngles);
    /// <summary>
    /// Blending starts from this remembered tint, not from what the graphics show.
    /// </summary>
    Color m_tint = Color.White;

    public SceneObject Target => target;

    /// <param name="weight">How far to go from the present pose toward that of the curves.</param>
    public void Pose(Curve[] curves, float time, bool relative, float weight)
    {
        Quaternion rotation = target.LocalRotation;
        Span<float> pose = stackalloc float[ChannelCount];
        target.LocalPosition.CopyTo(pose[(int)ClipChannel.X..]);
        (rotation == m_turn.Rotation ? m_turn.Angles : target.LocalAngles).CopyTo(pose[(int)ClipChannel.AngleX..]);
        target.LocalScale.CopyTo(pose[(int)ClipChannel.ScaleX..]);
        rotation.AsVector4().CopyTo(pose[(int)ClipChannel.RotationX..]);
        new Vector4(m_tint.R, m_tint.G, m_tint.B, m_tint.A).CopyTo(pose[(int)ClipChannel.Red..]);

        int driven = 0;
        foreach (Curve curve in curves)
        {
            float value = relative ? FromRest(curve.Channel, curve.ValueAt(time)) : curve.ValueAt(time);
            ref float number = ref pose[(int)curve.Channel];
            bool isAngle = curve.Channel is >= ClipChannel.AngleX and <= ClipChannel.AngleZ;
            // Full weight takes the value exactly; otherwise 2 toward 6 at weight 0.25 gives 3.
            number = weight >= 1 ? value : number + (isAngle ? Maths.TurnBetween(number, value) : value - number) * weight;
            driven |= 1 << (int)curve.Channel;
        }
        Apply(pose, driven);
    }

    void Apply(ReadOnlySpan<float> pose, int driven)
    {
        // A count of 3 gives the mask 0b111. One driven channel writes its whole group, the others
        // keeping their present values.
        bool Drives(ClipChannel first, int count) => (driven >> (int)first & (1 << count) - 1) != 0;

        if (Drives(ClipChannel.X, 3))
            target.LocalPosition = new Vector3(pose[(int)ClipChannel.X..]);
        if (Drives(ClipChannel.ScaleX, 3))
            target.LocalScale = new Vector3(pose[(int)ClipChannel.ScaleX..]);
        if (Drives(ClipChannel.AngleX, 3))
        {
            target.LocalAngles = m_turn.Angles = new Vector3(pose[(int)ClipChannel.AngleX..]);
            // Read back after setting, so that the next Pose notices if something else has turned
            // the object since.
            m_turn.Rotation = target.LocalRotation;
        }
        // Blended parts need not have unit length, hence the normalising; all zeros cannot be
        // normalised and are skipped. Coming after the angles, this rotation wins when both are
        // driven.
        if (Drives(ClipChannel.RotationX, 4) && new Vector4(pose[(int)ClipChannel.RotationX..]) is var parts && parts != Vector4.Zero)
            target.LocalRotation = Vector4.Normalize(parts).AsQuaternion();
        if (Drives(ClipChannel.Red, 4))
            Tint(new Vector4(pose[(int)ClipChannel.Red..]));
    }

    void Tint(Vector4 color)
    {
        m_tint = new Color(color.X, color.Y, color.Z, color.W);
        foreach (Graphic graphic in target.GetAllInTree(includeInactive: true, m_graphics))
            graphic.Tint = m_tint;
        m_graphics.Clear();
    }

    /// <summary>
    /// Offsets add to position and angles but multiply scale: rest 2 and value 1.5 give 3. Rotation
    /// and colour stay absolute.
    /// </summary>
    float FromRest(ClipChannel channel, float value) => channel switch
    {
        <= ClipChannel.Z => m_restPosition[channel - ClipChannel.X] + value,
        <= ClipChannel.AngleZ => m_restAngles[channel - ClipChannel.AngleX] + value,
        <= ClipChannel.ScaleZ => m_restScale[channel - ClipChannel.ScaleX] * value,
        _ => value,
    };
}
