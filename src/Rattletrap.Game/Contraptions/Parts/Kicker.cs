namespace Rattletrap.Game.Contraptions;

/// <summary>A coupling that lets go of all its welds at a touch, keeping only ropes and balloons.</summary>
/// <remarks>Turning it only changes its coloured mark, and so the gadget button that it answers to.</remarks>
public sealed class Kicker : BasePart
{
    static readonly string[] s_colorMarkNames = ["Deg0", "Deg90", "Deg180", "Deg270"];

    readonly SceneObject?[] m_colorMarks = new SceneObject?[s_colorMarkNames.Length];
    bool m_isTriggered;

    public override Direction EffectDirection() => Rotate(Direction.Right, m_gridRotation);

    public override void SetRotation(GridRotation rotation)
    {
        m_gridRotation = rotation;
        SetColorMark();
    }

    public override void Initialize() => CountOneShot(+1);

    protected override void OnWake()
    {
        base.OnWake();
        for (int i = 0; i < s_colorMarkNames.Length; i++)
            m_colorMarks[i] = Owner.Find(s_colorMarkNames[i]);
        SetColorMark();
    }

    protected override void OnTouch()
    {
        if (m_isTriggered)
            return;
        m_isTriggered = true;
        AudioManager.Instance.SpawnOneShotEffect(Sounds.kickerDetach, Owner.Position);
        CountOneShot(-1);
        Machine.TearLoose(this, playEffects: false);
    }

    void SetColorMark()
    {
        for (int i = 0; i < m_colorMarks.Length; i++)
            m_colorMarks[i]?.SetActive(i == (int)m_gridRotation);
    }
}
