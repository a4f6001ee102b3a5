namespace Rattletrap.Game.Levels;

/// <summary>One of a sandbox's stars. The progress store knows it by its object's name.</summary>
public sealed class StarBox : OneTimeCollectable
{
    /// <summary>Only the boxes in this group count, since names are unique only within it.</summary>
    public const string GroupName = "StarBoxes";

    public delegate void Collected();

    public static event Collected? onCollected;

    /// <summary>The name of the box that comes after as many others in its level: StarBox00 to StarBox09, then StarBox10 and on.</summary>
    public static string NameOf(int index) =>
        index < 10 ? FormattableString.Invariant($"StarBox0{index}") : FormattableString.Invariant($"StarBox{index}");

    /// <summary>
    /// Saves from before the boxes were counted from StarBox00 know them as StarBox1 and on, one number higher. Such a save holds a name
    /// that the count from 00 never gives, StarBox1 to StarBox9 or the number of boxes itself, and its stars take their present names.
    /// </summary>
    internal static void RenameEarlierStars(string level, int boxCount)
    {
        bool isEarlier = false;
        for (int number = 1; number <= boxCount && !isEarlier; number++)
            isEarlier = (number < 10 || number == boxCount) && GameProgress.HasSandboxStar(level, EarlierName(number));
        if (!isEarlier)
            return;

        // From the lowest up, so that each star moves into a name that has just been given up.
        for (int number = 1; number <= boxCount; number++)
        {
            if (!GameProgress.HasSandboxStar(level, EarlierName(number)))
                continue;
            GameProgress.DeleteKey($"{level}_star_{EarlierName(number)}");
            GameProgress.SetInt($"{level}_star_{NameOf(number - 1)}", 1);
        }

        static string EarlierName(int number) => FormattableString.Invariant($"StarBox{number}");
    }

    protected override void OnStart()
    {
        base.OnStart();
        string level = GameManager.Instance.CurrentSceneName;
        if (Owner.Parent is { Name: GroupName } group)
            RenameEarlierStars(level, group.Children.Count);
        if (Owner.Parent?.Name != GroupName || GameProgress.HasSandboxStar(level, Owner.Name))
            DisableGoal();
    }

    protected override void OnCollected()
    {
        GameProgress.AddSandboxStar(GameManager.Instance.CurrentSceneName, Owner.Name);
        onCollected?.Invoke();
    }
}
