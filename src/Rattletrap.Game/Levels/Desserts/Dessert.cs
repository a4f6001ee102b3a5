namespace Rattletrap.Game.Levels;

/// <summary>A treat that is picked up in a level and later fed to the big pig.</summary>
public sealed class Dessert : OneTimeCollectable
{
    public const string UnlockedKey = "DessertsUnlocked";

    public SceneObject? m_glowTemplate;

    /// <summary>The dessert as lists show it.</summary>
    public SceneObject m_iconTemplate = null!;

    /// <summary>The progress key of this kind's stock.</summary>
    public string saveId = "";

    [Transient] public DessertPlace? place;

    /// <summary>Sent when the contraption has picked a dessert up.</summary>
    public readonly record struct DessertCollectedEvent(Dessert dessert) : EventManager.Event;

    /// <summary>Until then, levels hold no desserts.</summary>
    public static bool AreUnlocked => GameProgress.GetBool(UnlockedKey, false);

    protected override SoundSource? PickupSound => gameData.commonAudioCollection.dessertCollected;

    protected override void OnWake()
    {
        if (m_glowTemplate is { } glow && Owner.Children.Count == 0)
            Scene.Spawn(glow, Owner.Position + glow.LocalPosition, glow.LocalRotation * Owner.Rotation, Owner);
    }

    protected override void OnCollected() => EventManager.Send(new DessertCollectedEvent(this));
}

/// <summary>A spot where a dessert may wait. The saved placement knows it by its object's name.</summary>
public sealed class DessertPlace : Component
{
    /// <summary>The spot is in the air rather than on the ground.</summary>
    public bool isFlying;
}
