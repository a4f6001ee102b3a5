namespace Rattletrap.Game.Online;

/// <summary>Describes the achievements and keeps the player's progress in them, saved at every change.</summary>
public sealed class AchievementData : Component, IChecked
{
    /// <param name="progress">The highest percentage reported.</param>
    /// <param name="synced">The platform has confirmed the completion, and the popup has been shown.</param>
    public readonly record struct AchievementDataHolder(double progress, bool completed, bool synced);

    /// <summary>One achievement. Its id is also the text key of its title.</summary>
    public sealed class AchievementDescriptor
    {
        public string id = "";

        /// <summary>The id of a sprite.</summary>
        public string iconFileName = "";

        public double limit;
        public double debugLimit;
    }

    static AchievementData instance = null!;

    bool m_limitsInitialized;
    CryptoUtility m_crypto = null!;
    Dictionary<string, AchievementDataHolder> m_achievementData = [];
    public List<AchievementDescriptor> m_achievementList = [];
    Dictionary<string, AchievementDescriptor> m_achievementLimits = [];

    public static AchievementData Instance => instance;

    /// <summary>Known before the manager wakes, so that a damaged file can be looked at or made.</summary>
    public static string FileName => Path.Combine(DeviceInfo.PersistentDataPath, "Achievements.xml");

    public Dictionary<string, AchievementDescriptor> AchievementsLimits
    {
        get
        {
            InitializeLimits();
            return m_achievementLimits;
        }
    }

    public Dictionary<string, double> AchievementsProgress => m_achievementData.ToDictionary(entry => entry.Key, entry => entry.Value.progress);

    public static bool IsInstantiated() => Instance.Exists();

    public AchievementDataHolder GetAchievement(string id) => m_achievementData.GetValueOrDefault(id);

    public void SetAchievement(string id, AchievementDataHolder adh)
    {
        m_achievementData[id] = adh;
        Save();
    }

    public int GetAchievementLimit(string id) =>
        (int)(BuildCustomizationLoader.Instance.IsDebugBuild ? AchievementsLimits[id].debugLimit : AchievementsLimits[id].limit);

    /// <summary>A failed write leaves the old file whole, and the next save tries again.</summary>
    public void Save()
    {
        try
        {
            Disk.Current.WriteSafely(FileName, m_crypto.Seal(AchievementXml.Write(m_achievementData)));
        }
        catch (Exception error) when (Disk.IsFailure(error))
        {
            Log.Warning($"The achievements cannot be saved: {error.Message}");
        }
    }

    public bool Load()
    {
        m_achievementData.Clear();
        try
        {
            if (!Disk.Current.Exists(FileName))
                return false;
            m_achievementData = AchievementXml.Read(m_crypto.Unseal(Disk.Current.Read(FileName)));
            return true;
        }
        catch (Exception error) when (Disk.IsUnreadable(error))
        {
            return false;
        }
    }

    public void Check(Checkup checkup)
    {
        checkup.Expect(m_achievementList.DistinctBy(descriptor => descriptor.id).Count() == m_achievementList.Count, nameof(m_achievementList), "an id is described twice");
        foreach (AchievementDescriptor descriptor in m_achievementList)
            Localizer.CheckKey(checkup, nameof(m_achievementList), descriptor.id);
    }

    protected override void OnWake()
    {
        instance = this.Persist();
        m_crypto = new CryptoUtility(BuildSettings.Current.AchievementsPassword);
        InitializeLimits();
        if (Load())
            return;
        m_achievementData = AchievementsLimits.Keys.ToDictionary(id => id, _ => default(AchievementDataHolder));
        Save();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Save();
    }

    /// <summary>Describes each achievement under its id, once; an id described twice is an error.</summary>
    void InitializeLimits()
    {
        if (m_limitsInitialized)
            return;
        m_achievementLimits = m_achievementList.ToDictionary(descriptor => descriptor.id);
        m_limitsInitialized = true;
    }
}
