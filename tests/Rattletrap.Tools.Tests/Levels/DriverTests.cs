using Rattletrap.Game.Contraptions;
using Rattletrap.Tools.Baking.Levels;
using Rattletrap.Tools.Playing;

namespace Rattletrap.Tools.Tests.Levels;

public sealed class DriverTests
{
    /// <summary>
    /// A campaign reaches a level after minutes of play and a proof on a new save, so a drive must give the same run however
    /// long the game has been running: presses fall on whole frames, where the clock's rounding must not decide.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(21)]
    [InlineData(61)]
    public void ADriveGivesTheSameRunHoweverLongTheGameHasRun(float idle)
    {
        const string Name = "Level_2_14";
        Solution solution = LevelSource.ReadAll(Workspace.Current).Single(level => level.Name == Name).Solutions[0];

        Assert.Equal(Course(Name, solution, idle: 0), Course(Name, solution, idle));
    }

    /// <summary>
    /// After half an hour a second of game time is split finer than a float can hold, so parts that time a puff or a burn by
    /// it would sample their curves at other points, and the run, being chaotic, would carry that far.
    /// </summary>
    [Fact]
    public void AGameThatHasRunForHalfAnHourDrivesAsANewOne()
    {
        const string Name = "Level_3_01";
        const float HalfAnHour = 1800;
        Solution solution = LevelSource.ReadAll(Workspace.Current).Single(level => level.Name == Name).Solutions[0];

        Assert.Equal(Course(Name, solution, idle: 0, int.MaxValue), Course(Name, solution, HalfAnHour, int.MaxValue));
    }

    const int FramesWatched = 180;

    static List<string> Course(string level, Solution solution, float idle, int framesWatched = FramesWatched)
    {
        using GameSession game = GameSession.InLevel(level);
        List<string> course = [];
        Driver driver = new(game)
        {
            Watch = (_, machine) =>
            {
                if (course.Count < framesWatched)
                    course.Add(FormattableString.Invariant($"{machine.m_pig!.Owner.Position.X:F2} {machine.m_pig.Owner.Position.Y:F2}"));
            },
        };
        driver.Arrive();
        game.Wait(idle);
        driver.Build(solution.Design);
        driver.Run(solution.Presses);
        return course;
    }
}
