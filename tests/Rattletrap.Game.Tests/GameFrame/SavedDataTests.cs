/*
 * Tests what the game keeps on disk: progress, settings, contraptions and ghost runs. The tests
 * write through GameProgress, UserSettings or QZVPrefs, then read back, often after a Restart that
 * makes the game load its files anew. Failures come from a FailingDisk put in place of the real
 * one, or from files damaged by hand in the session's data folder.
 */
using System.Globalization;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.GameFrame;
using Rattletrap.Host.Platform;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Game.Tests.GameFrame;

public sealed class SavedDataTests : IDisposable
{
    readonly GameSession m_game = GameSession.ManagersOnly();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AFirstStartWritesBothFilesAndProgressOutlivesARestartInAnotherLocale()
    {
        // The first frame is enough for the autosave to write both files.
        m_game.Step();
        Assert.True(File.Exists(Saved("Progress.dat")));
        Assert.Contains("""<Int32 key="Episode2LevelSelection_active_page" value="0" />""", File.ReadAllText(Saved("Settings.xml")));
        Assert.Equal(3, GameProgress.GetInt("DataFormatVersion"));

        CultureInfo.CurrentCulture = Cultures.DecimalComma;
        GameProgress.SetBestTime("Race", 12.5f);
        // The action runs between the two sessions, so 12.5 is saved under a decimal comma and
        // read under the invariant culture.
        m_game.Restart(() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture);
        Assert.Equal(12.5f, GameProgress.GetBestTime("Race"));
    }

    /// <summary>
    /// DeleteAll also removes the format version, so the restart takes the data for the oldest
    /// format and converts it. Sandbox "2" becomes "S-2" in both kinds of key, and the old keys
    /// must be gone.
    /// </summary>
    [Fact]
    public void TheFirstFormatsSandboxesAreRenamed()
    {
        GameProgress.DeleteAll();
        GameProgress.SetSandboxUnlocked("2", true);
        GameProgress.SetButtonUnlockState("SandboxLevelButton_2", GameProgress.ButtonUnlockState.Unlocked);
        m_game.Restart();

        Assert.True(GameProgress.GetSandboxUnlocked("S-2"));
        Assert.Equal(GameProgress.ButtonUnlockState.Unlocked, GameProgress.GetButtonUnlockState("SandboxLevelButton_S-2"));
        Assert.False(GameProgress.HasKey("sandbox_unlocked_2") || GameProgress.HasKey("button_unlock_SandboxLevelButton_2"));
    }

    [Fact]
    public void AFailedSaveStopsTheAutosaveUntilOneSucceeds()
    {
        FailingDisk full = new(FailingDisk.Step.Write);
        Disk.Replace(full);
        // Ten frames with a single failure show that the autosave does not try again on its own.
        m_game.Step(10);
        Assert.Equal(1, full.Failures);

        Disk.Replace(null);
        // Pausing saves even while the autosave is stopped, and this success starts it again.
        Host.Engine.NotifyPause(true);
        // With the file deleted, its return can only come from a new autosave, which the added
        // skull gives a reason to write.
        File.Delete(Saved("Progress.dat"));
        GameProgress.AddSecretSkull();
        m_game.Step();
        Assert.True(File.Exists(Saved("Progress.dat")));
    }

    [Fact]
    public void StocksNeverGoBelowNothingAndAStarBoxCountsOnce()
    {
        GameProgress.AddDesserts("Pie", 3);
        GameProgress.AddDesserts("Cake", 1);
        GameProgress.AddDesserts("Cake", -4);
        // Only three pies exist, so eating five leaves 0 and counts 3 as eaten.
        GameProgress.EatDesserts("Pie", 5);
        Assert.Equal((0, 1, 3), (GameProgress.DessertCount("Pie"), GameProgress.TotalDessertCount(), GameProgress.EatenDessertsCount()));

        foreach (string box in (string[])["A", "A", "B"])
            GameProgress.AddSandboxStar("Yard", box);
        // Box A is added twice but counts once, which with B makes 2.
        Assert.Equal(2, GameProgress.SandboxStarCount("Yard"));
    }

    /// <summary>
    /// An integer where a bool is asked for and a string where a float is asked for both give the
    /// default. The valid page in the same file is still read.
    /// </summary>
    [Fact]
    public void AHandEditedSettingOfTheWrongTypeReadsAsTheDefault()
    {
        m_game.Restart(() => File.WriteAllText(
            Saved("Settings.xml"), """<data><Int32 key="AudioMuted" value="1" /><String key="MusicVolume" value="loud" /><Int32 key="page" value="2" /></data>"""));
        Assert.Equal((false, 1f, 2), (UserSettings.GetBool("AudioMuted"), UserSettings.GetFloat("MusicVolume", 1), UserSettings.GetInt("page")));
    }

    /// <summary>
    /// The failure is logged as a warning and does not reach the caller. A failing write leaves
    /// half a file behind, so the earlier contraption survives only if the new one is written under
    /// another name and moved into place at the end.
    /// </summary>
    [Theory]
    [InlineData(FailingDisk.Step.Write)]
    [InlineData(FailingDisk.Step.Move)]
    public void AContraptionThatCannotBeSavedIsLoggedAndLeavesTheEarlierOne(FailingDisk.Step step)
    {
        ContraptionDataset cart = MachinePicture.Parse(["FP B<", "o W~"], left: -1);
        QZVPrefs.SaveContraptionDataset("Hill", cart);
        Disk.Replace(new FailingDisk(step));
        QZVPrefs.SaveContraptionDataset("Hill", MachinePicture.Parse(["P"]));

        Assert.Contains(m_game.Entries, entry => entry.Kind == LogKind.Warning && entry.Text.Contains("Hill"));
        Assert.Equal(cart.ContraptionDatasetList, QZVPrefs.LoadContraptionDataset("Hill").ContraptionDatasetList);
    }

    [Fact]
    public void AContraptionFileIsNamedByItsLevelsDigestAndLoadsEmptyWhenDamaged()
    {
        QZVPrefs.SaveContraptionDataset("abc", MachinePicture.Parse(["P"]));
        // The name is the first 20 hex digits of the SHA-1 of "abc". A change to this scheme would
        // leave saved contraptions unfound.
        string file = Saved("contraptions/A9993E364706816ABA3E.contraption");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^3]);

        // A damaged file and a missing one look the same to the caller: an empty set, no
        // exception.
        Assert.Empty(QZVPrefs.LoadContraptionDataset("abc").ContraptionDatasetList);
        Assert.Empty(QZVPrefs.LoadContraptionDataset("never saved").ContraptionDatasetList);
    }

    [Fact]
    public void AGhostRunReadsBack()
    {
        GhostPlayer run = new();
        run.AddPosition(1, 2.5f, 0);
        QZVPrefs.WriteGhostPlayerData("ghost.xml", run);

        Assert.Equal(run.PositionData, QZVPrefs.ReadGhostPlayerData("ghost.xml").PositionData);
        Assert.Contains("<Positions>", File.ReadAllText(Saved("ghost.xml")));
        // A run that was never saved reads as one without positions.
        Assert.Empty(QZVPrefs.ReadGhostPlayerData("none.xml").PositionData);
    }

    string Saved(string file) => Path.Combine(m_game.Options.DataFolder, file);
}
