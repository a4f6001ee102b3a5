/*
 * Keeps each record as an entry in the shared settings store, under a key built from a level,
 * button or other name plus a fixed prefix or suffix. Nothing is cached here: getters read the
 * store and setters edit it in memory, which marks it changed for the per-frame save. The store
 * exists only once the component has woken. A key must be read as the type it was written with,
 * because the store casts and throws on a mismatch.
 */
namespace Rattletrap.Game.GameFrame;

// What the player has achieved and unlocked. Levels are named by their scene name.
public sealed partial class GameProgress
{
    /// <summary>Whether a menu button is open to the player.</summary>
    public enum ButtonUnlockState
    {
        /// <summary>
        /// The numbers go into the save file, so the order must stay. Locked is 0, which is also
        /// what a button without an entry reads as.
        /// </summary>
        Locked,
        Unlocked,

        /// <summary>Unlocked, but the player has not yet seen the lock come off.</summary>
        UnlockNow,
    }

    /// <summary>
    /// Answered while no time is stored; HasBestTime tells this apart from a real time of 10000.
    /// </summary>
    const float NoBestTime = 10000;
    /// <summary>
    /// Keeps "none yet" apart from page 0, which a default of 0 could not do.
    /// </summary>
    const int NoPageOpened = 1000000;

    public static void SetLevelCompleted(string levelName) => SetInt(levelName + "_completed", 1);

    /// <summary>
    /// Completion is stored as the number 1, not as a flag, so GetBool on this key would throw.
    /// </summary>
    public static bool IsLevelCompleted(string levelName) => GetInt(levelName + "_completed") == 1;

    /// <summary>The stars of an episode or race level, or the star boxes found in a sandbox.</summary>
    public static int GetStars(string levelName) => GetInt(levelName + "_stars");

    /// <summary>
    /// Overwrites the same entry that AddSandboxStar counts up for a sandbox.
    /// </summary>
    public static void SetStars(string levelName, int stars) => SetInt(levelName + "_stars", stars);

    /// <summary>
    /// A level without an entry adds 0.
    /// </summary>
    public static int GetAllStars() => instance.m_gameData.AllLevelNames.Sum(GetStars);

    public static void SetChallengeCompleted(string levelName, int challengeNumber, bool completed) =>
        SetBool($"{levelName}_challenge_{challengeNumber}", completed);

    public static bool IsChallengeCompleted(string levelName, int challengeNumber) => GetBool($"{levelName}_challenge_{challengeNumber}");

    public static void SetEpisodeThreeStarred(string episode, bool completed) => SetBool(episode + "_3starred", completed);

    public static bool IsEpisodeThreeStarred(string episode) => GetBool(episode + "_3starred");

    public static void SetBestTime(string levelName, float time) => SetFloat(levelName + "_time", time);

    public static float GetBestTime(string levelName) => GetFloat(levelName + "_time", NoBestTime);

    public static bool HasBestTime(string levelName) => HasKey(levelName + "_time");

    /// <summary>
    /// Each star has its own entry, so finding one twice counts once: the first call sets the entry
    /// to 1 and raises the count from 0 to 1, and a second call returns early, leaving 1.
    /// </summary>
    public static void AddSandboxStar(string levelName, string starName)
    {
        string key = $"{levelName}_star_{starName}";
        if (GetInt(key) != 0)
            return;
        SetInt(key, 1);
        m_data.AddToInt(levelName + "_stars", 1);
    }

    public static bool HasSandboxStar(string levelName, string starName) => GetInt($"{levelName}_star_{starName}") > 0;

    public static int SandboxStarCount(string levelName) => GetStars(levelName);

    public static void AddSecretSkull() => m_data.AddToInt("SkullsCollected", 1);

    public static int SecretSkullCount() => GetInt("SkullsCollected");

    public static bool AllLevelsUnlocked() => GetBool("UnlockAllLevels");

    public static void SetSandboxUnlocked(string sandboxIdentifier, bool unlocked) => SetBool(SandboxKey(sandboxIdentifier), unlocked);

    public static bool GetSandboxUnlocked(string sandboxIdentifier) => GetBool(SandboxKey(sandboxIdentifier));

    public static void SetRaceLevelUnlocked(string levelIdentifier, bool unlocked) => SetBool("race_level_unlocked_" + levelIdentifier, unlocked);

    public static bool GetRaceLevelUnlocked(string levelIdentifier) => GetBool("race_level_unlocked_" + levelIdentifier);

    public static void SetRaceLevelPartUnlocked(string levelIdentifier, string partName, bool unlocked) =>
        SetBool($"race_level_part_unlocked_{levelIdentifier}_{partName}", unlocked);

    public static bool GetRaceLevelPartUnlocked(string levelIdentifier, string partName) =>
        GetBool($"race_level_part_unlocked_{levelIdentifier}_{partName}");

    public static void SetButtonUnlockState(string buttonId, ButtonUnlockState state) => SetInt(ButtonKey(buttonId), (int)state);

    public static ButtonUnlockState GetButtonUnlockState(string buttonId) => (ButtonUnlockState)GetInt(ButtonKey(buttonId));

    /// <summary>
    /// Only a locked button changes, from 0 to 2. One already at Unlocked or UnlockNow keeps its
    /// state, so repeated calls do not announce it again.
    /// </summary>
    public static void UnlockButton(string buttonId)
    {
        if (GetButtonUnlockState(buttonId) == ButtonUnlockState.Locked)
            SetButtonUnlockState(buttonId, ButtonUnlockState.UnlockNow);
    }

    public static int GetTutorialBookOpenCount() => GetInt("TutorialBookOpenCount");

    public static void IncreaseTutorialBookOpenCount() => m_data.AddToInt("TutorialBookOpenCount", 1);

    /// <summary>
    /// Reads 0 both before any page is stored and when page 0 was the last.
    /// </summary>
    public static int GetTutorialBookLastOpenedPage() => GetInt("TutorialBookLastOpenedPage");

    public static void SetTutorialBookLastOpenedPage(int page) => SetInt("TutorialBookLastOpenedPage", page);

    public static int GetTutorialBookFirstOpenedPage() => GetInt("TutorialBookFirstOpenedPage", NoPageOpened);

    public static void SetTutorialBookFirstOpenedPage(int page) => SetInt("TutorialBookFirstOpenedPage", page);

    public static bool GetAnalyticsEventSent(string id) => GetBool("AnalyticsEventSent_" + id);

    public static void SetAnalyticsEventSent(string id) => SetBool("AnalyticsEventSent_" + id, true);

    /// <summary>
    /// RenameSandbox deletes old entries through this key too, so readers, writers and the format
    /// upgrade must share it.
    /// </summary>
    static string SandboxKey(string sandboxIdentifier) => "sandbox_unlocked_" + sandboxIdentifier;

    static string ButtonKey(string buttonId) => "button_unlock_" + buttonId;
}
