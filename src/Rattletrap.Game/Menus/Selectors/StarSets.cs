namespace Rattletrap.Game.Menus;

/// <summary>The ways in which the selectors' buttons show their stars.</summary>
static class StarSets
{
    public const int StarsPerLevel = 3;

    /// <summary>Leaves only the picture of that many stars.</summary>
    public static void Show(SceneObject button, int stars)
    {
        for (int count = 1; count <= StarsPerLevel; count++)
            button.Child($"StarSets/Star{count}").SetActive(count == stars);
    }

    public static string Tally(int got, int most) => FormattableString.Invariant($"{got}/{most}");
}
