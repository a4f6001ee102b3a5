/*
 * Fills the tray with a button for each entry of m_partDescs, in that order, so Order must have
 * run first. CreatePartList weighs each part's star limits in the current race level against the
 * player's stars, then spawns either a draggable button with a live count or a locked one.
 * GameProgress remembers each unlock, so a part gets its springing lock at most once in a level.
 */
using static Rattletrap.Game.Screens.ConstructionUI;

namespace Rattletrap.Game.Screens;

// In a race, some parts stay locked until the player has enough stars; those come last in the tray.
public sealed partial class PartSelector
{
    const float IconScale = 1.75f;
    /// <summary>
    /// Below zero, so that a part without a limit sorts ahead even of one that asks for 0 stars.
    /// </summary>
    const int NoStarLimit = -1;

    static readonly Vector3 s_iconPosition = new(0, 0, -0.1f);
    static readonly Vector3 s_lockPosition = new(0, 0.6f, -1);

    public DraggableButton m_partButtonTemplate = null!;
    public UnavailablePartButton m_partUnavailableButtonTemplate = null!;
    public SceneObject m_partUnlockAnimatedLock = null!;

    static string LevelIdentifier => GameManager.Instance.CurrentLevelIdentifier;

    static List<int> StarLimitsOf(PartDesc desc) =>
        levelManager is { m_raceLevel: true } && gameData.m_raceLevels.GetLevelUnlockableData(LevelIdentifier) is { } race
            ? [.. race.m_tiers.Where(tier => tier.m_part == desc.part.m_partType).Select(tier => tier.m_starLimit)]
            : [];

    /// <summary>Records a race part as unlocked; false when it was already.</summary>
    static bool Unlock(PartDesc desc)
    {
        // The enum member's name is the saved key, so renaming a member of PartType loses the
        // unlocks recorded under its old name.
        string name = desc.part.m_partType.ToString();
        if (GameProgress.GetRaceLevelPartUnlocked(LevelIdentifier, name))
            return false;
        GameProgress.SetRaceLevelPartUnlocked(LevelIdentifier, name, true);
        return true;
    }

    static SceneObject AddPartIcon(Widget button, PartDesc desc) => button.Owner.AddIcon(desc.part.m_constructionIconSprite.Owner, s_iconPosition, IconScale);

    /// <summary>Orders kinds by the stars that unlock them in a race, then by the part order.</summary>
    public sealed class PartDescOrder(GameData gameData) : IComparer<PartDesc>
    {
        public int Compare(PartDesc? a, PartDesc? b)
        {
            // Sort keys decide only between equal limits: a part without a tier (-1) precedes one
            // that needs 5 stars, wherever the part order puts them.
            int byStars = StarLimit(a!).CompareTo(StarLimit(b!));
            return byStars != 0 ? byStars : a!.sortKey.CompareTo(b!.sortKey);
        }

        int StarLimit(PartDesc desc) =>
            levelManager is { m_raceLevel: true } && gameData.m_raceLevels.GetLevelUnlockableData(LevelIdentifier) is { } race
            && race.m_tiers.Find(tier => tier.m_part == desc.part.m_partType) is { } tier ? tier.m_starLimit : NoStarLimit;
    }

    void CreatePartList(bool handleDragIcons)
    {
        int stars = GameProgress.GetAllStars();
        foreach (PartDesc desc in m_partDescs)
        {
            List<int> limits = StarLimitsOf(desc);
            // Unlock both tests and records, so it may run only after a limit is met; otherwise
            // parts still out of reach would be saved as unlocked.
            bool newlyUnlocked = limits.Exists(limit => limit <= stars) && Unlock(desc);
            // The last limit above the player's stars counts: limits of 10 and 20 with 12 stars
            // leave 8 missing. Where no limit is above them, the default is the star total itself,
            // which gives 0 and an ordinary button.
            int missing = limits.LastOrDefault(limit => limit > stars, stars) - stars;
            Widget button = missing > 0 ? CreateLockedButton(desc, missing) : CreateButton(desc, newlyUnlocked, handleDragIcons);
            button.Owner.Name = desc.part.m_partType + "Button";
            List.AddButton(button);
        }
    }

    DraggableButton CreateButton(PartDesc desc, bool newlyUnlocked, bool handleDragIcon)
    {
        DraggableButton button = Scene.Spawn(m_partButtonTemplate, List.Owner);
        button.DragObject = desc;
        button.DragIconScale = IconScale;
        button.Icon = AddPartIcon(button, desc);
        if (handleDragIcon)
            button.DragIconTemplate = button.Icon;
        // Its press animation would bring an enlarged button back to scale 1.
        button.animate &= !IsSmallScreen;
        // Follow shows the count at once and tints button.Icon with it, so the icon must be set by
        // now; a part with none left would otherwise keep an unfaded icon.
        button.Owner.Child("PartCount").Require<PartCounter>().Follow(desc);
        if (newlyUnlocked)
            button.Owner.AddIcon(m_partUnlockAnimatedLock, s_lockPosition, 1);
        return button;
    }

    UnavailablePartButton CreateLockedButton(PartDesc desc, int missingStars)
    {
        UnavailablePartButton button = Scene.Spawn(m_partUnavailableButtonTemplate, List.Owner);
        button.Owner.Child("Starlimit").Write(missingStars);
        AddPartIcon(button, desc);
        return button;
    }
}
