using System.Globalization;
using System.Text;
using Rattletrap.Game.Contraptions;
using Rattletrap.Game.GameFrame;
using Rattletrap.Tools;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tests;

/// <summary>The game's first level, played with the mouse alone by its best solution: the same script headless and in the window.</summary>
sealed class MainRoad
{
    readonly Solution m_solution;

    public MainRoad()
    {
        using (GameSession.ManagersOnly())
            (Level, NextLevel) = (QZVBehaviour.gameData.AllLevelNames.First(), QZVBehaviour.gameData.AllLevelNames.ElementAt(1));
        string file = LevelSource.Files(Workspace.Current).Single(file => LevelSource.NameOf(file) == Level);
        m_solution = LevelSource.Read(Workspace.Current, file).Solutions.Where(solution => solution.EarnsGoal).MaxBy(solution => solution.EarnsChallenges.Count)!;
    }

    public string Level { get; }

    public string NextLevel { get; }

    public int Stars => 1 + m_solution.EarnsChallenges.Count;

    public IEnumerable<ContraptionDataset.ContraptionDatasetUnit> Cart => m_solution.Design.ContraptionDatasetList;

    /// <summary>Sits through the preview flight until the camera rests on the grid.</summary>
    public static string Arrive => "until InGameBuildMenu\nwait 1.5\n";

    /// <summary>From the opening of the level to the build screen of the next.</summary>
    public string Script => ToTheStars + "click NextLevelButton\nuntil gone InGameLevelCompleteMenu\n" + Arrive;

    /// <summary>From the opening of the level to the end of its ceremony.</summary>
    public string ToTheStars
    {
        get
        {
            StringBuilder script = new(Arrive);
            // Frames first, so that the other parts turn to face them.
            foreach (var unit in Cart.OrderByDescending(unit => BasePart.IsSquareFrame(unit.Type)))
                script.AppendLine(CultureInfo.InvariantCulture, $"drag {unit.Type}Button ConstructionUI+{unit.x},{unit.y}");
            script.AppendLine("screenshot building.png\nclick PlayButton\nuntil InGameFlightMenu");

            float clock = 0;
            foreach (Press press in m_solution.Presses)
            {
                var direction = press.Direction ?? BasePart.Direction.Right;
                string button = press.Part is BasePart.PartType.Bellows ? $"{press.Part}/{direction}" : $"{press.Part}";
                script.AppendLine(CultureInfo.InvariantCulture, $"wait {Math.Max(press.Time - clock, 0):F2}\nclick PartButtons/{button}");
                clock = press.Time;
            }
            return script + "until InGameLevelCompleteMenu\nwait 7\nscreenshot stars.png\n";
        }
    }
}
