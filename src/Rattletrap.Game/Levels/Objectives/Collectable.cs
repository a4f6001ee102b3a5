namespace Rattletrap.Game.Levels;

/// <summary>A bonus box, which is back for every run and which a challenge may ask for.</summary>
public sealed class Collectable : Goal
{
    public SceneObject? collectedEffect;

    public bool Collected { get; private set; }

    public bool Disabled { get; private set; }

    public void DisableGoal()
    {
        Disabled = true;
        Pickups.Hide(Owner);
    }

    public override void OnGoalEnter(BasePart part)
    {
        if (Collected || Pickups.IsTooLate)
            return;
        if (collectedEffect is not null)
            Scene.Spawn(collectedEffect, Owner.Position, collectedEffect.Rotation);
        AudioManager.Instance.SpawnOneShotEffect(gameData.commonAudioCollection.bonusBoxCollected, Owner.Position);
        Collected = true;
        EventManager.Send(new ObjectiveAchieved());
        DisableGoal();
    }
}
