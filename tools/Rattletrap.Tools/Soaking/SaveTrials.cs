/*
 * Checks that an interrupted save leaves either the old data or the new. SaveAll writes one
 * number, the stamp, into four separate stores, Stamps reads it back from each, and ExpectOldOrNew
 * compares them. One trial kills a child process that saves without end, and another makes each
 * disk operation fail in turn. A last trial plays whole levels on a disk that fails from the
 * start, to show that the game can still be won.
 */
using System.Diagnostics;
using System.Globalization;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.GameFrame;
using Rattletrap.Game.Online;
using Rattletrap.Host.Scripting;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tools.Soaking;

/// <summary>Interrupts the saving of progress, settings, achievements and a contraption, each stamped with the number of its save.</summary>
static class SaveTrials
{
    public const string Key = "Soak";

    const int LongestDelayBeforeKill = 30;

    /// <summary>
    /// Each reading asks the stores again. The design holds a single part whose x is the stamp, so
    /// the sum gives the stamp back.
    /// </summary>
    static int[] Stamps =>
    [
        GameProgress.GetInt(Key),
        UserSettings.GetInt(Key),
        (int)AchievementData.Instance.GetAchievement(AchievementId).progress,
        QZVPrefs.LoadContraptionDataset(Key).ContraptionDatasetList.Sum(unit => unit.x),
    ];

    static string AchievementId => AchievementData.Instance.m_achievementList[0].id;

    /// <summary>Achievements are kept on this family only.</summary>
    public static GameSession Open(string? folder = null) =>
        GameSession.ManagersOnly(new Host.EngineOptions { Assemblies = Launch.Assemblies, Device = "Ios", DataFolder = folder ?? Session.NewDataFolder() });

    public static void SaveAll(int stamp)
    {
        GameProgress.SetInt(Key, stamp);
        GameProgress.Save();
        UserSettings.SetInt(Key, stamp);
        UserSettings.Save();
        AchievementData.Instance.SetAchievement(AchievementId, new AchievementData.AchievementDataHolder(stamp, completed: false, synced: false));
        ContraptionDataset design = new();
        design.AddPart(stamp, 0, BasePart.PartType.Pig, BasePart.GridRotation.Deg_0, flipped: false);
        QZVPrefs.SaveContraptionDataset(Key, design);
    }

    /// <summary>The victim's side: saves without a break, and prints the number of each save that is complete.</summary>
    public static int SaveForEver(string folder)
    {
        Open(folder);
        // Starts above the highest stamp found, since a kill may have left the stores apart: with
        // 7 and 8 on disk, it goes on with 9.
        for (int stamp = Stamps.Max() + 1; ; stamp++)
        {
            SaveAll(stamp);
            Console.WriteLine(stamp);
        }
    }

    public static void KillWhileSaving(int seed, int kills)
    {
        Random random = new(seed);
        using GameSession game = Open();
        for (int kill = 0; kill < kills; kill++)
        {
            int completed = 0;
            // The victim works in the same data folder while this game is closed, so the game that
            // reopens has to load what the kill left.
            game.Restart(whileClosed: () =>
            {
                using Process victim = ChildProcess.Start("soak", "--save-for-ever", game.Options.DataFolder);
                // The first line proves that one whole save is done, so all stores agree before
                // the kill can part them.
                string first = victim.StandardOutput.ReadLine() ?? throw new ScriptException("the saving process did not start");
                Thread.Sleep(random.Next(LongestDelayBeforeKill));
                victim.Kill();
                victim.WaitForExit();
                // The rest is read after the victim's end, so the highest number is the last save
                // it reported. If the kill falls between a save and its line, the stores hold the
                // next number, which is allowed too.
                completed = $"{first}\n{victim.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries).Max(line => int.Parse(line, CultureInfo.InvariantCulture));
            });
            ExpectOldOrNew(completed, $"kill {kill + 1}");
        }
    }

