namespace Rattletrap.Game.Levels;

/// <summary>Makes a flat face seem to turn, by sliding and squashing its features as if they sat on a ball.</summary>
public sealed class FaceRotation : Component
{
    const float PointerGain = 0.3f;

    /// <summary>One feature of the face.</summary>
    public sealed class TargetInfo
    {
        public SceneObject m_target = null!;

        /// <summary>The feature's depth from the middle of the ball; the more negative, the farther it moves with the gaze.</summary>
        public float m_zOffset = 1;

        /// <summary>How strongly the feature is squashed along each axis.</summary>
        public Vector2 m_scaleFactor = Vector2.One;

        /// <summary>Where the feature rests.</summary>
        public Vector3 m_targetPosition;
    }

    public bool m_followMouse;
    public float m_maxMove = 0.2f;
    public float m_zOffset = -0.5f;
    public List<TargetInfo> m_targets = [];

    /// <summary>A setting, so that the copy of a face in mid-turn does not take that pose for its rest.</summary>
    [Setting] bool m_positionsSet;

    Vector3 m_targetDirection;
    bool m_targetDirectionSet;

    /// <summary>Where the face looks, in its own frame and no longer than 1.</summary>
    Vector3 m_normalizedDirection;

    /// <summary>The face looks this way until it is told otherwise; zero is straight ahead. A face that follows the pointer ignores it.</summary>
    public void SetTargetDirection(Vector3 direction)
    {
        if (m_followMouse)
            return;
        m_targetDirection = direction;
        m_targetDirectionSet = true;
    }

    /// <summary>Scales the depths of the features, so that the face stays clear of what passes in front of it.</summary>
    public void ScaleFaceZ(float scale)
    {
        foreach (TargetInfo feature in m_targets)
            feature.m_targetPosition.Z *= scale;
    }

    protected override void OnWake()
    {
        if (m_positionsSet)
            return;
        m_positionsSet = true;
        foreach (TargetInfo feature in m_targets)
            feature.m_targetPosition = feature.m_target.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (m_followMouse || m_targetDirectionSet)
            m_normalizedDirection = Owner.DirectionToLocal(m_followMouse ? TowardsPointer() : m_targetDirection).LimitedTo(1);
        Quaternion turn = ShortestTurn(new Vector3(0, 0, m_zOffset), (m_normalizedDirection * m_maxMove).WithZ(m_zOffset));
        foreach (TargetInfo feature in m_targets)
            RotateTarget(feature, turn);
    }

    /// <summary>Slides a feature over the ball as the face turns, and squashes it as much as it asks; features are flat.</summary>
    static void RotateTarget(TargetInfo feature, Quaternion turn)
    {
        Vector3 rest = feature.m_targetPosition.WithZ(feature.m_zOffset);
        Vector3 turned = rest.TurnedBy(turn);
        Quaternion swing = ShortestTurn(rest, turned);
        Vector2 squash = new(Vector3.UnitX.TurnedBy(swing).X, Vector3.UnitY.TurnedBy(swing).Y);
        feature.m_target.LocalPosition = turned.WithZ(feature.m_targetPosition.Z);
        feature.m_target.LocalScale = Vector2.Lerp(Vector2.One, squash, feature.m_scaleFactor).WithZ(0);
    }

    Vector3 TowardsPointer()
    {
        Camera? camera = Camera.Main ?? QZVBehaviour.hudCamera;
        return camera is null ? default : (camera.ScreenToWorld(Controls.MousePosition) - Owner.Position).WithZ(0) * PointerGain;
    }

    static Quaternion ShortestTurn(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to)));
    }
}
