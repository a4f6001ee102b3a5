namespace Rattletrap.Game.Levels;

/// <summary>The fork from which one bird at a time is shot, with its two bands and the pad between them.</summary>
public sealed class Slingshot : QZVBehaviour
{
    const float BandWidth = 0.25f;
    const float Relaxation = 0.95f;
    const float SettledSquaredDraw = 0.0001f;

    /// <summary>One band runs behind the bird and one in front of it.</summary>
    static readonly Vector3 s_farProng = new(0.47f, 2.23f, -0.012f), s_nearProng = new(-0.57f, 2.2f, -0.38f);

    public Material m_rubberBandMaterial = null!;

    State m_state;
    LineGraphic m_line1 = null!, m_line2 = null!;
    SceneObject m_pad = null!;
    Vector3 m_restPosition, m_drawPosition;

    public enum State { Free, InUse }

    public bool IsFree() => m_state == State.Free;

    public void StartShot()
    {
        m_state = State.InUse;
        AudioManager.Instance.Spawn2dOneShotEffect(gameData.commonAudioCollection.slingshotStretched);
    }

    public void EndShot() => m_state = State.Free;

    /// <summary>Pulls the pad this far from its rest.</summary>
    public void SetDrawPosition(Vector3 drawPosition)
    {
        m_drawPosition = drawPosition.WithZ(0);
        Vector3 pad = m_pad.LocalPosition = m_restPosition + m_drawPosition;
        m_line1[1] = pad.WithZ(s_farProng.Z);
        m_line2[1] = pad.WithZ(s_nearProng.Z);

        float angle = (-m_drawPosition).Heading();
        float slack = 1 - 2 * m_drawPosition.LengthSquared();
        m_pad.LocalRotation = Rotations.AboutZ(IsFree() && slack > 0 ? Maths.Approach(angle, 0, slack * 180) : angle);
    }

    protected override void OnWake()
    {
        m_pad = Owner.Child("Pad");
        m_restPosition = m_pad.LocalPosition;
        m_line1 = TieBand("Line1", s_farProng);
        m_line2 = TieBand("Line2", s_nearProng);
        SetDrawPosition(Vector3.Zero);
    }

    protected override void OnFrame()
    {
        if (IsFree() && m_drawPosition.LengthSquared() > SettledSquaredDraw)
            SetDrawPosition(m_drawPosition * Relaxation);
    }

    // A level renews its slingshots by copying them, bands and all.
    LineGraphic TieBand(string name, Vector3 prong)
    {
        var band = (Owner.Find(name) ?? Scene.Create(name, Owner)).GetOrAdd<LineGraphic>();
        (band.WorldSpace, band.Width, band.SharedMaterial, band.Points) = (false, BandWidth, m_rubberBandMaterial, [prong, prong]);
        return band;
    }
}
