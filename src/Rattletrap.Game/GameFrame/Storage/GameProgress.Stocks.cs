/*
 * Counts what the player owns as whole numbers in the shared settings store, where a missing entry
 * reads as 0. Power-ups have one count each. Desserts have a count per kind, a total in stock and
 * a tally of eaten ones, which adding and eating must move together. Sandbox parts have an owned
 * count and a second count of those still to be presented.
 */
namespace Rattletrap.Game.GameFrame;

// What the player owns: power-ups, desserts and sandbox parts.
public sealed partial class GameProgress
{
    /// <summary>
    /// These keys are in existing save files; a changed one would make the stored count read as 0.
    /// </summary>
    const string BlueprintsKey = "Blueprints_Available";
    const string SuperGlueKey = "SuperGlue_Available";
    const string SuperMagnetKey = "SuperMagnet_Available";
    const string TurboChargeKey = "TurboCharge_Available";
    const string TotalDessertsKey = "TotalDessertCount";
    const string EatenDessertsKey = "EatenDessertsCount";

    public static int BluePrintCount() => GetInt(BlueprintsKey);

    public static void SetBluePrintCount(int count) => SetInt(BlueprintsKey, count);

    public static void AddBluePrints(int count) => m_data.AddToInt(BlueprintsKey, count);

    public static int SuperGlueCount() => GetInt(SuperGlueKey);

    public static void SetSuperGlueCount(int count) => SetInt(SuperGlueKey, count);

    public static void AddSuperGlue(int count) => m_data.AddToInt(SuperGlueKey, count);

    public static int SuperMagnetCount() => GetInt(SuperMagnetKey);

    public static void SetSuperMagnetCount(int count) => SetInt(SuperMagnetKey, count);

    public static void AddSuperMagnet(int count) => m_data.AddToInt(SuperMagnetKey, count);

    public static int TurboChargeCount() => GetInt(TurboChargeKey);

    public static void SetTurboChargeCount(int count) => SetInt(TurboChargeKey, count);

    public static void AddTurboCharge(int count) => m_data.AddToInt(TurboChargeKey, count);

    /// <summary>
    /// The dessert's name is the whole key, without a prefix, so it must differ from other keys in
    /// the store.
    /// </summary>
    public static int DessertCount(string dessertName) => GetInt(dessertName);

    static void SetDessertCount(string dessertName, int count) => SetInt(dessertName, count);

    public static int TotalDessertCount() => GetInt(TotalDessertsKey);

    public static int EatenDessertsCount() => GetInt(EatenDessertsKey);

    static void SetEatenDessertsCount(int count) => SetInt(EatenDessertsKey, count);

    public static void AddDesserts(string dessertName, int count)
    {
        // Zero and negative counts change nothing, so this cannot be used to take desserts away.
        if (count <= 0)
            return;
        m_data.AddToInt(dessertName, count);
        m_data.AddToInt(TotalDessertsKey, count);
    }

    public static void EatDesserts(string dessertName, int count)
    {
        if (count <= 0)
            return;
        int held = DessertCount(dessertName);
        // Only desserts actually held count as eaten. With 3 held and 5 asked for, the tally rises
        // by 3, the total falls by 3 and this kind ends at 0.
        AddEatenDesserts(Math.Min(held, count));
        SetDessertCount(dessertName, Math.Max(0, held - count));
    }

    /// <summary>Moves desserts from the stock to the big pig's tally.</summary>
    static void AddEatenDesserts(int count)
    {
        SetEatenDessertsCount(EatenDessertsCount() + count);
        // Stops at 0 if the total is below what is eaten: 2 less 3 gives 0, not -1.
        SetInt(TotalDessertsKey, Math.Max(0, TotalDessertCount() - count));
    }

    /// <returns>How many of the part the player now has.</returns>
    public static int AddSandboxParts(BasePart.PartType part, int count, bool showUnlockAnimations = true)
    {
        // With 2 owned and 1 waiting, adding 3 gives 5 owned and 4 waiting; without animations it
        // gives 5 and still 1.
        if (showUnlockAnimations)
            m_data.AddToInt($"part_unlocked_{part}", count);
        return m_data.AddToInt($"part_{part}", count);
    }

    public static int GetSandboxPartCount(BasePart.PartType part) => GetInt($"part_{part}");

    /// <summary>How many of the part the next visit to a sandbox has yet to present.</summary>
    public static int GetUnlockedSandboxPartCount(BasePart.PartType part) => GetInt($"part_unlocked_{part}");

    /// <summary>
    /// Replaces the waiting count only; the owned count stays as it is.
    /// </summary>
    public static void SetUnlockedSandboxPartCount(BasePart.PartType part, int count) => SetInt($"part_unlocked_{part}", count);
}
