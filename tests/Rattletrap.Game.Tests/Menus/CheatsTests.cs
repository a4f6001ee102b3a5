/*
 * Checks which builds let a click on the main menu open the cheats panel, and what the panel's
 * buttons write to progress and settings.
 */
namespace Rattletrap.Game.Tests.Menus;

public sealed class CheatsTests : MenuTest
{
    static readonly Vector2 s_openCheats = new(60, 590);

    [Theory]
    [InlineData("true", "CheatsPanel")]
    [InlineData("false", "MainMenu")]
    public void OnlyABuildWithCheatsLeadsToThePanel(string enabled, string scene)
    {
        Start(build: $"<cheats_enabled>{enabled}</cheats_enabled>");
        Open("MainMenu");
        Assert.Equal(scene, Follow(s_openCheats));
    }

    [Fact]
    public void CheatsGiveStarsAndTheResetIsSavedAtOnce()
    {
        Start();
        Open("CheatsPanel");
        UserSettings.SetInt("Page", 2);
        UserSettings.Save();

        Press(0, 2);
        Press(0, 4);
        // 42 levels at three stars and three sandboxes of twelve boxes make 126 + 36 = 162, while
        // L43 and L44 stay without stars.
        Assert.Equal((42 * 3 + 3 * 12, 0, 0), (GameProgress.GetAllStars(), GameProgress.GetStars("L43"), GameProgress.GetStars("L44")));
        Assert.True(GameProgress.HasSandboxStar("S-1", "StarBox00") && GameProgress.HasSandboxStar("S-1", "StarBox11"));

        // The twelve boxes of a real sandbox are marked by the names under which they look themselves up.
        LevelGroup boxes = LevelLoader.Find("Sandbox_1")!.ReadFile().OfType<LevelGroup>().Single(group => group.Name == StarBox.GroupName);
        Assert.All(boxes.Children, box => Assert.True(GameProgress.HasSandboxStar("S-1", box.Name), box.Name));

        // The stars are saved before the reset, and nothing is saved after it, so the empty state
        // that is loaded back can only have been written by the press itself.
        GameProgress.Save();
        Press(0, 1);
        GameProgress.Load();
        UserSettings.Load();
        Assert.Equal((0, false), (GameProgress.GetAllStars(), UserSettings.HasKey("Page")));
    }

    /// <summary>
    /// Clicks the centre of a cell, with rows counted from the top: at 1280 by 720, column 0 and
    /// row 2 give (128, 450).
    /// </summary>
    void Press(int column, int row) => Game.Click(new Vector2((column + 0.5f) * 0.2f * Screen.Width, (1 - (row + 0.5f) * 0.15f) * Screen.Height));
}
