namespace Rattletrap.Game.Contraptions;

/// <summary>The stopper that shoots out of a bottle. It only looks the part and hits nothing.</summary>
public sealed class Cork : QZVBehaviour
{
    bool flying;
    Vector3 velocity;

    /// <summary>Degrees a second.</summary>
    float rotation;

    float lifetime;

    /// <param name="rotation">Degrees a second.</param>
    public void Fly(Vector3 velocity, float rotation, float lifetime)
    {
        (flying, this.velocity, this.rotation, this.lifetime) = (true, velocity, rotation, lifetime);
        AudioManager.Instance.SpawnOneShotEffect(gameData.commonAudioCollection.bottleCork, Owner.Position);
    }

    protected override void OnFrame()
    {
        if (!flying)
            return;
        float seconds = Clock.DeltaTime;
        Owner.Position += (velocity + Simulation.Gravity * seconds) * seconds;
        Owner.Rotation *= Rotations.AboutZ(rotation * seconds);
        lifetime -= seconds;
        if (lifetime <= 0)
            Owner.Destroy();
    }
}
