/*
 * Base for pickups that are taken once, by a part that brings the pig along. OnZoneEnter filters
 * the contacts, and Collect then celebrates, hides the object, sends ObjectiveAchieved and calls
 * OnCollected, where subclasses record the find. A subclass that overrides OnStart must call the
 * base, or ResetToStartPosition has no position to return to.
 */
namespace Rattletrap.Game.Levels;

/// <summary>Something that stays collected when the level returns to building.</summary>
public class OneTimeCollectable : QZVBehaviour
{
    public SceneObject? collectedEffect;

    [Transient] public bool collected;

    Vector3 startPosition;
    /// <summary>
    /// Until OnStart has run, startPosition is still zero, and a reset would throw the object to
    /// the world's origin.
    /// </summary>
    bool startPositionInited;

    public bool Disabled { get; private set; }

    public Vector3 StartPosition => startPosition;

    protected virtual SoundSource? PickupSound => gameData.commonAudioCollection.bonusBoxCollected;

    public virtual void Collect()
    {
        if (collected)
            return;
        Celebrate();
        DisableGoal();
        EventManager.Send(new ObjectiveAchieved());
        OnCollected();
    }

    public void DisableGoal()
    {
        Disabled = true;
        Pickups.Hide(Owner);
    }

    /// <summary>Undoes the pull of a magnet that did not get it all the way.</summary>
    public void ResetToStartPosition()
    {
        if (startPositionInited && !collected)
            Owner.Position = startPosition;
    }

    protected virtual void OnCollected() { }

    /// <summary>Marks it as collected, with its effect and sound.</summary>
    protected void Celebrate()
    {
        collected = true;
        if (collectedEffect is not null)
            Scene.Spawn(collectedEffect, Owner.Position, Owner.Rotation);
        AudioManager.Instance.Play2dEffect(PickupSound);
    }

    protected override void OnStart()
    {
        startPosition = Owner.Position;
        startPositionInited = true;
    }

    public static BasePart? FindPart(Collider collider) => Goal.FindPart(collider);

    protected override void OnZoneEnter(Collider other)
    {
        // Disabled is tested as well as collected in Collect, because an object hidden as found
        // earlier still has collected false.
        if (!Disabled && !Pickups.IsTooLate && FindPart(other) is { } part && Riders.BroughtBy(part, other, BasePart.PartType.Pig) is not null)
            Collect();
    }
}