    public static void FailEachOperation(int seed, int rounds)
    {
        using GameSession game = Open();
        int stamp = seed;
        for (int round = 0; round < rounds; round++)
        {
            bool wasInterrupted = true;
            // Nobody needs to know how many operations a save takes: the failure moves on by one
            // each time, until a save gets through without meeting it.
            for (int healthy = 0; wasInterrupted; healthy++)
            {
                SaveAll(++stamp);

                // The disk stays broken while the game closes, so no later save can cover up the damage.
                BrokenDisk disk = new(healthy);
                Disk.Replace(disk);
                // Nothing here catches the disk's exceptions, so the saving code has to cope with
                // them itself.
                SaveAll(stamp + 1);
                // Read before the game closes, so a failure during closing does not count as an
                // interrupted save.
                wasInterrupted = disk.HasFailed;
                game.Restart();
                // From 10, stamp 11 is saved whole and 12 is interrupted, so 11 or 12 may load.
                // The stamp then stands at 12 and the next pass begins with 13, a number not yet
                // used.
                ExpectOldOrNew(stamp++, $"a failure of operation {healthy + 1}");
            }
        }
    }

    public static void PlayOnBrokenDisk(int seed, int levels)
    {
        // Writes 1.5 as "1,5", so code that formats or parses by the current culture shows itself.
        // The invariant culture is read-only, hence the clone.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commaCulture.NumberFormat.NumberDecimalSeparator, commaCulture.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commaCulture;

        LevelSource[] all = [.. LevelSource.ReadAll(Workspace.Current).Where(level => !level.IsSandbox)];
        new Random(seed).Shuffle(all);
        foreach ((int index, LevelSource level) in all.Take(levels).Index())
        {
            using GameSession game = new(GameSession.NewOptions, () =>
            {
                // Replaced before the launch, so the first write or move already fails. Even
                // indexes get a full disk and odd ones a read-only folder.
                Disk.Replace(new BrokenDisk(healthyOperations: 0, isReadOnly: index % 2 == 1));
                Launch.Begin(level: level.Name);
            });
            Solution solution = level.Solutions.First(solution => solution.EarnsGoal);
            Driver driver = new(game);
            driver.Arrive();
            driver.Build(solution.Design);
            driver.Run(solution.Presses);
            // No save can succeed, so the completion has to be kept in memory.
            game.WaitUntil(() => GameProgress.IsLevelCompleted(level.Name));
        }
    }

    static void ExpectOldOrNew(int old, string after)
    {
        // The stores are saved one after another, so they may differ: after 41, a mix of 41 and 42
        // passes, but a single 40 or 0 fails.
        if (Stamps.Any(stamp => stamp != old && stamp != old + 1))
            throw new ScriptException($"after {after}, saves {string.Join(", ", Stamps)} loaded in place of {old} or {old + 1}");
    }

    /// <summary>Works for some operations and then no more. When it is full, the write that fails leaves half a file.</summary>
    sealed class BrokenDisk(int healthyOperations, bool isReadOnly = false) : Disk
    {
        int m_operations;

        /// <summary>
        /// With two healthy operations, the third and all later ones fail. Writes and moves share
        /// the count.
        /// </summary>
        public bool HasFailed => m_operations > healthyOperations;

        public override void Write(string path, byte[] bytes)
        {
            m_operations++;
            if (HasFailed && isReadOnly)
                throw new UnauthorizedAccessException("The folder is read-only.");
            // A full disk cuts 101 bytes to 50 and then throws, so the caller learns of the
            // failure but the damaged file remains. The read-only case above leaves the file
            // untouched.
            base.Write(path, HasFailed ? bytes[..(bytes.Length / 2)] : bytes);
            if (HasFailed)
                throw new IOException("The disk is full.");
        }

        public override void Move(string source, string destination, string? backup = null)
        {
            m_operations++;
            if (HasFailed)
                throw new IOException("The file cannot be renamed.");
            base.Move(source, destination, backup);
        }
    }
}
