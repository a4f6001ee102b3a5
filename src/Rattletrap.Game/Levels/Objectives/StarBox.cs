namespace Rattletrap.Game.Levels;

/// <summary>One of a sandbox's stars. The progress store knows it by its object's name.</summary>
public sealed class StarBox : OneTimeCollectable
{
    /// <summary>Only the boxes in this group count, since names are unique only within it.</summary>
    public const string GroupName = "StarBoxes";

    public delegate void Collected();

    public static event Collected? onCollected;

    protected override void OnStart()
    {
        base.OnStart();
        if (Owner.Parent?.Name != GroupName || GameProgress.HasSandboxStar(GameManager.Instance.CurrentSceneName, Owner.Name))
            DisableGoal();
    }

    protected override void OnCollected()
    {
        GameProgress.AddSandboxStar(GameManager.Instance.CurrentSceneName, Owner.Name);
        onCollected?.Invoke();
    }
}
