namespace Rattletrap.Game.Contraptions;

/// <summary>The mask that the pig wears in the harvest episode, and loses to the wind once it gets going.</summary>
public sealed class PigMask : QZVBehaviour
{
    const string MaskedEpisode = "5";
    const float SampleTime = 0.1f;
    const float FlightTime = 1.2f;

    public SceneObject[] m_masks = [];
    public float m_speedThreshold = 1;

    /// <summary>The mask worn.</summary>
    SceneObject? m_mask;

    protected override void OnStart()
    {
        if (levelManager is not { } level)
            return;
        m_mask = Owner.Children is [var mask, ..] ? mask : null;
        if (m_mask is null && GameManager.Instance.CurrentEpisodeLabel == MaskedEpisode)
            m_mask = Scene.Spawn(Dice.Pick(m_masks), Owner);
        if (m_mask is not null && level.m_gameState == LevelManager.GameState.Running)
            StartRoutine(FlyAway(m_mask, level));
    }

    IEnumerator<Wait> FlyAway(SceneObject mask, LevelManager level)
    {
        float speed = 0;
        while (level.m_timeElapsed <= 0 || speed <= m_speedThreshold)
        {
            (Vector3 from, float since) = (Owner.Position, Clock.Time);
            yield return Wait.Seconds(SampleTime);
            speed = Vector3.Distance(from, Owner.Position) / (Clock.Time - since);
        }

        // The flight is drawn upright, however the pig lies.
        SceneObject look = mask.Child("Visualization");
        Quaternion tilt = look.Rotation;
        Owner.SetParent(null);
        Owner.LocalRotation = Quaternion.Identity;
        look.Rotation = tilt;
        mask.Require<ClipPlayer>().Play();
        Owner.DestroyAfter(FlightTime);
    }
}
